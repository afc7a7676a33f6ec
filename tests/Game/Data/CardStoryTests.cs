/*
 * Checks how CardStoryData sorts the server's story cards into tabs and when it asks the server
 * for them again. The constructor fixes the clock, clears the static caches and gives cards 1 to 3
 * master rows whose stories came out a day earlier. One test passes an answer to Init and reads
 * the tabs; the other moves a release and the clock and watches whether a request starts.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory.Data;

namespace Hexmoor.Game.Tests.Data;

public sealed class CardStoryTests : EngineTest
{
    private readonly MetaGetData.ResponseData master = new();

    public CardStoryTests()
    {
        // The clock is set first, because the release time below is counted from GameTimer.Now.
        Clock.Drive(new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero));
        ResponseCache.Reset();
        ResponseCache.MetaGetData = master;
        CardDataManager.AllReset();
        CardStoryData.Reset();
        var released = GameTimer.Now.AddDays(-1);
        master.master_card_story.list =
            [.. Enumerable.Range(1, 3).Select(id => new MasterCardStory.List { card_id = id, story = [new() { id = id, ReleaseDatetime = released }] })];
    }

    public override void Dispose()
    {
        CardStoryData.Reset();
        base.Dispose();
    }

    [Fact]
    public void TabsHoldTheirCharactersCardsOrEveryMemoryAndNoCardWithoutAMasterRow()
    {
        CardStoryData.Init(new CardStory
        {
            list = [Entry(3, type: 2, character: 5), Entry(2, type: 1, character: 2), Entry(1, type: 1, character: 1), Entry(9, type: 1, character: 1)],
            tab = [new() { card_type = 2, sort_no = 2 }, new() { card_type = 1, character_id = 1, sort_no = 1 }],
        });

        // The tabs arrive in reverse and are put in order of sort_no. The memory tab takes card 3
        // whatever its character, and card 9 is dropped for want of a master row.
        Assert.Equal([[1], [3]], CardStoryData.Tabs.Select(IdsOf));
        Assert.Equal([1, 2, 3], IdsOf(CardStoryData.TabRecommend));
    }

    [Fact]
    public void StoriesAreAskedForAgainOnlyAfterANewRelease()
    {
        Assert.True(Asks());
        ResponseCache.CharacterGetCardStory = new();
        Assert.False(Asks());

        // The release lies two seconds ahead, so nothing is asked yet. Once the clock has gone
        // four seconds on, one request is due, and the next call asks for nothing.
        master.master_card_story.list![0].story![0].ReleaseDatetime = GameTimer.Now.AddSeconds(2);
        Assert.False(Asks());
        Clock.Skip(TimeSpan.FromSeconds(4));
        FrameLoop.Step(0.1f);
        Assert.True(Asks());
        Assert.False(Asks());
    }

    /// <summary>
    /// MoveNext runs the request only to its first pause: true means it has something to wait for,
    /// false that it ended at once.
    /// </summary>
    private static bool Asks() => CardStoryData.RequestCharacterGetCardStory(QueueType.Async).MoveNext();

    private static int[] IdsOf(TabData tab) => [.. tab.cards.Select(card => card.responseCard.card_id)];

    private static CardStory.List Entry(int id, int type, int character) => new() { card_id = id, card_type = type, character_id = character, sort_no = id };
}
