using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneCardStory.Detail;
using MIRLAK.SceneCardStory.Top;

namespace Hexmoor.Game.Tests.Library;

// The tales' marks: a card's tile is marked until the player has seen it listed, and its page until its free first tale is taken.
public sealed class TaleMarkTests : NetworkTest
{
    private const int Card = 10001;

    static TaleMarkTests() => Templates.Add("""
        <Library>
          <Template path="Test/TaleTile" with="Canvas"><TaleTile/></Template>
          <Template path="Test/TaleCard" with="Canvas"><TaleCard/></Template>
        </Library>
        """);

    public TaleMarkTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_chara_card.list = [new() { card_id = Card, card_name = "Opening Night" }];
        ResponseCache.MetaGetData.master_card_story.list = [new() { card_id = Card, story = [new() { id = 1, no = 1 }, new() { id = 2, no = 2 }] }];
        CardDataManager.AllReset();
        CardStoryData.Reset();
    }

    public override void Dispose()
    {
        CardStoryData.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void A_tile_is_marked_until_its_card_has_been_seen_listed()
    {
        Hold(viewed: false, firstTaken: true);
        var tile = Templates.Instantiate("Test/TaleTile").GetComponentInChildren<CardView>()!;
        tile.Init(CardStoryData.GetCardData(Card), null);
        Assert.True(Shown(tile.Transform, "Unseen"));
        Assert.True(CardStoryData.IsBadge());

        // Leaving the app tells the server of every card listed; the tile, filled again, is quiet, and so is the app's icon.
        SceneCardStory.SendView();
        Until(() => Server.Calls.Any(call => call.Line.Contains("card/viewStory", StringComparison.Ordinal)));
        tile.Init(CardStoryData.GetCardData(Card), null);
        Assert.False(Shown(tile.Transform, "Unseen"));
        Assert.False(CardStoryData.IsBadge());
        TakeErrors();
    }

    // Leaving tells the server only of the cards whose tiles were shown: one below the fold, or under another tab, keeps its mark, and
    // with it the icon's. A card without stories sits in no tab, so it never lights the icon.
    [Fact]
    public void Only_the_cards_shown_are_told_seen_and_the_icon_counts_only_cards_that_a_tab_can_show()
    {
        const int Unshown = Card + 1;
        const int Storyless = Card + 2;
        ResponseCache.MetaGetData!.master_card_story.list =
        [
            new() { card_id = Card, story = [new() { id = 1, no = 1 }] },
            new() { card_id = Unshown, story = [new() { id = 3, no = 1 }] },
            new() { card_id = Storyless, story = [new() { id = 4, no = 1 }] },
        ];
        CardStoryData.Init(new CardStory
        {
            list =
            [
                new() { card_id = Card, card_type = (int)CardType.Character, story = [new() { id = 1, no = 1 }] },
                new() { card_id = Unshown, card_type = (int)CardType.Character, story = [new() { id = 3, no = 1 }] },
                new() { card_id = Storyless, card_type = (int)CardType.Character },
            ],
        });
        var tile = Templates.Instantiate("Test/TaleTile").GetComponentInChildren<CardView>()!;
        tile.Init(CardStoryData.GetCardData(Card), null);

        SceneCardStory.SendView();
        Until(() => Server.Calls.Any(call => call.Line.Contains("card/viewStory", StringComparison.Ordinal)));
        var told = Server.Calls.First(call => call.Line.Contains("card/viewStory", StringComparison.Ordinal));
        Assert.Equal($"[{{\"id\":{Card}}}]", told.Body["card"]!.ToJsonString());
        Assert.Equal([false, true, true], new[] { Card, Unshown, Storyless }.Select(id => !CardStoryData.GetCardData(id)!.responseCard.IsView));
        Assert.True(CardStoryData.IsBadge());

        CardStoryData.GetCardData(Unshown)!.responseCard.is_view = 1;
        Assert.False(CardStoryData.IsBadge());
        TakeErrors();
    }

    // The page's NEW mark is never shown: what waits on a card's page is its free first tale, which the badge marks.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_cards_page_is_marked_while_its_free_first_tale_waits_to_be_taken(bool firstTaken, bool marked)
    {
        Hold(viewed: true, firstTaken);
        var page = Templates.Instantiate("Test/TaleCard").GetComponentInChildren<CardDetail>()!;
        page.Init(CardStoryData.GetCardData(Card));

        Assert.Equal(marked, Shown(page.Transform, "FirstTale"));
        Assert.False(Shown(page.Transform, "New"));

        // The tale taken, the page filled again shows no mark.
        CardStoryData.GetCardData(Card)!.responseCard.story![0].is_get = 1;
        page.Init(CardStoryData.GetCardData(Card));
        Assert.False(Shown(page.Transform, "FirstTale"));
        TakeErrors();
    }

    private static bool Shown(Transform root, string mark) => root.FindDeep(mark)!.SceneObject.ActiveSelf;

    private static void Hold(bool viewed, bool firstTaken) => CardStoryData.Init(new CardStory
    {
        list =
        [
            new()
            {
                card_id = Card,
                card_type = (int)CardType.Character,
                is_view = viewed ? 1 : 0,
                story = [new() { id = 1, no = 1, is_get = firstTaken ? 1 : 0 }, new() { id = 2, no = 2 }],
            },
        ],
    });
}
