using EngineUtil.Scene;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;

namespace RoomDate;

/// <summary>The scene between a room and wherever the player goes next: it frees the room's memory, then does what it was left.</summary>
public partial class SceneRoomDateInterval : AppSceneBase
{
    /// <summary>The theme's layer of the screens.</summary>
    private const int UiLayer = 5;

    /// <summary>What to do once the scene is prepared; set by whoever leaves the room, and never cleared here.</summary>
    public static Action? action;
    public static bool isReturnHomeFlg;
    public static AppSceneBase? appBase;

    /// <summary>Show only the screens: set when the scene is opened over a room, and cleared as the scene is made.</summary>
    public static bool UIRenderingOnlyFlg;

    [Bound] public Camera cameraMain = null!;
    private int tempCullingMaskValue;

    public override string LocalizeLabel => "HOME_APP_ROOMDATE";

    public override SceneId SceneID => SceneId.SceneRoomDateInterval;

    protected override void OnCreate()
    {
        base.OnCreate();
        tempCullingMaskValue = cameraMain.CullingMask;
        if (UIRenderingOnlyFlg)
        {
            cameraMain.CullingMask = 1 << UiLayer;
        }

        UIRenderingOnlyFlg = false;
    }

    public override IEnumerator Prepare()
    {
        GC.Collect();
        yield return Resources.UnloadUnusedAssets();
        if (action != null)
        {
            action();
            isReturnHomeFlg = false;
        }
        else if (isReturnHomeFlg)
        {
            SetReturnHome();
        }
        else
        {
            SceneManager.Load(SceneId.SceneHomeDate, bAdditive: false, bActive: true);
        }
    }

    public override IEnumerator Interrput()
    {
        if (appBase != null)
        {
            yield return appBase.Interrput();
        }

        yield return base.Interrput();
        cameraMain.CullingMask = tempCullingMaskValue;
    }

    public override IEnumerator Resume()
    {
        if (appBase is RoomDateMain room && room.uiController != null)
        {
            room.uiController.SceneObject.SetActive(true);
        }

        yield return base.Resume();
        yield return BackProc();
    }

    private IEnumerator BackProc()
    {
        yield return null;
        SetReturnPrevApp();
    }

    protected override void OnDestroy()
    {
        AppSceneManager.RemoveSceneStack(SceneId.SceneRoomDateInterval);
        base.OnDestroy();
    }
}
