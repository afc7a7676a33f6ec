using MIRLAK.Network.Response;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory;

/// <summary>
/// Which cards the app shows, in which order, and how they are packed into the groups of the grid: one big card with six small ones,
/// or five small ones. The sort and filter that the player chose hold for the whole app until it is prepared again.
/// </summary>
public sealed class CardOrder
{
    public const int CardMaxInGroup = 7;

    /// <summary>The tab of favourites, which is always laid out in small cards.</summary>
    public const int FavoriteTab = 14;

    private static readonly GroupDef[] groupDefs =
    [
        new(GroupKind.RightBig, CardSize.Big, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small),
        new(GroupKind.AllSmall, CardSize.None, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.None),
        new(GroupKind.LeftBig, CardSize.Big, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small, CardSize.Small),
    ];

    public enum CardSize
    {
        None = 0,
        Small = 1,
        Big = 2,
    }

    public enum SortType
    {
        Recommend = 0,
        GetAsc = 1,
        GetDesc = 2,
    }

    public enum FilterType
    {
        All = 0,
        Have = 1,
        NoHave = 2,
    }

    /// <summary>Also the index of the group's view template.</summary>
    public enum GroupKind
    {
        RightBig = 0,
        AllSmall = 1,
        LeftBig = 2,
    }

    public static SortType CurrentSortType { get; set; }

    public static FilterType CurrentFilterType { get; set; }

    public List<Group> groups { get; } = [];

    public static string GetSortText(SortType sortType) => sortType switch
    {
        SortType.Recommend => LocalizeManager.Get("CARDSTORY_SORT_RECOMMEND"),
        SortType.GetAsc => LocalizeManager.Get("CARDSTORY_SORT_GETASC"),
        SortType.GetDesc => LocalizeManager.Get("CARDSTORY_SORT_GETDESC"),
        _ => "",
    };

    /// <summary>The cards that have stories and pass the ownership filter and, for a tag, one of their tags; a new list.</summary>
    public static List<CardData> Filter(List<CardData> datas, string tag, FilterType filterType, bool bCompleteMatch) => datas.FindAll(card =>
        CardStoryData.IsListable(card)
        && filterType switch
        {
            FilterType.NoHave => !card.IsHave(),
            FilterType.Have => card.IsHave(),
            _ => true,
        }
        && (string.IsNullOrEmpty(tag) || card.masterCardStory is not { } master || master.tag.AnyRow(entry => bCompleteMatch
            ? entry.TagString == tag
            : entry.TagString.Contains(tag, StringComparison.Ordinal))));

    /// <summary>By the order in which the player came by the cards, after the app's current sort; a new list.</summary>
    public static List<CardData> Sort(List<CardData> datas, SortType sortType)
    {
        _ = sortType;
        List<CardData> sorted = [.. datas];
        switch (CurrentSortType)
        {
            case SortType.GetAsc:
                sorted.Sort((a, b) => a.GetNo.CompareTo(b.GetNo));
                break;
            case SortType.GetDesc:
                sorted.Sort((a, b) => b.GetNo.CompareTo(a.GetNo));
                break;
        }

        return sorted;
    }

    public static int GetEmptyIndex(Group? group)
    {
        if (group is null || Def(group.groupKind) is not { } def)
        {
            return -1;
        }

        for (var index = 0; index < def.cardSizes.Length; index++)
        {
            if (def.cardSizes[index] != CardSize.None && group.cards[index] is null)
            {
                return index;
            }
        }

        return -1;
    }

    public bool AddGroup(Group group, CardData card)
    {
        var index = GetEmptyIndex(group);
        if (index < 0)
        {
            return false;
        }

        group.cards[index] = card;
        group.bAdded = true;
        return true;
    }

    /// <summary>
    /// Lays the cards out: big and small groups mixed at random, never two of a kind in a row, for the unsorted and unfiltered list of
    /// any tab but the favourites; small groups of five for the rest.
    /// </summary>
    public void SetOrder(List<CardData> cards, int tab, string tag, bool bCompleteMatch)
    {
        var list = Sort(Filter([.. cards], tag, CurrentFilterType, bCompleteMatch), CurrentSortType);
        groups.Clear();
        var mixed = tab != FavoriteTab && CurrentSortType == SortType.Recommend && CurrentFilterType == FilterType.All;
        var current = new Group(mixed ? GroupKind.LeftBig : GroupKind.AllSmall);
        while (list.Count > 0)
        {
            var card = list[0];
            if (!AddGroup(current, card))
            {
                if (current.bAdded)
                {
                    groups.Add(current);
                }

                current = new Group(mixed ? NextKind(current.groupKind, list.Count) : GroupKind.AllSmall);
                AddGroup(current, card);
            }

            list.RemoveAt(0);
        }

        if (current.bAdded)
        {
            groups.Add(current);
        }

        foreach (var group in groups.Where(group => group.groupKind == GroupKind.RightBig && GetEmptyIndex(group) >= 0))
        {
            group.groupKind = GroupKind.LeftBig;
        }
    }

    private static GroupDef? Def(GroupKind kind) => Array.Find(groupDefs, def => def.kind == kind);

    /// <summary>A full big group on the right only while seven cards are left to fill it; never the kind just closed.</summary>
    private static GroupKind NextKind(GroupKind closed, int left)
    {
        List<GroupKind> candidates = left >= CardMaxInGroup ? [GroupKind.RightBig, GroupKind.AllSmall, GroupKind.LeftBig] : [GroupKind.AllSmall, GroupKind.LeftBig];
        candidates.Remove(closed);
        return candidates[Randomness.Range(0, candidates.Count)];
    }

    /// <summary>One row of the grid: its kind, and a card or nothing in each of its slots.</summary>
    public sealed class Group(GroupKind groupKind)
    {
        public GroupKind groupKind = groupKind;
        public bool bAdded;
        public readonly CardData?[] cards = new CardData?[CardMaxInGroup];
    }

    /// <summary>The sizes of a kind's slots.</summary>
    public sealed class GroupDef(GroupKind kind, params CardSize[] cardSizes)
    {
        public readonly GroupKind kind = kind;
        public readonly CardSize[] cardSizes = cardSizes;

        public bool IsIncludeBig => Array.Exists(cardSizes, size => size == CardSize.Big);
    }
}
