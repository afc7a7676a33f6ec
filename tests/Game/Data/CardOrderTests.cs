/*
 * Checks how CardOrder sorts and filters story cards and lays them out in groups. The current sort
 * and filter are static, so they are set to Recommend and All before and after each test. Layout
 * tests run SetOrder and compare a short text of the groups made by Describe, such as "LeftBig:7
 * AllSmall:1"; sort and filter tests call Sort and Filter directly and compare card ids. Where the
 * layout draws on Randomness, a test seeds it many times to cover the possible outcomes.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneCardStory;
using MIRLAK.SceneCardStory.Data;
using static MIRLAK.SceneCardStory.CardOrder;

namespace Hexmoor.Game.Tests.Data;

public sealed class CardOrderTests : IDisposable
{
    public CardOrderTests() => (CurrentSortType, CurrentFilterType) = (SortType.Recommend, FilterType.All);

    public void Dispose() => (CurrentSortType, CurrentFilterType) = (SortType.Recommend, FilterType.All);

    /// <summary>
    /// A big group takes up to seven cards and a small one up to five. Of 13 cards, seven go into
    /// the first group and six are left, too few for a full RightBig, so AllSmall takes five and a
    /// LeftBig the last one.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "LeftBig:1")]
    [InlineData(8, "LeftBig:7 AllSmall:1")]
    [InlineData(13, "LeftBig:7 AllSmall:5 LeftBig:1")]
    public void TheMixedLayoutOpensBigAndOffersAFullRightBigGroupOnlyWhileSevenCardsAreLeft(int count, string expected)
    {
        // The layout must come out the same for each seed, since with these counts there is no
        // choice to draw.
        for (var seed = 0; seed < 20; seed++)
        {
            Randomness.Seed(seed);
            Assert.Equal(expected, Layout(Cards(count), tab: 0));
        }
    }

    [Fact]
    public void FourteenCardsMixEitherWayAndNoTwoNeighboursShareAKind()
    {
        // After the first seven cards exactly seven are left, so the second group may be RightBig,
        // which takes them all, or AllSmall, which leaves two for another LeftBig. Over the 40
        // seeds both must turn up and nothing else.
        HashSet<string> seen = [];
        for (var seed = 0; seed < 40; seed++)
        {
            Randomness.Seed(seed);
            var order = new CardOrder();
            order.SetOrder(Cards(14), 0, "", false);
            Assert.All(order.groups.Zip(order.groups.Skip(1)), pair => Assert.NotEqual(pair.First.groupKind, pair.Second.groupKind));
            seen.Add(Describe(order));
        }

        Assert.Equal(["LeftBig:7 AllSmall:5 LeftBig:2", "LeftBig:7 RightBig:7"], seen.Order());
    }

    [Fact]
    public void TheFavouritesASortOrAFilterLayOutInSmallGroupsOfFive()
    {
        Assert.Equal("AllSmall:5 AllSmall:5 AllSmall:2", Layout(Cards(12), FavoriteTab));
        // On tab 0 a sort other than Recommend is enough to give up the mixed layout.
        CurrentSortType = SortType.GetDesc;
        Assert.Equal("AllSmall:5 AllSmall:1", Layout(Cards(6), tab: 0));
    }

    [Fact]
    public void SortingByAcquisitionPutsCardsNotOwnedFirstAscendingAndLastDescending()
    {
        // The owned cards were acquired in the order 2, 1, 3; card 4 is not owned and ranks below
        // them all, so it leads when ascending and trails when descending.
        var cards = new[] { Owned(1, 5), Owned(2, 2), Owned(3, 9), Card(4) }.ToList();
        CurrentSortType = SortType.GetAsc;
        Assert.Equal([4, 2, 1, 3], Ids(Sort(cards, SortType.Recommend)));
        CurrentSortType = SortType.GetDesc;
        Assert.Equal([3, 1, 2, 4], Ids(Sort(cards, SortType.Recommend)));
        // The order follows CurrentSortType, not the sort passed as the argument, here and in the
        // two cases above.
        CurrentSortType = SortType.Recommend;
        Assert.Equal([1, 2, 3, 4], Ids(Sort(cards, SortType.GetAsc)));
    }

    /// <summary>
    /// The leading # is not part of the stored title. "#sum" finds "summer" as a part but not as a
    /// whole, and upper and lower case differ. An empty tag keeps cards 1 and 2 but not card 3,
    /// which is built with neither story nor tags.
    /// </summary>
    [Theory]
    [InlineData("#sum", false, new[] { 1 })]
    [InlineData("#sum", true, new int[0])]
    [InlineData("#summer", true, new[] { 1 })]
    [InlineData("#Sum", false, new int[0])]
    [InlineData("", true, new[] { 1, 2 })]
    public void ATagMatchesInPartWhenTypedAndWholeWhenTapped(string tag, bool complete, int[] expected)
    {
        List<CardData> cards = [Card(1, "summer"), Card(2, "winter"), new(new CardStory.List { card_id = 3 }, new MasterCardStory.List())];
        Assert.Equal(expected, Ids(Filter(cards, tag, FilterType.All, complete)));
    }

    [Fact]
    public void TheOwnershipFilterKeepsOwnedOrNotOwnedCardsAndGetSortTextKnowsOnlyItsThreeSorts()
    {
        List<CardData> cards = [Owned(1, 1), Card(2)];
        Assert.Equal([1], Ids(Filter(cards, "", FilterType.Have, false)));
        Assert.Equal([2], Ids(Filter(cards, "", FilterType.NoHave, false)));
        // A value outside the known sorts gives an empty text and does not throw.
        Assert.Equal("", GetSortText((SortType)3));
    }

    private static string Layout(List<CardData> cards, int tab)
    {
        var order = new CardOrder();
        order.SetOrder(cards, tab, "", false);
        return Describe(order);
    }

    /// <summary>
    /// A group may hold empty places, so only the cards that are there are counted: "LeftBig:1" is
    /// a big group with one card.
    /// </summary>
    private static string Describe(CardOrder order) =>
        string.Join(" ", order.groups.Select(group => $"{group.groupKind}:{group.cards.Count(card => card is not null)}"));

    private static List<CardData> Cards(int count) => [.. Enumerable.Range(1, count).Select(id => Card(id))];

    private static CardData Card(int id, params string[] tags) => new(
        new CardStory.List { card_id = id, story = [new()] },
        new MasterCardStory.List { card_id = id, tag = [.. tags.Select(tag => new MasterCardStory.List.Tag { title = tag })] });

    /// <summary>
    /// The attached charaCardData is what makes a card count as owned; its get_no gives the order
    /// of acquisition.
    /// </summary>
    private static CardData Owned(int id, int getNo)
    {
        var card = Card(id);
        card.charaCardData = new MIRLAK.Data.CardDataManager.CharaCardData(new CharaCard.List { card_id = id, get_no = getNo });
        return card;
    }

    private static int[] Ids(List<CardData> cards) => [.. cards.Select(card => card.responseCard.card_id)];
}
