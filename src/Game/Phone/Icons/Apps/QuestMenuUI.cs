/*
 * Runs the icon of the main story's map. FindParts looks up the new-lesson tag, and
 * _UpdatePlayableInfo shows it while any mode of the main quest was released recently. LoadScene
 * decides whether a press goes the base's way or opens the map afresh.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI.Event;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The icon of the main story's map, tagged in a chapter's first week.</summary>
public sealed class QuestMenuUI : MenuIconBase
{
    private const int MainQuestId = 1;
    private const int DaysNew = 8;

    private Transform? rootBadgeNewLesson;

    public override HomeIcon AppType => HomeIcon.Quest;

    public override TextureType SplashTexture => TextureType.QUEST;

    protected override SceneId LoadSceneId => SceneId.SceneQuest;

    protected override void FindParts()
    {
        base.FindParts();
        rootBadgeNewLesson = FindTag("Badge_NewLesson", "HOME_APP_QUEST_NEW");
    }

    protected override void _UpdatePlayableInfo()
    {
        // Without a main quest in the cache the list is empty, so the tag is hidden.
        var modes = (ResponseCache.GetMasterQuest(MainQuestId)?.GetChaptersBySetReleaseTime() ?? []).SelectMany(chapter => chapter.mode.Rows());
        // The window is eight full days from a mode's release: 7.9 days still count, 8.0 do not,
        // and a release still to come gives a negative number and fails.
        SetActive(rootBadgeNewLesson, IsPictureShown && modes.Any(mode => (GameTimer.Now - mode.Release).TotalDays is >= 0 and < DaysNew));
    }

    /// <summary>From an event's map the icon leads back to the main one.</summary>
    public override bool LoadScene()
    {
        var option = SceneQuest.SceneQuest.Option;
        option.isFromHomeOrLauncher = true;
        // Only a press inside the quest scene can take the direct way, and only with an event's
        // window open or the main quest not loadable. From any other scene base.LoadScene handles
        // it.
        var showsAnEvent = SceneManager.CurrentSceneId == LoadSceneId && (EventTopModalSetting.IsOpenEventTopModal || !option.IsCanLoadMainQuest);
        return showsAnEvent ? OpenApp(LoadSceneId, SplashTexture) : base.LoadScene();
    }
}
