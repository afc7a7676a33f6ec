/*
 * Fills in the coin side of SupplyController: item, rate, texts and request. Supply starts the
 * shared run, which comes back through Restart after a lack of gems.
 */
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Shop;

/// <summary>Sells coins.</summary>
public sealed class ShopSupplyVirtualController : SupplyController
{
    private const int MaxShown = 99999999;

    protected override ItemType Bought => ItemType.Virtual;

    protected override ServerSettingType Rate => ServerSettingType.ScRecoveryHc;

    protected override int VisibleMax => MaxShown;

    protected override (string Title, string Message, string Buy, string Got) Texts =>
        ("COMMON_VIRTUAL_SHOP_TITLE", "COMMON_VIRTUAL_SHOP_MESSAGE", "COMMON_VIRTUAL_SHOP_BUY_TEXT", "COMMON_VIRTUAL_SHOP_GET_TEXT");

    protected override ItemDataManager.ItemData? BoughtItem => ItemDataManager.GetVirtual();

    public IEnumerator Supply(Action? onFinish, int defaultPayCount, bool eventTop) => Run(onFinish, defaultPayCount, eventTop);

    /// <summary>
    /// The finish action set in Run turns both counters on again.
    /// </summary>
    protected override void BeforeShortage() => Virtual.IsAutoUpdate = Billing.IsAutoUpdate = false;

    protected override IEnumerator Request(int quantity, ShopSupplyResultCallback callback) => ApiManager.ShopSupplyCoin(quantity, callback);

    /// <summary>
    /// The first run's eventTop still takes effect, because its finish action is passed along as
    /// onFinish and runs last.
    /// </summary>
    protected override IEnumerator Restart(Action? onFinish, int payCount) => Supply(onFinish, payCount, eventTop: false);
}
