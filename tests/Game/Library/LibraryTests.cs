/*
 * Checks the main-story library's rules with hand-built data and no scene: marker state, the story
 * offered after a reading, whether a season is offered, and the shelf the wheel snaps to. Most
 * tests turn a layout string into rows with Stories, pick one by its id, which counts from 1, and
 * compare one field of the result. The category under SceneMainStory is static, so the test that
 * sets it puts it back to 0.
 */
using MIRLAK.SceneMainStory;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace Hexmoor.Game.Tests.Library;

public sealed class LibraryTests
{
    /// <summary>
    /// A fixed clock handed to IsOffered, so that the far-off releases below are still to come
    /// whatever day the tests run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 10, 3, 0, 0, DateTimeKind.Utc);

    // A chapter written as "M1 S0 m0": main or side (lower case), and whether the player has it; each main story names the next main one.
    private static Scenario[] Stories(string layout)
    {
        // "M1 S0 S0 M0" gives ids 1 to 4 with is_side 0, 1, 1, 0 and is_get 1, 0, 0, 0. A third
        // character "!" makes the row new.
        var rows = layout.Split(' ').Select((cell, i) => new Scenario
        {
            id = i + 1,
            is_side = char.IsLower(cell[0]) || cell[0] == 'S' ? 1 : 0,
            is_get = cell[1] - '0',
            is_new = cell.Length > 2 && cell[2] == '!' ? 1 : 0,
        }).ToArray();
        var mains = rows.Where(row => row.is_side == 0).ToArray();
        // Side stories are skipped: in "M1 S0 S0 M0" story 1 gets next_id 4. The last main story
        // and the side ones get none.
        for (var i = 0; i + 1 < mains.Length; i++)
        {
            mains[i].next_id = mains[i + 1].id;
        }

        return rows;
    }

    [Theory]
    [InlineData("M1 S0 S0 M0", 2, 1)]
    [InlineData("M1 S0 S0 M0", 3, 2)]
    [InlineData("S0 M1", 1, 2)]
    [InlineData("M1 M0", 2, 1)]
    public void ASideStoryHangsFromWhatStandsBeforeIt(string layout, int id, int preType)
    {
        var stories = Stories(layout);
        // A side story right after a main one gives 1; one after another side story, or with
        // nothing before it, gives 2.
        var state = MainStoryStorySelectUI.StateOf(stories, stories[id - 1], 3, false, false, _ => false, false);
        Assert.Equal(preType, state.PreType);
    }

    [Fact]
    public void UnderTheUnreadFilterAStoryAfterAHiddenOneStandsAfterAGap()
    {
        var stories = Stories("M1 M1!");
        // With the unread filter on (the first true), story 1 is hidden because it is not new, so
        // story 2 has no visible neighbour and gets 0.
        var state = MainStoryStorySelectUI.StateOf(stories, stories[1], 1, true, false, _ => false, false);
        Assert.Equal(0, state.PreType);
    }

    [Theory]
    [InlineData("M0 M0", 1, true, true)]
    [InlineData("M0 M0", 2, true, false)]
    [InlineData("M1 M0", 2, true, true)]
    [InlineData("M1 M1", 2, true, false)]
    [InlineData("M0 M0", 1, false, false)]
    public void ABirthdayStoryIsForSaleOnceTheSaleOpensWhenItIsFirstOrFollowsOneTheyHave(string layout, int id, bool afterSale, bool sale)
    {
        var stories = Stories(layout);
        // Being first or following an owned story is not enough: in "M1 M1" story 2 is already
        // owned, so it is not for sale.
        var state = MainStoryStorySelectUI.StateOf(stories, stories[id - 1], 4, false, afterSale, _ => false, false);
        Assert.Equal(sale, state.IsSale);
    }

    [Theory]
    [InlineData(3, 1, false, true)]
    [InlineData(3, 2, false, false)]
    [InlineData(3, 2, true, true)]
    [InlineData(4, 2, false, false)]
    public void TheTitleOfALockedStoryShowsWhenItIsFirstOrItsWayIsOpen(int category, int id, bool prePartCleared, bool preGet)
    {
        var stories = Stories("M0 M0");
        Assert.Equal(preGet, MainStoryStorySelectUI.StateOf(stories, stories[id - 1], category, false, true, _ => false, prePartCleared).PreGet);
    }

    [Theory]
    [InlineData(1, "M1 M1", 1, 2)]
    [InlineData(1, "M1 M1", 2, 0)]
    [InlineData(1, "M1 M0", 1, 0)]
    [InlineData(3, "M1 S1 M1", 1, 3)]
    [InlineData(3, "S1 M1", 1, 0)]
    public void AfterAReadingTheNextStoryIsOfferedOnlyWhenItIsTheirs(int category, string layout, int played, int offered)
    {
        SceneMainStory.selectCategoryType = category;
        var chapter = new Chapter { scenario = Stories(layout) };
        // A null result is read as 0, the "nothing offered" of the data rows. In "M1 S1 M1"
        // reading 1 offers 3, past the side story; in "S1 M1" the side story leads to nothing.
        Assert.Equal(offered, SceneMainStory.NextOf(chapter, played)?.id ?? 0);
        Assert.Equal(0, chapter.scenario![played - 1].is_new);
        SceneMainStory.selectCategoryType = 0;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ASecondLineSeasonIsReachedThroughTheChapterBeforeIt(bool chapterTwoOwned, bool offered)
    {
        // Nothing in the later season is owned, so only chapter 2, the number before its first
        // chapter 3, can decide the answer.
        var earlier = new Season { no = 1, chapter = [new Chapter { chapter_no = 2, scenario = [new Scenario { is_get = chapterTwoOwned ? 1 : 0 }] }] };
        var later = new Season
        {
            no = 2,
            chapter =
            [
                new Chapter { chapter_no = 3, scenario = [new Scenario()] },
                new Chapter { chapter_no = 4, release = "2099-01-01 00:00:00 +09:00", scenario = [new Scenario()] },
            ],
        };
        Assert.Equal(offered, MainStoryChapterUIBase.IsOffered(later, 2, [earlier, later], Now));
    }

    [Fact]
    public void ASeasonWhoseChaptersAreAllToComeIsNotOfferedEvenWithOneOwned()
    {
        var season = new Season { chapter = [new Chapter { chapter_no = 1, release = "2099-01-01 00:00:00 +09:00", scenario = [new Scenario { is_get = 1 }] }] };
        Assert.False(MainStoryChapterUIBase.IsOffered(season, 1, [season], Now));
        // With an empty season list no earlier chapter can be found, and the answer must be false
        // rather than an exception.
        Assert.False(MainStoryChapterUIBase.IsOffered(new Season { chapter = [new Chapter { chapter_no = 1, scenario = [new Scenario()] }] }, 2, [], Now));
    }

    /// <summary>
    /// From -100 the first shelves lie 100, 10 and 100 away, giving index 1; the second pair are
    /// both 50 away, giving index 0.
    /// </summary>
    [Fact]
    public void TheWheelSnapsToTheNearestShelfAndTheEarlierOnATie() =>
        Assert.Equal([1, 0], new[] { MainStoryCategoryUI.Nearest([0, -90, -200], -100), MainStoryCategoryUI.Nearest([-50, -150], -100) });
}
