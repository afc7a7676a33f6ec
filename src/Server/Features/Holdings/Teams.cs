/*
 * Keeps the player's teams by number, checks what the client sends before storing it, and reports
 * them. SetTeams hands each posted team to Set, which has Place turn numbered slots into a fixed
 * array of card ids and then replaces the saved entry. Seed writes team 1 straight from the cards
 * owned, and Fill reads the same Saved dictionary.
 */
namespace Hexmoor.Server;

/// <summary>The player's saved battle teams.</summary>
public sealed class Teams : PlayerState
{
    public const int Count = 5;
    public const int Recommended = 0;
    public const int Slots = 3;
    public const int EmptySlot = -1;

    private const int HitPoints = 100;
    private const int MaxNameLength = 20;

    /// <summary>
    /// Keyed by team number, 0 to 5; a number that was never saved is missing.
    /// </summary>
    public Dictionary<int, SavedTeam> Saved = [];

    /// <summary>Saves a team as the client sends it; the battle start's twin of the record converts with <see cref="Wire.As"/>.</summary>
    public void Set(QuestSetTeam.Team team)
    {
        Refusal.Unless(team.team_no is >= Recommended and <= Count, $"There is no team {team.team_no}.");
        // The entry is replaced only once the name and both card lists have passed, so a refused
        // team leaves the saved one as it was.
        Saved[team.team_no] = new SavedTeam(
            team.team_no == Recommended ? "" : Named(team.title),
            Place(CardType.Character, (team.chara_card ?? []).Select(slot => (slot.no, slot.card_id))),
            Place(CardType.Memory, (team.memory_card ?? []).Select(slot => (slot.no, slot.card_id))));
    }

    private string Named(string? title) => WordFilter.Require(Player.World, title, MaxNameLength);

    /// <summary>
    /// The starting cards must be owned by the time this runs, since it picks from them.
    /// </summary>
    [Hears(Order = 1)]
    internal static void Seed(AccountCreated created, Player player)
    {
        var cards = player.Cards.Owned.Keys.Select(Catalog.Of(player.World).Card).OrderByDescending(card => card.Row.rarity).ToList();
        // The rarest come first and empty slots pad the end: two cards of the type give [a, b,
        // -1].
        int[] Best(CardType type) =>
            [.. cards.Where(card => card.Type == type)
                .Select(card => card.Row.card_id).Concat(Enumerable.Repeat(EmptySlot, Slots)).Take(Slots)];

        player.Teams.Saved[1] = new SavedTeam("Unit1", Best(CardType.Character), Best(CardType.Memory));
    }

    [Rule]
    internal static void SetTeams(QuestSetTeam api, Player player) => Array.ForEach(api.post_data.team ?? [], player.Teams.Set);

    [Fills]
    internal static void Fill(Team teams, Player player)
    {
        teams.max_no = Count;
        teams.list =
        [
            .. player.Teams.Saved.Select(team => new Team.List
            {
                no = team.Key,
                name = team.Value.Name,
                hp = HitPoints,
                chara_id_list = [.. team.Value.Characters.Select(id => new Team.List.CharaIdList { id = id })],
                memory_id_list = [.. team.Value.Memories.Select(id => new Team.List.MemoryIdList { id = id })],
            }),
        ];
    }

    private int[] Place(CardType type, IEnumerable<(int No, int CardId)> cards)
    {
        // Slot numbers count from 1, so a card sent for slot 2 alone gives [-1, card, -1]. If two
        // entries name one slot, the later wins.
        var slots = Enumerable.Repeat(EmptySlot, Slots).ToArray();
        foreach (var (no, cardId) in cards.Where(card => card.CardId > 0))
        {
            Refusal.Unless(no is >= 1 and <= Slots, $"There is no slot {no}.");
            Refusal.Unless(Player.Cards.Owned.ContainsKey(cardId), $"The player has no card {cardId}.");
            Refusal.Unless(Catalog.Of(Player.World).Card(cardId).Type == type, $"Card {cardId} is of the other type.");
            Refusal.Unless(!slots.Contains(cardId), $"Card {cardId} is in the team twice.");
            slots[no - 1] = cardId;
        }

        return slots;
    }

    public sealed record SavedTeam(string Name, int[] Characters, int[] Memories);
}
