/*
 * Fills the three labels of a discount mark from localized strings; Init formats the discount
 * value into the first, and the other two take their strings unchanged.
 */
using MIRLAK.Localize;

namespace MIRLAK.Shop.UI;

/// <summary>The mark of a discount, in percent.</summary>
public sealed class SaleMarkUI : UIBase
{
    [Bound] private Label? numText;
    [Bound] private Label? percentText;
    [Bound] private Label? offText;

    public void Init(int value)
    {
        SetText(numText, string.Format(LocalizeManager.Get("SHOP_SALE_DISCOUNT_NUM"), value));
        SetText(percentText, LocalizeManager.Get("SHOP_SALE_DISCOUNT_NUM_FMT"));
        SetText(offText, LocalizeManager.Get("SHOP_SALE_DISCOUNT"));
    }
}
