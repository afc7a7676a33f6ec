using MIRLAK.Gacha;
using MIRLAK.Gacha.UI;
using History = MIRLAK.Network.Response.Gacha.History;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class GachaListTests
{
    [Theory]
    [InlineData(0.53f, "0.53")]
    [InlineData(0.125f, "0.12")]
    [InlineData(3.999f, "3.99")]
    [InlineData(25f, "25.00")]
    [InlineData(0.33333334f, "0.33")]
    public void ARateDropsTheDigitsAfterTheSecondDecimalOfTheNumberTheServerWrote(float rate, string shown) =>
        Assert.Equal(shown, LotInfo.ShownRate(rate).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void TheHistoryListsTheNewestFirstAndDrawsOfOneMomentInTheirOrder()
    {
        History Drawn(string date, int no) => new() { date = date, sort_no = no };
        var history = new[]
        {
            Drawn("2026-06-10 09:00:00 +09:00", 1),
            null,
            Drawn("2026-06-10 10:00:00 +09:00", 2),
            Drawn("2026-06-10 10:00:00 +09:00", 1),
        };

        var ordered = HistoryViewController.Ordered(history);

        Assert.Equal([(10, 1), (10, 2), (9, 1)], ordered.Select(record => (record.Date.ToUniversalTime().AddHours(9).Hour, record.sort_no)));
    }

    [Theory]
    [InlineData(0, 3, -1, 2)]
    [InlineData(2, 3, 1, 0)]
    [InlineData(1, 3, 1, 2)]
    [InlineData(0, 1, 1, 0)]
    public void TheBannersTurnRoundTheirEnds(int index, int count, int step, int next) => Assert.Equal(next, GachaViewController.Step(index, count, step));

    [Theory]
    [InlineData(200, 0, -1)]
    [InlineData(-200, 10, 1)]
    [InlineData(200, 220, 0)]
    [InlineData(-30, 200, 0)]
    [InlineData(60, 0, 0)]
    [InlineData(5, 0, 0)]
    public void OnlyASidewaysSwipeLongerThanTheThresholdTurnsABanner(float x, float y, int step) =>
        Assert.Equal(step, GachaViewController.SwipeStep(new(x, y), 10, 83));

    [Theory]
    [InlineData(5, 2, 0, 3, -20000)]
    [InlineData(5, 1, 0, 3, -10000)]
    [InlineData(4, 1, 2, 3, -5001)]
    [InlineData(4, 2, 10, 3, -15002)]
    [InlineData(0, 1, 4, 3, 0)]
    public void TheIconsBalloonPrefersADailyTenDrawDiscountThenTheOfferWithTheMostDrawsLeft(
        int freeType, int modeType, int count, int maxCount, int sortNo)
    {
        var mode = new MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode { free_type = freeType, count = count };
        var master = new MIRLAK.Network.Response.MasterGacha.List.Mode { mode_type = modeType, max_count = maxCount };

        Assert.Equal(sortNo, GachaSaleUI.GetSortNo_Discount(mode, master));
    }
}
