/*
 * Runs the screen on which the player picks week quests on the map, plays or skips them, and sees
 * results. Prepare refreshes the stored map if it is out of date and hooks up the map and header;
 * Intro then plays what belongs on the opened screen and starts the time check. That check polls
 * until the schedule changes, then reloads by calling Prepare again and starting a new check.
 * Static properties carry requests into the screen, such as a quest to open or resume.
 * InterrputBeforePrepare and Resume form a pair: the first records what it switches off, the
 * second switches the same things back on.
 */
using EngineUtil;
using MIRLAK.App;
using Common.Modal;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Launcher;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneWeekQuest.Game;
using MIRLAK.SceneWeekQuest.Header;
using MIRLAK.SceneWeekQuest.QuestSelect;
using MIRLAK.SceneWeekQuest.Result;
using MIRLAK.Shop.Modal;
using MIRLAK.Shop.Vip;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneWeekQuest;

/// <summary>
/// The rehearsals: a weekday's places on the town map, each with errands of the troupe that cost week AP and are played as the charm
/// game, or skipped for their rewards. The screen is the map, a game, or a result, and reloads itself when the day's schedule changes.
/// </summary>
public partial class SceneWeekQuest : AppSceneBase
{
    private const string MapMusic = "weekly_quest_bgm001";
    private const string GameMusic = "weekly_quest_bgm002";
    private const string ResultMusic = "weekly_quest_bgm003";

    [Bound] private QuestSelectUI? questSelectUi;
    [Bound] private HeaderViewController? header;
    [Bound] private ResultRoot? resultRoot;
    [Bound] private List<Canvas> canvases = [];
    [Bound] private SceneObject? minigameTemplate;
    [Bound] private SceneObject? attributeModalTemplate;
    [Bound] private SceneObject? updateModalTemplate;
    [Bound] private SceneObject? questOrderModalTemplate;
    [Bound] private SceneObject? challengeModalTemplate;
    [Bound] private SceneObject? skipModalTemplate;

    /// <summary>
    /// Canvases and blurs under the quest selection that were on at the moment of interruption.
    /// Resume turns on these alone, so whatever was already off stays off.
    /// </summary>
    private List<Canvas> otherCanvases = [];
    private List<ModalBlur> otherBlurs = [];
    /// <summary>
    /// Set when the player leaves the VIP dialog for the shop, and used up by the next Intro.
    /// </summary>
    private bool isOpenVipModalFirst;
    private Routine? coTimeCheck;
    /// <summary>
    /// A non-null game makes Intro leave out the map's opening steps. Its music counts only while
    /// it is active in the hierarchy.
    /// </summary>
    private MinigameMain? gameMain;
    private WeekQuestChallengeModal? challengeModal;
    private WeekQuestSkipModal? skipModal;

    /// <summary>The item that the player came looking for, and how many of it; 0 for none.</summary>
    public static int NeedItemId { get; set; }

    /// <inheritdoc cref="NeedItemId"/>
    public static int NeedItemNum { get; set; }

    /// <summary>The quest whose order dialog opens once the app has opened; 0 for none.</summary>
    public static int InitialWeekQuestId { get; set; }

    /// <summary>The level-limit release shows over the card app; the notice of a collected item speaks of it.</summary>
    public static bool IsLevelLimitExceed { get; set; }

    /// <summary>Asks for the map afresh the next time the app is prepared.</summary>
    public static bool IsNeedApi { get; set; }

    /// <summary>The quest whose unfinished game is played again when the app opens; 0 for none.</summary>
    public static int ResumeWeekQuestId { get; set; }

    /// <summary>True while the map is being reloaded.</summary>
    public static bool IsOpenUpdateModal { get; set; }

    public override string LocalizeLabel => "HOME_APP_WEEKQUEST";

    public override SceneId SceneID => SceneId.SceneDailyQuest;

    /// <summary>
    /// A visible game wins over a visible result, and the map's music is the fallback for
    /// everything else.
    /// </summary>
    public override string BgmPath =>
        gameMain != null && gameMain.SceneObject.ActiveInHierarchy ? GameMusic
        : resultRoot != null && resultRoot.SceneObject.ActiveInHierarchy ? ResultMusic
        : MapMusic;

    private static WeekQuestMap? Map => WeekQuestMapDataManager.Data;

    /// <summary>
    /// A resumed game goes straight to play, so the launcher starts disabled; Prepare enables it on
    /// the path without a resume.
    /// </summary>
    public override bool GetEnableLauncherByStartScene() => ResumeWeekQuestId == 0;

    /// <summary>
    /// Runs at opening, on Restore and after a schedule change, so it has to be repeatable. The
    /// handlers are assigned with = and not +=, so a second run replaces them and a tap is not
    /// answered twice.
    /// </summary>
    public override IEnumerator Prepare()
    {
        SetActive(resultRoot, false);
        // A loading display that is already running keeps its own settings and counts. Otherwise
        // the maximum is 2, one for each AddProgressCount below.
        if (!LoadingManager.IsProgress)
        {
            LoadingManager.SetSimpleLoading(true, false, true, true);
            LoadingManager.SetProgressMax(2);
            LoadingManager.SetProgressCurrent(0);
        }

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_WQ_WEEKQUESTGETLIST"));
        // CheckNeedApi raises the flag but never lowers it, so a request set from elsewhere
        // through IsNeedApi still holds.
        CheckNeedApi();
        if (IsNeedApi)
        {
            // The request carries is_daily_update 0 when a game is to be resumed and 1 otherwise.
            // The flag is lowered after the wait, not before it.
            yield return new WeekQuestGetList { post_data = { is_daily_update = ResumeWeekQuestId == 0 ? 1 : 0 } }.Send(QueueType.Less);
            IsNeedApi = false;
        }

        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_WQ_DOWNLOADASSET"));
        yield return DownloadAssets();
        if (questSelectUi != null)
        {
            questSelectUi.Init(Map, InitialWeekQuestId, header, questOrderModalTemplate, attributeModalTemplate);
            questSelectUi.OnStartGame = StartGame;
            questSelectUi.OnShortage = OnShortage;
            questSelectUi.OnSkip = OnSkip;
        }

        if (header != null)
        {
            header.Init();
            header.OnHome = SetReturnHome;
            header.OnPrevApp = SetReturnPrevApp;
            header.OnRecoverAp = OnShortage;
        }

        LoadingManager.AddProgressCount();
        if (ResumeWeekQuestId != 0)
        {
            if (Map?.GetLocation(ResumeWeekQuestId) is { } location)
            {
                // Started as a routine of its own and not awaited, so Prepare can end while the
                // game is still starting. The launcher line below is skipped on this path.
                StartRoutine(_StartGame(location, ResumeWeekQuestId));
            }

            yield break;
        }

        Launcher.Launcher.Enable = true;
    }

    public override IEnumerator Intro()
    {
        // Back from the patrons' shop, the patrons' dialog opens again, once: here, once the scene's cameras draw again, and not in Resume,
        // where it would take the camera of the shop that is going.
        if (isOpenVipModalFirst)
        {
            OpenModalVip();
            isOpenVipModalFirst = false;
        }

        ScreenLogManager.SendWeekQuestMap();
        // With a game present, the tutorial, the order dialog and the time check below are all
        // passed over, so no reload dialog is started from here over the game.
        if (gameMain != null)
        {
            questSelectUi?.IsEnableUnlockAnim = true;
            yield break;
        }

        ResumeWeekQuestId = 0;
        // Returning to an open result keeps the phone's status bar and the launcher hidden, and
        // starts no time check.
        if (resultRoot != null && resultRoot.SceneObject.ActiveSelf)
        {
            SetPhoneStatusBar(false);
            Launcher.Launcher.Enable = false;
            questSelectUi?.IsEnableUnlockAnim = true;
            yield break;
        }

        if (TutorialManager.IsTutorial(TutorialType.WeekQuest, TutorialStep.Start))
        {
            yield return TutorialManager.OpenModal(TutorialType.WeekQuest, TutorialStep.Start);
            TutorialManager.SetTutorialStep(TutorialType.WeekQuest, TutorialStep.End, true);
        }

        // Awaited, so the order dialog further down cannot open over the unlock animation.
        if (questSelectUi != null)
        {
            yield return questSelectUi.PlayUnlock();
            questSelectUi.IsEnableUnlockAnim = true;
        }

        // The time check starts last on both paths; earlier, its reload dialog could cut into the
        // tutorial or the unlock animation.
        if (InitialWeekQuestId <= 0)
        {
            StartTimeCheck();
            yield break;
        }

        // Input is off while a toast is showing, so the player cannot open something else before
        // the order dialog appears.
        EventSystemInstance.Enabled = false;
        yield return new WaitWhile(() => ToastCommonManager.IsToastNow);
        EventSystemInstance.Enabled = true;
        questSelectUi?.OpenOrderModal(InitialWeekQuestId, NeedItemId);
        // Cleared so that the next Intro does not open the same order again. NeedItemId is kept
        // until the scene is destroyed.
        InitialWeekQuestId = 0;
        StartTimeCheck();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option) => Prepare();

    public override IEnumerator InterrputBeforePrepare()
    {
        yield return base.InterrputBeforePrepare();
        // Stopped first, so the reload dialog does not come up while another app covers this one.
        StopTimeCheck();
        canvases.ForEach(canvas => SetEnable(canvas, false));
        // Collected after the bound canvases were switched off. One that is in both places fails
        // the IsActiveAndEnabled test and is not recorded twice.
        otherCanvases = questSelectUi != null
            ? [.. questSelectUi.GetComponentsInChildren<Canvas>().Where(canvas => canvas.IsActiveAndEnabled)]
            : [];
        otherCanvases.ForEach(canvas => SetEnable(canvas, false));

        // The dialogs' backdrops go with them, or they would blur the app that covers this one.
        otherBlurs = questSelectUi != null ? [.. questSelectUi.GetComponentsInChildren<ModalBlur>().Where(blur => blur.IsActiveAndEnabled)] : [];
        otherBlurs.ForEach(blur => SetEnable(blur, false));
    }

    /// <summary>
    /// Does not restart the time check that the interruption stopped; Intro does that on its map
    /// path.
    /// </summary>
    public override IEnumerator Resume()
    {
        canvases.ForEach(canvas => SetEnable(canvas, true));
        otherCanvases.ForEach(canvas => SetEnable(canvas, true));
        otherBlurs.ForEach(blur => SetEnable(blur, true));
        yield return base.Resume();
    }

    /// <summary>Opens the week-AP recovery dialog.</summary>
    public void OnShortage()
    {
        // The instance is kept in a field so that CloseModals can remove it when the map is
        // reloaded.
        challengeModal = challengeModalTemplate != null ? Instantiate<WeekQuestChallengeModal>(challengeModalTemplate, Transform) : null;
        if (challengeModal != null)
        {
            challengeModal.transShortageRoot = Transform;
            challengeModal.OnRecover = () => header?.UpdateWeekAp();
            StartRoutine(challengeModal.Open());
        }
    }

    /// <summary>
    /// The dialog's fields and callbacks must be set before Open, which works out the cost and the
    /// highest count from the chosen quest.
    /// </summary>
    public void OnSkip(WeekQuestMap.Week.Location location, WeekQuestMap.Week.Location.WeekQuest weekQuest)
    {
        skipModal = skipModalTemplate != null ? Instantiate<WeekQuestSkipModal>(skipModalTemplate, Transform) : null;
        if (skipModal == null)
        {
            return;
        }

        skipModal.transShortageRoot = Transform;
        skipModal.currentLocation = location;
        skipModal.currentSelectOrder = weekQuest;
        skipModal.OnSkipPlay = StartSkipPlay;
        skipModal.OpenModalVip = OpenModalVip;
        skipModal.OnHome = SetReturnHome;
        skipModal.OnRecoverAp = OnShortage;
        StartRoutine(skipModal.Open());
    }

    public void OpenModalVip()
    {
        if (ModalManager.OpenVip() is { } vip)
        {
            vip.onShopAction = () =>
            {
                // The skip dialog is dropped on the way to the shop, while the flag makes Intro
                // bring back the VIP dialog.
                isOpenVipModalFirst = true;
                if (skipModal != null)
                {
                    skipModal.CloseImmediate();
                    skipModal = null;
                }
            };
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (NeedItemId, NeedItemNum) = (0, 0);
    }

    /// <summary>Whether the stored map must be fetched again before it is shown.</summary>
    private static void CheckNeedApi()
    {
        var now = GameTimer.Now;
        // A map without weeks counts as no map. The tests on map after the first are reached only
        // when the pattern has matched, so map is set there.
        if (Map is not { week: not null } map
            || now >= WeekQuestMapDataManager.NextUpdateTime
            || HasBegunSinceReceived(map.all_release, now)
            || HasBegunSinceReceived(map.all_close, now))
        {
            IsNeedApi = true;
        }
        else if (ResponseCache.WeekQuestEnd?.week_quest_result is { is_daily_update: 1 } result)
        {
            // The cached result of the last quest asked for a refresh. Resetting it makes it count
            // once; left at 1, it would also end TimeCheck at its first test.
            result.is_daily_update = 0;
            IsNeedApi = true;
        }
        else if (map.week.Any(HasNewUnlock))
        {
            IsNeedApi = true;
        }
    }

    /// <summary>
    /// True only if the moment lies between the map's arrival and now. With a release at 12:00 and
    /// a map received at 10:00, it is true at 12:05; for a map received at 12:01 it is false, so
    /// the same release does not cause fetch after fetch.
    /// </summary>
    private static bool HasBegunSinceReceived(string time, DateTime now) =>
        ServerDate.IsSet(time) && time.ToDateTime() is var at && WeekQuestMapDataManager.DataReceiveTime < at && now >= at;

    /// <summary>A locked difficulty of the week whose conditions have been met since the map came.</summary>
    private static bool HasNewUnlock(WeekQuestMap.Week week) => week.difficulty.Rows().Any(entry => entry.unlock == 0 && entry.difficulty_type switch
    {
        (int)DifficultyType.Normal => IsCleared(week, DifficultyType.Easy) && IsPartCleared(QuestSelect.OrderModal.ModalQuestOrder.Normal5_17PartId),
        (int)DifficultyType.Hard => IsCleared(week, DifficultyType.Normal) && IsPartCleared(QuestSelect.OrderModal.ModalQuestOrder.Normal10_19PartId),
        _ => false,
    });

    /// <summary>
    /// A difficulty without a row in the week counts as not cleared.
    /// </summary>
    private static bool IsCleared(WeekQuestMap.Week week, DifficultyType type) =>
        week.difficulty.AnyRow(entry => entry.difficulty_type == (int)type && entry.is_clear != 0);

    private static bool IsPartCleared(int partId) => QuestClearDataManager.GetPartClearInfo(partId) is { is_clear: not 0 };

    /// <summary>The app has no assets of its own to fetch before it opens.</summary>
    private static IEnumerator DownloadAssets()
    {
        // The list is empty, so the loop ends at once. Operations added here would run one after
        // another, and Prepare would wait for them.
        var operations = new List<IEnumerator>();
        foreach (var operation in operations)
        {
            yield return operation;
        }
    }

    private void StartTimeCheck()
    {
        // Ends an earlier check first, so two of them cannot both open the reload dialog.
        StopTimeCheck();
        coTimeCheck = StartRoutine(TimeCheck());
    }

    private void StopTimeCheck()
    {
        StopRoutine(coTimeCheck);
        coTimeCheck = null;
    }

    private IEnumerator TimeCheck()
    {
        // Remembers whether all quests are open now, so that a change in either direction ends the
        // wait. The loop tests once a frame and also ends at the next update time or when a quest
        // result asks for a daily update; without a cached result, that last test keeps waiting.
        var wasOpen = Map?.IsOpenAllQuest(GameTimer.Now) ?? false;
        while (GameTimer.Now < WeekQuestMapDataManager.NextUpdateTime
            && (Map?.IsOpenAllQuest(GameTimer.Now) ?? false) == wasOpen
            && ResponseCache.WeekQuestEnd?.week_quest_result.is_daily_update != 1)
        {
            yield return null;
        }

        // The reload goes on inside this same routine. With the field cleared, StartTimeCheck at
        // the end of the reload does not stop the routine it is running in.
        coTimeCheck = null;
        yield return OpenUpdateModal();
    }

    /// <summary>Tells the player that the schedule has changed, fetches the map and shows it afresh.</summary>
    private IEnumerator OpenUpdateModal()
    {
        IsOpenUpdateModal = true;
        if (updateModalTemplate != null && Instantiate<ModalCommon>(updateModalTemplate, Transform) is { } dialog)
        {
            var answered = false;
            void Answer() => answered = true;
            dialog.Init1Button("", LocalizeManager.Get("WEEKQUEST_RELOADMODAL_TEXT"), LocalizeManager.Get("WEEKQUEST_RELOADMODAL_OK"), Answer, true);
            dialog.SetBgButtonListener(dialog.OnClick(Answer), true);
            // Also ends when the dialog is destroyed without an answer; otherwise the reload would
            // wait forever.
            yield return new WaitUntil(() => answered || dialog == null);
        }

        yield return LoadingManager.SetScreenCaptureLoading(false);
        yield return new WeekQuestGetList { post_data = { is_daily_update = 1 } }.Send(QueueType.Sync);
        IsOpenUpdateModal = false;
        // Must come before Prepare and StartTimeCheck: a flag still at 1 would cause a second
        // fetch and then another reload dialog.
        ResponseCache.WeekQuestEnd?.week_quest_result.is_daily_update = 0;
        // Open dialogs were filled from the old map, so they go before the screen is rebuilt, and
        // a result gives way to the map.
        CloseModals();
        SetActive(questSelectUi, true);
        SetActive(header, true);
        SetActive(resultRoot, false);
        yield return Prepare();
        header?.UpdateWeekAp();
        header?.SetMap();
        SetPhoneStatusBar(true);
        LoadingManager.SetSimpleLoading(false, false, true, false);
        StartTimeCheck();
    }

    private void CloseModals()
    {
        // Shortage dialogs have no field here. They are given this scene's Transform as their
        // root, which is why a search through the children, inactive ones included, finds them.
        foreach (var shortage in GetComponentsInChildren<ModalShortage>(includeInactive: true))
        {
            Destroy(shortage.SceneObject);
        }

        challengeModal?.CloseImmediate();
        skipModal?.CloseImmediate();
        (challengeModal, skipModal) = (null, null);
    }

    private static void SetPhoneStatusBar(bool flag)
    {
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.IsActiveUI = flag;
        }
    }
}
