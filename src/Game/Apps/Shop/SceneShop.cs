using MIRLAK.Network;

namespace MIRLAK.SceneShop;

/// <summary>The shop app.</summary>
public sealed class SceneShop : BehaviourBase
{
    public static readonly SceneOption option = new();

    /// <summary>Set while the shop is open: turns it to the gem tab.</summary>
    public static Action? OnBillingByShopScene;

    /// <summary>Set while the shop is open: shows or hides its important-subjects link after a purchase.</summary>
    public static Action? OnUpdateImportantVisibleByShopScene;

    /// <summary>The shop was opened by a mission's go button.</summary>
    public static bool IsFromMission { get; set; }

    public static void PlayShopScene(ShopType shopType, bool bFromAdv)
    {
        NotBuilt.Yet("Shop app");
        option.OnFinish?.Invoke();
        option.OnFinish = null;
    }

    public static void PlayShopScene(int lineupId) => NotBuilt.Yet("Shop app");

    /// <summary>On the tab of that shop, showing the items of that type.</summary>
    public static void PlayShopScene(ShopType shopType, ItemType itemType) => NotBuilt.Yet("Shop app");

    /// <summary>Opens the shop where that kind of item is sold.</summary>
    public static void PlayShopScene(ItemType itemType) => NotBuilt.Yet("Shop app");

    /// <summary>The request with which the shop is opened.</summary>
    public sealed class SceneOption
    {
        /// <summary>A lineup to show; -1 for none.</summary>
        public int LineupId = -1;

        /// <summary>Called once, when the shop has closed.</summary>
        public Action? OnFinish;
    }
}
