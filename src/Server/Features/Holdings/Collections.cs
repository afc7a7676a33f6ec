namespace Hexmoor.Server;

/// <summary>
/// The player's collectables (costumes, backgrounds, music, voices, icons, chats and so on) and which are chosen.
/// Everyone has the basics without a grant: of what is tied to no card, all voices, and the first of each kind that must be worn.
/// </summary>
public sealed class Collections : PlayerState
{
    /// <summary>Stands in for a character where the choice is the player's own: the profile icon and its frame.</summary>
    public const int ThePlayer = 0;

    /// <summary>The home without a character: only its background, music and still. It shares the player's number, not their kinds.</summary>
    public const int Scenery = 0;

    private static readonly CollectionType[] AlwaysWorn =
    [
        CollectionType.Costume, CollectionType.Image, CollectionType.Bgm, CollectionType.RoomDateCostume, CollectionType.RhythmGameCostume,
        CollectionType.Icon, CollectionType.Frame,
    ];

    public Dictionary<int, DateTimeOffset> Gained = [];
    public HashSet<int> Seen = [];
    public Dictionary<int, Dictionary<CollectionType, int>> Choices = [];
    public int ChosenHomeCharacter;

    /// <summary>The home shows scenery alone; <see cref="ChosenHomeCharacter"/> keeps 0 for a player who never chose.</summary>
    public bool ChoseScenery;

    public int HomeCharacter => ChoseScenery ? Scenery : ChosenHomeCharacter > 0 ? ChosenHomeCharacter : Catalog.Cast.FirstOrDefault();

    /// <summary>Those who have a look to choose in the wardrobe: the scenery, then the cast.</summary>
    public IEnumerable<int> Wearers() => Catalog.Cast.Prepend(Scenery);

    private Catalog Catalog => Catalog.Of(Player.World);

    private Wardrobe Index => Player.World.Derived(world => new Wardrobe(Catalog.Of(world)));

    public bool Has(int collectionId) => Gained.ContainsKey(collectionId) || Index.Basics.Contains(collectionId);

    public bool HasSeen(int collectionId) => Seen.Contains(collectionId) || Index.Basics.Contains(collectionId);

    /// <summary>Returns whether it is new to the player.</summary>
    public bool Grant(int collectionId)
    {
        if (Has(Catalog.Collection(collectionId).collection_id))
        {
            return false;
        }

        Gained[collectionId] = Player.Now;
        Player.Announce(new Granted(collectionId));
        return true;
    }

    /// <summary>What a character can have of a kind, owned or not. The three kinds of still count as one.</summary>
    public IEnumerable<int> OptionsOf(int characterId, CollectionType type) => Index.Options[(characterId, Slot(type))];

    /// <summary>0 when nothing is chosen.</summary>
    public int Chosen(int characterId, CollectionType type) =>
        Choices.GetValueOrDefault(characterId)?.GetValueOrDefault(Slot(type)) is > 0 and var chosen && Catalog.HasCollection(chosen)
            ? chosen
            : OptionsOf(characterId, type).FirstOrDefault(Index.Basics.Contains);

    public void Choose(int characterId, int collectionId)
    {
        var slot = Slot((CollectionType)Catalog.Collection(collectionId).collection_type);
        Refusal.Unless(Has(collectionId), $"The player has no collection {collectionId}.");
        Refusal.Unless(OptionsOf(characterId, slot).Contains(collectionId), $"Collection {collectionId} is not for character {characterId}.");
        Choices.TryAdd(characterId, []);
        Choices[characterId][slot] = collectionId;

        // A still stands in the place of figure and background, so choosing either takes it down.
        if (slot is CollectionType.Costume or CollectionType.Image)
        {
            Choices[characterId].Remove(CollectionType.MovieStill);
        }
    }

    private static CollectionType Slot(CollectionType type) =>
        type is CollectionType.Still or CollectionType.HomeStill ? CollectionType.MovieStill : type;

    public sealed record Granted(int CollectionId);

    private sealed class Wardrobe
    {
        public Wardrobe(Catalog catalog)
        {
            var entries = catalog.CollectionsByType
                .SelectMany(rows =>
                    rows.SelectMany(row => WearersOf(row, catalog).Select(wearer => (Key: (wearer, Slot: Slot(rows.Key)), Row: row))))
                .ToList();
            Options = entries.ToLookup(entry => entry.Key, entry => entry.Row.collection_id);

            var free = entries.Where(entry => entry.Row.card_id <= 0).ToList();
            Basics =
            [
                .. free.Where(entry => AlwaysWorn.Contains(entry.Key.Slot))
                    .DistinctBy(entry => entry.Key).Select(entry => entry.Row.collection_id),
                .. free.Where(entry => entry.Key.Slot == CollectionType.Voice).Select(entry => entry.Row.collection_id),
            ];
        }

        public ILookup<(int, CollectionType), int> Options { get; }

        public HashSet<int> Basics { get; }

        // What names no character suits them all. The scenery takes every background, tune and still, and no figure.
        private static IEnumerable<int> WearersOf(MasterCollection.List row, Catalog catalog)
        {
            var type = (CollectionType)row.collection_type;
            if (type is CollectionType.Icon or CollectionType.Frame)
            {
                return [ThePlayer];
            }

            var named = row.characters is { Length: > 0 } characters ? characters.Select(character => character.chara_id) : catalog.Cast;
            return type is CollectionType.Image or CollectionType.Bgm or CollectionType.Still or CollectionType.HomeStill ? named.Prepend(Scenery) : named;
        }
    }
}
