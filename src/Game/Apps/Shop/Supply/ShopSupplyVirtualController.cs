namespace MIRLAK.Shop;

/// <summary>Sells coins.</summary>
public sealed class ShopSupplyVirtualController : BehaviourBase
{
    public IEnumerator Supply(Action? onFinish, int defaultPayCount, bool eventTop) => NotBuilt.Routine("Coin supply", onFinish);
}
