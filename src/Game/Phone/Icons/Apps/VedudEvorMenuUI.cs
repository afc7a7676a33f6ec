/*
 * Ties the picture house's icon to its splash picture and scene, and marks it from the cached home
 * data.
 */
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The picture house's icon, marked when a film is new.</summary>
public sealed class VedudEvorMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Vedudevor;

    public override TextureType SplashTexture => TextureType.VEDUDEVOR;

    protected override SceneId LoadSceneId => SceneId.SceneVedudEvor;

    protected override bool CountsInBadge => false;

    /// <summary>
    /// While no home data is cached the comparison is with null, which is false, so the badge is 0.
    /// </summary>
    protected override void _UpdatePlayableInfo() => BadgeCount = ResponseCache.InfoGetHomeData?.movie_save.is_new == 1 ? 1 : 0;
}
