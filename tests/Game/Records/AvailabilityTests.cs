/*
 * Checks the date windows and derived totals on response records, mostly by building a record in
 * memory and reading one property. In turns an offset into a date relative to Now, so 0 tests a
 * boundary exactly. The tests whose rules join several tables first call Install to put master
 * data in place, then query the record. Read and Install accept JSON written with single quotes.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Season = MIRLAK.Network.Response.ReadCategory.List.Season;

namespace Hexmoor.Game.Tests.Records;

public class AvailabilityTests : RecordTest
{
    /// <summary>
    /// All four windows include their start and stay open when the end is missing. They differ at
    /// the other edges. At the exact end, an appeal card and a boost are already over, while a
    /// movie and its new mark still hold. With no dates at all, the card and the movie are
    /// available, but the boost and the new mark are off because they need a start.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false, true, false)]
    [InlineData(0, 1, true, true, true, true)]
    [InlineData(1, null, false, false, false, false)]
    [InlineData(-1, null, true, true, true, true)]
    [InlineData(-1, 0, false, false, true, true)]
    [InlineData(null, -1, false, false, false, false)]
    public void Each_kind_of_period_has_its_own_bounds(int? from, int? to, bool usual, bool boost, bool movie, bool newMark)
    {
        var (start, end) = (In(from), In(to));
        var movieRow = new MasterMovie.List { start = start, end = end, new_start = start, new_end = end };

        Assert.Equal(usual, new AppealCard.List { release = start, close = end }.IsInPeriod());
        Assert.Equal(boost, new WeekQuestMap { boost_release = start, boost_close = end }.IsBoost(Now));
        Assert.Equal((movie, newMark), (movieRow.IsInPeriod, movieRow.IsNew));
    }

    /// <summary>
    /// The expected value is inverted: true means no mark. The start is inclusive and the end
    /// exclusive, so a window of -1 to 0 is already out. Missing dates count as out of term, unlike
    /// the ordinary periods above.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(0, 1, false)]
    [InlineData(-1, 0, true)]
    [InlineData(1, 2, true)]
    public void A_short_video_and_a_hashtag_are_marked_from_their_start_until_just_before_their_end(int? from, int? to, bool outOfTerm)
    {
        var (start, end) = (In(from), In(to));

        Assert.Equal(outOfTerm, new MasterTiktok.List { new_start_datetime = start, new_end_datetime = end }.IsOutOfTerm);
        Assert.Equal(outOfTerm, new MasterTiktokTag.List { pickup_start_datetime = start, pickup_end_datetime = end }.IsPickupOutOfTerm);
    }

    /// <summary>
    /// The level asked for is not included: level 3 adds 100 + 150 = 250. A level beyond the table
    /// adds every row, and the last one, having no need_exp, contributes nothing, which gives 450.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 250)]
    [InlineData(9, 450)]
    public void The_bond_points_below_a_level_add_up_the_levels_under_it(int level, int total)
    {
        var table = new MasterLl { list = [new() { ll = 1, need_exp = 100 }, new() { ll = 2, need_exp = 150 }, new() { ll = 3, need_exp = 200 }, new() { ll = 4 }] };

        Assert.Equal(total, table.GetTotalLp(level));
    }

    [Fact]
    public void The_carousel_keeps_five_limited_banners_and_every_unlimited_one()
    {
        // The rows go in from 9 down to 1 to prove that the result is sorted. Banner 3 closes
        // exactly at Now and drops out. Of the limited ones left, 1, 4, 5, 6 and 7 fill the five
        // places and 8 is cut, while 2 and 9 are unlimited and take no place.
        var banners = Enumerable.Range(1, 9).Reverse().Select(no => new RotationBanner.List
        {
            sort_no = no,
            is_unlimited = no is 2 or 9 ? 1 : 0,
            event_close_datetime = In(no == 3 ? 0 : 1),
        });

        var shown = new RotationBanner { list = [.. banners] }.GetDataInPeriod(Now);

        Assert.Equal([1, 2, 4, 5, 6, 7, 9], shown.Select(banner => banner.sort_no));
    }

    /// <summary>
    /// For QuestTolbar a chapter is offered once it or the one before it has been read: reading 3
    /// offers 3 and 4. QuestMirlak ignores reading order and offers what is released. Event goes by
    /// the event's start instead of the release, so 4 is hidden by its future event, while 6
    /// appears despite its future release.
    /// </summary>
    [Theory]
    [InlineData(ReadCategoryType.QuestTolbar, 0, new int[0])]
    [InlineData(ReadCategoryType.QuestTolbar, 2, new[] { 3 })]
    [InlineData(ReadCategoryType.QuestTolbar, 3, new[] { 3, 4 })]
    [InlineData(ReadCategoryType.QuestMirlak, 0, new[] { 3, 4, 5 })]
    [InlineData(ReadCategoryType.Event, 0, new[] { 3, 5, 6 })]
    public void The_library_offers_published_chapters_and_keeps_the_story_in_order(ReadCategoryType category, int read, int[] offered)
    {
        Install($"{{'master_event':{{'list':[{{'id':4,'start':'{In(1)}'}}]}}}}");
        Season.Chapter Chapter(int no) =>
            new() { chapter_no = no, event_id = no, release = In(no == 6 ? 1 : 0), scenario = [new() { is_get = no == read ? 1 : 0 }] };
        // Chapter 3 follows chapter 2 of the season before, which is why the method is given all
        // seasons and not just its own.
        Season[] seasons = [new() { chapter = [Chapter(1), Chapter(2)] }, new() { chapter = [.. Enumerable.Range(3, 4).Select(Chapter)] }];

        Assert.Equal(offered, seasons[1].GetSelectableChapters(category, seasons).Select(chapter => chapter.chapter_no));
    }

    [Fact]
    public void A_card_can_be_reached_through_its_fragments()
    {
        Install("""
            {'master_chara_card':{'list':[{'card_id':901},{'card_id':902}]}, 'master_fragment':{'list':[{'item_id':11,'card_id':901}]},
             'master_collection':{'list':[{'collection_id':1,'card_id':901,'card_type':1},{'collection_id':2,'card_id':902,'card_type':1},
                {'collection_id':3},{'collection_id':4}]}}
            """);
        // Target type 2 names a fragment item, and item 11 leads to card 901, hence to collection
        // 1. Type 1 names a card directly, but 902 has an empty access list and so does not exist
        // as a target. Type 3 names a collection. Collection 5 has no master row and must give
        // false, not an error.
        var appeal = Read<AppealCard>("""
            {'list':[{'id':901},{'id':902}], 'target_access':{'target':[{'target_type':2,'id':11,'access':[{'id':5}]},
                {'target_type':1,'id':902,'access':[]},{'target_type':3,'id':3,'access':[{'id':6}]}]}}
            """);

        Assert.Equal([true, false, true, false, false], Enumerable.Range(1, 5).Select(appeal.target_access!.Exist));
        Assert.Equal(5, Assert.Single(appeal.GetAccesses(901)).id);
        Assert.Equal(1, appeal.CardCount);
    }

    [Fact]
    public void Quest_progress_counts_stars_and_chapters()
    {
        var progress = Read<Quest>("""
            {'list':[{'chapter':[{'mode':[{'mode_type':1,'part':[{'star':5},{'star':4},{'star':3},{}]},{'mode_type':2}]},
                {'mode':[{'mode_type':2}]}]}]}
            """);

        // Both calls must come before the reads: one fills allGetStar, the other the chapter
        // counts. Stars of 5, 4, 3 and none give 2, so this is no sum. The chapter counts are per
        // mode: one chapter has a normal map and two have a secret one.
        progress.AllQuestCalcAllGetStar();
        progress.SetAllQuestMaxNum();

        var quest = progress.list![0];
        Assert.Equal((2, 1, 2), (quest.chapter![0].mode![0].allGetStar, quest.chapterMaxNum_Normal, quest.chapterMaxNum_Secret));
    }
}
