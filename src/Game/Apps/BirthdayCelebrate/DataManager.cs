using MIRLAK.App;
using MIRLAK.Network.Response;
using MIRLAK.Notice;

namespace BirthdayCelebrate;

/// <summary>The celebrations of the characters' birthdays, in the order in which they were first heard of.</summary>
public static class DataManager
{
    private static readonly List<CelebrateBirthday.List> datas = [];

    public static IReadOnlyList<CelebrateBirthday.List> AllDatas => datas;

    /// <summary>An entry is replaced, never updated, so that a screen can compare the one it holds with the new one.</summary>
    public static void Set(CelebrateBirthday? record)
    {
        if (record?.list is null)
        {
            return;
        }

        foreach (var entry in record.list.Rows())
        {
            var index = datas.FindIndex(stored => stored.id == entry.id);
            if (index < 0)
            {
                datas.Add(entry);
                continue;
            }

            Array.Sort(entry.reward ?? [], (a, b) => a.need_point.CompareTo(b.need_point));
            datas[index] = entry;
        }

        EventNoticeManager.UpdateCelebrateBirthdayData(record);
    }

    public static void Reset() => datas.Clear();

    public static CelebrateBirthday.List? Get(int eventId) => datas.Find(entry => entry.id == eventId);

    public static CelebrateBirthday.List? GetByItemId(int itemId) => datas.Find(entry => entry.ItemId == itemId);

    /// <summary>Whether a celebration that is open collects this item.</summary>
    public static bool IsBirthdayItem(int itemId) => OpenFor(itemId).Any();

    /// <summary>The same, while the player owns one of its boost cards.</summary>
    public static bool IsBoost(int itemId) => OpenFor(itemId).Any(entry => entry.IsHaveBoostCard);

    private static IEnumerable<CelebrateBirthday.List> OpenFor(int itemId)
    {
        var now = GameTimer.Now;
        return datas.Where(entry => entry.ItemId == itemId && entry.Release <= now && now < entry.Close);
    }
}
