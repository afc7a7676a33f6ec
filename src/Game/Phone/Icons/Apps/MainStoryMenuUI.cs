/*
 * Ties the library's icon to the main story's splash picture and scene, and sets no badge count of
 * its own.
 */
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The library's icon.</summary>
public sealed class MainStoryMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Read;

    public override TextureType SplashTexture => TextureType.MAIN_STORY;

    protected override SceneId LoadSceneId => SceneId.SceneMainStory;
}
