using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Shop;

/// <summary>Sells stamina.</summary>
public sealed class ShopSupplyApController : BehaviourBase
{
    /// <summary>How many gem purchases cover a stamina shortage; 0 when the rate is not set.</summary>
    public static int CalcDefaultPayCount(int shortage) =>
        ServerSettingManager.GetValue(ServerSettingType.ApRecoveryHc) is > 0 and var perGem ? (int)Math.Ceiling((double)shortage / perGem) : 0;

    public IEnumerator Supply(Action? onFinish, int defaultPayCount) => NotBuilt.Routine("Stamina supply", onFinish);
}
