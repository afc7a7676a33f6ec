namespace MIRLAK.Shop;

/// <summary>Offers the gems that a purchase lacks.</summary>
public partial class ShopShortageController
{
    public static IEnumerator ShortageProc(
        int shortageCount, int toShopItemType, Action? onOk, Action? onCancel, Action? onShop, bool isShopVisible, Transform? parent, bool bGuerillaSale) =>
        NotBuilt.Routine("Shop app", onCancel);
}
