/*
 * Ties the odd jobs' icon to its splash picture and scene, and sets its badge to the number of
 * jobs that JobDataManager lists as finished.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The odd jobs' icon. It counts those that are done.</summary>
public sealed class PartTimeMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Jobs;

    public override TextureType SplashTexture => TextureType.VEZO;

    protected override SceneId LoadSceneId => SceneId.SceneJOBS;

    protected override void _UpdatePlayableInfo() => BadgeCount = JobDataManager.GetFinishedJobs().Count;
}
