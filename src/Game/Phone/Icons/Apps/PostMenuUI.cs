using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The post's icon, marked while a present or a notice waits.</summary>
public sealed class PostMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Mail;

    protected override SceneId LoadSceneId => SceneId.ScenePost;

    protected override bool CountsInBadge => false;

    protected override void _UpdatePlayableInfo() =>
        BadgeCount = PresentDataManager.GetsByUnGetPresent().Count + (InfoDataManager.IsUnreadInfo() ? 1 : 0);

    /// <summary>Until the home has shown the player their first present, the icon leads there.</summary>
    public override bool LoadScene()
    {
        if (!TutorialManager.IsTutorialLess(TutorialType.Home5, TutorialStep.Present))
        {
            return base.LoadScene();
        }

        if (!AppSceneManager.ReturnToHomeForcibly())
        {
            SceneHome.PlayHomeScene(false, false, true, 0);
        }

        return true;
    }
}
