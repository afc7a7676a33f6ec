using MIRLAK.Network;

namespace MIRLAK.SceneShop;

/// <summary>The shop app.</summary>
public sealed class SceneShop : BehaviourBase
{
    public static void PlayShopScene(ShopType shopType, bool bFromAdv) => NotBuilt.Yet("Shop app");

    public static void PlayShopScene(int lineupId) => NotBuilt.Yet("Shop app");
}
