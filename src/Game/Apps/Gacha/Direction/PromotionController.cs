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
    public static ResultChangePromotion GetResultChangePromotion(int rarity) =>
        Pick(TopChanges, [85, 10, 5]);

    /// <summary>The board's opening for a draw with a card first shown as SSR.</summary>
    public static VillaBoardPromotion GetVillaBoardPromotionContainSSR() => Pick(BoardOpenings, [25, 50, 25]);

    /// <summary>The board's opening for a draw whose best card is first shown as SR.</summary>
    public static VillaBoardPromotion GetVillaBoardPromotionContainSR() => Pick(BoardOpenings, [15, 55, 30]);

    private static readonly ResultChangePromotion[] TopChanges = [ResultChangePromotion.None, ResultChangePromotion.SR, ResultChangePromotion.R];

    private static readonly VillaBoardPromotion[] BoardOpenings =
        [VillaBoardPromotion.PlanchetteAndSkull, VillaBoardPromotion.Skull, VillaBoardPromotion.None];

    // Drawn over plain weights, as a table of each kind by weight would draw: the framework's tables and sums over a kind of the
    // game's own are compiled on the game's thread the first time they run, which was in the presentation's first frames.
    private static T Pick<T>(T[] kinds, int[] weights) => kinds[ProbabilityCalc.DetermineIndex(weights)];
}
