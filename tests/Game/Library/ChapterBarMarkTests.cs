using MIRLAK.SceneMainStory;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;

namespace Hexmoor.Game.Tests.Library;

// A main-story chapter's card is marked while it holds an episode that is the player's and not yet read; reading it, and coming back
// to the chapters, takes the mark away. The other shelves count what is read instead, and wear no mark.
public sealed class ChapterBarMarkTests : EngineTest
{
    private const int MainLine = 1, SideStories = 3;

    [Theory]
    [InlineData(MainLine, true)]
    [InlineData(SideStories, false)]
    public void A_chapter_is_marked_until_its_new_episode_is_read(int category, bool marked)
    {
        var chapter = new Chapter { chapter_no = 1, scenario = [Episode(1, isNew: false), Episode(2, isNew: true), new() { id = 3 }] };
        var bar = Templates.Instantiate<MainStoryChapterBarUI>("MainStory/ChapterBar");

        bar.Init(category, chapter, null);
        Assert.Equal(marked, Marked(bar));

        // The episode is played: the way back to its chapter marks it read, and the chapters' list is counted again.
        MIRLAK.SceneMainStory.SceneMainStory.NextOf(chapter, 2);
        bar.UpdateNum();
        Assert.False(Marked(bar));
    }

    [Fact]
    public void A_chapter_with_every_episode_read_or_not_yet_had_is_not_marked()
    {
        var bar = Templates.Instantiate<MainStoryChapterBarUI>("MainStory/ChapterBar");
        bar.Init(MainLine, new Chapter { chapter_no = 2, scenario = [Episode(4, isNew: false), new() { id = 5 }] }, null);

        Assert.False(Marked(bar));
    }

    private static bool Marked(MainStoryChapterBarUI bar) => bar.Transform.FindDeep("New")!.SceneObject.ActiveSelf;

    private static Scenario Episode(int id, bool isNew) => new() { id = id, is_get = 1, is_new = isNew ? 1 : 0 };
}
