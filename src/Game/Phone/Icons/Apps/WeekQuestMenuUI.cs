/*
 * Keeps two marks on the weekly rehearsals' icon, both read from the same saved record in the home
 * data: a badge for a new opening and a tag for a full one.
 */
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The weekly rehearsals' icon.</summary>
public sealed class WeekQuestMenuUI : MenuIconBase
{
    private Transform? BadgeWeekQuestAllOpenIcon;

    public override HomeIcon AppType => HomeIcon.Weekquest;

    public override TextureType SplashTexture => TextureType.WEEKQUEST;

    protected override SceneId LoadSceneId => SceneId.SceneDailyQuest;

    protected override bool CountsInBadge => false;

    protected override void FindParts()
    {
        base.FindParts();
        BadgeWeekQuestAllOpenIcon = FindTag("Badge_Free02", "HOME_APP_WEEKQUEST_ALLOPEN");
    }

    protected override void _UpdatePlayableInfo()
    {
        // Without home data this is null, both comparisons fail, and the badge is 0 and the tag
        // hidden.
        var save = ResponseCache.InfoGetHomeData?.week_quest_save;
        BadgeCount = save?.is_new_open == 1 ? 1 : 0;
        // Unlike the badge, the tag also needs IsPictureShown.
        SetActive(BadgeWeekQuestAllOpenIcon, IsPictureShown && save?.is_full_open == 1);
    }
}
