using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Shop;

/// <summary>Sells stamina.</summary>
public sealed class ShopSupplyApController : SupplyController
{
    private const int MaxShown = 9999;

    protected override ItemType Bought => ItemType.Ap;

    protected override ServerSettingType Rate => ServerSettingType.ApRecoveryHc;

    protected override int VisibleMax => MaxShown;

    protected override (string Title, string Message, string Buy, string Got) Texts =>
        ("COMMON_AP_SHOP_TITLE", "COMMON_AP_SHOP_MESSAGE", "COMMON_AP_SHOP_BUY_TEXT", "COMMON_AP_SHOP_GET_TEXT");

    protected override ItemDataManager.ItemData? BoughtItem => ItemDataManager.GetAp();

    /// <summary>How many gem purchases cover a stamina shortage; 0 when the rate is not set.</summary>
    public static int CalcDefaultPayCount(int shortage) =>
        ServerSettingManager.GetValue(ServerSettingType.ApRecoveryHc) is > 0 and var perGem ? (int)Math.Ceiling((double)shortage / perGem) : 0;

    public IEnumerator Supply(Action? onFinish, int defaultPayCount) => Run(onFinish, defaultPayCount, eventTop: false);

    protected override int AfterCount(int owned, int rate, int payCount) => rate < 1 ? owned : owned + (rate * payCount);

    /// <summary>So that the header shows the coming stamina as a gain, not as a recovery.</summary>
    protected override void BeforeRequest() => AP.IsAutoRecovery = false;

    protected override IEnumerator Request(int quantity, ShopSupplyResultCallback callback) => ApiManager.ShopSupplyAp(quantity, callback);

    protected override IEnumerator Restart(Action? onFinish, int payCount) => Supply(onFinish, payCount);
}
