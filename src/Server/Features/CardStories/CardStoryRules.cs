using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>What a player has of the card stories: told of, listed, opened, read and liked.</summary>
public sealed class CardStoryNotes : PlayerState
{
    public HashSet<int> Noticed = [];
    public HashSet<int> Viewed = [];

    /// <summary>Stories opened, by story id; a story's script carries the same id.</summary>
    public HashSet<int> Opened = [];
    public HashSet<int> Read = [];

    /// <summary>Cards whose stories the player likes.</summary>
    public HashSet<int> Liked = [];
}

/// <summary>
/// The card stories of the master data, as a player sees them; opening them, the first free and the later ones with the card, the
/// stories before, the bond levels of the first story and keys; the likes; and the notices that announce each story once.
/// </summary>
internal static class CardStoryRules
{
    /// <summary>What came out before the account began is no news to it; a returning player has read the first stories of the first cards.</summary>
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var notes = player.Get<CardStoryNotes>();
        var released = player.Master.master_card_story.list.Rows().Where(row => IsReleased(row, player)).ToList();
        foreach (var row in released)
        {
            notes.Viewed.Add(row.card_id);
            notes.Noticed.UnionWith(row.story.Rows().Where(story => IsOut(story, player)).Select(story => story.id));
        }

        if (created.Seed.Kind != AccountKind.New)
        {
            foreach (var row in released.Where(row => player.Cards.Owned.ContainsKey(row.card_id)).Take(2))
            {
                notes.Opened.Add(row.story![0].id);
                notes.Read.Add(row.story![0].id);
            }
        }
    }

    /// <summary>Only cards whose first story is out are listed; the client finds the others in the master data as they come out.</summary>
    [Rule]
    public static void Get(CharacterGetCardStory api, Player player)
    {
        var (notes, catalog) = (player.Get<CardStoryNotes>(), Catalog.Of(player.World));
        var rows = player.Master.master_card_story.list.Rows().Where(row => catalog.HasCard(row.card_id) && IsReleased(row, player)).ToList();
        api.response_data.card_story.list = [.. rows.Select((row, index) => new CardStory.List
        {
            card_id = row.card_id,
            card_type = row.card_type,
            character_id = catalog.Card(row.card_id).Row.chara_id,
            sort_no = index + 1,
            is_view = notes.Viewed.Contains(row.card_id) ? 1 : 0,
            is_like = notes.Liked.Contains(row.card_id) ? 1 : 0,
            good_count = OthersLikes(row.card_id) + (notes.Liked.Contains(row.card_id) ? 1 : 0),
            story = [.. row.story.Rows().Where(story => IsOut(story, player)).Select(story => new CardStory.List.Story
            {
                id = story.id,
                scenario_id = story.id,
                no = story.no,
                is_get = notes.Opened.Contains(story.id) ? 1 : 0,
                is_read = notes.Read.Contains(story.id) ? 1 : 0,
                is_notice = notes.Noticed.Contains(story.id) ? 1 : 0,
                need_card = [.. story.need_card.Rows().Select(card => new CardStory.List.Story.NeedCard
                {
                    id = card.id,
                    is_get = player.Cards.Owned.ContainsKey(card.id) ? 1 : 0,
                })],
            })],
        })];
        api.response_data.card_story.tab = [.. rows.Select(row => (row.card_type, catalog.Card(row.card_id).Row.chara_id)).Distinct()
            .OrderBy(tab => tab.card_type).ThenBy(tab => tab.chara_id)
            .Select(tab => tab.card_type == (int)CardType.Memory ? (tab.card_type, chara_id: 0) : tab).Distinct()
            .Select((tab, index) => new CardStory.Tab { card_type = tab.card_type, character_id = tab.chara_id, sort_no = index + 1 })];
    }

    /// <summary>
    /// Opens a story once: the first is free; a later one needs the card, every story before it, the bond levels that the first story
    /// names and its keys, which are charged only when all the rest holds. A story already open costs nothing again.
    /// </summary>
    [Rule]
    public static void Open(ScenarioOpen api, Player player)
    {
        var id = api.post_data.scenario_id;
        var row = player.Master.master_card_story.list.Rows().FirstOrDefault(row => row.story.Rows().Any(story => story.id == id))
            ?? throw new Refusal($"There is no card story {id}.");
        var stories = row.story!;
        var index = Array.FindIndex(stories, story => story.id == id);
        var (story, notes) = (stories[index], player.Get<CardStoryNotes>());
        Refusal.Unless(IsOut(story, player), $"The card story {id} is not out yet.");
        if (notes.Opened.Contains(id) || index == 0)
        {
            notes.Opened.Add(id);
            return;
        }

        Refusal.Unless(player.Cards.Owned.ContainsKey(row.card_id), $"The player has no card {row.card_id}.");
        Refusal.Unless(stories.Take(index).All(earlier => notes.Opened.Contains(earlier.id)), $"The stories before {id} are not open.");
        foreach (var bond in stories[0].character.Rows())
        {
            Refusal.Unless(player.Bonds.Level(bond.id) >= bond.need_ll, $"The bond with {bond.id} has not reached level {bond.need_ll}.");
        }

        SpendKeys(player, story.cost_item_count);
        notes.Opened.Add(id);
    }

    [Rule]
    public static void Like(CardOnStoryFavorite api, Player player) => player.Get<CardStoryNotes>().Liked.Add(CardWithStories(api.post_data.card_id, player));

    [Rule]
    public static void Unlike(CardOffStoryFavorite api, Player player) =>
        player.Get<CardStoryNotes>().Liked.Remove(CardWithStories(api.post_data.card_id, player));

    /// <summary>An opened story counts as read once it has been played to its end.</summary>
    [Hears]
    public static void Ended(Stories.Ended ended, Player player)
    {
        var notes = player.Get<CardStoryNotes>();
        if (notes.Opened.Contains(ended.ScenarioId))
        {
            notes.Read.Add(ended.ScenarioId);
        }
    }

    /// <summary>A story is announced once; a report of one that does not exist, or is not out yet, changes nothing.</summary>
    [Rule]
    public static void Notice(CardNoticeStory api, Player player)
    {
        var stories = player.Master.master_card_story.list.Rows().SelectMany(row => row.story.Rows()).ToDictionary(story => story.id);
        foreach (var id in api.post_data.card_story.Select(story => story.id))
        {
            var story = stories.GetValueOrDefault(id) ?? throw new Refusal($"There is no card story {id}.");
            Refusal.Unless(IsOut(story, player), $"The card story {id} is not out yet.");
            player.Get<CardStoryNotes>().Noticed.Add(id);
        }
    }

    [Rule]
    public static void View(CardViewStory api, Player player)
    {
        foreach (var id in api.post_data.card.Select(card => card.id))
        {
            player.Get<CardStoryNotes>().Viewed.Add(CardWithStories(id, player));
        }
    }

    /// <summary>Keys of any kind of story key, the fewest-held kinds last; a shortfall is refused before any is spent.</summary>
    private static void SpendKeys(Player player, int cost)
    {
        var keys = Catalog.Of(player.World).ItemsOfType(ItemType.CardStory).ToList();
        Refusal.Unless(keys.Sum(player.Items.Count) >= cost, $"The player has fewer than {cost} story keys.");
        foreach (var key in keys.OrderByDescending(player.Items.Count))
        {
            var taken = (int)Math.Min(cost, player.Items.Count(key));
            if (taken > 0)
            {
                player.Items.Spend(key, taken);
                cost -= taken;
            }
        }
    }

    private static int CardWithStories(int cardId, Player player)
    {
        Refusal.Unless(player.Master.master_card_story.list.Rows().Any(row => row.card_id == cardId), $"The card {cardId} has no stories.");
        return cardId;
    }

    /// <summary>The likes of the rest of the company's audience: a steady number for each card.</summary>
    private static int OthersLikes(int cardId) => (cardId * 37 % 89) + 3;

    private static bool IsReleased(MasterCardStory.List row, Player player) => row.story is [var first, ..] && IsOut(first, player);

    private static bool IsOut(MasterCardStory.List.Story story, Player player) => GameTime.Parse(story.release_datetime) <= player.Now;
}
