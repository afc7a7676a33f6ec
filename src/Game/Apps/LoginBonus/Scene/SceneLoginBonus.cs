/*
 * Asks the server for the due login bonuses, plays them as a scene of their own over the home, and
 * puts the home back afterwards. RequestInfoGetLoginBonusList hands the response to its callback,
 * and PlayLoginBonus stores the bonus in the static option and loads the scene. Prepare then
 * covers the home and starts the sequence, which reads the option and ends through BackHome.
 * Release clears the option and gives back input, so the shared option carries one bonus from the
 * request to the end of the scene.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.LoginBonus;
using MIRLAK.LoginBonus.Loader;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneLoginBonus.Sequence;

namespace MIRLAK.SceneLoginBonus;

/// <summary>Presents the day's login bonuses over the home. The home asks for the list at most once a clock hour, and opens the scene when a bonus is due.</summary>
public class SceneLoginBonus : AppSceneBase
{
    /// <summary>
    /// Far enough in the past that the difference to a present hour exceeds 60 minutes, so a reset
    /// lets the next check pass.
    /// </summary>
    private static readonly DateTime Never = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The hour of game time of the last list request.</summary>
    private static DateTime lastCallInfoGetLogiBonusList = DateTime.MinValue;

    [Bound] private LoginBonusManager? manager;
    [Bound] private LoginBonusHeaderViewController? header;

    /// <summary>
    /// Saved by Prepare and written back by OnDestroy.
    /// </summary>
    private PhoneUIManager.RenderType prevPhoneRenderType = PhoneUIManager.RenderType.Invalid;

    public static SceneOption option { get; } = new();

    public LoginBonusManager? Manager => manager;

    public override string LocalizeLabel => "";

    public override SceneId SceneID => SceneId.SceneLogin;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    /// <summary>Lets the next list request go out at once.</summary>
    public static void ResetLastLoginBonusTime() => lastCallInfoGetLogiBonusList = Never;

    public static IEnumerator RequestInfoGetLoginBonusList(bool enable_loading, Action<InfoGetLoginBonusList.ResponseData?>? callback, QueueType queueType)
    {
        var now = GameTimer.Now;
        // Cutting the time to its hour makes the limit follow the clock, not the time elapsed:
        // after a request at 10:59 the stamp is 10:00, so a call at 11:00 is 60 minutes on and
        // goes out.
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        // A skipped request ends without running the callback, so a caller must not wait on the
        // callback alone.
        if ((hour - lastCallInfoGetLogiBonusList).TotalMinutes < 60.0)
        {
            yield break;
        }

        InfoGetLoginBonusList? api = null;
        yield return LoginBonusApiManager.InfoGetLogiBonusList(enable_loading, sent => api = sent, queueType);
        callback?.Invoke(api?.Response as InfoGetLoginBonusList.ResponseData);
        // The stamp is set whatever came back, so a null response also uses up the hour. It holds
        // the hour in which the request began, even if the answer came in the next one.
        lastCallInfoGetLogiBonusList = hour;
    }

    /// <summary>Opens the scene when a bonus is due. Otherwise input stays off: the caller gives it back.</summary>
    public static IEnumerator PlayLoginBonus(InfoGetLoginBonusList.ResponseData? response)
    {
        // While the scene is already open, input and the option are left alone, as the running
        // presentation still uses them.
        if (SceneManager.CurrentSceneId == SceneId.SceneLogin)
        {
            yield break;
        }

        EventSystemInstance.Enabled = false;
        // A null response, another status, a missing bonus or one that reports nothing falls
        // through to Init, which drops leftover data.
        if (response is { api_status.api_status: (int)AppStatus.Success, login_bonus: { } bonus } && bonus.IsExist())
        {
            // Must be set before the load, because the main sequence takes its list from this
            // static option and not from a load argument.
            option.loginBonusData = bonus;
            EventSystemInstance.Enabled = false;
            AppSceneManager.LoadAppScene(SceneId.SceneLogin, null, AppSceneManager.LoadOption.None);
            yield break;
        }

        option.Init();
    }

    public void BackHome() => SetReturnHome();

    public override bool GetEnableLauncherByStartScene() => false;

    public override IEnumerator Prepare()
    {
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.UPPER_TAB, false);
        if (PhoneUIManager.Instance is { } phone)
        {
            prevPhoneRenderType = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        Launcher.Launcher.Enable = false;
        NoticeWidManager.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        LoadingManager.SetSimpleLoading(false, false, true, false);
        SetActive(header, true);
        new SequenceManager().Start(this);
        yield break;
    }

    public override IEnumerator Release()
    {
        if (manager != null)
        {
            manager.Cleanup();
        }

        // Clears the bonus and the hiding flag, so that neither leaks into the next opening
        // through the static option.
        option.Init();
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.UPPER_TAB, true);
        EventSystemInstance.Enabled = true;
        // Routines are stopped first, so that none is still running on a singleton when it is
        // destroyed below.
        StopSingletons();
        LoginBonusLoader.Cleanup();
        LoginBonusLoader.DestroySingleton();
        LoginBonusIconGenerator.DestroySingleton();
        LoginBonusEffectGenerator.DestroySingleton();
        LoginBonusCoroutineManager.DestroySingleton();
        VoiceManager.DestroySingleton();
        yield return base.Release();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.BackStop = true;
        // Without a first camera there is no stack to join, and the scene's cameras stay as they
        // are.
        if (SceneManager.CurrentSceneCameras is not [var baseCamera, ..] || baseCamera == null)
        {
            return;
        }

        // Cameras join the stack in rising depth, which keeps their relative order there; inactive
        // ones are left out.
        foreach (var camera in SceneObject.GetComponentsInChildren<Camera>(includeInactive: false).OrderBy(camera => camera.Depth))
        {
            camera.IsOverlay = true;
            baseCamera.Stack.Add(camera);
        }
    }

    /// <summary>
    /// The flag is polled each late frame, so whoever changes it need not touch the canvases.
    /// </summary>
    protected override void OnLateFrame()
    {
        var shown = !option.isInActiveHomeUI;
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.UI, shown);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.CHARA, shown);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.BG, shown);
    }

    protected override void OnDestroy()
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.CurrentRenderType = prevPhoneRenderType;
        }

        StopSingletons();
        base.OnDestroy();
    }

    /// <summary>
    /// Called from both Release and OnDestroy, so it has to work when the singletons are already
    /// gone.
    /// </summary>
    private static void StopSingletons()
    {
        LoginBonusLoader.StopAllRoutinesByInstanceIfExist();
        LoginBonusIconGenerator.StopAllRoutinesByInstanceIfExist();
        LoginBonusEffectGenerator.StopAllRoutinesByInstanceIfExist();
        LoginBonusCoroutineManager.StopAllRoutinesByInstanceIfExist();
        VoiceManager.StopAllRoutinesByInstanceIfExist();
    }

    /// <summary>What the scene plays.</summary>
    public sealed class SceneOption
    {
        public Network.Response.LoginBonus? loginBonusData;

        /// <summary>While set, the home's own canvases are hidden behind the presentation.</summary>
        public bool isInActiveHomeUI;

        public void Init() => (loginBonusData, isInActiveHomeUI) = (null, false);
    }
}
