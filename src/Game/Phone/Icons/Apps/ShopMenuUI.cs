/*
 * Ties the shop's icon to its splash picture and scene, and marks it for new goods.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The shop's icon, marked when something new is on sale.</summary>
public sealed class ShopMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Shop;

    public override TextureType SplashTexture => TextureType.SHOP;

    protected override SceneId LoadSceneId => SceneId.SceneShop;

    protected override bool CountsInBadge => false;

    /// <summary>
    /// The answer is only yes or no, so the badge is 1 however many goods are new.
    /// </summary>
    protected override void _UpdatePlayableInfo() => BadgeCount = ShopDataManager.IsExistNewLineup() ? 1 : 0;
}
