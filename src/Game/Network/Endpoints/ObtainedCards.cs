using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network.Api;

/// <summary>Tells analytics about the cards among an answer's rewards.</summary>
internal static class ObtainedCards
{
    /// <param name="cardIds">One for each reward; absent or 0 where the reward is no card.</param>
    public static void Report(IEnumerable<int?>? cardIds)
    {
        foreach (var cardId in cardIds ?? [])
        {
            if (cardId > 0)
            {
                Analytics.GetCard(cardId.Value);
            }
        }
    }
}
