using EngineUtil.Scene;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome;

/// <summary>The root of an app's scene. <see cref="AppSceneManager"/> runs its steps, and closes it once it asks to return.</summary>
public abstract class AppSceneBase : SceneBase
{
    private CanvasRaycaster[] raycasterList = [];
    private ColliderRaycaster[] physicsRaycasters = [];
    protected bool enabledLauncherBeforeInterrput;

    /// <summary>Set by <see cref="SetReturnPrevApp"/> alone, which hands the asking flow's holds to the app as it sets it.</summary>
    public bool IsReturnPrevApp { get; private set; }

    /// <summary>Set by <see cref="SetReturnHome"/> alone, as <see cref="IsReturnPrevApp"/> is.</summary>
    public bool IsReturnHome { get; private set; }

    /// <summary>With a request to return: the scene is unloaded, and nothing below it is resumed.</summary>
    public bool IsDestroyOnly { get; set; }

    /// <summary>The text key of the app's name.</summary>
    public abstract string LocalizeLabel { get; }

    public abstract SceneId SceneID { get; }

    /// <summary>The music that plays while the app is on top; none stops whatever plays.</summary>
    public virtual string BgmPath => "";

    public virtual RestoreSceneStateBase RestoreState => new();

    public virtual bool IsPortrait => false;

    /// <summary>The canvases under this object take no presses while another app covers this one.</summary>
    public virtual SceneObject RootObject => SceneObject;

    internal bool WantsToReturn => IsReturnPrevApp || IsReturnHome;

    public virtual IEnumerator FirstPrepare() => Nothing();

    /// <summary>Loads the app's data and builds its screen, under the splash.</summary>
    public abstract IEnumerator Prepare();

    public virtual IEnumerator AfterPrepare() => Nothing();

    /// <summary>Runs whenever the app has come into view: opened, resumed or restored.</summary>
    public virtual IEnumerator Intro() => Nothing();

    /// <summary>Runs just before a transition is drawn over the app.</summary>
    public virtual IEnumerator CapturePrepare(bool isFadeIn) => Nothing();

    /// <summary>Runs before the app's scene is unloaded.</summary>
    public new virtual IEnumerator Release() => Nothing();

    /// <summary>Another app is about to prepare itself. Overrides of this and the next two steps also run the base.</summary>
    public virtual IEnumerator InterrputBeforePrepare()
    {
        enabledLauncherBeforeInterrput = Launcher.Launcher.Enable;
        yield break;
    }

    public virtual IEnumerator Interrput()
    {
        raycasterList = RootObject.GetComponentsInChildren<CanvasRaycaster>();
        TakePresses(false);
        yield break;
    }

    public virtual IEnumerator Resume()
    {
        TakePresses(true);
        Launcher.Launcher.Enable = enabledLauncherBeforeInterrput;
        yield break;
    }

    /// <summary>Takes the place of all three preparing steps when the app is loaded again. An app that was never covered has no record.</summary>
    public virtual IEnumerator Restore(RestoreSceneStateBase? option) => Nothing();

    /// <summary>
    /// Asks to close every app and go home; the return driver begins on its next frame. What the asking flow holds (input off for a
    /// closing animation, the overlay) is handed to this app in the same step (<see cref="HeldSwitch.HandOver"/>), and goes back as
    /// its scene goes, whoever closes it: asked first and handed after, the return could begin before the asking flow's last lines took
    /// input off again. The request is the asking flow's last switch: nothing taken or given back after it.
    /// </summary>
    public virtual void SetReturnHome() => HeldSwitch.HandOver(this, () => IsReturnHome = true);

    /// <summary>Asks to close back to the app below, or home when none is left; the back key's action. Handed over as for home.</summary>
    public virtual void SetReturnPrevApp() => HeldSwitch.HandOver(this, () => IsReturnPrevApp = true);

    public virtual bool GetEnableLauncherByStartScene() => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        AppSceneManager.AddLoadAppScene(this);
        var sceneRoot = SceneManager.CurrentScenes.Find(root => root != null && root.SceneObject.Scene.Index == (int)SceneID);
        physicsRaycasters = sceneRoot?.GetComponentsInChildren<ColliderRaycaster>() ?? [];
    }

    protected override void OnEnable()
    {
        Action back = SetReturnPrevApp;
        if (!TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End))
        {
            BackButtonManager.BackStop = true;
        }
        else if (!BackButtonManager.backActions.TryPeek(out var top) || top != back)
        {
            BackButtonManager.SetBackAction(back);

            // Opened under the cover, the app can be left from here: a press asks it to return, and its driver closes it once the
            // opening has ended, rather than the cover swallowing the press.
            if (AppSceneManager.IsLoading)
            {
                BackButtonManager.LoadIgnore = true;
            }
        }
    }

    protected override void OnDestroy()
    {
        BackButtonManager.DelRangeBackAction(SetReturnPrevApp);
        BackButtonManager.DelBackAction(SetReturnPrevApp);
        AppSceneManager.RemoveLoadAppScene(this);
        base.OnDestroy();
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private void TakePresses(bool flag)
    {
        Array.ForEach(raycasterList, raycaster => SetEnable(raycaster, flag));
        Array.ForEach(physicsRaycasters, raycaster => SetEnable(raycaster, flag));
    }
}
