/*
 * Lifts a card's level limit step by step and describes the steps to the client. Both requests
 * answer through Record, which builds the list from the step rows of the card's rarity and the
 * card's count of steps taken. UnlockExceed accepts only the step after that count, charges for
 * it, then moves cap and count together. IsOpen judges readiness for the purchase and for the
 * status shown, so the two agree.
 */
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// The breaks of a card's level limit: once the card has every rank and stands at its cap, the next step raises the cap for its price.
/// </summary>
internal static class ExceedRules
{
    private const int Releasable = 1;
    private const int Released = 2;
    private const int Unreleasable = 3;
    private const int CapPerRank = 10;

    [Rule]
    public static void GetExceed(CardGetExceed api, Player player)
    {
        var id = api.post_data.card_id;
        var card = player.Cards.Take(id);
        api.response_data.card_exceed = Record(player, card);
        api.response_data.target_access.target = RouteRules.Targets(player);
    }

    [Rule]
    public static void UnlockExceed(CardUnlockExceed api, Player player)
    {
        var stepId = api.post_data.exceed_id;
        var cardId = stepId / TreeRules.NodesPerCard;
        var card = player.Cards.Take(cardId);
        var steps = StepsOf(player, cardId);
        // Id 1234502 is step 2 of card 12345 and passes only when one step has been taken. The
        // check counts by position while Record sends the row's own number, so a rarity's rows
        // must be numbered 1, 2, 3 without gaps.
        Refusal.Unless(stepId % TreeRules.NodesPerCard == card.Exceeded + 1 && card.Exceeded < steps.Count, $"Step {stepId} is not the next.");
        var step = steps[card.Exceeded];
        Refusal.Unless(IsOpen(player, card, step), $"Card {cardId} is not ready for step {stepId}.");
        player.Items.Spend(Items.Coins, step.money);
        if (step.cost_item > 0)
        {
            player.Items.Spend(step.cost_item, step.cost_count);
        }

        // IsOpen compares the level with MaxLevel, so the cap may rise only after that check.
        card.MaxLevel += step.raise;
        card.Exceeded++;
        api.response_data.card_exceed = Record(player, card);
    }

    /// <summary>How many breaks a card has left.</summary>
    public static int RestOf(Player player, OwnedCard card) => Math.Max(0, StepsOf(player, card.CardId).Count - card.Exceeded);

    private static List<ExceedRow> StepsOf(Player player, int cardId)
    {
        var rarity = Catalog.Of(player.World).Card(cardId).Row.rarity;
        return [.. player.World.Table<ExceedRow>().Where(row => row.rarity == rarity).OrderBy(row => row.step)];
    }

    private static bool IsOpen(Player player, OwnedCard card, ExceedRow step) =>
        card.Rank >= Catalog.Of(player.World).Card(card.CardId).Row.rarity && card.Level >= card.MaxLevel && card.StageLevel >= step.need_skill_level;

    private static CardExceed Record(Player player, OwnedCard card)
    {
        var steps = StepsOf(player, card.CardId);
        // Caps are counted up from the starting cap, since MaxLevel already holds the raises
        // taken. Rarity 5 adds (5 - 1) * 10 = 40 to LevelCap; if that makes 80, two raises of 5
        // show as 80 to 85 and 85 to 90.
        var baseCap = Catalog.Of(player.World).Card(card.CardId).LevelCap + ((Catalog.Of(player.World).Card(card.CardId).Row.rarity - 1) * CapPerRank);
        var cap = baseCap;
        var exceeds = new List<CardExceed.Exceed>();
        foreach (var (index, step) in steps.Index())
        {
            var status = index < card.Exceeded ? Released : index == card.Exceeded && IsOpen(player, card, step) ? Releasable : Unreleasable;
            exceeds.Add(new CardExceed.Exceed
            {
                exceed_id = TreeRules.NodeId(card.CardId, step.step),
                need_level = cap,
                max_level = cap + step.raise,
                need_skill_level = step.need_skill_level,
                money = step.money,
                cost = step.cost_item > 0 ? [new CardExceed.Exceed.Cost { cost_no = 1, item_id = step.cost_item, need_count = step.cost_count }] : [],
                unlock_status = status,
            });
            cap += step.raise;
        }

        // When every step is taken the pin stays on the last: 3 steps with 3 taken give min(3, 2),
        // index 2.
        var next = Math.Min(card.Exceeded, Math.Max(0, steps.Count - 1));
        return new CardExceed
        {
            is_open = 1,
            card_id = card.CardId,
            pin_position = steps.Count == 0 ? 0 : TreeRules.NodeId(card.CardId, steps[next].step),
            exceed = [.. exceeds],
        };
    }
}
