/*
 * Fills one shop cell and keeps it up to date. Init takes a lineup and its master row, clears what
 * an earlier lineup left, then sets title, contents, picture, price, marks, limits and countdowns
 * in that order. UpdateInfo later reads the same lineup again from ResponseCache and redoes just
 * the parts that can change, such as price, count and limit. The methods share lineup,
 * lineupMaster and itemData, so Init must come before the rest. OnDestroy ends the countdowns,
 * which run outside the cell.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;

namespace MIRLAK.Shop.UI;

/// <summary>One cell of a shop list: a lineup's picture, name, contents, price, marks, limits and times, and its taps.</summary>
public sealed partial class ProductUI : UIBase
{
    /// <summary>
    /// The most lines a title may take before it is cut with an ellipsis.
    /// </summary>
    private const int TitleLinesOfVip = 1;
    private const int TitleLines = 2;

    /// <summary>
    /// Fields set to null! must be bound before Init: costUI and titleText, for instance, are used
    /// with no null test. Nullable ones are parts that a cell may lack, and code that calls into
    /// them has to test first.
    /// </summary>
    [Bound] private SceneObject rootObj = null!;
    [Bound] private PushButton button = null!;
    [Bound] private RectTransform? rectTransform;
    [Bound] private RawImage? baseImage;
    [Bound] private RawImage itemIconImage = null!;
    [Bound] private SceneObject? itemIconImageDefaultObj;
    [Bound] private Label titleText = null!;
    [Bound] private Label? contentsText;
    [Bound] private Label limitNumTimesText = null!;
    [Bound] private Label limitTimeText = null!;
    [Bound] private Label? resetTimeText;
    [Bound] private Label? haveText;
    [Bound] private Label? itemNumText;
    [Bound] private SceneObject? normalObj;
    [Bound] private SceneObject? saleObj;
    [Bound] private ProductCostUI costUI = null!;
    [Bound] private SaleProductCostUI? saleCostUI;
    [Bound] private BonusMarkUI? bonusMarkUI;
    [Bound] private CharaIconUI? charaIconUI;
    [Bound] private SaleMarkUI? saleMarkUI;
    [Bound] private PushButton buttonItem = null!;
    [Bound] private SceneObject? particleSizeS;
    [Bound] private SceneObject? particleSizeL;
    [Bound] private SceneObject? lockMarkObj;
    [Bound] private SceneObject? lockMarkSaleObj;
    [Bound] private Transform? parentCardParts;
    [Bound] private SceneObject soldOutObj = null!;
    [Bound] private SceneObject? soldOutSaleObj;
    [Bound] private Label? recoveryTimeText;
    [Bound] private SceneObject? gemPointInfo;
    [Bound] private Label? chargeTextRoot;
    [Bound] private Label? chargeText;
    [Bound] private Label? freeTextRoot;
    [Bound] private Label? freeText;
    [Bound] private SceneObject? WallStill;
    [Bound] private RawImage? WallStillImage;
    [Bound] private IconChara? charaIcon;
    [Bound] private SceneObject? goIconUserRoot;
    [Bound] private RawImage? imageIconUser;
    [Bound] private SceneObject? goMarkMovie;
    [Bound] private SceneObject? charaMark;
    [Bound] private RawImage? charaMarkIcon;
    [Bound] private Image? charaMarkIconDefault;
    [Bound] private Image? detailMark;
    [Bound] private CardPartsSUI? cardPartsSTemplate;
    [Bound] private SceneObject? badge;
    [Bound] private SceneObject? goViewMark;

    /// <summary>
    /// Set together with lineupMaster in Init and UpdateInfo, so the two describe the same product.
    /// Both are null until Init, and the private methods that write lineup! rely on it having run.
    /// </summary>
    private Lineup? lineup;
    private MasterShop.List.Lineup? lineupMaster;
    /// <summary>
    /// The player's data for the first reward item; null for a lineup without item rewards or with
    /// an unknown item.
    /// </summary>
    private ItemDataManager.ItemData? itemData;
    /// <summary>
    /// The full owned count that the label shows or is counting toward; UpdateHaveItem compares
    /// with it to see a change.
    /// </summary>
    private int oldHaveCount;
    private Action? onClick_Buy;
    private Action? onClick_Item;

    /// <summary>The master row's id; without it the lineup's; without either -1.</summary>
    public int LineupId => lineupMaster?.lineup_id ?? lineup?.id ?? -1;

    /// <summary>
    /// Null before Init in spite of its type; LineupId can be read at any time.
    /// </summary>
    public MasterShop.List.Lineup LineupMaster => lineupMaster!;

    public ItemDataManager.ItemData? ItemData => itemData;

    public RectTransform RectTransformSelf => rectTransform ?? RectTransform;

    public bool IsNew => lineup?.IsNew() == true;

    public bool IsDisplay => lineup?.IsDisplay() == true;

    /// <summary>
    /// Handed to the item detail together with IsDetailLineup, when no tap action of the caller's
    /// own was given.
    /// </summary>
    public int SortingOrder { get; set; }

    public bool IsDetailLineup { get; set; }

    public bool EnableParticleL { set => SetActive(particleSizeL, value); }

    public bool EnableParticleS { set => SetActive(particleSizeS, value); }

    /// <summary>Japanese yen mode, in which packs say what of them is paid and what free.</summary>
    public static bool IsJpyMode => ResponseCache.UserLogin?.user_config is { } config && config.Get(ConfigTypeId.JpyModeSwitch) != 0;

    /// <summary>
    /// The fields come first because ResetView already reads them. UpdateLimit runs after
    /// SetVipLock, since it may swap a lock for the sold-out cover.
    /// </summary>
    public void Init(Lineup shown, MasterShop.List.Lineup master, Action? onClick_Buy, bool isExchange = false, bool isActiveCharaImage = false, Action? onClick_Item = null)
    {
        (lineup, lineupMaster) = (shown, master);
        itemData = FirstItem(master);
        ResetView();
        // The title is cut to the label's present width and height, so the label must have its
        // final size by now.
        SetText(titleText, MessageUtility.GetEllipsis(
            master.lineup_title, titleText, titleText.RectTransform.Width, titleText.RectTransform.Height, master.IsVipProduct() ? TitleLinesOfVip : TitleLines));
        SetContents();
        SetGemPointInfo();
        SetRewardCount();
        // Price, name and contents from the steps above remain when this stops the set-up; sale
        // marks, countdowns and listeners are not reached.
        if (!SetIcon())
        {
            return;
        }

        SetCharaIcons(isActiveCharaImage);
        SetBackground();
        var isSale = shown.IsOff();
        SetPrice(isSale);
        SetSaleMark(isSale);
        SetBonusMark();
        SetVipLock(isSale);
        SetActive(badge, shown.IsNew());
        SetOwnedCount();
        // Only a patron's product whose limit resets, and whose purchases are limited now, counts
        // down to the end of the patron's period.
        if (master.IsVipProduct() && master.IsVipResetProduct() && shown.IsLimitedBuyCount())
        {
            UpdateVipRecoveryTime();
        }

        UpdateCloseTime();
        UpdateLimit();
        SetButtonListener(buttonItem, OnClick_Item);
        // The handlers read onClick_Buy and onClick_Item at the tap, so it does no harm that the
        // two are stored just after.
        SetButtonListener(button, OnClick_Buy);
        (this.onClick_Buy, this.onClick_Item) = (onClick_Buy, onClick_Item);
    }

    /// <summary>Reads the lineup again from the shop list; one that has gone from it, or from the master data, is hidden.</summary>
    public void UpdateInfo()
    {
        var id = LineupId;
        // The lineup's own id is searched for first, and LineupId serves if there is no lineup. On
        // a miss the old rows are kept and the body is hidden.
        if (ResponseCache.ShopGetList?.GetLineup(lineup?.id ?? id, false) is not { } current ||
            ResponseCache.MetaGetData?.GetLineupMaster(current.id) is not { } master)
        {
            SetBody(false);
            return;
        }

        (lineup, lineupMaster) = (current, master);
        // Title, contents, picture and background are not set again; they stay as Init made them.
        itemData = FirstItem(master);
        var isSale = current.IsOff();
        SetPrice(isSale);
        SetSaleMark(isSale);
        SetBonusMark();
        SetVipLock(isSale);
        // IsLimitedBuyCount is not asked here, unlike in Init: UpdateVipRecoveryTime asks it, and
        // must also run when the limit has gone so that it can stop the old countdown.
        if (master.IsVipProduct() && master.IsVipResetProduct())
        {
            UpdateVipRecoveryTime();
        }

        UpdateCloseTime();
        // Moves the owned count to its new value over time, where Init sets it at once.
        UpdateHaveItem();
        // Must come before UpdateLimit, which may hide a sold-out product; the other way round
        // this would show it again.
        SetBody(current.IsDisplay());
        UpdateLimit();

        // A lineup that the list no longer calls new, as one just bought, loses its mark at once; none is ever added here.
        if (!current.IsNew())
        {
            SetActive(badge, false);
        }
    }

    public void SetDisplay(bool display) => SetBody(display);

    /// <summary>
    /// Shows or hides the body. A hidden body also takes the cell out of its list's layout, so the cells after it close up
    /// instead of leaving an empty place; the cell itself stays active.
    /// </summary>
    private void SetBody(bool display)
    {
        SetActive(rootObj, display);
        // If the root is the cell itself, switching it off is all that is done. A shown cell
        // without a LayoutElement needs none: the first hiding adds it with IgnoreLayout true, and
        // the next showing sets that to false.
        if (rootObj != SceneObject && (!display || SceneObject.GetComponent<LayoutElement>() != null))
        {
            SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = !display;
        }
    }

    public void Destroy() => Destroy(SceneObject);

    /// <summary>
    /// The countdowns belong to SceneManager and would outlive the cell if they were not stopped
    /// here.
    /// </summary>
    protected override void OnDestroy()
    {
        StopCountdowns();
        onClick_Buy = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Only the first reward stands for the lineup, even in a set of several.
    /// </summary>
    private static ItemDataManager.ItemData? FirstItem(MasterShop.List.Lineup master) =>
        master.reward_item is [var first, ..] ? ItemDataManager.Get(first.item_id) : null;

    private static string Format(string key, bool plural, params object[] values) => string.Format(LocalizeManager.Get(key, plural), values);

    /// <summary>
    /// 0, 2 and more take the plural wording, 1 the singular.
    /// </summary>
    private static bool IsPluralCount(int count) => count is 0 or > 1;

    /// <summary>
    /// Clears what the last lineup may have left. The setters called later mostly switch parts on,
    /// so a part they do not touch would otherwise stay visible. As lineup is already the new one,
    /// the body and limit are right from here on.
    /// </summary>
    private void ResetView()
    {
        SetPrice(false);
        SetSaleMark(false);
        bonusMarkUI?.SceneObject.SetActive(false);
        SetVipLock(false);
        SetBody(IsDisplay);
        UpdateLimit();
        SetActive(charaIcon, false);
        SetActive(goIconUserRoot, false);
        SetActive(WallStill, false);
        SetActive(goMarkMovie, false);
        SetActive(goViewMark, false);
    }

    private void SetContents()
    {
        if (contentsText == null)
        {
            return;
        }

        var lines = new List<string>();
        // Gathered before the loop because PaidSuffix judges each item against all the known items
        // of the lineup, not just those already written.
        var listed = lineup!.reward_item.Rows().Select(reward => ItemDataManager.Get(reward.item_id)?.MasterData).OfType<MasterItem.List>().ToList();
        foreach (var reward in lineup.reward_item.Rows())
        {
            // A reward with no master row gets no line, so the text can have fewer lines than the
            // lineup has rewards.
            if (ItemDataManager.Get(reward.item_id)?.MasterData is not { } item)
            {
                continue;
            }

            var isGem = (ItemType)item.item_type == ItemType.GemCard;
            // Gem cards have their own wording, and only they take a plural form.
            var key = isGem ? "SHOP_PRODUCT_REWARD_INFO_2" : "SHOP_PRODUCT_REWARD_INFO";
            lines.Add(Format(key, isGem && IsPluralCount(reward.count), item.title + LineupDescription.PaidSuffix(item, listed), reward.count));
        }

        // Collections follow the items, by title alone and without a count.
        foreach (var reward in lineupMaster!.reward_collection.Rows())
        {
            if (ResponseCache.GetMasterCollection(reward.collection_id) is { } collection)
            {
                lines.Add(collection.title);
            }
        }

        contentsText.Text = string.Join("\n", lines);
    }

    private void SetGemPointInfo()
    {
        if (gemPointInfo == null)
        {
            return;
        }

        // Hidden until a gem card is found, so other products and other currencies show no split
        // into paid and free.
        SetActive(gemPointInfo, false);
        if (!lineup!.reward_item.HasRows())
        {
            return;
        }

        SetText(chargeTextRoot, LocalizeManager.Get("SHOP_PRODUCT_REWARD_INFO_PAID"));
        SetText(freeTextRoot, LocalizeManager.Get("SHOP_PRODUCT_REWARD_INFO_NO_PAID"));
        // Both halves start hidden, so a pack with only paid gems does not keep an empty free
        // line.
        SetActive(chargeTextRoot, false);
        SetActive(freeTextRoot, false);
        if (!IsJpyMode)
        {
            return;
        }

        foreach (var reward in lineup.reward_item.Rows())
        {
            if (ItemDataManager.Get(reward.item_id)?.MasterData is not { item_type: (int)ItemType.GemCard })
            {
                continue;
            }

            SetActive(gemPointInfo, true);
            // A card without a row in master_debit_card, or with is_paid other than 1, counts as
            // free.
            var card = ResponseCache.MetaGetData?.master_debit_card.list.FindRow(row => row.item_id == reward.item_id);
            var isPaid = card?.is_paid == 1;
            SetText(isPaid ? chargeText : freeText, Format("SHOP_PRODUCT_REWARD_NUM_2", IsPluralCount(reward.count), reward.count));
            // A count of zero leaves its half hidden although the text is set.
            SetActive(isPaid ? chargeTextRoot : freeTextRoot, reward.count > 0);
        }
    }

    /// <summary>
    /// The kinds are tested in order, so a set of gem cards shows its sum and not 1. A lineup with
    /// no reward at all leaves the text as it was.
    /// </summary>
    private void SetRewardCount()
    {
        if (itemNumText == null)
        {
            return;
        }

        var master = lineupMaster!;
        if (master.IsCollectionReward())
        {
            itemNumText.Text = Format("SHOP_PRODUCT_REWARD_NUM", false, 1);
        }
        else if (master.isGemCard())
        {
            // Adds up the rewards whose item is known: 50 of one card and 5 of another give 55.
            var sum = lineup!.reward_item.Rows().Where(reward => ItemDataManager.Get(reward.item_id)?.MasterData is not null).Sum(reward => reward.count);
            itemNumText.Text = Format("SHOP_PRODUCT_REWARD_NUM_2", IsPluralCount(sum), sum);
        }
        else if (lineup!.IsSet())
        {
            // Other sets count as one thing, however many items are in them.
            itemNumText.Text = Format("SHOP_PRODUCT_REWARD_NUM", false, 1);
        }
        else if (lineup.reward_item.Rows().FirstOrDefault() is { } first)
        {
            var isGem = ItemDataManager.Get(first.item_id)?.MasterData is { item_type: (int)ItemType.GemCard };
            itemNumText.Text = isGem
                ? Format("SHOP_PRODUCT_REWARD_NUM_2", IsPluralCount(first.count), first.count)
                : Format("SHOP_PRODUCT_REWARD_NUM", false, first.count);
        }
    }

    /// <summary>
    /// Does nothing under a sold-out cover, not even the sound. Tests the cover itself, because
    /// UpdateLimit disables button but not buttonItem.
    /// </summary>
    private void OnClick_Item()
    {
        if (lineupMaster is null || IsSoldOutShown)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        if (onClick_Item is not null)
        {
            onClick_Item();
        }
        else
        {
            Utility.OpenItemDetailByLineup(lineupMaster, SortingOrder, IsDetailLineup);
        }
    }

    /// <summary>
    /// Has no sold-out test of its own; UpdateLimit disables the button when nothing is left to
    /// buy.
    /// </summary>
    private void OnClick_Buy()
    {
        SePlayer.PlaySE(SeId.Select);
        onClick_Buy?.Invoke();
    }
}
