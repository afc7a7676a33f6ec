using EngineUtil;
using EngineUtil.Scene;
using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.PushNofitication;
using UI;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.SceneTitle;

/// <summary>Starts the client: signs in, shows the title screen, downloads, and sends the player to the prologue or the home.</summary>
public sealed partial class SceneTitle : SceneBase
{
    private const string TitleMusic = "bgm001";
    private const float FadeInSeconds = 0.5f;

    /// <summary>The addresses, and the four steps of signing in.</summary>
    private const int StartUpStepCount = 5;

    /// <summary>Phones after this level must ask before they may notify.</summary>
    private const int LastApiLevelWithoutPushPrompt = 32;

    [Bound] private TitleViewController? titleVC;

    /// <summary>The tracking question's dialog, handed to the consent questions.</summary>
    [Bound] public SceneObject? modalAttTemplate;

    private bool bGameStart;

    /// <summary>When a phone that must ask is set up for push notifications: the values of <see cref="ServerSettingType.DeviceTokenTiming"/>.</summary>
    private enum PushTiming
    {
        InPrologue = 0,
        AtTap = 1,
    }

    /// <summary>The first downloads have ended, or will not begin before the player starts.</summary>
    public bool IsFinishedProcessForGameStart { get; private set; }

    private static bool MustAskForPush => PhoneServices.Phone.ApiLevel > LastApiLevelWithoutPushPrompt;

    private static PushTiming DeviceTokenTiming => (PushTiming)ServerSettingManager.GetValue(ServerSettingType.DeviceTokenTiming);

    /// <summary>Whether the prologue stands at the step or before it.</summary>
    internal static bool IsPrologueUpTo(TutorialStep step) => TutorialManager.IsTutorialLess(TutorialManager.prologueType, step);

    /// <summary>Whether the first-run settings are due and the agreement is still to be recorded; null without a sign-in.</summary>
    internal static bool? IsFirstAgreementDue =>
        ResponseCache.UserLogin is { } signIn ? signIn.user_config?.Get(ConfigTypeId.TermAgreeFlag) == 0 : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (SaveData.Instance.userData.SetDefaultLanguageIfNeed())
        {
            SaveData.Instance.Save();
        }

        if (Screen.Height > Screen.Width)
        {
            ScreenManager.ChangeRotate(portrait: false, force: true);
        }

        IsLoadingOtherSceneNow = false;
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(SceneManager.quitAppli);

    protected override void OnStart() => StartRoutine(Start());

    protected override void OnFrame()
    {
        if (!SafeAreaBounds.SetSafeAreaCache())
        {
            return;
        }

        foreach (var bounds in GetComponentsInChildren<SafeAreaBounds>(includeInactive: true))
        {
            bounds.Reset();
            bounds.ApplySafeArea();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BackButtonManager.DelItemBackAction(SceneManager.quitAppli);
        if (!Application.IsQuitting)
        {
            CueSoundManager.UnLoadQueSheet("Voice");
            CueSoundManager.UnLoadQueSheet("BGM");
        }
    }

    private static void ApplyDeviceSettings()
    {
        CueSoundManager.BGM.SetCrossFadeTime(0);
        CueSoundManager.StopAll();
        SaveData.Instance.userData.ApplySoundSetting();
        SaveData.Instance.userData.ApplyPerformance(inRhythmGame: false);
        NoticeWidManager.ResetText();
        if (Launcher.Launcher.IsExistInstance)
        {
            Launcher.Launcher.Enable = false;
        }
    }

    private static bool ResumesInPrologue() =>
        new[] { TutorialStep.PushNotification, TutorialStep.Quest1_1, TutorialStep.Quest1_2 }
            .Any(step => TutorialManager.IsTutorial(TutorialManager.prologueType, step));

    private IEnumerator Start()
    {
        ApplyDeviceSettings();
        Fade.In(FadeInSeconds);
        titleVC?.Init(TitleMusic, this);
        StartRoutine(Analytics.Init());

        LoadingManager.SetSimpleLoading(true, bProgress: true);
        LoadingManager.SetProgressMax(StartUpStepCount);
        LoadingManager.SetProgressCurrent(0);
        yield return GetUrl();
        yield return ProcsForLogin();
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetSimpleLoading(false);

        OpenTitle();
        // The title's view takes the press that starts the game; a title without one has nothing to wait for.
        if (titleVC is { } title)
        {
            yield return new WaitUntil(() => bGameStart, about: title);
        }

        yield return Leave();
    }

    /// <summary>A player who has agreed to the terms downloads while looking at the title.</summary>
    private void OpenTitle()
    {
        var isFirstRun = IsFirstAgreementDue ?? true;
        IsFinishedProcessForGameStart = isFirstRun || IsLastMaintance || IsLastAppUpdate;
        coProcessForGameStart = null;
        if (!IsFinishedProcessForGameStart)
        {
            StartDownloads();
        }

        bGameStart = false;
        if (titleVC != null)
        {
            titleVC.IsNeedLanguageSetting = isFirstRun;
            titleVC.IsEnableButtons = true;
            titleVC.OnGameStart = () => bGameStart = true;
        }
    }

    private IEnumerator Leave()
    {
        EventSystemInstance.Enabled = false;
        if (MustAskForPush && DeviceTokenTiming == PushTiming.AtTap)
        {
            PushNotificationManager.Initialize();
        }

        if (coProcessForGameStart is null)
        {
            StartDownloads();
        }

        SceneQuest.SceneQuest.Option.adViewStartTime = GameTimer.Now;
        Test.DebugLogView.Enable = false;
        if (IsPrologueUpTo(TutorialStep.NameInput))
        {
            // The prologue waits for the downloads itself.
            SceneManager.LoadAsync(SceneId.ScenePrologue);
            yield break;
        }

        var toPrologue = ResumesInPrologue();
        yield return FinishDownloads();
        if (toPrologue)
        {
            SceneManager.LoadAsync(SceneId.ScenePrologue);
        }
        else
        {
            SceneHome.SceneHome.PlayHomeScene(true, false, false, 0);
        }
    }
}
