/*
 * Remembers the box gacha of each event by event id and works out how many draws its points can
 * buy. Entries last until Clear.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The last known state of each event's box gacha.</summary>
public static class BoxGachaDataManager
{
    private static readonly Dictionary<int, BoxGachaData> boxGachas = [];

    public static void Set(int eventId, BoxGacha? data)
    {
        // Null leaves the held state alone. For a known event the entry object stays and takes the
        // new data, so its holders see it.
        if (data is not null && !boxGachas.TryAdd(eventId, new BoxGachaData(data)))
        {
            boxGachas[eventId].Data = data;
        }
    }

    public static BoxGachaData? Get(int eventId) => boxGachas.GetValueOrDefault(eventId);

    public static void Clear() => boxGachas.Clear();

    /// <summary>The boxes and points of one event.</summary>
    public sealed class BoxGachaData(BoxGacha data)
    {
        public BoxGacha Data { get; set; } = data;

        /// <summary>How many draws the points pay for, cheapest boxes first.</summary>
        public int GetExecutableCount()
        {
            // Dropping boxes without a cost also keeps the division below from dividing by zero.
            var offers = Data.list.Rows()
                .Where(box => box.IsInPeriod())
                .Select(box => (Box: box, Cost: box.Master?.cost?.FirstOrDefault()?.need_count ?? 0))
                .Where(offer => offer.Cost > 0)
                .OrderBy(offer => offer.Cost);

            var (points, draws) = (Data.point, 0);
            foreach (var (box, cost) in offers)
            {
                // With 10 points, a box at 3 with 2 left gives 2 draws and leaves 4 points; a box
                // at 4 then gives 1, so 3 in all.
                var taken = Math.Min(points / cost, box.GetAllRemainingCount());
                points -= taken * cost;
                draws += taken;
            }

            return draws;
        }
    }
}
