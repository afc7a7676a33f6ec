using EngineUtil;
using MIRLAK.Data;

namespace MIRLAK.Shop.UI;

/// <summary>A price: an amount of an item, or money.</summary>
public sealed class ProductCostUI : UIBase
{
    [Bound] private SceneObject iconObj = null!;
    [Bound] private RawImage iconImage = null!;
    [Bound] private Label costText = null!;

    public void Init(int itemId, int cost, bool bHeaderPath)
    {
        var item = ItemDataManager.Get_NoUser(itemId).MasterData;
        GeneralImageManager.Load(bHeaderPath ? item?.ItemHeaderIconPath : item?.ItemIconPath, iconImage);
        costText.Text = $"{cost:#,0}";
        SetActive(iconObj, true);
    }

    public void Init(string currencyUnit, string price)
    {
        costText.Text = currencyUnit + price;
        SetActive(iconObj, false);
    }
}
