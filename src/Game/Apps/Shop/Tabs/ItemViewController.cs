namespace MIRLAK.Shop;

/// <summary>One of the item tabs: items, exchange, karma points or costumes, in categories.</summary>
public sealed class ItemViewController : UIBase
{
    public void Init(Network.Response.Shop.List[]? lists, bool isExchangeView, Action? onUpdateView) => NotBuilt.Yet("Item tabs");

    public void UpdateView() => NotBuilt.Yet("Item tabs");

    public bool IsPickupNew() => NotBuilt.Yet("Item tabs", false);

    public void ResetScrollPosition() => NotBuilt.Yet("Item tabs");

    public void SelectCategoryPosition(int itemType) => NotBuilt.Yet("Item tabs");

    public void SelectLineupPosition(int lineupId) => NotBuilt.Yet("Item tabs");
}
