/*
 * Splits received presents into rows that hold a single card, item or collection, in the row type
 * of the server's own result list. CreateResponse replaces the held list as a whole, and
 * GetResultCardOnly filters whatever the latest call left there. Rows follow the order of the
 * presents; within one present the card comes first, then items, then collections.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>What the last receipt of presents gave, worked out here so that it can be shown before the server answers.</summary>
public static class PresentResultManager
{
    public static List<PresentResult> results { get; private set; } = [];

    public static void CreateResponse(PresentDataManager.PresentData[] presents) =>
        results = [.. presents.SelectMany(present => RowsOf(present.Data)).Select(row => new PresentResult(row))];

    public static List<PresentResult> GetResultCardOnly() => results.FindAll(result => result.IsCardResult);

    /// <summary>
    /// A present with a card, two items and one collection yields four rows, all with that
    /// present's id. With no card (card_id 0) and empty reward arrays it yields none.
    /// </summary>
    private static IEnumerable<Network.Response.PresentResult.List> RowsOf(Present.List present)
    {
        if (present.card_id > 0)
        {
            yield return new() { id = present.id, card_result = CardResult.CreateCardResult(present.card_id, present.card_type, present.card_lv) };
        }

        foreach (var item in present.reward_item.Rows())
        {
            yield return new() { id = present.id, reward_item = [new() { item_id = item.item_id, count = item.count }] };
        }

        foreach (var collection in present.reward_collection.Rows())
        {
            yield return new() { id = present.id, reward_collection = [new() { collection_id = collection.collection_id }] };
        }
    }

    /// <summary>One card, item or collection received.</summary>
    public sealed record PresentResult(Network.Response.PresentResult.List Data)
    {
        /// <summary>
        /// Item and collection rows leave card_result unset, so the pattern fails on them without a
        /// separate null check.
        /// </summary>
        public bool IsCardResult => Data.card_result is { card_id: > 0 };
    }
}
