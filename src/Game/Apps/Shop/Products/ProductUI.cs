using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop.UI;

/// <summary>One lineup of items that is traded for another item: its picture, price, limit and time left.</summary>
public sealed class ProductUI : UIBase
{
    private const string ImageTag = "shop";
    private const int MostShownCount = 99_999_999;
    private const int FewestShownDays = 2;

    [Bound] private SceneObject rootObj = null!;
    [Bound] private PushButton button = null!;
    [Bound] private PushButton buttonItem = null!;
    [Bound] private RawImage itemIconImage = null!;
    [Bound] private Label titleText = null!;
    [Bound] private Label limitNumTimesText = null!;
    [Bound] private Label limitTimeText = null!;
    [Bound] private Label? haveText;
    [Bound] private Label? itemNumText;
    [Bound] private ProductCostUI costUI = null!;
    [Bound] private SceneObject? particleSizeS;
    [Bound] private SceneObject? particleSizeL;
    [Bound] private SceneObject soldOutObj = null!;
    [Bound] private SceneObject? badge;

    private Network.Response.Shop.List.Lineup lineup = null!;
    private Routine? coUpdateTime;
    private Routine? coVisibleCheck;

    public MasterShop.List.Lineup LineupMaster { get; private set; } = null!;

    public int LineupId => LineupMaster.lineup_id;

    public ItemDataManager.ItemData? ItemData => LineupMaster.reward_item is [var first, ..] ? ItemDataManager.Get_NoUser(first.item_id) : null;

    public bool IsNew => lineup.IsNew();

    public bool IsDisplay => lineup.IsDisplay();

    public int SortingOrder { get; set; }

    public bool IsDetailLineup { get; set; }

    public bool EnableParticleL { set => SetActive(particleSizeL, value); }

    public bool EnableParticleS { set => SetActive(particleSizeS, value); }

    private int Remaining => LineupMaster.limit_count - lineup.BuyCount();

    private bool IsSoldOut => LineupMaster.IsLimitCountProduct() && Remaining < 1;

    public void Init(Network.Response.Shop.List.Lineup shown, MasterShop.List.Lineup lineupMaster, Action? onClick_Buy, Action? onClick_Item = null)
    {
        (lineup, LineupMaster) = (shown, lineupMaster);
        titleText.Text = lineupMaster.lineup_title;
        SetText(itemNumText, Format("SHOP_PRODUCT_REWARD_NUM", lineup.IsSet() || lineupMaster.IsCollectionReward() ? 1 : lineup.GetRewardCount()));
        SetActive(badge, IsNew);
        var (single, several) = (lineupMaster.GetProductImagePath(false), lineupMaster.GetProductPrulalImagePath());
        LoadImage(lineup.IsSet() || !lineup.IsPrulal() ? [single] : lineupMaster.image == "" ? [several, single] : [single, several]);
        SetButtonListener(button, () => Tap(onClick_Buy));
        SetButtonListener(buttonItem, () => Tap(onClick_Item ?? OpenDetail));
        Refresh();
    }

    /// <summary>Reads the lineup again from the shop list; one that has gone from it is hidden.</summary>
    public void UpdateInfo()
    {
        if (ResponseCache.ShopGetList?.GetLineup(LineupId, false) is { } current && ResponseCache.MetaGetData?.GetLineupMaster(LineupId) is { } master)
        {
            (lineup, LineupMaster) = (current, master);
            Refresh();
        }
        else
        {
            SetDisplay(false);
        }
    }

    public void SetDisplay(bool display) => SetActive(rootObj, display);

    /// <summary>Tells <paramref name="onNotify"/> the lineup once, when the cell first shows inside <paramref name="viewport"/>.</summary>
    public void StartProductVisibleCheck(RectTransform? viewport, Action<int>? onNotify)
    {
        EngineUtil.Scene.SceneManager.StopRoutineByInstance(coVisibleCheck);
        coVisibleCheck = EngineUtil.Scene.SceneManager.StartRoutineByInstance(VisibleCheck(viewport, onNotify));
    }

    protected override void OnDestroy()
    {
        StopRoutine(coUpdateTime);
        EngineUtil.Scene.SceneManager.StopRoutineByInstance(coVisibleCheck);
        coVisibleCheck = null;
        base.OnDestroy();
    }

    private static string Format(string key, params object[] values) => string.Format(LocalizeManager.Get(key), values);

    private void Refresh()
    {
        costUI.Init(LineupMaster.cost_item_id, LineupMaster.cost_count, true);
        SetText(haveText, Format("SHOP_ITEM_HAVE_NUM", Math.Min(ItemDataManager.TotalCountByItemId(ItemData?.ItemId ?? 0), MostShownCount)));
        SetActive(haveText, lineup.reward_item is [{ count: <= 1 }]);
        limitNumTimesText.Text = Format("SHOP_PRODUCT_BUY_LIMIT", Remaining);
        SetActive(limitNumTimesText, LineupMaster.IsLimitCountProduct() && !IsSoldOut);
        SetActive(soldOutObj, IsSoldOut);
        button.Interactable = !IsSoldOut;

        // The time that is shown runs to the close of sale or to the next reset of the limit, whichever comes first.
        string[] ends = [lineup.close, LineupMaster.IsLimitCountProduct() ? lineup.reset_datetime : ""];
        var end = ends.Where(date => date != "").Select(date => (DateTime?)date.ToDateTime()).Min();
        SetDisplay(IsDisplay && (!IsSoldOut || end is not null || LineupMaster.IsCollectionReward()));
        SetActive(limitTimeText, end is not null);
        StopRoutine(coUpdateTime);
        coUpdateTime = end is { } target ? EngineUtil.Scene.SceneManager.StartRoutineByInstance(CountDown(target), this) : null;
    }

    private IEnumerator CountDown(DateTime target)
    {
        for (long shown = -1; shown != 0;)
        {
            var seconds = Math.Max((long)(target - GameTimer.Now).TotalSeconds, 0);
            if (seconds != shown)
            {
                var left = TimeSpan.FromSeconds(shown = seconds);
                limitTimeText.Text = left.Days >= FewestShownDays
                    ? LocalizeManager.FormatPlural("SHOP_PRODUCT_LIMIT_TIME", left.Days)
                    : Format("SHOP_PRODUCT_LIMIT_TIME_OVER", (int)left.TotalHours, left.Minutes, left.Seconds);
            }

            yield return null;
        }
    }

    private IEnumerator VisibleCheck(RectTransform? viewport, Action<int>? onNotify)
    {
        if (viewport == null)
        {
            yield break;
        }

        var area = viewport.GetWorldRect();
        while (this != null && (!SceneObject.ActiveInHierarchy || !RectTransform.IsVisibleCorner(area)))
        {
            if (this == null)
            {
                yield break;
            }

            yield return null;
        }

        onNotify?.Invoke(LineupId);
    }

    private void LoadImage(string?[] paths) => GeneralImageManager.Load(paths[0], texture =>
    {
        if (this != null && texture != null)
        {
            itemIconImage.Texture = texture;
        }
        else if (this != null && paths.Length > 1)
        {
            LoadImage(paths[1..]);
        }
    }, tag: ImageTag);

    private void Tap(Action? action)
    {
        if (!IsSoldOut)
        {
            SePlayer.PlaySE(SeId.Select);
            action?.Invoke();
        }
    }

    private void OpenDetail() => ModalManager.OpenItemDetailByLineup(LineupMaster, LineupMaster.IsCollectionReward(), SortingOrder, IsDetailLineup);
}
