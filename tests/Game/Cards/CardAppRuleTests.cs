/*
 * Pins down the small calculations behind the card screens, such as prices, paging, scroll
 * positions and swipes. Each is called directly with plain values, so no scene, server or shared
 * state has to be prepared.
 */
using System.Numerics;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

public sealed class CardAppRuleTests
{
    /// <summary>
    /// Rate and campaign are both percentages: 1001 × 100% × 80% is 800.8, which rounds up to 801,
    /// and 500 × 250% is 1250.
    /// </summary>
    [Theory]
    [InlineData(1001, 100, 80, 801)]
    [InlineData(1001, 100, 100, 1001)]
    [InlineData(500, 250, 100, 1250)]
    [InlineData(0, 250, 50, 0)]
    public void LevelPriceTakesTheDiscountedShareRoundedUp(int experience, int rate, int campaign, int price) =>
        Assert.Equal(price, ContactsLevelUpModal.Price(experience, rate, campaign));

    /// <summary>
    /// A shortfall of 250 at 100 coins a gem is 2.5 gems, so 3 are offered. A rate of zero or less
    /// gives null, not a division.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(100, 3)]
    public void CoinShortfallIsOfferedInWholeGemsAndNothingWithoutARate(int coinsPerGem, int? gems) =>
        Assert.Equal(gems, ContactsModalUI.OfferedGems(250, coinsPerGem));

    /// <summary>
    /// Card 9 is not in the list: next then gives the first card and previous the last.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(3, false, 2)]
    [InlineData(1, false, 3)]
    [InlineData(9, true, 1)]
    [InlineData(9, false, 3)]
    public void NeighbourWrapsRoundTheList(int now, bool next, int expected) =>
        Assert.Equal(expected, CardListUI.NeighbourOf([1, 2, 3], now, next));

    [Fact]
    public void AFullLastRowIsFollowedByAnEmptyOne()
    {
        // Twelve cards in four columns fill three rows, and the height counts a fourth. An empty
        // list still gets one row.
        Assert.Equal(4 * 110 + 10, CardListUI.ContentHeight(12, 4, 100, 10, 10, 0));
        Assert.Equal(110 + 10, CardListUI.ContentHeight(0, 4, 100, 10, 10, 0));
        Assert.Equal(1, CardListUI.Columns(100, 150, 10));
    }

    [Theory]
    [InlineData(60, 0.1f, -1)]
    [InlineData(30, 0.1f, 0)]
    [InlineData(90, 0.05f, 0)]
    [InlineData(-90, 0.1f, 1)]
    public void SidewaysDragsTurnTheCardOncePastASixteenth(float degreesFromUp, float share, int turn)
    {
        const float width = 1334;
        var radians = degreesFromUp * MathF.PI / 180;
        // Scales the drag so that its sideways part is share × width at any angle: 133.4 at a
        // share of 0.1, against a threshold of 83.4. The 30° case thus fails for its steepness
        // alone, and the 90° case for its 66.7. The 0.01 floor avoids dividing by zero on a
        // vertical drag.
        var length = share * width / MathF.Max(MathF.Abs(MathF.Sin(radians)), 0.01f);
        var delta = new Vector2(MathF.Sin(radians) * length, MathF.Cos(radians) * length);
        Assert.Equal(turn, CardInfoUI.SwipeOf(delta, 8, width / 16));
    }

    [Fact]
    public void ALessonSeriesEndsAtItsFirstMissingPage()
    {
        // The lookup returns the key itself when a text is missing, and that marks the end: A_2 is
        // absent, so A_3 is never reached.
        var texts = new Dictionary<string, string> { ["A_0"] = "one", ["A_1"] = "two", ["A_3"] = "four" };
        Assert.Equal(["one", "two"], CardInfoUI.Pages("A_{0}", key => texts.GetValueOrDefault(key, key)));
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom. Index 13 of 14 lies in the last of three rows,
    /// giving 0; five items make a single row, which stays at 1.
    /// </summary>
    [Theory]
    [InlineData(13, 14, 0)]
    [InlineData(0, 14, 1)]
    [InlineData(3, 5, 1)]
    public void AFragmentJumpScrollsByRowsOfSix(int index, int count, float position) =>
        Assert.Equal(position, CardListUI.JumpPosition(index, count));

    /// <summary>
    /// Type 5 sets bit 1 and type 6 bit 2. They are combined, not added, so a repeated 6 still
    /// gives 3, and other types set nothing.
    /// </summary>
    [Theory]
    [InlineData(new int[] { }, 0)]
    [InlineData(new[] { 5 }, 1)]
    [InlineData(new[] { 6 }, 2)]
    [InlineData(new[] { 6, 5, 6 }, 3)]
    [InlineData(new[] { 3 }, 0)]
    public void TheBadgeTellsWhichDiscountsRun(int[] types, int bits) =>
        Assert.Equal(bits, DiscountMark.Bits(types.Select(type => new Campaign.List { campaign_type = type }), 0));

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(5, -5, null)]
    [InlineData(3, 10, true)]
    [InlineData(-10, 3, false)]
    public void ADragIsTheScrollsOnlyWhenItStartsMoreUpOrDownThanSideways(float x, float y, bool? scrolls) =>
        Assert.Equal(scrolls, CardInfoLimitScrollRect.Decide(new Vector2(x, y)));

    [Theory]
    [InlineData(3, "3")]
    [InlineData(99, "99")]
    [InlineData(150, "99")]
    public void ABadgeCountsToNinetyNine(int count, string text) => Assert.Equal(text, CardListUI.BadgeText(count));
}
