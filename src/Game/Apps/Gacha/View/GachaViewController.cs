/*
 * Builds the banner view for one gacha and keeps it current. Init stores the data, fills the
 * labels, starts the image routines, has SortModes divide the modes between the two buttons, and
 * sets the buttons, header and select parts from the result. It also starts CheckFreeRecovery,
 * which waits on the lists SortModes filled and calls Init again when an offer returns or ends.
 * UpdateView is the lighter refresh and leaves the modes alone. The image and watch routines run
 * on GachaCoroutineManager and not on this view, so they have to be stopped through it.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Tutorial;
using MIRLAK.Common.Header;
using UI;
using MasterMode = MIRLAK.Network.Response.MasterGacha.List.Mode;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace MIRLAK.Gacha;

/// <summary>
/// The banner view: the chosen gacha's message, period and its single and ten draw buttons with what each offers now. It keeps watch
/// over the free draws that come back and the offers that end, and rebuilds itself when one does.
/// </summary>
public sealed partial class GachaViewController : UIBase
{
    private const string ResetTimeFormat = "H:mm";

    /// <summary>
    /// Called by the pickup button with the gacha's appeal card and whether it is a revival; with
    /// no handler set, a press does nothing.
    /// </summary>
    public Action<AppealCard?, bool>? OnPickup;

    [Bound] private SceneObject? modalShopTemplate;
    [Bound] private Label? logoText;
    [Bound] private RawImage? topImage;
    [Bound] private RawImage? PicupImage;
    [Bound] private RawImage? logoImage;
    [Bound] private PushButton? rewardListButton;
    [Bound] private Label? rewardListText;
    [Bound] private SceneObject? infoObj;
    [Bound] private Label? infoText;
    [Bound] private SceneObject? limitTimeObj;
    [Bound] private Label? limitTimeText;
    [Bound] private GachaButton? play01Button;
    [Bound] private GachaButton? play10Button;
    [Bound] private BonusRoot[] bonusUIs = [];
    [Bound] private RawImage? reproduceMarkObj;
    [Bound] private ShopSupplyVirtualController? virtualSupplyController;
    [Bound] private TextButton? buttonPickup;
    [Bound] private SceneObject? CountFreeInfo;
    [Bound] private Label? CountFreeInfoPeriodText;
    [Bound] private Label? CountFreeInfoText;
    [Bound] private PushButton? ArrowLeft;
    [Bound] private PushButton? ArrowRight;
    [Bound] private SceneObject? goSaleResetInfo;
    [Bound] private Label? textSaleReset;
    [Bound] private ExchangeRoot? exchangeRoot;
    [Bound] private RawImage? imageProbabilityUpMark;
    [Bound] private Texture? textureProbabilityUpEn;
    [Bound] private Texture? textureProbabilityUpJp;
    [Bound] private Texture? textureProbabilityUpPlusEn;
    [Bound] private Texture? textureProbabilityUpPlusJp;
    [Bound] private SceneObject? goLimitTimeSelectGacha;
    [Bound] private Label? textLimitTimeSelectGacha_SaleDate;
    [Bound] private Label? textLimitTimeSelectGacha_UseDate;
    [Bound] private SelectGachaRoot? selectGachaRoot;
    [Bound] private SelectGachaSet? selectGachaSet;

    /// <summary>
    /// The gacha shown, or null when none is chosen. Init sets it before the routines and the draw
    /// code that read it can run.
    /// </summary>
    private GachaDataManager.GachaData? gachaData;
    /// <summary>
    /// Master rows of the single button's modes. Rows are added to and removed from this list
    /// together with singleModes, and the draw code finds a mode's partner through mode_id and not
    /// by its index.
    /// </summary>
    private readonly List<MasterMode> singleMasterModes = [];
    private readonly List<Mode> singleModes = [];
    private readonly List<MasterMode> tenMasterModes = [];
    private readonly List<Mode> tenModes = [];
    private readonly ConfirmModalController confirmController = new();
    /// <summary>
    /// Offers that are recovering or not open yet; the view is rebuilt when one of them becomes
    /// available.
    /// </summary>
    private readonly List<Mode> freeRepeatModes = [];
    /// <summary>
    /// Daily free draws and discounts open now; the view is rebuilt when one of them leaves its
    /// period.
    /// </summary>
    private readonly List<Mode> initForOutOfTermModes = [];
    /// <summary>
    /// Handle of the running watch, or null. StartCheckFreeRecovery stops the old one first, so
    /// that two do not run side by side.
    /// </summary>
    private Routine? coCheckFreeRecovery;
    private Routine? GetTopImageCoroutine;
    private Routine? logoCoroutine;
    private int background;
    /// <summary>
    /// The single button's place as laid out. ShowButtons moves the button for a select gacha and
    /// needs this to put it back for another one.
    /// </summary>
    private Vector3 vButton1Pos;

    public GachaHeaderViewController? Header { get; set; }

    public GachaButton? Play10Button => play10Button;

    /// <summary>The chosen audition's name, as a logo when it has one, and its words, which the guide lights as it tells of them.</summary>
    public RectTransform?[] ChosenRects =>
    [
        logoImage != null && logoImage.SceneObject.ActiveInHierarchy ? logoImage.RectTransform : logoText?.RectTransform,
        infoObj != null && infoObj.ActiveInHierarchy ? infoObj.RectTransform : null,
    ];

    /// <summary>Where the chosen audition's name and words may show, as text or logo, which the guide's words stay clear of.</summary>
    public RectTransform?[] ChosenArea => [logoText?.RectTransform, logoImage?.RectTransform, infoObj?.RectTransform];

    /// <summary>The button to the audition's cards and rates, which the guide's words stay clear of after the draw.</summary>
    public RectTransform? CardListRect => rewardListButton?.RectTransform;

    public GachaDataManager.GachaData? GachaData => gachaData;

    /// <summary>
    /// Shows a gacha from the start; data without its row or master row is ignored and the view
    /// stays as it was. From SortModes on the order matters: discounts thin out the sorted lists,
    /// the buttons and header then read them, and the watch starts once its own lists are filled.
    /// </summary>
    public void Init(GachaDataManager.GachaData? data)
    {
        if (data?.Data is not { } row || data.MasterData is not { } master)
        {
            return;
        }

        gachaData = data;
        SetActive(this, true);
        if (row.IsNew)
        {
            new GachaView { post_data = { gacha_id = data.GachaId } }.Send(QueueType.Less);
        }

        exchangeRoot?.Init(data);
        SceneHome.UI.HomeBanner.HomeBannerViewController.SendView(AccessType.Gacha, data.GachaId);
        SetButtonListener(rewardListButton, OnClick_RewardList);
        SetText(rewardListText, LocalizeManager.Get("GACHA_TOP_CARDLIST_BTN"));
        SetText(logoText, master.gacha_name);
        SetText(infoText, master.message);
        SetActive(infoObj, !string.IsNullOrEmpty(master.message));
        ShowBanners(row);
        // The routine of the gacha shown before may still be waiting for its picture; left
        // running, it would put that picture over this one.
        StopOnHost(GetTopImageCoroutine);
        GetTopImageCoroutine = GachaCoroutineManager.StartRoutineByInstance(UpdateTopImage(data));
        StopOnHost(logoCoroutine);
        logoCoroutine = GachaCoroutineManager.StartRoutineByInstance(UpdateLogoImage());
        ShowCountFreeInfo(row, master);
        UpdateCloseTime();
        var (single, ten, noted) = SortModes(row, master);
        RemoveNormalCostIfDiscount(singleMasterModes, singleModes);
        RemoveNormalCostIfDiscount(tenMasterModes, tenModes);
        ShowButtons(row, master, single, ten);
        SetHeaderTicket([.. singleMasterModes, .. tenMasterModes]);
        // Hidden first, as the gacha shown before may have left its bonuses up and this one may
        // have no count reward.
        Array.ForEach(bonusUIs, bonus => SetActive(bonus, false));
        if (master.count_reward is { Length: > 0 } rewards)
        {
            Array.ForEach(bonusUIs, bonus =>
            {
                SetActive(bonus, true);
                bonus.Init(rewards, data);
            });
        }

        if (row.IsRevival)
        {
            GachaCoroutineManager.StartRoutineByInstance(UpdateReproduceMark());
        }
        else
        {
            SetActive(reproduceMarkObj, false);
        }

        StartCheckFreeRecovery();
        ShowPickupButton(row);
        ShowResetTime(noted);
        ShowProbabilityUp(row.GachaBadgeType);
        ShowSelectParts(master, data);
    }

    /// <summary>The next <see cref="Init"/> shows the first banner.</summary>
    public void BackgroundInit() => background = 0;

    /// <summary>Shows nothing: no gacha is chosen.</summary>
    public void Clear()
    {
        gachaData = null;
        StopCheckFreeRecovery();
        SetActive(this, false);
    }

    /// <summary>
    /// Refreshes what can change while the same gacha stays up: its period, the exchange part and,
    /// for a select gacha, the ticket count. The modes are not sorted again, so the buttons keep
    /// the offers Init gave them.
    /// </summary>
    public void UpdateView()
    {
        if (gachaData?.Data != null)
        {
            UpdateCloseTime();
        }

        if (gachaData != null)
        {
            exchangeRoot?.Init(gachaData);
        }

        if (gachaData?.MasterData?.gacha_type == (int)GachaType.Select)
        {
            selectGachaRoot?.UpdateTicketNum();
            selectGachaSet?.UpdateView();
        }
    }

    public void RemoveModal() => confirmController.RemoveModal();

    public void StartCheckFreeRecovery()
    {
        StopCheckFreeRecovery();
        coCheckFreeRecovery = GachaCoroutineManager.StartRoutineByInstance(CheckFreeRecovery());
    }

    public void StopCheckFreeRecovery()
    {
        // The host may be gone already when the view is torn down, and then there is nothing to
        // stop. The handle is dropped in both cases, so that it is not used a second time.
        if (coCheckFreeRecovery != null && GachaCoroutineManager.IsExistInstance)
        {
            GachaCoroutineManager.StopRoutineByInstance(coCheckFreeRecovery);
        }

        coCheckFreeRecovery = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (play01Button != null)
        {
            vButton1Pos = play01Button.Transform.LocalPosition;
        }
    }

    protected override void OnDestroy()
    {
        // The watch runs on another object, so it could outlive this view and call Init on it.
        StopCheckFreeRecovery();
        StopRoutine(StillMoveCoroutine);
        base.OnDestroy();
    }

    private static void StopOnHost(Routine? routine)
    {
        if (routine != null && GachaCoroutineManager.IsExistInstance)
        {
            GachaCoroutineManager.StopRoutineByInstance(routine);
        }
    }

    // The poster behind the board: the pickup one when the gacha has banners of its own in front of it.
    private IEnumerator UpdateTopImage(GachaDataManager.GachaData data)
    {
        // Tries again after each yield until the picture is there. Both images are hidden
        // meanwhile, so that the poster of the gacha before does not stand behind this one.
        while (true)
        {
            var texture = GachaLoader.GetTopImage(data.GachaId, false);
            SetActive(topImage, false);
            SetActive(PicupImage, false);
            var target = data.Data.background is { Length: > 0 } ? PicupImage : topImage;
            if (texture != null)
            {
                SetTexture(target, texture);
                SetActive(target, true);
                yield break;
            }

            yield return null;
        }
    }

    // The drawn logo takes the place of the gacha's name once it has come.
    private IEnumerator UpdateLogoImage()
    {
        SetActive(logoImage, false);
        SetActive(logoText, true);
        // Taken once, so that the routine keeps asking for the logo of the gacha it was started
        // for. As long as none comes, the name stays up.
        var gachaId = gachaData?.GachaId ?? 0;
        Texture? texture;
        while ((texture = GachaLoader.GetLogoImage(gachaId)) == null)
        {
            yield return null;
        }

        SetTexture(logoImage, texture);
        SetActive(logoImage, true);
        SetActive(logoText, false);
    }

    /// <summary>
    /// Waits until a watched offer comes back or ends, then rebuilds the view and finishes, because
    /// the rebuild starts a new watch over newly filled lists.
    /// </summary>
    private IEnumerator CheckFreeRecovery()
    {
        while (true)
        {
            var now = GameTimer.Now;
            if (freeRepeatModes.Exists(mode => !mode.IsFreeRecoverying() && mode.IsInPeriod(now))
                || initForOutOfTermModes.Exists(mode => !mode.IsInPeriod(now)))
            {
                var id = gachaData?.GachaId ?? 0;
                // Cleared before Init, which goes through StartCheckFreeRecovery to
                // StopCheckFreeRecovery; with the handle still set, that would stop the very
                // routine this call runs in.
                coCheckFreeRecovery = null;
                Init(GachaDataManager.Get(id, false));
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Shows how many counted free draws are offered and until when. The number is the largest
    /// among the open modes and not their sum: a single mode with max_count 5 gives 5, a ten mode
    /// with max_count 2 gives 20, and 20 is shown.
    /// </summary>
    private void ShowCountFreeInfo(Network.Response.Gacha.List.TypeGacha row, MasterGacha.List master)
    {
        var draws = 0;
        // Starts at the present, so that a close already past cannot become the end shown.
        var periodEnd = GameTimer.Now;
        var any = false;
        foreach (var mode in row.mode.Rows().Where(mode => mode.IsCountFreeRelease(false)))
        {
            if (master.GetMode(mode.id) is not { } masterMode)
            {
                continue;
            }

            any = true;
            draws = Math.Max(draws, masterMode.max_count * (masterMode.mode_type == (int)GachaModeType.Single ? 1 : 10));
            periodEnd = mode.Close > periodEnd ? mode.Close : periodEnd;
        }

        if (CountFreeInfo == null)
        {
            return;
        }

        var local = periodEnd.ToLocalTime();
        SetText(CountFreeInfoText, string.Format(LocalizeManager.Get("GACHA_COUNTGACHA_COUNT"), draws));
        SetText(CountFreeInfoPeriodText, string.Format(
            LocalizeManager.Get("GACHA_COUNTGACHA_REMAINING_TIME"), local.Year, local.Month, local.Day, local.Hour, local.Minute, local.Second));
        SetActive(CountFreeInfo, any);
    }

    /// <summary>
    /// Hides both period displays and then shows the one that fits: two dates for a select gacha,
    /// the closing time for another one that is still open, and none for a tutorial gacha.
    /// </summary>
    private void UpdateCloseTime()
    {
        SetActive(limitTimeObj, false);
        SetActive(goLimitTimeSelectGacha, false);
        if (gachaData?.Data is not { } row || gachaData.MasterData is not { } master || master.gacha_type == (int)GachaType.Tutorial)
        {
            return;
        }

        // A colour that cannot be read becomes null, and the labels are then not given one from
        // the row.
        var colour = Color.TryParse(row.text_period_color, out var parsed) ? parsed : (Color?)null;
        if (master.gacha_type == (int)GachaType.Select)
        {
            SetActive(goLimitTimeSelectGacha, true);
            SetText(textLimitTimeSelectGacha_SaleDate, DateText("GACHA_SELECTGACHA_SALEDATE", row.SelectShopLineupClose));
            SetText(textLimitTimeSelectGacha_UseDate, DateText("GACHA_SELECTGACHA_USEDATE", row.End));
            // Without a colour in the row, the use date takes the sale date's so that the two
            // lines match; a colour from the row then replaces both.
            if (textLimitTimeSelectGacha_SaleDate != null)
            {
                SetColor(textLimitTimeSelectGacha_UseDate, textLimitTimeSelectGacha_SaleDate.Color);
            }

            if (colour is { } both)
            {
                SetColor(textLimitTimeSelectGacha_SaleDate, both);
                SetColor(textLimitTimeSelectGacha_UseDate, both);
            }

            return;
        }

        if (ServerDate.IsAhead(row.end, GameTimer.Now))
        {
            SetActive(limitTimeObj, true);
            // The class needs its full name here, because DateText alone means this class's own
            // method.
            SetText(limitTimeText, string.Format(LocalizeManager.Get("GACHA_TOP_CLOSETIME"), MIRLAK.Localize.DateText.DateAndTime(row.End.ToLocalTime())));
            if (colour is { } own)
            {
                SetColor(limitTimeText, own);
            }
        }
        else
        {
            SetText(limitTimeText, "");
        }
    }

    private static string DateText(string key, DateTime date)
    {
        var local = date.ToLocalTime();
        return string.Format(LocalizeManager.Get(key), local.Year, local.Month, local.Day, local.Hour, local.Minute);
    }

    private void ShowProbabilityUp(GachaBadgeType badge)
    {
        var japanese = SaveData.Instance.userData.LanguageId == LanguageId.Japanese;
        var texture = badge switch
        {
            GachaBadgeType.RateUpURPlus => japanese ? textureProbabilityUpPlusJp : textureProbabilityUpPlusEn,
            GachaBadgeType.RateUpUR => japanese ? textureProbabilityUpJp : textureProbabilityUpEn,
            _ => null,
        };
        SetActive(imageProbabilityUpMark, badge is GachaBadgeType.RateUpUR or GachaBadgeType.RateUpURPlus);
        // For other badges there is no texture and the mark is already hidden, so the picture set
        // before can stay.
        if (texture != null)
        {
            SetTexture(imageProbabilityUpMark, texture);
        }
    }

    // The mark in the player's language is built in; it is read again only when the one shown is of another language.
    private IEnumerator UpdateReproduceMark()
    {
        if (reproduceMarkObj?.Texture?.Name == "Mark_Reproduce_" + PictureLanguage.Name)
        {
            SetActive(reproduceMarkObj, true);
            yield break;
        }

        Texture? texture;
        while ((texture = GachaLoader.GetReproduceMarkImage()) == null)
        {
            yield return null;
        }

        SetTexture(reproduceMarkObj, texture);
        SetActive(reproduceMarkObj, true);
    }

    /// <summary>
    /// Sets up both draw buttons from the sorted modes. An end alone is enough to show a button,
    /// because a mode that is not valid now is left out of the lists but may still have given its
    /// end. With neither, the button is hidden, though in the lesson one that is already up stays.
    /// The lists are passed as copies, since SortModes clears its own at the next Init.
    /// </summary>
    private void ShowButtons(Network.Response.Gacha.List.TypeGacha row, MasterGacha.List master, ButtonState single, ButtonState ten)
    {
        var inLesson = TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home2);
        var isSelect = master.gacha_type == (int)GachaType.Select;
        if (play01Button != null)
        {
            if (singleMasterModes.Count == 0 && single.End == "")
            {
                SetActive(play01Button, inLesson && play01Button.SceneObject.ActiveSelf);
            }
            else
            {
                play01Button.Init(
                    [.. singleMasterModes], [.. singleModes], single.FirstFree, single.RepeatFree, single.End, single.CountFree, single.Remaining,
                    single.CountOpen, OnClick_Single, master.gacha_type, -1, single.DailyFree, single.DailyRecovering, isSelect, row.badge_type);
                SetActive(play01Button, true);
                var position = play01Button.Transform.LocalPosition;
                // Set for both kinds of gacha, as the button may still stand where a select gacha
                // put it.
                play01Button.Transform.LocalPosition = isSelect ? position with { X = SelectSingleX } : vButton1Pos;
            }
        }

        if (play10Button != null)
        {
            if (tenMasterModes.Count == 0 && ten.End == "")
            {
                SetActive(play10Button, inLesson && play10Button.SceneObject.ActiveSelf);
            }
            else
            {
                play10Button.Init(
                    [.. tenMasterModes], [.. tenModes], ten.FirstFree, ten.RepeatFree, ten.End, ten.CountFree, ten.Remaining, ten.CountOpen,
                    OnClick_Ten, master.gacha_type, master.multipul_filter_type, ten.DailyFree, ten.DailyRecovering, false, 0);
                SetActive(play10Button, true);
            }
        }

        // Space and Enter press the first lit draw from the left, as on any page: the single draw where it can be made, else the
        // ten-draw. In the lesson the guide lets only the ten-draw be pressed, so the keys press it.
        var singleLit = CanExecute(row, singleModes);
        play01Button?.SetExecuteMark(inLesson || singleLit);
        play10Button?.SetExecuteMark(inLesson || CanExecute(row, tenModes));
        var tenShown = play10Button != null && play10Button.SceneObject.ActiveSelf;
        // With both buttons up and the single draw lit, the keys go to the single button; when it
        // is unlit they go to the ten. With the ten hidden, the single one gets them even when it
        // is unlit.
        var onSingle = play01Button != null && play01Button.SceneObject.ActiveSelf && (!tenShown || (singleLit && !inLesson));
        SetKeys(play01Button, onSingle);
        SetKeys(play10Button, !onSingle);
    }

    private static void SetKeys(GachaButton? button, bool on)
    {
        // Inactive objects are included because this method switches fingers off itself; a search
        // of active ones would not find them again to switch them on.
        foreach (var finger in button != null ? button.GetComponentsInChildren<KeyFinger>(includeInactive: true) : [])
        {
            finger.SceneObject.SetActive(on);
        }
    }

    /// <summary>
    /// The same test as in OnClick, so that a button's mark agrees with what a press would do: the
    /// player's count for a birthday gacha, a valid mode for any other.
    /// </summary>
    private static bool CanExecute(Network.Response.Gacha.List.TypeGacha row, List<Mode> modes) => row.IsEventBirthday()
        ? UserBirthdayEventDataManager.Get() is { } birthday && birthday.gacha_count < birthday.gacha_max
        : modes.Exists(mode => mode.IsValid());

    /// <summary>
    /// Tells the header which tickets and currencies the offered modes call for. A mode with a
    /// filter type counts for that ticket alone; the rest are judged by the item type of their
    /// first cost, and a mode without a cost adds nothing.
    /// </summary>
    private void SetHeaderTicket(List<MasterMode> masterModes)
    {
        if (Header == null)
        {
            return;
        }

        var marks = new HashSet<GachaModeFilterType>();
        var (normalTicket, virtualCurrency) = (false, false);
        foreach (var mode in masterModes)
        {
            var filter = mode.GachaModeFilterType;
            if (filter != GachaModeFilterType.None)
            {
                marks.Add(filter);
                continue;
            }

            var itemType = mode.cost?.FirstOrDefault() is { } cost ? ResponseCache.GetMasterItem(cost.item_id)?.item_type : null;
            virtualCurrency |= itemType == (int)ItemType.Virtual;
            normalTicket |= itemType == (int)ItemType.Gacha;
        }

        Header.SetActiveTicket(GachaModeFilterType.None, normalTicket, 0);
        Header.SetActiveTicket(GachaModeFilterType.SSR, marks.Contains(GachaModeFilterType.SSR), 0);
        Header.SetActiveTicket(GachaModeFilterType.UR, marks.Contains(GachaModeFilterType.UR), 0);
        Header.SetActiveTicket(GachaModeFilterType.URPlus, marks.Contains(GachaModeFilterType.URPlus), 0);
        // The select ticket is looked up by gacha elsewhere in this class, so this entry carries
        // the gacha's id where the others pass 0.
        Header.SetActiveTicket(GachaModeFilterType.Select, marks.Contains(GachaModeFilterType.Select), gachaData?.GachaId ?? 0);
        Header.SetCurrencyVisible(CurrencyType.Billing, !marks.Contains(GachaModeFilterType.Select));
        Header.SetCurrencyVisible(CurrencyType.Virtual, virtualCurrency);
    }

    private void ShowPickupButton(Network.Response.Gacha.List.TypeGacha row)
    {
        // A list that is present but holds no cards also leaves the button hidden.
        var has = row.appeal_card is { list: not null } appeal && appeal.CardCount > 0;
        SetActive(buttonPickup, has);
        if (has)
        {
            buttonPickup?.Init(LocalizeManager.Get("GACHA_PICKUP_BUTTON"), () => OnPickup?.Invoke(row.appeal_card, row.IsRevival));
        }
    }

    /// <summary>
    /// Shows the time of day at which a daily or discounted draw is reset. SortModes gives a mode
    /// whenever it gives a key, which is why Mode is used without a null test; Get10Localize
    /// supplies the last part of the text key.
    /// </summary>
    private void ShowResetTime((string? Key, MasterMode? Mode) noted)
    {
        SetActive(goSaleResetInfo, false);
        if (noted.Key == null)
        {
            return;
        }

        // Without a gacha list response to take the server's base time from, the present time is
        // used.
        var baseTime = ResponseCache.GachaGetList?.server_time.LoginBaseTime.ToLocalTime() ?? GameTimer.Now.ToLocalTime();
        SetActive(goSaleResetInfo, true);
        SetText(textSaleReset, string.Format(LocalizeManager.Get(noted.Key + noted.Mode!.Get10Localize()), baseTime.ToString(ResetTimeFormat)));
    }

    private void ShowSelectParts(MasterGacha.List master, GachaDataManager.GachaData data)
    {
        var isSelect = master.gacha_type == (int)GachaType.Select;
        SetActive(selectGachaRoot, isSelect);
        SetActive(selectGachaSet, isSelect);
        if (!isSelect)
        {
            return;
        }

        // The same search as in OpenShopModal, so the count shown and the shop speak of one
        // ticket. With no row for this gacha, 0 is passed on as the item id.
        var ticket = ResponseCache.MetaGetData?.master_gacha_item.list.FindRow(row => row.type == (int)GachaItemType.Select && row.gacha_id == data.GachaId);
        selectGachaRoot?.Init(ticket?.item_id ?? 0);
        selectGachaSet?.Init(data);
    }
}
