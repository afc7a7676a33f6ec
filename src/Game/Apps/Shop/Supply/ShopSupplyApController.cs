namespace MIRLAK.Shop;

/// <summary>Sells stamina.</summary>
public sealed class ShopSupplyApController : BehaviourBase
{
    public IEnumerator Supply(Action? onFinish, int defaultPayCount) => NotBuilt.Routine("Stamina supply", onFinish);
}
