/*
 * Checks the arithmetic behind buying supplies in bulk: the largest number of units, the step of a
 * held button and the total received.
 */
using MIRLAK.Shop.Modal;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class SupplyCountTests
{
    /// <summary>
    /// 9949 are missing at 10 a unit, so 995 units are allowed and end at 10000. A rate of 0 gives
    /// 1 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 9999, 995)]
    [InlineData(0, 50, 9999, 1)]
    [InlineData(500, 0, 99999999, 200000)]
    public void TheMostUnitsStopJustPastTheVisibleMaximum(int rate, int owned, int visibleMax, int most) =>
        Assert.Equal(most, ModalCommonBuy.MaxPayCountOf(rate, owned, visibleMax));

    [Theory]
    [InlineData(9999)]
    [InlineData(12000)]
    public void NothingMoreCanBeBoughtOnceTheMaximumIsHeld(int owned) => Assert.Null(ModalCommonBuy.MaxPayCountOf(10, owned, 9999));

    /// <summary>
    /// The last step stays in force however long the button is held.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(1.3f, 10)]
    [InlineData(1.4f, 50)]
    [InlineData(2.7f, 100)]
    [InlineData(4f, 500)]
    [InlineData(9f, 500)]
    public void AHeldButtonSpeedsUpInSteps(float seconds, int step) => Assert.Equal(step, ModalCommonBuy.AccelStep([10, 50, 100, 500], seconds));

    [Fact]
    public void ABigPurchaseDoesNotOverflow()
    {
        // The true product, 49,999,999,500, does not fit an int and is capped.
        Assert.Equal(int.MaxValue, ModalCommonBuy.BuyCountOf(99999999, 500));
        Assert.Equal(3000, ModalCommonBuy.BuyCountOf(3, 1000));
    }
}
