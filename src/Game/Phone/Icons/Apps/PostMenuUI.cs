using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>
/// The post's icon. While presents wait it counts them, as the home's presents button does from the same count; with none, an unread
/// notice or a new link marks it with "!" alone, so that the icon never promises a present that the post does not hold.
/// </summary>
public sealed class PostMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.Mail;

    protected override SceneId LoadSceneId => SceneId.ScenePost;

    protected override void _UpdatePlayableInfo()
    {
        var presents = PresentDataManager.WaitingCount;
        if (badgeNumIcon != null && badgeNumIcon.IsDrawNumber != presents > 0)
        {
            badgeNumIcon.IsDrawNumber = presents > 0;
        }

        BadgeCount = presents > 0 ? presents : InfoDataManager.IsUnreadInfo() ? 1 : 0;
    }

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
