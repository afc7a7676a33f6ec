/*
 * Ties the wardrobe's icon to its splash picture and scene, and sets its badge from the
 * collections not yet viewed.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The wardrobe's icon, marked while it holds something unseen.</summary>
public sealed class VidivozuMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Vidivozu;

    public override TextureType SplashTexture => TextureType.VIDIVOZU;

    protected override SceneId LoadSceneId => SceneId.SceneVidivozu;

    protected override bool CountsInBadge => false;

    /// <summary>
    /// The number is passed on as it comes, so it can exceed 1.
    /// </summary>
    protected override void _UpdatePlayableInfo() => BadgeCount = DressupCollectionManager.GetNewViewCollections();
}
