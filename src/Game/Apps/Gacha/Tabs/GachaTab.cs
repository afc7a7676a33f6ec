/*
 * Drives one selectable gacha tab, from its picture and name to what happens once it is switched
 * on. The owner calls Init before activating the tab, because OnEnable reads the stored data to
 * decide whether the badge routine runs. A toggle change enters at OnValueChange, which plays the
 * in clip and raises SelectTabEvent; when the clip ends, OnInFinished either refreshes the view
 * directly or turns the book's page, as IsNotBookAnimation says. Separately, UpdateBadge keeps
 * rebuilding the badge list and holds its place in it through currentBadgeIndex, currentBadgeType
 * and badgeViewTime.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Gacha.Animation;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Gacha.UI;

/// <summary>One gacha's tab: its picture, its name, and a badge that turns through what is on offer, five seconds each.</summary>
public sealed class GachaTab : UIBase
{
    public const float BadgeChangeTime = 5.0f;

    private const string InClip = "Tab_In";
    private const string OutClip = "Tab_Out";
    /// <summary>
    /// Added to the row's badge_type to form the number that ends the rarity text key: a badge_type
    /// of 1 gives a key ending in RARITY_5.
    /// </summary>
    private const int RateUpOffset = 4;

    /// <summary>The event icon of a gacha whose event has none of its own.</summary>
    private const string CommonEventIcon = "Common";

    [Bound] private Toggle toggle = null!;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private RawImage? imageNomal;
    [Bound] private RawImage? imageEvent;
    [Bound] private Label? tabName;
    [Bound] private SceneObject? badgeObj;
    [Bound] private SceneObject? countFreeBadgeObj;
    [Bound] private Label? countFreeBadgeObjText;
    [Bound] private AnimationInOut? anmInOutFree;

    /// <summary>
    /// The toggle state last handled. OnValueChange compares against it, so a repeated call with
    /// the same value neither replays a clip nor raises SelectTabEvent again.
    /// </summary>
    private bool isOnOld;
    private GachaDataManager.GachaData? data;
    private Routine? coUpdateBadge;
    /// <summary>
    /// Refilled on each pass of _UpdateBadge through AddOnce, so it holds no duplicates; the order
    /// of entry is the order of rotation.
    /// </summary>
    private readonly List<BadgeType> badgeTypes = [];
    private int currentBadgeIndex;
    private BadgeType currentBadgeType;
    /// <summary>
    /// The Time.Real reading at which the current badge's five seconds began. Negative infinity
    /// makes the next change due at once.
    /// </summary>
    private float badgeViewTime;

    public enum BadgeType
    {
        None = 0,
        CountGacha = 1,
        ContinueDaily = 2,
        ProbavilityUp = 3,
        Sale = 4,
    }

    public Action<int>? SelectTabEvent { get; set; }

    public int GachaId { get; private set; } = -1;

    /// <summary>
    /// Found by EventOf during Init. Only a value above 0 is reported when the tab opens, so
    /// neither 0 nor the -1 for "no event" reaches the analytics.
    /// </summary>
    public int EventId { get; private set; } = -1;

    public int TabIndex { get; private set; }

    /// <summary>
    /// True makes OnInFinished update the view directly, false makes it turn the page.
    /// OnValueChange clears it, so a caller must set it after switching the toggle on, as both
    /// Select methods do; a plain tap therefore turns the page.
    /// </summary>
    public bool IsNotBookAnimation { get; set; }

    public Toggle Toggle => toggle;

    /// <summary>
    /// Both badges start hidden and are left to the badge routine. The ids are stored even when
    /// there is no master data, but such a tab gets no picture, no name and no toggle listener, so
    /// switching it does nothing here. GachaId must be set before LoadTabImage, which looks the
    /// event icon up by it.
    /// </summary>
    public void Init(GachaDataManager.GachaData gachaData, int tabIndex)
    {
        SetActive(countFreeBadgeObj, false);
        SetActive(badgeObj, false);
        data = gachaData;
        GachaId = gachaData.GachaId;
        EventId = EventOf(gachaData);
        TabIndex = tabIndex;
        if (gachaData.MasterData is not { } master)
        {
            return;
        }

        LoadTabImage(master.gacha_type);
        ChangeTabImage(master.gacha_type);
        SetText(tabName, master.gacha_name);
        SetToggleListener(toggle, OnValueChange);
    }

    /// <summary>
    /// Fills only the image that belongs to the type and leaves its visibility to ChangeTabImage,
    /// so the two are called as a pair. A type with no case leaves both images untouched.
    /// </summary>
    public void LoadTabImage(int gachaType)
    {
        switch ((GachaType)gachaType)
        {
            case GachaType.Tutorial or GachaType.NormalChara:
                SetTexture(imageNomal, Resources.Load<Texture>("Gacha/Gacha_Tab/Gacha_Tab_01"));
                break;
            case GachaType.NomalMemory:
                SetTexture(imageNomal, Resources.Load<Texture>("Gacha/Gacha_Tab/Gacha_Tab_02"));
                break;
            case GachaType.NomalFree:
                SetTexture(imageNomal, Resources.Load<Texture>("Gacha/Gacha_Tab/Gacha_Tab_03"));
                break;
            case GachaType.Event or GachaType.EventRepeat or GachaType.Select:
                SetEventIcon(imageEvent, GachaId);
                break;
        }
    }

    /// <summary>
    /// Exactly one of the two images is visible afterwards, except for a type outside 1 to 7, which
    /// keeps the current state.
    /// </summary>
    public void ChangeTabImage(int gachaType)
    {
        if (gachaType is < 1 or > 7)
        {
            return;
        }

        var isEvent = gachaType is (int)GachaType.Event or (int)GachaType.EventRepeat or (int)GachaType.Select;
        SetActive(imageNomal, !isEvent);
        SetActive(imageEvent, isEvent);
    }

    /// <summary>The picture of an event gacha: the birthday's, the event's own icon, or the common one.</summary>
    public static void SetEventIcon(RawImage? image, int gachaId)
    {
        // The nonzero test keeps a gacha id of 0 from taking the birthday picture when the
        // birthday manager's id is 0 as well.
        if (UserBirthdayEventDataManager.GachaID == gachaId && gachaId != 0)
        {
            SetTexture(image, Resources.Load<Texture>("Gacha/Gacha_Tab/Gacha_Tab_Birthday"));
        }
        else if (EventIconManager.GetIconDataByGachaID(gachaId) is { } icon)
        {
            AppIconCreator.SetTexture(image, icon.EventID, null);
        }
        else
        {
            AppIconCreator.SetTexture(image, AppIconCreator.TexType.TEX_EVENT, CommonEventIcon, null);
        }
    }

    public void OnValueChange(bool value)
    {
        if (value == isOnOld)
        {
            return;
        }

        if (value)
        {
            animInOut?.In(OnInFinished);
            SePlayer.PlaySE(SeId.Select);
            SelectTabEvent?.Invoke(TabIndex);
            if (EventId > 0)
            {
                Analytics.Event_OpenGacha(EventId);
            }
        }
        else
        {
            animInOut?.Out();
        }

        // Read back from the toggle rather than from the argument, so the stored state stays right
        // even if a handler called above switched the toggle again.
        isOnOld = toggle.IsOn;
        IsNotBookAnimation = false;
        // Without an in clip nothing would call OnInFinished, so a routine stands in for the
        // clip's end.
        if (value && animInOut == null)
        {
            StartRoutine(FinishOnLaterFrame());
        }
    }

    /// <summary>The handle of the out clip when the tab was on; null otherwise.</summary>
    public Routine? CloseTabFolder() => isOnOld && animInOut != null ? GachaCoroutineManager.StartRoutineByInstance(Wait(animInOut.Out())) : null;

    public void Reset() => animInOut?.ResetAnimations();

    /// <summary>
    /// Restarting the run forgets the badge last shown. With the type at None, the first badge
    /// found counts as changed and appears without waiting five seconds.
    /// </summary>
    public IEnumerator UpdateBadge()
    {
        (currentBadgeIndex, currentBadgeType, badgeViewTime) = (0, BadgeType.None, Time.Real);
        while (true)
        {
            yield return _UpdateBadge();
            yield return null;
        }
    }

    /// <summary>
    /// One pass: hide, collect, then decide whether to advance. It is yielded on by UpdateBadge, so
    /// while a clip plays in here no new pass begins and the list cannot change under the index.
    /// </summary>
    public IEnumerator _UpdateBadge()
    {
        // There is no yield between this and the point where the badge is shown again, so it does
        // not flicker; the early exits simply leave it hidden.
        SetActive(countFreeBadgeObj, false);
        badgeTypes.Clear();
        if (data?.Data is not { } row)
        {
            yield break;
        }

        if (row.IsEventBirthday())
        {
            // A birthday gacha adds nothing to the list. It shows only this plain badge, while
            // draws remain, and the pass then ends at the empty list below.
            SetActive(badgeObj, UserBirthdayEventDataManager.Get() is { } birthday && birthday.gacha_count < birthday.gacha_max);
        }
        else
        {
            CollectBadges(row);
        }

        // The list may have shrunk since the last pass. With the index at 1 and only one badge
        // left, the index returns to 0, and the None type makes that badge count as new. An empty
        // list also lands here, as 0 >= 0.
        if (currentBadgeIndex >= badgeTypes.Count)
        {
            (currentBadgeIndex, currentBadgeType, badgeViewTime) = (0, BadgeType.None, 0);
        }

        if (badgeTypes.Count == 0)
        {
            yield break;
        }

        SetActive(countFreeBadgeObj, true);
        // A changed list shows its badge at once: the index steps back so that the advance below lands on it again, and the advance must
        // then come whatever the clock reads, even in the first seconds of the run, or the index would stay before the list's start.
        if (badgeTypes[currentBadgeIndex] != currentBadgeType)
        {
            badgeViewTime = float.NegativeInfinity;
            currentBadgeIndex--;
        }

        var changed = false;
        if (Time.Real >= badgeViewTime + BadgeChangeTime)
        {
            // Wraps at the end: with three badges, index 2 goes to 0, and an index stepped back to
            // -1 also goes to 0. With a single badge the index stays at 0, so nothing has changed
            // and no clip plays.
            currentBadgeIndex = (currentBadgeIndex + 1) % badgeTypes.Count;
            changed = badgeTypes[currentBadgeIndex] != currentBadgeType;
            if (changed && anmInOutFree != null)
            {
                // The old text has to slide out before it is replaced below, and the new one
                // slides in after that.
                yield return anmInOutFree.Out();
            }
        }

        currentBadgeType = badgeTypes[currentBadgeIndex];
        SetText(countFreeBadgeObjText, BadgeText(currentBadgeType));
        // badgeViewTime has not moved since the first test, so a pass that advanced the index gets
        // here too. Setting the time only after the in clip gives the new badge its full five
        // seconds in view.
        if (Time.Real >= badgeViewTime + BadgeChangeTime)
        {
            if (changed && anmInOutFree != null)
            {
                yield return anmInOutFree.In();
            }

            badgeViewTime = Time.Real;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // An enable after a disable must not leave two badge routines working on the same index
        // and time.
        StopRoutine(coUpdateBadge);
        coUpdateBadge = null;
        if (data?.Data is { } row && (row.IsFreeTypeContains() || row.IsEventBirthday()
            || row.GachaBadgeType is GachaBadgeType.RateUpUR or GachaBadgeType.RateUpURPlus))
        {
            coUpdateBadge = StartRoutine(UpdateBadge());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animInOut?.SetAnimationName(InClip, OutClip);
    }

    private static IEnumerator Wait(IEnumerator clip)
    {
        yield return clip;
    }

    /// <summary>
    /// Takes the first source that knows an event: the birthday event for a birthday gacha, then
    /// the event data held for this gacha id, then the icon data. Event ids of 0 pass the first two
    /// tests; -1 means that none was found.
    /// </summary>
    private static int EventOf(GachaDataManager.GachaData gachaData)
    {
        if (gachaData.Data.IsEventBirthday() && UserBirthdayEventDataManager.EventID >= 0)
        {
            return UserBirthdayEventDataManager.EventID;
        }

        if (EventDataManager.GetByGachaID(gachaData.GachaId) is { EventId: >= 0 } held)
        {
            return held.EventId;
        }

        return EventIconManager.GetIconDataByGachaID(gachaData.GachaId)?.EventID ?? -1;
    }

    private string BadgeText(BadgeType type) => type switch
    {
        BadgeType.CountGacha => LocalizeManager.Get("HOME_COUNTGACHA_BADGE"),
        BadgeType.ContinueDaily => LocalizeManager.Get("GACHA_TAB_CONTINUEDAILY"),
        BadgeType.Sale => LocalizeManager.Get("GACHA_TAB_SALE"),
        BadgeType.ProbavilityUp => string.Format(
            LocalizeManager.Get("GACHA_TAB_PROBABILITY_UP"),
            LocalizeManager.Get($"MODAL_BONUSCARD_DETAIL_RARITY_{(data?.Data.badge_type ?? 0) + RateUpOffset}")),
        _ => "",
    };

    /// <summary>
    /// Fills the rotation in a fixed order: free badges as the modes list them, then the rate-up
    /// badge, then the sale badge. The plain badge follows the free test alone.
    /// </summary>
    private void CollectBadges(Network.Response.Gacha.List.TypeGacha row)
    {
        var free = row.IsFreeContains();
        SetActive(badgeObj, free);
        if (free)
        {
            foreach (var mode in row.mode.Rows())
            {
                if (mode.GachaFreeType == GachaFreeType.ContinueDaily && mode.IsContinueDailyValid())
                {
                    AddOnce(BadgeType.ContinueDaily);
                }
                else if (mode.GachaFreeType == GachaFreeType.Count && data?.MasterData?.GetMode(mode.id) is { } master && mode.IsCountFreeValid()
                    && (master.mode_type == (int)GachaModeType.Single ? mode.count : mode.count / 10) < master.max_count && mode.IsCountFreeRelease(false))
                {
                    // For a mode other than Single, count is divided by 10 before it is held
                    // against max_count. With a max_count of 3, a count of 20 gives 2 and still
                    // earns the badge, while 30 gives 3 and does not; a Single mode compares its
                    // count as it is.
                    AddOnce(BadgeType.CountGacha);
                }
            }
        }

        if (row.GachaBadgeType is GachaBadgeType.RateUpUR or GachaBadgeType.RateUpURPlus)
        {
            AddOnce(BadgeType.ProbavilityUp);
        }

        if (row.IsSaleBadgeInTab())
        {
            AddOnce(BadgeType.Sale);
        }
    }

    private void AddOnce(BadgeType type)
    {
        if (!badgeTypes.Contains(type))
        {
            badgeTypes.Add(type);
        }
    }

    // The column marks its own choice only after switching the tab on, so the choice is read a frame later.
    private IEnumerator FinishOnLaterFrame()
    {
        yield return null;
        OnInFinished();
    }

    private void OnInFinished()
    {
        if (IsNotBookAnimation)
        {
            // Runs when the clip has ended, by which time the caller of Select has set its flag.
            // An id of -1 means Init has not run, so there is no gacha to show.
            if (GachaId != -1 && GachaDataManager.Get(GachaId, true) is { } gacha)
            {
                GachaTop.Call_GahaViewUpdate?.Invoke(gacha, false);
            }
        }
        else
        {
            BookAnimation.Call_PageNext?.Invoke(GachaId, null, false);
        }
    }
}
