using MIRLAK.Network;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.SceneHome;
using MIRLAK.SceneQuest.UI.Event;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>
/// The app in which past events are run again: a list of the events whose re-run date has come, a panel for each, the opening dialog,
/// and the way into an event's own page.
/// </summary>
public partial class SceneRerareVeruv : AppSceneBase
{
    [Bound] private RerareVeruvUI? rerareVeruvUI;
    [Bound] private RerareVeruvConfirmModal? rerareVeruvConfirmModal;
    [Bound] private RerareVeruvHeaderViewController? headerViewController;
    [Bound] private Camera? camera;

    /// <summary>The request with which the app opens; others write into it before they load the app, and each step clears what it used.</summary>
    public static Option option { get; } = new();

    /// <summary>Set by an event's page when the player leaves it for the quest map while this app is open; <see cref="Restore"/> takes it.</summary>
    public static Option? eventTopGoQuestOption { get; set; }

    /// <summary>The year that the list was last filtered by; 0 for every year.</summary>
    public static int year { get; set; }

    public override string LocalizeLabel => "HOME_APP_RERAREVERUV";

    public override SceneId SceneID => SceneId.SceneRerareVeruv;

    public override string BgmPath => "bgm013";

    public override RestoreSceneStateBase RestoreState => new RestoreSceneStateRerareVeruv
    {
        option = new() { selectEventId = rerareVeruvUI?.selectEventId ?? 0, selectYear = year, openEventTop = false },
    };

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendRerun();
        SetHeader();
        eventTopGoQuestOption = null;
        yield return RerareVeruvApiManager.RevivalList(false);
        Launcher.Launcher.Enable = true;
        if (option.openEventTop)
        {
            option.openEventTop = false;
            yield return GoEvent(option.selectEventId);
        }

        InitList();
        ReportSeen();
    }

    public override IEnumerator InterrputBeforePrepare()
    {
        EventTopModalSetting.SetActiveEventTopModal(false);
        yield return base.InterrputBeforePrepare();
    }

    public override IEnumerator Interrput()
    {
        SetEnable(camera, false);
        SetActive(rerareVeruvUI, false);
        yield return base.Interrput();
    }

    public override IEnumerator Resume()
    {
        SetEnable(camera, true);
        SetActive(rerareVeruvUI, true);
        EventTopModalSetting.SetActiveEventTopModal(true);
        yield return base.Resume();
        rerareVeruvUI?.Reload();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? state)
    {
        Launcher.Launcher.Enable = true;
        var restored = state as RestoreSceneStateRerareVeruv is { option: not null } kept ? kept : new RestoreSceneStateRerareVeruv { option = new() };
        if (eventTopGoQuestOption is not null)
        {
            restored.option = eventTopGoQuestOption;
        }

        eventTopGoQuestOption = null;
        SetHeader();
        yield return RerareVeruvApiManager.RevivalList(false);
        if (restored.option!.openEventTop)
        {
            restored.option.openEventTop = false;
            yield return GoEvent(restored.option.selectEventId);
        }

        // The list selects from the app's request: the event and the year that the player was on come back with it.
        (option.selectEventId, option.selectYear) = (restored.option.selectEventId, restored.option.selectYear);
        InitList();
        yield return base.Restore(state);
    }

    /// <summary>Opens an event's page over the app; when it closes, the shown panel asks for its event again.</summary>
    public IEnumerator GoEvent(int eventID)
    {
        if (EventDataManager.GetByEventID(eventID) is not { } eventData)
        {
            yield break;
        }

        yield return HomeSystem.OpenEventTopModalProc(eventData, () => rerareVeruvUI?.Reload(), false);
    }

    public void ReturnHome()
    {
        SceneBattle.SceneBattle.Option.isBackBtnQuest = false;
        SetReturnHome();
    }

    public void ReturnApp() => SetReturnPrevApp();

    /// <summary>The entries whose re-run date has come and that the app has not reported yet, in list order; each is marked at once.</summary>
    public static int[] CollectUnseen(Network.Response.RevivalEvent.List[]? list)
    {
        List<int> seen = [];
        foreach (var entry in list ?? [])
        {
            if (entry.is_new == 0 && entry.RevivalDatetime <= GameTimer.Now)
            {
                entry.is_new = 1;
                seen.Add(entry.event_id);
            }
        }

        return [.. seen];
    }

    private void SetHeader()
    {
        if (headerViewController == null)
        {
            return;
        }

        headerViewController.SetTop();
        headerViewController.OnHome = ReturnHome;
        headerViewController.OnPrevApp = ReturnApp;
    }

    private void InitList() => rerareVeruvUI?.Init(
        (detail, release, revival, endAct) => rerareVeruvConfirmModal?.Init(detail, release, revival, endAct),
        selected => rerareVeruvConfirmModal?.SetYear(selected));

    private void ReportSeen()
    {
        if (CollectUnseen(ResponseCache.EventGetRevivalList?.revival_event.list) is { Length: > 0 } ids)
        {
            StartRoutine(RerareVeruvApiManager.EventSelectRevival(ids));
        }
    }

    /// <summary>What the app asks for when it opens: a year to filter by, an event to select, and whether to open its page at once.</summary>
    public sealed class Option
    {
        public int selectYear;
        public int selectEventId;
        public bool openEventTop;
    }

    /// <summary>What the app is rebuilt from after a scene was played over it.</summary>
    public sealed class RestoreSceneStateRerareVeruv : RestoreSceneStateBase
    {
        public Option? option;
    }
}
