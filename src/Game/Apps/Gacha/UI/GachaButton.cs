/*
 * Drives the look of a draw button and passes its click to the caller's action. Init resets the
 * parts, then takes one branch: the select-gacha price, a free draw, a counted free draw or the
 * ordinary prices. After that it sets the countdown, the guarantee labels and the click listener.
 * OnLateFrame keeps the countdown going from the stored endTime by calling SetEndTime until the
 * time has passed. The free flags given to Init are partly kept in fields, because the countdown
 * code needs them later.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MasterMode = MIRLAK.Network.Response.MasterGacha.List.Mode;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace MIRLAK.Gacha.UI;

/// <summary>
/// A draw button: the prices that can pay for the draw, or what is free or cheaper, the promise of a ten-draw and the time until a free
/// draw comes back. It decides nothing; its click is one-shot, and the banner view arms it again.
/// </summary>
public sealed class GachaButton : UIBase
{
    private const int PaidCurrencyItem = 1;
    private const int CoinItem = 3;
    private const float SelectHintX = 915;

    [Bound] private PushButton button = null!;
    [Bound] private CostInfo[] costInfos = [];
    [Bound] private SceneObject? orObj;
#pragma warning disable CS0169 // The separator's text: the template gives it its words, and only orObj is shown or hidden.
    [Bound] private Label? orText;
#pragma warning restore CS0169
    [Bound] private Label? textFirstFreeInfo;
    [Bound] private Label? textLotInfo;
    [Bound] private SceneObject? timeInfoObj;
    [Bound] private Label? textTimeInfo;
    [Bound] private RectTransform? rectTransTutorialUnmask;
    [Bound] private SceneObject? onObj;
    [Bound] private SceneObject? offObj;
    [Bound] private SceneObject? countno;
    [Bound] private Label? countno_Text;
    [Bound] private SceneObject? goLayout;
    [Bound] private SceneObject? goLayoutTicket;
    [Bound] private SceneObject? goOrSSR;
    [Bound] private CostInfo? costSSR;
    [Bound] private SceneObject? goOrUR;
    [Bound] private CostInfo? costUR;
    [Bound] private CostInfo? costURPlus;
    [Bound] private SceneObject? goVipMark;
    [Bound] private ClipPlayer? animInfoVip;
    [Bound] private SceneObject? goSaleInfo;
    [Bound] private Label? textSaleInfo;
    [Bound] private CostInfoSale? costSale;
    [Bound] private SceneObject? goLayoutInfo;
    [Bound] private SceneObject? goSaleSet;
    [Bound] private Label? textLotInfoSale;
    [Bound] private SceneObject? goFreeInfo;
    [Bound] private Label? textFreeInfo;
    [Bound] private SceneObject? goFreeSet;
    [Bound] private Label? textLotInfoFree;
    [Bound] private CostInfo? costSelect;

    private string timeFormat = "";
    private DateTime endTime = DateTime.MinValue;
    private Action? onClick;
    /// <summary>
    /// Kept from Init because SetEndTime and OnLateFrame use it to decide whether the time panel
    /// stays once the end time has passed.
    /// </summary>
    private bool isRepeatFree;
    private bool isContinueDailyRecovering;
    private Color? colorTextTimeInfo;
    private Vector2 selectGachaFreeInfoPos;

    public PushButton Button => button;

    public RectTransform? RectTransTutorialUnmask => rectTransTutorialUnmask;

    public void Init(
        MasterMode[]? masterModeData, Mode[]? modeData, bool isFirstFree, bool isRepeatFree, string end, bool isCountFree, int GachaCount, bool CountOpen,
        Action? onClick, int gachaType, int multipleFilterType, bool isContinueDaily, bool isContinueDailyRecovering, bool bSelectGacha, int gachaBadgeType)
    {
        // Both fields must be set before SetEndTime runs below, since it reads them.
        this.isRepeatFree = isRepeatFree;
        this.isContinueDailyRecovering = isContinueDailyRecovering;
        ResetLook();
        if (countno != null && CountOpen)
        {
            SetText(countno_Text, LocalizeManager.Get("GACHA_COUNTGACHA_COMPLETE"));
            SetActive(countno, true);
        }

        // The first mode stands for the whole button wherever a single one is needed; it is null
        // when there are no modes.
        var first = masterModeData is { Length: > 0 } ? masterModeData[0] : null;
        // The order of the branches is their priority. A select gacha wins over a free draw, and
        // the ordinary prices come last.
        if (bSelectGacha)
        {
            ShowSelect(first, isFirstFree, isRepeatFree, isCountFree, (GachaBadgeType)gachaBadgeType);
        }
        else if (isFirstFree || isContinueDaily)
        {
            ShowFree(PaidCurrencyItem);
            if (isContinueDaily)
            {
                SetText(textFreeInfo, LocalizeManager.Get("GACHA_CONTINUEDAILY_FREE" + (first?.Get10Localize() ?? "")));
                SetActive(goFreeInfo, true);
                // ShowSelect moves the same panel sideways, so its position is set again here.
                goFreeInfo?.RectTransform.AnchoredPosition = selectGachaFreeInfoPos;
                // The free set has its own lot label and takes the place of the normal info
                // layout, so the two are swapped, not stacked.
                if (goFreeSet != null)
                {
                    SetActive(goFreeSet, true);
                    SetActive(goLayoutInfo, false);
                }
            }
            else
            {
                SetText(textFirstFreeInfo, LocalizeManager.Get("GACHA_TOP_FIRSTFREE"));
                SetActive(textFirstFreeInfo, true);
            }
        }
        else if (isRepeatFree && string.IsNullOrEmpty(end))
        {
            ShowFree(gachaType == (int)GachaType.NomalFree ? CoinItem : PaidCurrencyItem);
            SetActive(textFirstFreeInfo, false);
        }
        else if (GachaCount > 0 && isCountFree)
        {
            ShowFree(PaidCurrencyItem);
            if (countno != null)
            {
                SetActive(countno, true);
                // The number shown is draws, not presses: a GachaCount of 3 reads 3 for a
                // single-draw mode and 3 * 10 = 30 otherwise, a missing first mode included.
                SetText(countno_Text, string.Format(
                    LocalizeManager.Get("GACHA_COUNTGACHA_REMAINING_COUNT"), GachaCount * (first?.mode_type == (int)GachaModeType.Single ? 1 : 10)));
            }
        }
        else if (masterModeData != null)
        {
            ShowPrices(masterModeData, modeData ?? [], isRepeatFree, isCountFree);
        }

        // An end that cannot be parsed becomes MinValue, which SetEndTime sees as past and
        // OnLateFrame as no countdown at all.
        endTime = end.TryDateTime(out var time) ? time : DateTime.MinValue;
        SetEndTime(endTime);
        SetMultipleFilterType(multipleFilterType);
        this.onClick = onClick;
        ResetButtonListener();
    }

    public void SetExecuteMark(bool enabled)
    {
        SetActive(onObj, enabled);
        SetActive(offObj, !enabled);
    }

    public void ResetButtonListener() => SetButtonListener(button, OnClick, true);

    public void OnClick()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.SetBool("Normal", true);
        }

        onClick?.Invoke();
    }

    public void SetEndTime(DateTime time)
    {
        // Once the time has passed, the panel remains only for a repeat-free button, and without
        // its time text.
        if (GameTimer.Now > time)
        {
            SetActive(timeInfoObj, isRepeatFree);
            SetActive(textTimeInfo, false);
            StopVip();
            return;
        }

        var left = time - GameTimer.Now;
        // Days are folded into the hours, as TotalHours is cut to a whole number: 1 day, 2 hours,
        // 3 minutes and 4 seconds gives 26, 3 and 4.
        SetText(textTimeInfo, string.Format(timeFormat, (int)left.TotalHours, left.Minutes, left.Seconds));
        SetActive(timeInfoObj, true);
        SetActive(textTimeInfo, true);
        // The VIP mark needs a running countdown, no continue-daily recovery, a release time that
        // can be read and has been reached, and a VIP user.
        if (!isContinueDailyRecovering && ServerSettingManager.GetDateTime(ServerSettingType.Vip2Release, out var vip) && GameTimer.Now >= vip
            && UserManager.IsVipUser())
        {
            SetActive(goVipMark, true);
            animInfoVip?.Play();
        }
    }

    public void SetMultipleFilterType(int multipleFilterType)
    {
        // Types other than 1 to 3 give no key, and that hides the labels instead of leaving an
        // earlier promise in view.
        var key = multipleFilterType switch
        {
            1 => "GACHA_TOP_LOT_SR_GUARANTEED",
            2 => "GACHA_TOP_LOT_SSR_GUARANTEED",
            3 => "GACHA_TOP_LOT_UR_GUARANTEED",
            _ => null,
        };
        // The normal, sale and free layouts each have their own lot label. All three get the same
        // text, so this need not know which layout Init has chosen.
        foreach (var label in new[] { textLotInfo, textLotInfoSale, textLotInfoFree })
        {
            SetActive(label, key != null);
            if (key != null)
            {
                SetText(label, LocalizeManager.Get(key));
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        timeFormat = LocalizeManager.Get("GACHA_ENDTIME_INFO");
        colorTextTimeInfo ??= textTimeInfo?.Color;
        selectGachaFreeInfoPos = goFreeInfo?.RectTransform.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        // Nothing is updated without an end time or while the panel is hidden.
        if (endTime == DateTime.MinValue || timeInfoObj is not { ActiveSelf: true })
        {
            return;
        }

        if (GameTimer.Now < endTime)
        {
            // Passes the same time back in, so that the remaining time is worked out afresh from
            // the current clock.
            SetEndTime(endTime);
            return;
        }

        if (isRepeatFree)
        {
            SetActive(textTimeInfo, true);
        }
        else
        {
            // Hiding the panel also ends this work, because the check at the top then returns
            // early on the following frames.
            SetActive(timeInfoObj, false);
        }

        StopVip();
    }

    protected override void OnDestroy()
    {
        // Lets go of the caller's delegate, so a destroyed button no longer holds what it refers
        // to.
        onClick = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Judges a mode by its first cost alone. A mode without costs, or whose item is not in the
    /// master data, does not count as paid currency.
    /// </summary>
    private static bool IsPaidCurrency(MasterMode mode) =>
        mode.cost?.FirstOrDefault() is { } cost && ResponseCache.GetMasterItem(cost.item_id)?.item_type == (int)ItemType.GemCard;

    /// <summary>
    /// Brings a reused button back to a common starting look. The branches of Init mostly switch on
    /// just what they need and rely on the rest being hidden here.
    /// </summary>
    private void ResetLook()
    {
        foreach (var cost in costInfos.Take(2))
        {
            SetActive(cost, false);
        }

        Array.ForEach([orObj, goFreeInfo, goFreeSet, goVipMark, goSaleSet, countno, goLayoutTicket, goSaleInfo], part => SetActive(part, false));
        Array.ForEach([textFirstFreeInfo, textLotInfo, textLotInfoSale, textLotInfoFree], label => SetActive(label, false));
        SetActive(onObj, true);
        SetActive(offObj, false);
        SetActive(goLayout, true);
        SetActive(costSale, false);
        SetActive(goLayoutInfo, true);
        animInfoVip?.Stop();
        if (textTimeInfo != null)
        {
            // A button hidden in its template is reset before its creation step, which runs when it is first shown: the label's own
            // colour is taken by whichever comes first.
            colorTextTimeInfo ??= textTimeInfo.Color;
            textTimeInfo.Color = colorTextTimeInfo.Value;
        }

        SetActive(costSelect, false);
    }

    /// <summary>
    /// Shows the first price slot as free. The cost is made up on the spot: its item id only
    /// selects the icon, and the first-free flag makes the slot print the word instead of the 0.
    /// </summary>
    private void ShowFree(int itemId)
    {
        if (costInfos.Length == 0)
        {
            return;
        }

        costInfos[0].Init(new MasterMode.Cost { item_id = itemId, need_count = 0 }, true, false, false);
        SetActive(costInfos[0], true);
    }

    /// <summary>
    /// Shows the ticket row with its separators and prices hidden. Callers must switch on the
    /// prices they want after this call, not before it.
    /// </summary>
    private void SwitchToTicketLayout()
    {
        SetActive(goLayoutTicket, true);
        Array.ForEach([goOrSSR, goOrUR], part => SetActive(part, false));
        Array.ForEach([costSSR, costUR, costURPlus], cost => SetActive(cost, false));
    }

    private void ShowSelect(MasterMode? first, bool isFirstFree, bool isRepeatFree, bool isCountFree, GachaBadgeType badge)
    {
        if (badge is GachaBadgeType.ConfirmUR or GachaBadgeType.ConfirmURPlus)
        {
            SetText(textFreeInfo, LocalizeManager.Get(badge == GachaBadgeType.ConfirmUR ? "GACHA_SELECTGACHA_UR" : "GACHA_SELECTGACHA_UR+"));
        }

        SetActive(goFreeInfo, true);
        if (goFreeInfo != null)
        {
            // Only the horizontal position changes; the panel keeps its height.
            goFreeInfo.RectTransform.AnchoredPosition = new Vector2(SelectHintX, goFreeInfo.RectTransform.AnchoredPosition.Y);
        }

        // Needs a first cost that is not null. Without one the ticket row and the select price
        // stay hidden, and only the hint panel is shown.
        if (first?.cost is [{ } cost, ..])
        {
            SwitchToTicketLayout();
            SetActive(costSelect, true);
            costSelect?.Init(cost, isFirstFree, isRepeatFree, isCountFree);
        }
    }

    private void ShowPrices(MasterMode[] masterModes, Mode[] modes, bool isRepeatFree, bool isCountFree)
    {
        // A lone mode uses the first plain slot whatever its filter type, and the ticket row is
        // not touched.
        if (masterModes.Length == 1)
        {
            if (masterModes[0]?.cost is { Length: > 0 })
            {
                ShowPrice(masterModes[0], 0, modes, isRepeatFree, isCountFree);
            }

            return;
        }

        // With several modes, one priced ticket mode still stands in the ticket row, not among the plain prices.
        var priced = masterModes.Where(mode => mode?.cost is { Length: > 0 }).ToList();
        var plain = priced.Where(mode => mode.GachaModeFilterType == GachaModeFilterType.None).ToList();
        // If several modes share a filter type, the last one is shown.
        var ssr = priced.LastOrDefault(mode => mode.GachaModeFilterType == GachaModeFilterType.SSR);
        var ur = priced.LastOrDefault(mode => mode.GachaModeFilterType == GachaModeFilterType.UR);
        var urPlus = priced.LastOrDefault(mode => mode.GachaModeFilterType == GachaModeFilterType.URPlus);
        if (plain.Count == 0)
        {
            SetActive(goLayout, false);
            SetActive(goOrSSR, false);
        }
        else
        {
            SetActive(goLayout, true);
            // Paid-currency modes come first and each group keeps its own order, so a coin mode
            // followed by a gem mode puts the gem in slot 0. Modes beyond the number of slots are
            // left out.
            var ordered = plain.Where(IsPaidCurrency).Concat(plain.Where(mode => !IsPaidCurrency(mode))).ToList();
            foreach (var (index, mode) in ordered.Index().Where(entry => entry.Index < costInfos.Length))
            {
                ShowPrice(mode, index, modes, isRepeatFree, isCountFree);
            }

            SetActive(orObj, plain.Count >= 2);
        }

        SwitchToTicketLayout();
        if (ssr != null)
        {
            // The ticket prices stand on a line of their own under the plain ones, and a line never begins with the "or" mark: it
            // stands only between two prices of one line.
            SetActive(goOrSSR, false);
            SetActive(costSSR, true);
            // The cost array cannot be null or empty here, since priced kept only modes with at
            // least one cost.
            costSSR?.Init(ssr.cost![0], false, isRepeatFree, isCountFree);
        }

        // UR goes before UR plus: if both exist, only the UR price is shown. Its separator appears
        // only when an SSR price stands before it.
        if ((ur ?? urPlus) is { } best)
        {
            SetActive(goOrUR, ssr != null);
            var line = ur != null ? costUR : costURPlus;
            SetActive(line, true);
            line?.Init(best.cost![0], false, isRepeatFree, isCountFree);
        }
    }

    /// <summary>
    /// Shows one mode either as a discount or in the plain slot at index. The mode's own data is
    /// matched by id; if there is none, the price is shown as a plain one.
    /// </summary>
    private void ShowPrice(MasterMode master, int index, Mode[] modes, bool isRepeatFree, bool isCountFree)
    {
        var mode = Array.Find(modes, row => row?.id == master.mode_id);
        if (mode?.GachaFreeType is GachaFreeType.FirstDiscount or GachaFreeType.ContinueDiscount)
        {
            // The discount has a single display of its own, so index plays no part here.
            costSale?.Init(master.cost![0]);
            SetActive(costSale, true);
            SetSaleInfo(master, mode);
            return;
        }

        if (index < costInfos.Length)
        {
            costInfos[index].Init(master.cost![0], false, isRepeatFree, isCountFree);
            SetActive(costInfos[index], true);
        }
    }

    /// <summary>
    /// The tag over a cheaper mode: once a day, or how many cheaper draws are left, in the number's own form ("1 draw", "20 draws").
    /// </summary>
    public static string? SaleWords(MasterMode master, Mode mode)
    {
        var suffix = master.Get10Localize();
        if (mode.GachaFreeType == GachaFreeType.ContinueDiscount)
        {
            return LocalizeManager.Get("GACHA_DAILY_DISCOUNT" + suffix);
        }

        if (mode.GachaFreeType != GachaFreeType.FirstDiscount)
        {
            return null;
        }

        var isSingle = master.mode_type == (int)GachaModeType.Single;
        // The allowance is turned into draws before those made are taken off. A ten-draw with
        // max_count 3 and a count of 10 leaves 30 - 10 = 20; a negative count is taken as 0.
        var left = ((isSingle ? 1 : 10) * master.max_count) - Math.Max(0, mode.count);
        // The remaining-count wording is used once at least one discounted draw has been made.
        return LocalizeManager.FormatPlural((mode.count < 1 ? "GACHA_COUNT_DISCOUNT" : "GACHA_COUNT_DISCOUNT_REMAIN") + suffix, left);
    }

    private void SetSaleInfo(MasterMode master, Mode mode)
    {
        var text = SaleWords(master, mode);
        if (text == null)
        {
            return;
        }

        SetText(textSaleInfo, text);
        SetActive(goSaleInfo, true);
        // As with the free set, the sale set replaces the normal info layout and brings its own
        // lot label.
        if (goSaleSet != null)
        {
            SetActive(goSaleSet, true);
            SetActive(goLayoutInfo, false);
        }
    }

    private void StopVip()
    {
        SetActive(goVipMark, false);
        animInfoVip?.Stop();
    }
}
