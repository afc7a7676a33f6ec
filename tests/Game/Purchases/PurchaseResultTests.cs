/*
 * Checks the counting number and the plural rule of the purchase result by calling ModalGet's
 * static helpers with plain values.
 */
using MIRLAK.Shop.Modal;

namespace Hexmoor.Game.Tests.Purchases;

public sealed class PurchaseResultTests
{
    [Fact]
    public void TheCountClimbsToItsTargetAndStopsThere()
    {
        var (current, shown) = (50, new List<int>());
        // elapsed is the running total, not the time of one frame, and each result feeds the next
        // call. The loop ends at 349, so the step onto 350 is asserted separately.
        for (var elapsed = 1f / 60; current + 1 < 350; elapsed += 1f / 60)
        {
            current = ModalGet.NextCount(current, 350, elapsed, 1);
            shown.Add(current);
        }

        Assert.Equal(shown.Order(), shown);
        Assert.All(shown, count => Assert.InRange(count, 50, 350));
        Assert.True(shown[1] - shown[0] > shown[^1] - shown[^2], "the count slows as it nears its target");
        Assert.Equal(350, ModalGet.NextCount(349, 350, 1, 1));
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void OnlyGemCountsOtherThanOneArePlural(int count, bool isGemCard, bool plural) =>
        Assert.Equal(plural, ModalGet.IsPlural(count, isGemCard));
}
