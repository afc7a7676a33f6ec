using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>Which card stories a player has been told of, and which cards' stories the browser has listed.</summary>
public sealed class CardStoryNotes : PlayerState
{
    public HashSet<int> Noticed = [];
    public HashSet<int> Viewed = [];
}

/// <summary>The card stories of the master data, as a player sees them, and the notices that announce each of them once.</summary>
internal static class CardStoryRules
{
    /// <summary>What came out before the account began is no news to it.</summary>
    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        var notes = player.Get<CardStoryNotes>();
        foreach (var row in player.Master.master_card_story.list.Rows().Where(row => IsReleased(row, player)))
        {
            notes.Viewed.Add(row.card_id);
            notes.Noticed.UnionWith(row.story.Rows().Where(story => IsOut(story, player)).Select(story => story.id));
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
            story = [.. row.story.Rows().Select(story => new CardStory.List.Story
            {
                id = story.id,
                no = story.no,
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
            .Select((tab, index) => new CardStory.Tab { card_type = tab.card_type, character_id = tab.chara_id, sort_no = index + 1 })];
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
        var known = player.Master.master_card_story.list.Rows().Select(row => row.card_id).ToHashSet();
        foreach (var id in api.post_data.card.Select(card => card.id))
        {
            Refusal.Unless(known.Contains(id), $"The card {id} has no stories.");
            player.Get<CardStoryNotes>().Viewed.Add(id);
        }
    }

    private static bool IsReleased(MasterCardStory.List row, Player player) => row.story is [var first, ..] && IsOut(first, player);

    private static bool IsOut(MasterCardStory.List.Story story, Player player) => GameTime.Parse(story.release_datetime) <= player.Now;
}
