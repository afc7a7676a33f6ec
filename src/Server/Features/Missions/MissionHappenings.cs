using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>
/// The one place where the other features' happenings become mission progress: each feature announces what it did, and the missions
/// listen. A goal counts only while its mission runs.
/// </summary>
internal static class MissionHappenings
{
    /// <summary>Signing in counts in the sign-in itself, so that nothing is left for whatever request comes after it.</summary>
    [Hears]
    public static void Heard(SignedIn signedIn, Player player) => Set(player, "login", 1);

    /// <summary>A player who stays in the game past midnight signs in for the new day with the first request of it.</summary>
    [Hears]
    public static void Heard(RequestReceived request, Player player)
    {
        Set(player, "login", 1);
    }

    /// <summary>
    /// A chat counts once, when it is first read to its end: moving a room on (as opening the messenger does) and ending a call are no
    /// reply.
    /// </summary>
    [Hears]
    public static void Heard(Stories.Ended ended, Player player)
    {
        if (ended.IsFirstTime && !ended.WasSkipped && player.Master.master_chat.list.Rows().Any(row => row.scenario_id == ended.ScenarioId))
        {
            Count(player, "chat", 1);
        }
    }

    /// <summary>Only a present that was waiting counts; asking again for one already received gives nothing.</summary>
    [Hears]
    public static void Heard(Presents.Received received, Player player) => Count(player, "present", 1);

    [Hears]
    public static void Heard(QuestProgress.Cleared cleared, Player player) => Count(player, "quest_clear", 1);

    [Hears]
    public static void Heard(BattleWon won, Player player)
    {
        var characters = won.CharacterCards.Select(card => player.Master.GetCharaCard(card)?.chara_id ?? 0).ToHashSet();
        Count(player, "battle_win", 1, characters);
        Count(player, "town_battle_win", 1);
    }

    [Hears]
    public static void Heard(Cards.Raised raised, Player player)
    {
        var character = player.Master.GetCharaCard(raised.CardId)?.chara_id ?? player.Master.GetMemoryCard(raised.CardId)?.chara_id ?? 0;
        Count(player, "card_level", raised.To - raised.From, new HashSet<int> { character });
    }

    [Hears]
    public static void Heard(GachaRules.GachaDrawn drawn, Player player) => Count(player, "gacha_draw", drawn.Prizes);

    [Hears]
    public static void Heard(Purchases.Bought bought, Player player) => Count(player, "purchase", 1);

    [Hears]
    public static void Heard(Items.Spent spent, Player player)
    {
        if (spent.ItemId == Items.Stamina)
        {
            Count(player, "stamina_spend", spent.Count);
        }
        else if (Catalog.Of(player.World).TypeOfItem(spent.ItemId) == ItemType.GemCard)
        {
            Count(player, "gem_spend", spent.Count);
        }
    }

    private static void Count(Player player, string goal, long amount, ISet<int>? characters = null)
    {
        var book = MissionBook.Of(player.World);
        var progress = player.Get<MissionProgress>();
        foreach (var (orderId, row) in book.Goals)
        {
            if (row.goal == goal && (row.character_id == 0 || characters?.Contains(row.character_id) == true)
                && book.Orders.TryGetValue(orderId, out var entry) && book.IsRunning(entry.Mission.mission_id, player.Now))
            {
                if (goal == "town_battle_win")
                {
                    progress.Shares[entry.Mission.mission_id] = progress.Shares.GetValueOrDefault(entry.Mission.mission_id);
                }

                progress.Add(orderId, amount);
            }
        }

        if (goal == "town_battle_win")
        {
            foreach (var missionId in progress.Shares.Keys.ToList())
            {
                progress.Shares[missionId] += amount;
            }
        }
    }

    /// <summary>A goal that is reached once, such as signing in today.</summary>
    private static void Set(Player player, string goal, long value)
    {
        var book = MissionBook.Of(player.World);
        var progress = player.Get<MissionProgress>();
        foreach (var (orderId, row) in book.Goals)
        {
            if (row.goal == goal && progress.Of(orderId) < value && book.Orders.TryGetValue(orderId, out var entry)
                && book.IsRunning(entry.Mission.mission_id, player.Now))
            {
                progress.Add(orderId, value - progress.Of(orderId));
            }
        }
    }
}
