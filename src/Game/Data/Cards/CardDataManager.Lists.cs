/*
 * Builds the sorted and filtered lists of cards and fragments and the counts for their badges.
 * Each Get method sorts its shared store in place, then copies the passing entries into a new
 * array, so a later call reorders the store but not an array already returned. The sort checks
 * compare by the chosen key and fall back to a default order of rarity first. Names are ordered
 * through charaNameSort, a table built from the localized names when first needed.
 */
using System.Runtime.InteropServices;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class CardDataManager
{
    /// <summary>In a character filter: every card of someone with whom the player has no bond.</summary>
    public const int OtherCharacters = 13;

    /// <summary>
    /// Characters up to this id get a place in the name order whatever their type; later ones need
    /// type 1 or 2.
    /// </summary>
    private const int LastLeadCharacterId = 7;

    /// <summary>
    /// Position by character id, starting at 0 for the first name.
    /// </summary>
    private static Dictionary<int, int>? charaNameSort;

    /// <summary>What a list of cards is sorted by.</summary>
    public enum CardSortType
    {
        rare = 0,
        level = 1,
        chara = 2,
        get = 3,
        param = 4,
        unlockProgress = 5,
        none = 6,
    }

    /// <summary>
    /// What the cards' badges count, whatever a list is filtered by: the new cards of a kind, and the fragments of a kind that are
    /// enough for their card. The card list's tabs show one each, the cards' icon all four together.
    /// </summary>
    public static int NewCardCount(CardType type) =>
        type == CardType.Character ? chara.Count(card => card.charaCard.new_flag == 1) : memory.Count(card => card.memoryCard.new_flag == 1);

    /// <inheritdoc cref="NewCardCount"/>
    public static int ComposableFragmentCount(CardType type) =>
        fragment.Count(entry => entry.master_fragment?.card_type == (int)type && entry.IsFull);

    /// <inheritdoc cref="NewCardCount"/>
    public static int BadgeCount =>
        NewCardCount(CardType.Character) + NewCardCount(CardType.Memory)
        + ComposableFragmentCount(CardType.Character) + ComposableFragmentCount(CardType.Memory);

    /// <summary>Sorts the store itself and returns the cards that pass. An absent or empty filter lets all pass.</summary>
    public static CharaCardData[] GetCharaCardList(
        int sortID, bool isAsc, int[]? filterRare = null, int[]? filterAttr = null, bool useTeamDataSin = false, int[]? filterCharaIds = null)
    {
        SortCards(chara, sortID, isAsc, useTeamDataSin, (a, b) => CharaSortCheak(a, b, sortID, isAsc, useTeamDataSin));
        return [.. chara.Where(card => Passes(card, filterRare, filterAttr) && PassesCharacter(filterCharaIds, card.master_charaCard))];
    }

    /// <inheritdoc cref="GetCharaCardList"/>
    public static MemoryCardData[] GetMemoryCardList(int sortID, bool isAsc, int[]? filterRare = null, int[]? filterAttr = null, bool useTeamDataSin = false)
    {
        // Memory cards have no key for sorting by character, so that choice gives their default
        // order.
        SortCards(memory, sortID, isAsc, useTeamDataSin, (a, b) => MemorySortCheak(a, b, sortID, isAsc, useTeamDataSin));
        return [.. memory.Where(card => Passes(card, filterRare, filterAttr))];
    }

    /// <inheritdoc cref="GetCharaCardList"/>
    public static CardFragmentData[] GetCardFragmentList(
        int sortID, bool isAsc, int[]? filterRare = null, int[]? filterAttr = null, int cardType = 0, bool isFullTop = false, int[]? filterCharaIds = null)
    {
        // Sorting with isFullTop only moves full fragments ahead; it does not remove the others.
        fragment.Sort((a, b) => FrangmentSortCheak(a, b, sortID, isAsc, isFullTop));
        return
        [
            .. fragment.Where(entry =>
                Passes(filterRare, entry.rarity)
                && Passes(filterAttr, entry.GoodSin())
                && (cardType == 0 || entry.master_fragment?.card_type == cardType)
                && PassesCharacter(filterCharaIds, entry.master_charaCard)),
        ];
    }

    public static int CharaSortCheak(CharaCardData a, CharaCardData b, int sortID, bool isAsc, bool useTeamDataSin)
    {
        // Names need their own comparison because a character without a position is placed apart
        // from the direction, which a plain integer key could not do.
        var order = sortID == (int)CardSortType.chara
            ? CompareNames(a.master_charaCard, b.master_charaCard, isAsc)
            : Compare(SortKey(a, sortID, useTeamDataSin), SortKey(b, sortID, useTeamDataSin), isAsc);
        return order != 0 ? order : DefaultCharaSortCheak(a, b, isAsc);
    }

    public static int MemorySortCheak(MemoryCardData a, MemoryCardData b, int sortID, bool isAsc, bool useTeamDataSin)
    {
        var order = Compare(SortKey(a, sortID, useTeamDataSin), SortKey(b, sortID, useTeamDataSin), isAsc);
        return order != 0 ? order : DefaultMemorySortCheak(a, b, isAsc);
    }

    public static int FrangmentSortCheak(CardFragmentData a, CardFragmentData b, int sortID, bool isAsc, bool isFullTop)
    {
        // Decided before the direction is looked at, so full fragments lead in ascending and
        // descending lists alike.
        if (isFullTop && a.IsFull != b.IsFull)
        {
            return a.IsFull ? -1 : 1;
        }

        // Sorting by character first parts character fragments from the rest: ascending puts the
        // others first, descending the characters. Rarity, level and none have no key here and
        // fall to the default order, which begins with rarity.
        var order = (CardSortType)sortID switch
        {
            CardSortType.chara when (a.master_charaCard is null) != (b.master_charaCard is null) => Compare(a.master_charaCard is null ? 0 : 1, b.master_charaCard is null ? 0 : 1, isAsc),
            CardSortType.chara => CompareNames(a.master_charaCard, b.master_charaCard, isAsc),
            CardSortType.get => Compare(a.fragment.get_no, b.fragment.get_no, isAsc),
            CardSortType.param => Compare(a.totalParam, b.totalParam, isAsc),
            CardSortType.unlockProgress => Compare(a.ComposableCount, b.ComposableCount, isAsc),
            _ => 0,
        };
        return order != 0 ? order : DefaulFragmentSortCheak(a, b, isAsc);
    }

    public static int DefaultCharaSortCheak(CharaCardData a, CharaCardData b, bool isAsc) => Compare(TieKey(a), TieKey(b), isAsc);

    public static int DefaultMemorySortCheak(MemoryCardData a, MemoryCardData b, bool isAsc) => Compare(TieKey(a), TieKey(b), isAsc);

    public static int DefaulFragmentSortCheak(CardFragmentData a, CardFragmentData b, bool isAsc) =>
        Compare((a.ShownRarity, a.master_fragment?.sort_no ?? 0), (b.ShownRarity, b.master_fragment?.sort_no ?? 0), isAsc);

    // A card's weighted power takes seven master lookups, so that key is worked out once a card and not once a comparison.
    private static void SortCards<T>(List<T> cards, int sortID, bool isAsc, bool useTeamDataSin, Comparison<T> comparison) where T : OwnedCardData
    {
        // The other keys are cheap enough to read in each comparison.
        if (sortID != (int)CardSortType.param)
        {
            cards.Sort(comparison);
            return;
        }

        // The pair holds the chosen key and then the tie key, so comparing pairs gives the same
        // order as the sort checks.
        var keys = cards.ConvertAll(card => (SortKey(card, sortID, useTeamDataSin), TieKey(card)));
        // Sorts the keys and moves the cards along with them, directly in the store's own memory.
        // Both spans must have the same length, which ConvertAll ensures, and the store must not
        // grow or shrink meanwhile.
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(cards), (a, b) => Compare(a, b, isAsc));
    }

    /// <summary>
    /// useTeamDataSin matters only when sorting by param. An unlisted sort gives 0 for all cards
    /// and leaves the order to the tie key.
    /// </summary>
    private static int SortKey(OwnedCardData card, int sortID, bool useTeamDataSin) => (CardSortType)sortID switch
    {
        CardSortType.rare => card.ShownRarity,
        CardSortType.level => card.Level,
        CardSortType.get => card.GetNo,
        CardSortType.param => useTeamDataSin ? card.totalParam_useTeamDataSin : card.totalParam,
        CardSortType.unlockProgress => card.UnlockProgress,
        _ => 0,
    };

    /// <summary>
    /// Tuples compare from left to right: (5, 10, 3) against (5, 9, 7) is settled by the level, and
    /// the sort number is not reached.
    /// </summary>
    private static (int Rarity, int Level, int SortNo) TieKey(OwnedCardData card) => (card.ShownRarity, card.Level, card.SortNo);

    /// <summary>
    /// Swapping the operands reverses the order, ties included, and Sign brings the result to -1, 0
    /// or 1.
    /// </summary>
    private static int Compare<T>(T a, T b, bool isAsc) where T : IComparable<T> => Math.Sign(isAsc ? a.CompareTo(b) : b.CompareTo(a));

    // Cards of characters without a place in the name order come first in both directions.
    private static int CompareNames(MasterCharaCard.List? a, MasterCharaCard.List? b, bool isAsc) => (NamePosition(a), NamePosition(b)) switch
    {
        (null, null) => 0,
        (null, _) => -1,
        (_, null) => 1,
        ({ } first, { } second) => Compare(first, second, isAsc),
    };

    private static int? NamePosition(MasterCharaCard.List? card)
    {
        // An empty table counts as not built, so a call made before master data or texts are there
        // does not fix an empty order for good.
        if (charaNameSort is not { Count: > 0 })
        {
            charaNameSort = BuildNameOrder();
        }

        // Null, not 0, marks a character without a position, since 0 is the first name's place.
        return card is { chara_id: not 0 } && charaNameSort.TryGetValue(card.chara_id, out var position) ? position : null;
    }

    /// <summary>
    /// A name equal to its key is taken as having no text, and that character is left out.
    /// Duplicate ids are dropped before ToDictionary, which would throw on them. Positions are
    /// numbered after the sort, so names B, C, A get 1, 2, 0.
    /// </summary>
    private static Dictionary<int, int> BuildNameOrder() =>
        (ResponseCache.MetaGetData?.master_character.list).Rows()
            .Where(character => character.character_id <= LastLeadCharacterId || character.type is 1 or 2)
            .Select(character => (Id: character.character_id, Key: $"CONTACTS_CHARA{character.character_id}"))
            .Select(character => (character.Id, character.Key, Name: LocalizeManager.Get(character.Key)))
            .Where(character => character.Name != character.Key)
            .DistinctBy(character => character.Id)
            .OrderBy(character => character.Name, StringComparer.InvariantCulture)
            .Index()
            .ToDictionary(entry => entry.Item.Id, entry => entry.Index);

    private static bool Passes(int[]? filter, int value) => !filter.HasRows() || filter.Contains(value);

    /// <summary>
    /// Filters by the base rarity, while sorting uses the shown one, which can include a plus
    /// value. GoodSin is worked out only when a sin filter is set.
    /// </summary>
    private static bool Passes(OwnedCardData card, int[]? rarities, int[]? sins) =>
        Passes(rarities, card.BaseRarity) && (!sins.HasRows() || sins.Contains(card.GoodSin()));

    /// <summary>
    /// With a filter set, an entry without a character card, such as a memory fragment, fails. A
    /// character unknown to CharacterManager is tested as 13, so the filter [2, 13] passes
    /// character 2 and all unknown ones.
    /// </summary>
    private static bool PassesCharacter(int[]? filter, MasterCharaCard.List? card) =>
        !filter.HasRows() || (card is not null && filter.Contains(CharacterManager.GetById(card.chara_id) is null ? OtherCharacters : card.chara_id));
}
