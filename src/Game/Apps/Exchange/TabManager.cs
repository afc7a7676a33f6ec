/*
 * Builds a tab for each open event-trade shop by cloning a hidden template, and passes on the shop
 * id of the tab that turns on. Init drops the earlier tabs, picks the shops, creates their tabs
 * and turns one on before it wires OnSelect, so the opening choice reaches OnChange from Init's
 * own loop and not from the tab's listener. Set OnChange and OnNone before Init, which may call
 * either before it returns.
 */
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;

namespace SpecialExchange;

/// <summary>A tab for each open exchange shop, in their order; turning a tab on reports its shop.</summary>
public class TabManager : UIBase
{
    [Bound] private SceneObject? goTabObj;

    private readonly List<TabObj> tabs = [];

    public Action<int>? OnChange { get; set; }

    public Action? OnNone { get; set; }

    /// <summary>How many tabs still stand for a shop that is open.</summary>
    public int ValidCount => tabs.Count(tab => tab.ShopData?.Data?.IsInPeriod(GameTimer.Now) == true);

    public void Init(int initialShopId, bool bFromSpecialIcon)
    {
        RemoveAll();
        var shops = ShopDataManager.GetByShopType(ShopType.EventTrade);
        var candidates = shops.Where(shop => shop.Data?.IsInPeriod(GameTimer.Now) == true).OrderBy(shop => shop.SortNo).ToList();
        // From the special icon, with nothing open, the shop that closes last still gets a tab: of
        // closes at 100, 300 and 200 seconds, the one at 300. ValidCount does not count it while
        // it is out of its period.
        if (candidates.Count == 0 && bFromSpecialIcon
            && shops.Where(shop => shop.Data is not null).OrderBy(shop => (long)(shop.Data!.Close - DateTime.UnixEpoch).TotalSeconds).LastOrDefault() is { } last)
        {
            candidates.Add(last);
        }

        if (candidates.Count == 0 || goTabObj == null)
        {
            OnNone?.Invoke();
            return;
        }

        SetActive(this, true);
        foreach (var shop in candidates)
        {
            if (Instantiate<TabObj>(goTabObj, goTabObj.Transform.Parent) is { } tab)
            {
                tab.SceneObject.SetActive(true);
                tab.Init(shop);
                tabs.Add(tab);
            }
        }

        // An id of 0, or one without a tab, falls back to the first tab, the lowest SortNo.
        var first = tabs.Find(tab => initialShopId != 0 && tab.ShopData?.ShopId == initialShopId) ?? tabs[0];
        SetToggleValue(first.Toggle, true);
        foreach (var tab in tabs)
        {
            tab.OnSelect = shopId => OnChange?.Invoke(shopId);
            if (tab.Toggle is { IsOn: true } toggle)
            {
                toggle.Interactable = false;
                OnChange?.Invoke(tab.ShopData!.ShopId);
            }
        }
    }

    public void RemoveAll()
    {
        tabs.ForEach(tab => Destroy(tab.SceneObject));
        tabs.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        goTabObj?.SetActive(false);
    }
}
