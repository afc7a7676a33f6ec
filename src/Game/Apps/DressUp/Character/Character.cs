using EngineUtil.Emote;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.CSV;
using MIRLAK.Util.Still;
using static MIRLAK.Util.Still.StillUtil;

namespace MIRLAK.SceneVidivozu.Character;

/// <summary>
/// The wardrobe's figure: the character in the chosen costume, a moving still of a card, or nothing while a still fills the
/// background. Its operations act on the one figure of the screen and do nothing without it.
/// </summary>
public sealed partial class Character : BehaviourBase
{
    private const int RenderTextureSize = 2048;
    private const string ScaleUpClip = "Chara_Scale_Up";
    private const string ScaleDownClip = "Chara_Scale_Down";

    private static Character? instance;

    [Bound] private SceneObject? figureTemplate;
    [Bound] private RectTransform? parentCharacter;
    [Bound] private ClipPlayer? animCharaScale;
    [Bound] private StillObjL? moveStillObj;
    [Bound] private ImageStillObjL? ImageStillObj;

    private RigPlayer? player;
    private RigLipSync? lipSynch;
    private int characterId = -1;
    private int costumeId = -1;
    private int movieStillId = -1;
    private int movieStillImageNo = -1;
    private bool bStill;
    private string? preCardCode;
    private Routine? stillLoad;
    private Routine? stillAnimation;
    private Routine? stillLip;
    private int stillLoads;
    private bool bLoading;

    public static bool IsLoading => instance != null && instance.bLoading;

    public static int charactorID => instance != null ? instance.characterId : -1;

    public static int costumeID => instance != null ? instance.costumeId : -1;

    public static RigPlayer? Player => instance != null ? instance.player : null;

    /// <summary>The object that the vertical view hides while its own figure stands in.</summary>
    public static SceneObject? FigureObject => instance != null ? instance.SceneObject : null;

    public static void LoadCharacterProc(int charaId, int costumeId)
    {
        if (instance is { } figure)
        {
            (figure.characterId, figure.costumeId, figure.bStill) = (charaId, costumeId, false);
            SceneManager.StartRoutineByInstance(figure.LoadCostume());
        }
    }

    public static void LoadStillProc(int charaId, int stillId)
    {
        if (instance is { } figure)
        {
            (figure.characterId, figure.movieStillId, figure.bStill) = (charaId, stillId, true);
            figure.HideStills();
            SceneManager.StartRoutineByInstance(figure.LoadStill());
        }
    }

    public static void LoadMovieStillProc(int charaId, int stillId)
    {
        if (instance is { } figure)
        {
            (figure.characterId, figure.movieStillId, figure.bStill) = (charaId, stillId, false);
            SceneManager.StartRoutineByInstance(figure.LoadMovieStill());
        }
    }

    public static void setCostumeId(int costumeId) => instance?.costumeId = costumeId;

    public static void SetMotion(string motionID)
    {
        if (instance is not { } figure || MotionPathManager.GetMotionPathFromCharaID(figure.characterId, motionID) is not { } pose)
        {
            return;
        }

        DevedIdaruvBase.PlayTimeLineByOrderType(figure.player, DevedIdaruvBase.TimelineType.FACIAL, pose.fecialPath);
        DevedIdaruvBase.PlayTimeLineByOrderType(figure.player, DevedIdaruvBase.TimelineType.ACTION, pose.actionPath);
        DevedIdaruvBase.PlayTimeLineByOrderType(figure.player, DevedIdaruvBase.TimelineType.POSTURE, pose.posturePath);
        DevedIdaruvBase.PlayTimeLineByOrderType(figure.player, DevedIdaruvBase.TimelineType.CHANGED_ARM, pose.armPattern);
    }

    public static void SetLipSynch()
    {
        if (instance?.lipSynch is { } lips)
        {
            SceneManager.StartRoutineByInstance(FollowVoice(lips));
        }
    }

    public static void PlayScaleUp() => PlayScale(ScaleUpClip);

    public static void PlayScaleDown() => PlayScale(ScaleDownClip);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = instance != null ? instance : this;
    }

    protected override void OnDestroy()
    {
        SceneManager.StartRoutineByInstance(UnloadMovieStill());
        instance = ReferenceEquals(instance, this) ? null : instance;
        base.OnDestroy();
    }

    private static IEnumerator FollowVoice(RigLipSync lips)
    {
        yield return new WaitWhile(() => Sound.Manager.IsLoadVoice);
        lips.IsAutomatic = true;
        yield return new WaitWhile(Sound.Manager.isPlayVoice, about: Sound.Manager.CurrentVoiceSource);
        lips.IsAutomatic = false;
    }

    private static void PlayScale(string clip)
    {
        if (instance?.animCharaScale is { } scale)
        {
            SceneManager.StartRoutineByInstance(Scale(scale, clip));
        }
    }

    // The figure has no physics of its own to hold still meanwhile: the clip moves it alone.
    private static IEnumerator Scale(ClipPlayer scale, string clip)
    {
        scale.Play(clip);
        yield return new WaitWhile(() => scale != null && scale.IsPlaying);
    }

    private IEnumerator LoadCostume()
    {
        bLoading = true;
        if (player == null && figureTemplate != null && parentCharacter != null)
        {
            player = Instantiate<RigPlayer>(figureTemplate, parentCharacter);
            player?.SceneObject.SetActive(true);
            lipSynch = DevedIdaruvBase.SetLipSynchInfo(player, null, null);
        }

        if (player != null)
        {
            yield return DressModel(player);
        }

        yield return HomeCsvManager.LoadCharacterCsv(characterId);
        bLoading = false;
    }

    private IEnumerator DressModel(RigPlayer figure)
    {
        HideStills();
        StopStillLoad();
        movieStillId = 0;
        DevedIdaruvBase.UnLoadEmoteCharacterData(figure);
        DevedIdaruvBase.RefleshTimelines(figure);
        if (ResponseCache.GetMasterCollection(costumeId) is not { } costume)
        {
            yield break;
        }

        yield return Emote.Loader.LoadCharacterByCollectionData(figure, characterId, costume.collection_code, "");
        DevedIdaruvBase.SetDrawRenderTexture(figure, true);
        DevedIdaruvBase.SetRenderTextureSize(figure, RenderTextureSize, RenderTextureSize);
    }

    private IEnumerator LoadStill()
    {
        bLoading = true;
        DestroyPlayer();
        yield return HomeCsvManager.LoadCharacterCsv(characterId);
        bLoading = false;
    }

    private void HideStills()
    {
        SetActive(moveStillObj, false);
        SetActive(ImageStillObj, false);
    }

    private void DestroyPlayer()
    {
        if (player != null)
        {
            Destroy(player.SceneObject);
        }

        (player, lipSynch) = (null, null);
    }
}
