using EngineUtil;

namespace MIRLAK.Gacha.Direction;

/// <summary>The presentation's surprises, each picked by its weight: a top card first shown lower, and what the board shows first.</summary>
public static class PromotionController
{
    public enum ResultChangePromotion
    {
        None = 0,
        SR = 1,
        R = 2,
    }

    public enum VillaBoardPromotion
    {
        PlanchetteAndSkull = 0,
        Skull = 1,
        None = 2,
    }

    /// <summary>Whether a top card is spelled with a lower glow; the rarity does not change the chances.</summary>
    public static ResultChangePromotion GetResultChangePromotion(int rarity) => ProbabilityCalc.DetermineFromDict(new Dictionary<ResultChangePromotion, int>
    {
        [ResultChangePromotion.None] = 85,
        [ResultChangePromotion.SR] = 10,
        [ResultChangePromotion.R] = 5,
    });

    /// <summary>The board's opening for a draw with a card first shown as SSR.</summary>
    public static VillaBoardPromotion GetVillaBoardPromotionContainSSR() => ProbabilityCalc.DetermineFromDict(new Dictionary<VillaBoardPromotion, int>
    {
        [VillaBoardPromotion.PlanchetteAndSkull] = 25,
        [VillaBoardPromotion.Skull] = 50,
        [VillaBoardPromotion.None] = 25,
    });

    /// <summary>The board's opening for a draw whose best card is first shown as SR.</summary>
    public static VillaBoardPromotion GetVillaBoardPromotionContainSR() => ProbabilityCalc.DetermineFromDict(new Dictionary<VillaBoardPromotion, int>
    {
        [VillaBoardPromotion.PlanchetteAndSkull] = 15,
        [VillaBoardPromotion.Skull] = 55,
        [VillaBoardPromotion.None] = 30,
    });

    /// <summary>
    /// Runs, drawing nothing, what the picks above run over each of their own kinds of surprise, one kind a call: the runtime compiles
    /// the framework's tables and sums over a kind the first time that they run, which was in the presentation's first frames.
    /// </summary>
    public static IEnumerable<Action> CompileAhead() =>
    [
        () => Weigh(new Dictionary<ResultChangePromotion, int> { [ResultChangePromotion.None] = 1 }),
        () => Weigh(new Dictionary<VillaBoardPromotion, int> { [VillaBoardPromotion.None] = 1 }),
    ];

    private static void Weigh<T>(Dictionary<T, int> weights) where T : notnull
    {
        var chances = weights.ToDictionary(entry => entry.Key, entry => (float)entry.Value);
        var left = chances.Values.Sum();
        foreach (var (_, chance) in chances)
        {
            left -= chance;
        }

        _ = (left, chances.Keys.First());
    }
}
