namespace Hexmoor.Server;

/// <summary>The master rows of what a player can hold, by id. The lookups refuse an unknown id.</summary>
public sealed class Catalog
{
    private const int CastSize = 12;

    private readonly Dictionary<int, MasterItem.List> items;
    private readonly Dictionary<int, MasterCollection.List> collections;
    private readonly Dictionary<int, CardKind> cards;

    private Catalog(MasterTables master)
    {
        items = master.master_item.list!.ToDictionary(row => row.item_id);
        collections = master.master_collection.list!.ToDictionary(row => row.collection_id);
        cards = master.master_chara_card.list!.Select(row => new CardKind(CardType.Character, row))
            .Concat(master.master_memory_card.list!.Select(row => new CardKind(CardType.Memory, Wire.As<MasterCharaCard.List>(row))))
            .ToDictionary(card => card.Row.card_id);
        Cast = [.. master.master_character.list!.Where(row => row.no is >= 1 and <= CastSize)
            .OrderBy(row => row.no).Select(row => row.character_id)];
        CollectionsByType = master.master_collection.list!.OrderBy(row => row.collection_id)
            .ToLookup(row => (CollectionType)row.collection_type);
    }

    /// <summary>The character ids of the twelve performers.</summary>
    public IReadOnlyList<int> Cast { get; }

    public ILookup<CollectionType, MasterCollection.List> CollectionsByType { get; }

    public IEnumerable<CardKind> Cards => cards.Values;

    public static Catalog Of(World world) => world.Derived(_ => new Catalog(world.Master));

    public bool HasItem(int id) => items.ContainsKey(id);

    public bool HasCard(int id) => cards.ContainsKey(id);

    public bool HasCollection(int id) => collections.ContainsKey(id);

    public ItemType TypeOfItem(int id) => (ItemType)(items.GetValueOrDefault(id) ?? throw new Refusal($"There is no item {id}.")).item_type;

    public IEnumerable<int> ItemsOfType(ItemType type) => items.Values.Where(row => row.item_type == (int)type).Select(row => row.item_id);

    public CardKind Card(int id) => cards.GetValueOrDefault(id) ?? throw new Refusal($"There is no card {id}.");

    public MasterCollection.List Collection(int id) => collections.GetValueOrDefault(id) ?? throw new Refusal($"There is no collection {id}.");

    public int Character(int id) => Cast.Contains(id) ? id : throw new Refusal($"There is no character {id}.");

    /// <summary>A master card. A memory card is read through a character card's row, whose fields include all of its own.</summary>
    public sealed record CardKind(CardType Type, MasterCharaCard.List Row)
    {
        public int LevelCap => Row.rarity * 10;

        /// <summary>
        /// A rival troupe's card: it stands only in a stage's rival team, and no player holds it. Its content gives it a code but no
        /// skill picture, so that its skills show the hooded rival of its mask.
        /// </summary>
        public bool IsRival => Type == CardType.Character && Row.card_code.Length > 0 && string.IsNullOrEmpty(Row.skill_card_code);
    }
}
