/*
 * Brings one character model at a time on stage and films it into one of two render textures.
 * OnCreate builds the textures; Load picks the model file, fetches it through Fetch and has
 * PutOnStage build it under the CharaMove node, where it stays hidden until PlayMotion's callback
 * shows it. ChangeMode and ChangeView put that node back to its neutral placement, the former also
 * moving it to the other layout's root. charaFileName holds the file requested last, so a load
 * that was overtaken can stop, and loadedCostume gathers each fetched name until it is unloaded.
 */
using System.Globalization;
using MIRLAK.SceneHome.App;

namespace RoomDate.CostumeChange;

// The stage: one model on a node that touch control moves, filmed into a picture for the landscape or the portrait layout.
public partial class SceneRoomDateCostumeChange
{
    /// <summary>
    /// Ids up to this one, and id 11, have their default model under the ending _0003, others under
    /// _0001: 7 gives ch007_0003, 8 gives ch008_0001 and 11 gives ch011_0003.
    /// </summary>
    private const int LastTripleModel = 7;
    private const int TripleModelException = 11;
    private const float PortraitParticleHeight = -1.05f;

    /// <summary>The idle motion of each character when a model comes on and after a layout change; the gacha's show reads it too.</summary>
    public static readonly string[] motionNameList =
    [
        "", "od_emote_TM_09", "od_emote_MO_09", "od_emote_MM_09", "od_emote_MM_09", "od_emote_MN_09", "od_emote_TM_09", "od_emote_MM_09",
        "od_emote_TM_09", "od_emote_MM_09", "od_emote_SM_09", "od_emote_MM_09", "od_emote_MM_09", "od_emote_FO_09",
    ];

    /// <summary>The model file of a costume code, or the character's default model when the code is empty.</summary>
    public static string ModelFile(int id, string? code) =>
        !string.IsNullOrEmpty(code) ? code
        : string.Format(CultureInfo.InvariantCulture, id <= LastTripleModel || id == TripleModelException ? "ch{0:000}_0003" : "ch{0:000}_0001", id);

    /// <summary>
    /// The bound 14 is the length of motionNameList, so both must change together. An id outside 0
    /// to 13 takes entry 0 instead of failing on the index.
    /// </summary>
    public static string IdleMotion(int id) => id is >= 0 and < 14 ? motionNameList[id] : motionNameList[0];

    /// <summary>
    /// The portrait texture is the landscape one with its sides swapped: a 1000 by 500 screen at
    /// ratio 0.5 gives 500 by 250 and 250 by 500. Sides are rounded down but kept at 1 or more, so
    /// a tiny ratio can't ask for an empty texture.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        costumeRoot = SceneObject.Find("Costume_Root");
        StartUnloadingUnused();
        var size = ScreenManager.DefaultScreenSize;
        var ratio = ScreenManager.BaseResolutionRatio;
        var (width, height) = ((int)MathF.Floor(size.X * ratio), (int)MathF.Floor(size.Y * ratio));
        m_renderTextureH = new RenderTexture(Math.Max(1, width), Math.Max(1, height)) { Name = "CostumeH" };
        m_renderTextureV = new RenderTexture(Math.Max(1, height), Math.Max(1, width)) { Name = "CostumeV" };
        if (cameraTarget.ElementAtOrDefault(0) is { } landscape && landscape != null)
        {
            landscape.Texture = m_renderTextureH;
        }

        if (cameraTarget.ElementAtOrDefault(1) is { } portrait && portrait != null)
        {
            portrait.Texture = m_renderTextureV;
        }
    }

    /// <summary>
    /// The interface starts with Fade(false) here; Prepare calls Fade(true) once the first model
    /// has been loaded.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        ui?.AwakeUI();
        ui?.Fade(false);
        if (particleRoot.Length >= 2 && particleRoot[1] is { ChildCount: > 0 } root && root != null)
        {
            var child = root.GetChild(0);
            child.LocalPosition = child.LocalPosition with { Y = PortraitParticleHeight };
        }
    }

    /// <summary>Loads and shows the model of the character in the costume selected for the character on stage.</summary>
    public IEnumerator Load(int id, Action? loadedAct)
    {
        // The selection is read from the list of charaID while the file and the idle motion follow
        // id, so charaID must name the new character before Load is called.
        var selected = Array.Find(GetCostumeList(charaID), costume => costume.isSelect);
        var file = ModelFile(id, selected?.collectionCode);
        // Set before the first wait, so that a later Load overwrites it and this one can notice
        // that after fetching. CostumeSelectProc also compares it to avoid loading the same
        // costume again.
        charaFileName = file;
        DestroyModel();
        loader ??= new AssetLoader();
        var into = new object?[1];
        // The low model is optional: when it is missing, into[0] stays null and the full model is
        // fetched next.
        if (CharacterManager.isLowModel)
        {
            yield return Fetch(file + "_low", into, isOptional: true);
        }

        if (into[0] == null)
        {
            yield return Fetch(file, into, isOptional: false);
        }

        var template = into[0];

        // Another costume was asked for during the fetch. If B is tapped while A loads,
        // charaFileName is already B when A arrives, so A is dropped here; its name stays in
        // loadedCostume for release.
        if (template != null && charaFileName != file)
        {
            yield break;
        }

        if (template != null && PutOnStage(template, id, loadedAct) is { } model)
        {
            // Hidden while the motion is prepared, so the model isn't seen standing without it;
            // ShowModel turns it on again from PlayMotion's callback.
            model.SceneObject.SetActive(false);
            ResetPlacement(model.Transform);
            var idle = IdleMotion(id);
            yield return model.PreMotionProc(idle, null);
            // PreMotionProc takes time, in which a newer load or the end of the scene may have
            // destroyed this model.
            if (model != null && model.SceneObject != null)
            {
                model.PlayMotion(idle, 0, () => ShowModel(model), null, 0, false);
            }
        }

        if (chara != null)
        {
            StartUnloadingUnused();
        }
    }

    /// <summary>Waits while the bundle is queued or loading, then fetches the model; its name is kept for release either way.</summary>
    private IEnumerator Fetch(string name, object?[] into, bool isOptional)
    {
        if (loader == null)
        {
            yield break;
        }

        var bundle = MIRLAK.AssetBundle.Utility.GetRoomDateCharaAssetBundleName(name);
        // The wait ends as soon as either test fails, so a bundle still queued doesn't hold the
        // routine once the loader has stopped taking.
        while (loader.IsExistQueueOrLoad(bundle) && loader.IsTaking)
        {
            yield return null;
        }

        var operation = isOptional ? MIRLAK.MissingContent.Probe(() => loader.LoadChara(name)) : loader.LoadChara(name);
        yield return operation;
        loadedCostume.Add(name);
        // On an error the slot stays null, which is how Load learns that nothing came.
        if (operation.Error == AssetBundles.AssetBundleError.None)
        {
            into[0] = operation.GetAsset<object>();
        }
    }

    /// <summary>
    /// Returns null, with chara cleared, when the template is neither a Model nor a SceneObject.
    /// loadedAct runs only after a model was made, and before Load prepares its idle motion.
    /// </summary>
    private RoomDateCharacterController? PutOnStage(object template, int id, Action? loadedAct)
    {
        // The node is made once and outlives the models placed under it, so touch control keeps
        // one fixed target while costumes change.
        if (charaMoveObj == null)
        {
            charaMoveObj = new SceneObject("CharaMove", charaRoot.ElementAtOrDefault(0));
            ResetPlacement(charaMoveObj.Transform);
            charaMove?.charaRoot = charaMoveObj.Transform;
        }

        // Load has already cleared the stage, but two loads of the same file both pass its name
        // check; the later one must remove the model of the earlier.
        DestroyModel();
        var made = template switch
        {
            Model figure => figure.Create(charaMoveObj.Transform),
            SceneObject obj => Instantiate(obj, charaMoveObj.Transform),
            _ => null,
        };
        if (made == null)
        {
            return null;
        }

        made.SetLayer(RoomDateCharacterController.CharacterLayer);
        var model = made.GetComponent<RoomDateCharacterController>() ?? made.AddComponent<RoomDateCharacterController>();

        chara = model;
        model.Init(new Data.Character.Data { id = id.ToString(CultureInfo.InvariantCulture), charaNo = id }, false);
        model.loader = loader;
        model.LookAtSetTarget(camera != null ? camera.Transform : null, 0.5f);
        if (charaMove != null)
        {
            charaMove.charaObj = model;
            charaMove.LookAtWeight();
        }

        loadedAct?.Invoke();
        return model;
    }

    /// <summary>
    /// Used as a motion callback, which may come after the model has been destroyed, hence the
    /// tests.
    /// </summary>
    private static void ShowModel(RoomDateCharacterController? model)
    {
        if (model != null && model.SceneObject != null)
        {
            model.SceneObject.SetActive(true);
        }
    }

    private void DestroyModel()
    {
        if (chara != null)
        {
            Destroy(chara.SceneObject);
        }

        chara = null;
    }

    private static void ResetPlacement(Transform node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }

    /// <summary>The landscape (true) or the portrait layout; the player's move, turn and zoom are undone.</summary>
    public void ChangeMode(bool isHorizontal)
    {
        foreach (var each in horizontalObj.Where(each => each != null))
        {
            each!.SetActive(isHorizontal);
        }

        foreach (var each in verticalObj.Where(each => each != null))
        {
            each!.SetActive(!isHorizontal);
        }

        // Index 0 is landscape and 1 portrait, in charaRoot and particleRoot alike.
        var layout = isHorizontal ? 0 : 1;
        if (charaMoveObj != null && charaRoot.Length >= 2)
        {
            charaMoveObj.Transform.SetParent(charaRoot[layout], false);
            ResetPlacement(charaMoveObj.Transform);
        }

        SetRenderTexture();
        if (particleRoot.Length >= 2 && particleRoot[layout] is { } particles && particles != null)
        {
            ResetParticles(particles);
            if (charaMove != null)
            {
                charaMove.particleRoot = particles;
                charaMove.isVertical = !isHorizontal;
            }
        }

        if (chara != null)
        {
            // The callback holds this very model, so it can't show a different one that has taken
            // the place of chara by then.
            var model = chara;
            model.SceneObject.SetActive(false);
            model.FacialReset();
            model.PlayMotion(IdleMotion(charaID), 0, () => ShowModel(model), null, 0, false);
        }
    }

    /// <summary>Into the view mode, where touches anywhere steer the model, or out of it; the layout stays.</summary>
    public void ChangeView(bool isView)
    {
        if (charaMoveObj != null)
        {
            ResetPlacement(charaMoveObj.Transform);
        }

        if (particleRoot.ElementAtOrDefault(0) is { } particles && particles != null)
        {
            ResetParticles(particles);
            if (charaMove != null)
            {
                charaMove.particleRoot = particles;
                charaMove.isVertical = false;
            }
        }

        charaMove?.outRect = isView ? null : ui?.getCostumeChangeViewRect;
    }

    /// <summary>
    /// The first child gets back its scale but keeps its position, so the height that OnStart gave
    /// the portrait particles survives.
    /// </summary>
    private static void ResetParticles(Transform particles)
    {
        ResetPlacement(particles);
        if (particles.ChildCount > 0)
        {
            particles.GetChild(0).LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// Picks the texture by the interface's IsVertical, not by ChangeMode's argument, so the
    /// interface must have switched that flag before it calls ChangeMode.
    /// </summary>
    public void SetRenderTexture()
    {
        if (camera == null)
        {
            return;
        }

        camera.SceneObject.SetActive(true);

        camera.TargetTexture = ui is { IsVertical: true } ? m_renderTextureV : m_renderTextureH;
    }

    /// <summary>
    /// Unloads each recorded name, that of the model on stage included, so it suits a change of
    /// character or leaving. A name fetched twice is listed twice and unloaded twice.
    /// </summary>
    private void ReleaseLoadedCostumes()
    {
        foreach (var name in loadedCostume)
        {
            loader?.UnloadChara(name);
        }

        loadedCostume.Clear();
    }

    protected override void OnDestroy()
    {
        // The camera and the images let go of the textures before these are destroyed, so nothing
        // still draws with them.
        if (m_renderTextureH != null || m_renderTextureV != null)
        {
            camera?.TargetTexture = null;
            foreach (var target in cameraTarget.Where(target => target != null))
            {
                target!.Texture = null;
            }

            if (m_renderTextureH != null)
            {
                Destroy(m_renderTextureH);
            }

            if (m_renderTextureV != null)
            {
                Destroy(m_renderTextureV);
            }

            (m_renderTextureH, m_renderTextureV) = (null, null);
        }

        if (chara != null)
        {
            Destroy(chara.SceneObject);
            chara = null;
        }

        if (loader != null)
        {
            // The model shown last, in its full and low forms, is left loaded. After ReturnApp the
            // list is already empty and this loop does nothing.
            foreach (var name in loadedCostume.Where(name => name != charaFileName && name != charaFileName + "_low"))
            {
                loader.UnloadChara(name);
            }

            loadedCostume.Clear();
        }

        StartUnloadingUnused();
        isTree = false;
        Input.MultiTouchEnabled = false;
        AppSceneManager.RemoveSceneStack(SceneId.SceneCostumeChange);
        base.OnDestroy();
    }
}
