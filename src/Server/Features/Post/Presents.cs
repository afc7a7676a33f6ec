using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server;

/// <summary>The present box: what was sent, what has been received, and the history of receipts, newest first.</summary>
public sealed class Presents : PlayerState
{
    private const int HistoryLength = 100;

    private static readonly LanguageId[] languages = [LanguageId.English, LanguageId.Japanese];

    public int LastId;
    public List<Present.List> Box = [];
    public List<RewardHistory.List> History = [];

    /// <summary>Each waiting present's message in English and in Japanese, so that the box reads in the language chosen since.</summary>
    public Dictionary<int, string[]> Messages = [];

    /// <summary>The same for the newest lines of the history, line by line; lines older than these keep their one title.</summary>
    public List<string[]> HistoryMessages = [];

    /// <summary>Puts one present in the box, its message taken from the master data of each language; a limit of zero never runs out.</summary>
    public void Send(Player player, Func<World, string> message, TimeSpan limit, int itemId = 0, int count = 0, int cardId = 0, int cardLevel = 1,
        int collectionId = 0)
    {
        var present = new Present.List
        {
            id = ++LastId,
            type = 1,
            message = message(player.World),
            sent_time = GameTime.ToWire(player.Now),
            limit_time = limit > TimeSpan.Zero ? GameTime.ToWire(player.Now + limit) : "",
        };
        if (cardId > 0)
        {
            (present.card_id, present.card_type, present.card_lv) = (cardId, (int)Catalog.Of(player.World).Card(cardId).Type, Math.Max(1, cardLevel));
        }
        else if (collectionId > 0)
        {
            present.reward_collection = [new() { collection_id = collectionId }];
        }
        else
        {
            Refusal.Unless(itemId > 0 && count > 0, "A present gives something.");
            present.reward_item = [new() { item_id = itemId, count = count }];
        }

        Messages[present.id] = [.. languages.Select(language => message(player.Call.WorldIn((int)language)))];
        Box.Add(present);
    }

    /// <summary>A present's message in the language that the player reads now; one sent before the messages were kept keeps its own.</summary>
    private string MessageOf(Present.List present, Player player) => In(Messages.GetValueOrDefault(present.id), player) ?? present.message;

    private static string? In(string[]? texts, Player player) =>
        texts is not null && Array.IndexOf(languages, player.World.Language) is var index and >= 0 && index < texts.Length ? texts[index] : null;

    private bool IsWaiting(Present.List present, DateTimeOffset now) =>
        present.is_get != 1 && (present.limit_time == "" || GameTime.Parse(present.limit_time) > now);

    [Hears]
    internal static void Seed(AccountCreated created, Player player)
    {
        var presents = player.Get<Presents>();
        var rows = player.World.Table<PresentRow>();
        foreach (var (row, index) in rows.Select((row, index) => (row, index))
            .Where(found => found.row.kinds.Split(',', StringSplitOptions.TrimEntries).Contains(created.Seed.Kind.ToString())))
        {
            var limit = TimeSpan.FromDays(row.limit_days) + TimeSpan.FromHours(row.limit_hours);
            presents.Send(player, world => world.Table<PresentRow>()[index].message, limit, row.item_id, row.count, row.card_id, row.card_lv, row.collection_id);
        }
    }

    [Fills]
    internal static void Fill(Present present, Player player)
    {
        var presents = player.Get<Presents>();
        present.list = [.. presents.Box.Where(row => presents.IsWaiting(row, player.Now))];
        foreach (var row in present.list)
        {
            row.message = presents.MessageOf(row, player);
        }
    }

    [Fills]
    internal static void Fill(RewardHistory history, Player player)
    {
        var presents = player.Get<Presents>();
        history.list = [.. presents.History];
        foreach (var (entry, texts) in presents.History.Zip(presents.HistoryMessages))
        {
            entry.title = In(texts, player) ?? entry.title;
        }
    }

    /// <summary>Receives the presents asked for. One received already or run out is passed over: the client may not have seen that yet.</summary>
    [Rule]
    internal static void Receive(InfoGetPresent api, Player player)
    {
        var presents = player.Get<Presents>();
        var results = new List<PresentResult.List>();
        var box = presents.Box.DistinctBy(row => row.id).ToDictionary(row => row.id);
        foreach (var id in api.post_data.present.Select(entry => entry.present_id).Distinct())
        {
            if (!box.TryGetValue(id, out var present) || !presents.IsWaiting(present, player.Now))
            {
                continue;
            }

            present.is_get = 1;
            var entry = new RewardHistory.List { datetime = GameTime.ToWire(player.Now), title = presents.MessageOf(present, player) };
            if (present.card_id > 0)
            {
                var card = player.Cards.Grant(present.card_id, present.card_lv);
                results.Add(new() { id = id, card_result = card });
                (entry.card_id, entry.card_type, entry.card_lv, entry.result_type) = (card.card_id, card.card_type, card.card_lv, card.result_type);
            }

            foreach (var item in present.reward_item ?? [])
            {
                player.Items.Grant(item.item_id, item.count);
                results.Add(new() { id = id, reward_item = [new() { item_id = item.item_id, count = item.count }] });
                entry.item = [.. entry.item ?? [], new() { item_id = item.item_id, count = item.count }];
            }

            // A collectable held already is not given twice, and the answer tells only of what was given.
            foreach (var collection in (present.reward_collection ?? []).Where(collection => player.Collections.Grant(collection.collection_id)))
            {
                results.Add(new() { id = id, reward_collection = [new() { collection_id = collection.collection_id }] });
                entry.collection = [.. entry.collection ?? [], new() { collection_id = collection.collection_id }];
            }

            presents.History.Insert(0, entry);
            presents.HistoryMessages.Insert(0, presents.Messages.GetValueOrDefault(present.id) ?? [.. languages.Select(_ => entry.title)]);
            player.Announce(new Received(id));
        }

        presents.History.RemoveRange(Math.Min(presents.History.Count, HistoryLength), Math.Max(0, presents.History.Count - HistoryLength));
        presents.HistoryMessages.RemoveRange(
            Math.Min(presents.HistoryMessages.Count, presents.History.Count), Math.Max(0, presents.HistoryMessages.Count - presents.History.Count));
        presents.Box.RemoveAll(row => row.is_get == 1 || !presents.IsWaiting(row, player.Now));
        var left = presents.Box.Select(row => row.id).ToHashSet();
        foreach (var gone in presents.Messages.Keys.Where(id => !left.Contains(id)).ToArray())
        {
            presents.Messages.Remove(gone);
        }
        api.response_data.present_result.list = [.. results];
    }

    [Rule]
    internal static void ShowHistory(InfoGetRewardHistory api, Player player)
    {
        // The history fills itself.
    }

    /// <summary>A present was received.</summary>
    public sealed record Received(int PresentId);
}
