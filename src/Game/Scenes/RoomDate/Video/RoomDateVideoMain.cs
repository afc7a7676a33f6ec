using EngineUtil;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using RoomDate.Map;

namespace RoomDate;

/// <summary>
/// A room date played as a video call, one tile a character. Its callers describe the call in the class-wide fields before they load
/// the scene; it plays one script, then the call's guide when it is due, and goes back where it came from.
/// </summary>
public partial class RoomDateVideoMain : AppSceneBase
{
    public const string DefaultScript = "roomDateTestVideo";

    private const float MusicFadeSeconds = 0.5f;
    private const float UncoverSeconds = 0.5f;

    public static bool isMap;
    public static bool isTree;
    public static bool isPreMap;
    public static bool isPreTree;
    public static bool isMemory;

    /// <summary>The player only watches.</summary>
    public static bool isNozoki;
    public static string scriptName = DefaultScript;
    public static int roomDateId;
    public static bool ModelOff;

    /// <summary>The room to open again after a call from the memory box.</summary>
    public static string backSceneName = "room000_00";

    [Bound] private RoomDateVideoUIController uiController = null!;
    [Bound] private CharacterManager chara = null!;
    [Bound] private RoomImageController roomImage = null!;
    [Bound] private ScriptData[] videoScript = [];

    private Main? main;

    public override string LocalizeLabel => "HOME_APP_ROOMDATE";

    public override SceneId SceneID => SceneId.SceneRoomDateVideo;

    /// <summary>The interpreter of the call, once it plays.</summary>
    public Main? Interpreter => main;

    public override IEnumerator Prepare()
    {
        CueSoundManager.BGM.StopAll(0);
        if (this == null)
        {
            yield break;
        }

        MIRLAK.Launcher.Launcher.Enable = false;
        var (fromMemory, preMap, preTree) = (isMemory, isPreMap, isPreTree);
        (isMemory, isPreMap, isPreTree) = (false, false, false);
        if (isMap)
        {
            isMap = false;
            uiController.backAct = () => BackToMap(fromMemory);
        }
        else if (fromMemory)
        {
            uiController.backAct = () => BackToRoom(preMap, preTree);
        }
        else
        {
            uiController.backAct = () => BackToMap(false);
        }

        FadeManager.FadeOut(0);
        uiController.Init(fromMemory, isNozoki);
        isNozoki = false;
        StartRoutine(Video());
        yield return null;
        FadeManager.FadeIn(UncoverSeconds);
    }

    public override IEnumerator Interrput()
    {
        CueSoundManager.BGM.StopAll(MusicFadeSeconds);
        yield return base.Interrput();
    }

    public override IEnumerator Release()
    {
        CueSoundManager.BGM.StopAll(MusicFadeSeconds);
        return base.Release();
    }

    public override void SetReturnPrevApp() => uiController.Back();

    protected override void OnStart()
    {
        base.OnStart();
        uiController.StartRoutine(uiController.MsgOff());
        FadeManager.FadeOut(0);
    }

    protected override void OnDestroy()
    {
        CueSoundManager.BGM.StopAll(MusicFadeSeconds);
        base.OnDestroy();
    }

    private void BackToMap(bool fromMemory)
    {
        EventSystemInstance.Enabled = false;
        main?.loader?.LoaingViewEnd();
        RoomDateMapMain.isOpenMemory = fromMemory;
        RoomDateMapMain.isBack = true;
        AppSceneManager.RemoveSceneStack(SceneId.SceneRoomDateVideo);
        SceneManager.LoadAsync(SceneId.SceneHomeDate);
    }

    private void BackToRoom(bool preMap, bool preTree)
    {
        EventSystemInstance.Enabled = false;
        main?.loader?.LoaingViewEnd();
        AppSceneManager.RemoveSceneStack(SceneId.SceneRoomDateVideo);
        RoomDateMain.isOpenMemory = true;
        RoomDateMain.isMap |= preMap;
        RoomDateMain.isTree |= preTree;

        // Input stays off until the room is there: the flow that opens it holds it, however the call's own flow ends meanwhile.
        HeldSwitch.HandOver(SceneRoomDateLoader.OpenScene(backSceneName, "roomdate"));
    }
}
