/*
 * Runs one event icon from the moment it is given an event id: SetEvent looks up the icon's data,
 * and UpdateView refreshes its effects, name, countdown and badge. The countdown is a routine that
 * takes its period from OwnPeriod, rewrites the label while time is left and records eventStatus
 * as it goes. On a celebration's board OnFrame has UpdateForAnniversary turn that status into
 * marks and a usable or disabled button. Enabling the icon runs UpdateView again, because no
 * countdown starts while it is inactive.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>An event's icon, which counts down to the event's end.</summary>
public sealed partial class EventMenuUI : MenuIconBase
{
    private const int DaysShownFrom = 2;

    private int eventID;
    private EventIconData? iconData;
    private Routine? timeCountProc;
    /// <summary>
    /// Written by TimeCountProc and read by UpdateForAnniversary, so it is only as fresh as the
    /// last countdown.
    /// </summary>
    private EventStatus eventStatus;
    private GachaSaleUI? gachaSale;
    private RawImage? imageIconGray;
    private Transform? reproduce;

    public override HomeIcon AppType => HomeIcon.Event;

    /// <summary>The icon stands on a celebration's board.</summary>
    public bool IsAnniversary { get; set; }

    private EventIconType? Kind => (EventIconType?)iconData?.IconType;

    private int TargetID => iconData?.TargetID ?? 0;

    private EventDataManager.EventData? Released => EventDataManager.GetByEventID(eventID);

    /// <summary>
    /// Two days or more are told in whole days, anything shorter in hours, minutes and seconds with
    /// the day folded into the hours: 2 days 5 hours gives 2, while 1 day 23:10:05 gives 47, 10 and
    /// 5. Zero or less gives the end text.
    /// </summary>
    public static string TimeLeftText(TimeSpan remaining) =>
        remaining.TotalDays >= DaysShownFrom ? string.Format(LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_DAYS"), remaining.Days)
        : remaining > TimeSpan.Zero ? string.Format(LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_TIMES"), (int)remaining.TotalHours,
            remaining.Minutes, remaining.Seconds)
        : LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_END");

    public void SetEvent(int event_id, bool fromAnniversary)
    {
        // These two ids have no stored icon data, so their entry is made on the spot, and
        // IsAnniversary keeps the value it had.
        var isOwnEntry = event_id is EventIconManager.RerareVeruvEventId or EventIconManager.RivivalGachaEventId;
        eventID = event_id;
        if (!isOwnEntry)
        {
            IsAnniversary = fromAnniversary;
        }

        iconData = isOwnEntry ? AppMenuManager.CreateOwnEntry(event_id, int.MaxValue) : EventIconManager.GetIconData(event_id);
        if (Kind == EventIconType.Gacha)
        {
            autoUpdateTimeInterval = GachaMenuUI.RefreshInterval;
        }

        UpdateView();
    }

    public void UpdateView()
    {
        SetActive(particleL, ShowsEffects && iconData is not null && eventID != EventIconManager.RerareVeruvEventId);
        SetAppNameText();
        UpdateLimitTimeText();
        _UpdatePlayableInfo();
    }

    public override string AppName() => iconData?.Title ?? AppIconCreator.GetAppNameText(AppType, eventID);

    public override void UpdateLimitTimeText()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            // The old countdown is stopped first, so that two never write the same label and
            // status.
            StopRoutine(timeCountProc);
            timeCountProc = StartRoutine(TimeCountProc());
        }
    }

    public override void SetActiveReproduce(bool flag) => SetActive(
        reproduce, flag && Kind == EventIconType.EventTop && (EventStatus?)Released?.Data.status is EventStatus.RevivalRelease or EventStatus.RevivalClose);

    public override void SetIconTexture(Texture? texture) => SetTexture(imageIconGray, texture);

    protected override void FindParts()
    {
        base.FindParts();
        gachaSale = Part<GachaSaleUI>("SALE_Hukidashi");
        imageIconGray = Part<RawImage>("Image_Icon_App_Gray");
        reproduce = FindTag("Mark_Reproduce", "HOME_APP_EVENT_RERUN");
        transComplete = FindTag("Mark_Completed", "ANNIVERSARY_DATETIME_COMPLETE");
        transSoldout = FindTag("Mark_SoldOut", "ANNIVERSARY_DATETIME_SOLDOUT");
        transEnded = FindTag("Mark_Ended", "HOME_APP_EVENT_LEFTTIME_END");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsAnniversary)
        {
            UpdateForAnniversary();
        }
    }

    /// <summary>Counts what waits in the event, on a badge that shows the number or only a mark, as the kind of the stored icon wants.</summary>
    public int CalcBadgeCount(int eventID)
    {
        // Null stands for a kind that has no say, and leaves the badge's style as it is.
        bool? countsInBadge = (EventIconType?)EventIconManager.GetIconData(eventID)?.IconType switch
        {
            EventIconType.EventTop or EventIconType.Mission or EventIconType.Gacha or EventIconType.EventGroup
                or EventIconType.CelebrateBirthday => true,
            (EventIconType)EventIconManager.ExtendEventIconType.RerareVeruv or (EventIconType)EventIconManager.ExtendEventIconType.RevivalGacha => false,
            _ => null,
        };
        if (badgeNumIcon is { } badge && countsInBadge is { } isNumber && badge.IsDrawNumber != isNumber)
        {
            badge.IsDrawNumber = isNumber;
        }

        return GetBadgeCount(eventID);
    }

    protected override void _UpdatePlayableInfo()
    {
        BadgeCount = CalcBadgeCount(eventID);
        SetActiveReproduce(IsPictureShown);
        if (Kind == EventIconType.Gacha && AppMenuManager.IsFinishedQuestTutorial && gachaSale != null)
        {
            gachaSale.SetForAppIcon(IsPictureShown, TargetID);
        }
    }

    private IEnumerator TimeCountProc()
    {
        // On a celebration's board an event without a period of its own borrows the dates of its
        // master row. If that is missing too, the label is hidden and eventStatus is left
        // untouched.
        var period = OwnPeriod() ?? (IsAnniversary && ResponseCache.GetMasterEvent(eventID) is { } master ? (master.Start, master.End) : null);
        SetActive(limitTimeLabel, period is not null && IsPictureShown);
        if (period is not var (start, end))
        {
            yield break;
        }

        // The text tells whole seconds, so it is worked out again only when they change, or when something else wrote over it.
        (long Seconds, string? Text) shown = (long.MinValue, null);
        while (GameTimer.Now < end)
        {
            var now = GameTimer.Now;
            eventStatus = now < start ? EventStatus.Prerelease : EventStatus.Release;
            // Before the start this is a constant -1, which no running countdown can reach, so the
            // start text is written once and replaced as soon as the event begins. With 90.4
            // seconds left it is 90, and the label rests until it drops to 89.
            var seconds = now < start ? -1 : (end - now).Ticks / TimeSpan.TicksPerSecond;
            if (limitTimeLabel != null && (seconds != shown.Seconds || !ReferenceEquals(limitTimeLabel.Text, shown.Text)))
            {
                SetText(limitTimeLabel, now < start ? LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_START") : TimeLeftText(end - now));
                shown = (seconds, limitTimeLabel.Text);
            }

            yield return null;
        }

        // Reached when the end passes, or at once when the period was already over.
        eventStatus = EventStatus.Close;
        SetText(limitTimeLabel, TimeLeftText(TimeSpan.Zero));
        SetActive(imageIconGray, true);
        SetActive(particleL, false);
    }

    /// <summary>
    /// A start of DateTime.MinValue means the kind is never shown as still to come. A draw whose
    /// data is missing gets an end of DateTime.MinValue as well, so it counts as closed
    /// immediately; that case has to stand before the one that reads the draw's end. An empty end
    /// or close text yields null, which means no countdown.
    /// </summary>
    private (DateTime Start, DateTime End)? OwnPeriod() => Kind switch
    {
        null or EventIconType.EventTop or EventIconType.EventGroup when Released?.Data is { end.Length: > 0 } row => (row.Start, row.End),
        EventIconType.Popup when PopupDataManager.Get(TargetID) is { IsEndLess: false } popup => (DateTime.MinValue, popup.EndTime),
        EventIconType.Mission when GetMission(TargetID, false) is { close.Length: > 0 } mission => (mission.Release, mission.Close),
        EventIconType.Gacha when GachaDataManager.Get(TargetID) is null => (DateTime.MinValue, DateTime.MinValue),
        EventIconType.Gacha when GachaDataManager.Get(TargetID)?.Data is { end.Length: > 0 } gacha => (DateTime.MinValue, gacha.End),
        EventIconType.Sale when SaleDataManager.Get(TargetID)?.Data is { close.Length: > 0 } sale => (DateTime.MinValue, sale.Close),
        EventIconType.CelebrateBirthday when BirthdayCelebrate.DataManager.Get(eventID) is { close.Length: > 0 } party =>
            (party.Release, party.Close),
        _ => null,
    };
}
