using EngineUtil;
using MIRLAK.Data;

namespace MIRLAK.Shop.UI;

/// <summary>A price: an amount of an item, or money.</summary>
public sealed class ProductCostUI : UIBase
{
    [Bound] private SceneObject iconObj = null!;
    [Bound] private RawImage iconImage = null!;
    [Bound] private Label costText = null!;

    /// <summary>An amount of an item; <paramref name="Redisplay"/> runs once its icon has come, or has failed to.</summary>
    public void Init(int itemId, int cost, Action? Redisplay, bool bHeaderPath)
    {
        if (ItemDataManager.Get(itemId)?.MasterData is { } item && iconImage != null)
        {
            GeneralImageManager.Load(bHeaderPath ? item.ItemHeaderIconPath : item.ItemIconPath, texture =>
            {
                if (texture != null && iconImage != null)
                {
                    iconImage.Texture = texture;
                }

                Redisplay?.Invoke();
            });
        }

        costText.Text = $"{cost:#,0}";
        SetActive(iconObj, true);
    }

    /// <summary>A store's price, after its currency's sign.</summary>
    public void Init(string currencyUnit, string price)
    {
        costText.Text = $"{currencyUnit}{price}";
        SetActive(iconObj, false);
    }
}
