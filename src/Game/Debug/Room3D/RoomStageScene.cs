using EngineUtil.Scene;
using MIRLAK.Localize;
using RoomDate;
using RoomDate.Data;

namespace Test;

/// <summary>
/// A developer's room for the 3D cast: the performers stand in the lodgings as in a video call, idling, blinking and looking at the
/// camera, and the buttons change who stands there, their costume, motion, face and voice, and how many share the room.
/// </summary>
public sealed class RoomStageScene : SceneBase
{
    private const int Performers = 12;
    private const float CameraHeight = 0.95f;
    private const float CameraDistance = 7f;
    private const float Spacing = 0.78f;

    private static readonly string[] Motions = ["od_emote_TM_01", "od_emote_TM_02", "od_emote_MM_03", "od_emote_TM_04"];
    private static readonly int[] Companies = [1, 2, 4];
    private static readonly string[] Lines = ["VO{0:000}_menu006", "VO{0:000}_meeting035"];

    [Bound] private RawImage roomPicture = null!;
    [Bound] private Label caption = null!;
    [Bound] private Label detail = null!;

    private readonly List<RoomDateCharacterController> cast = [];
    private readonly RoomDate.AssetLoader loader = new();
    private Transform stage = null!;
    private Transform cameraPoint = null!;
    private int performer = 3;
    private int costume;
    private int motion;
    private int face;
    private int company;
    private Routine? loading;

    /// <summary>Who stands in the room when it opens, and how many; journeys and the bench choose by these.</summary>
    public static int FirstPerformer { get; set; } = 3;

    public static int FirstCompany { get; set; } = 1;

    /// <summary>The performers on stage, for the bench to count.</summary>
    public IReadOnlyList<RoomDateCharacterController> Cast => cast;

    public bool IsLoading => loading != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        (performer, company) = (FirstPerformer, Math.Max(0, Array.IndexOf(Companies, FirstCompany)));
        new SceneObject("RoutineHost", Transform).AddComponent<RoomDateCoroutineManager>();
        BuildRoom();
    }

    protected override void OnStart() => loading = StartRoutine(Run());

    public void NextPerformer() => Reload(() => (performer, costume) = ((performer % Performers) + 1, 0));

    public void NextCostume() => Reload(() => costume = (costume + 1) % 3);

    public void NextCompany() => Reload(() => company = (company + 1) % Companies.Length);

    /// <summary>Loads the same performers again, as the bench times it.</summary>
    public void ReloadCast() => Reload(() => { });

    public void NextMotion()
    {
        motion = (motion + 1) % Motions.Length;
        cast.ForEach(chara => chara.PlayMotion(Motions[motion], 0.3f));
        Describe();
    }

    public void NextFace()
    {
        face = (face + 1) % 12;
        cast.ForEach(chara => chara.FacialChange(face));
        Describe();
    }

    public void NextGesture() => cast.ForEach(chara => chara.Gesture(1 + (motion % 3)));

    public void NextVoice()
    {
        if (cast.Count > 0)
        {
            StartRoutine(Speak(cast[0]));
        }
    }

    private IEnumerator Run()
    {
        yield return ExhibitScene.SignIn();
        yield return LoadCast();
    }

    private void Reload(Action change)
    {
        if (loading != null)
        {
            return;
        }

        change();
        loading = StartRoutine(LoadCast());
    }

    private void BuildRoom()
    {
        var room = new SceneObject("Room3D", Transform) { Layer = RoomDateCharacterController.CharacterLayer };
        stage = new SceneObject("Stage", room.Transform).Transform;
        var light = new SceneObject("Light", room.Transform).AddComponent<SceneLight>();
        light.Transform.LocalEulerAngles = new Vector3(38, 200, 0);

        // The camera looks back at the performers, who face +z; its controller is filled before it is first shown.
        var holder = new SceneObject("RoomCamera", room.Transform);
        holder.SetActive(false);
        holder.Transform.LocalPosition = new Vector3(0, CameraHeight, CameraDistance);
        holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var camera = holder.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.NearClip, camera.Depth) = (false, 24, 0.1f, -30);
        (camera.CullingMask, camera.BackgroundColor) = (1 << RoomDateCharacterController.CharacterLayer, Color.Clear);
        var controller = holder.AddComponent<RoomCameraController>();
        (controller.camera, controller.cameraTarget) = (camera, roomPicture);
        holder.SetActive(true);
        cameraPoint = new SceneObject("CameraPoint", holder.Transform).Transform;
    }

    private IEnumerator LoadCast()
    {
        foreach (var chara in cast)
        {
            Destroy(chara.Transform.Parent!.SceneObject);
        }

        cast.Clear();
        var count = Companies[company];
        for (var i = 0; i < count; i++)
        {
            var who = ((performer - 1 + i) % Performers) + 1;
            // The camera looks back at the stage, so the first stands at the left of the picture on the stage's right.
            yield return Place(who, (((count - 1) / 2f) - i) * Spacing);
        }

        (motion, face) = (0, 0);
        Describe();
        loading = null;
    }

    private IEnumerator Place(int who, float x)
    {
        var name = costume == 0 ? PerformerModel(who) : $"{who:000}{costume:0000}";
        var load = loader.LoadChara(name);
        yield return load;
        if (load.GetAsset<Model>() is not { } model)
        {
            yield break;
        }

        var carrier = new SceneObject($"ch{who}", stage) { Layer = RoomDateCharacterController.CharacterLayer }.Transform;
        carrier.LocalPosition = new Vector3(x, 0, 0);
        var chara = model.Create(carrier).AddComponent<RoomDateCharacterController>();
        chara.Out();
        chara.Init(new Character.Data { id = $"{who}", charaNo = who, isIn = true }, isVideo: true);
        chara.loader = loader;
        chara.ResetBoneCloth();
        chara.In();
        chara.LookAtSetTarget(cameraPoint, chara.baseLookatWeight);
        chara.LookAtCamera(true);
        chara.PlayMotion(Motions[0]);
        cast.Add(chara);
    }

    private IEnumerator Speak(RoomDateCharacterController chara)
    {
        var line = string.Format(Lines[face % Lines.Length], chara.charaData!.charaNo);
        yield return CueSoundManager.LoadVoiceQueSheet(line);
        chara.SetVoiceSourceNo(0);
        chara.PlayVoice(line);
        chara.LipSyncStart();
    }

    private void Describe()
    {
        var names = string.Join(", ", cast.Select(chara => MIRLAK.Network.ResponseCache.GetMasterCharacterFromNo(chara.charaData!.charaNo)?.title ?? ""));
        caption.Text = names;
        detail.Text = $"{string.Format(LocalizeManager.Get("ROOM3D_FACE_NAME"), face)} · {Motions[motion]}";
    }

    /// <summary>The model a room date shows a performer in by default.</summary>
    private static string PerformerModel(int who) => $"ch{who:000}_{(who is <= 7 or 11 ? 3 : 1):0000}";
}
