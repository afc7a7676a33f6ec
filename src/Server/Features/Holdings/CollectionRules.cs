/*
 * Gives new accounts their first collectables, takes the player's choices of what to wear and
 * show, and builds the records that list them. Ownership, choices and seen marks live in the
 * player's Collections; the request methods change them there, and the Fill methods read them back
 * into the answer. A choice is stored for a wearer, which may be a character, the scenery or the
 * player, who is the wearer of icons and frames. Lists of options start from one of two local or
 * private Entries builders and are converted to the record's own type where it differs.
 */
namespace Hexmoor.Server;

/// <summary>Choosing among collectables, and the records that tell of them.</summary>
internal static class CollectionRules
{
    /// <summary>A veteran has all that can be worn or shown. Chats, calls and dates are their features' to give.</summary>
    private static readonly CollectionType[] Looks =
    [
        CollectionType.Voice, CollectionType.Costume, CollectionType.Image, CollectionType.Bgm, CollectionType.Icon, CollectionType.Frame,
        CollectionType.MovieStill, CollectionType.Still, CollectionType.HomeStill, CollectionType.RoomDateCostume,
        CollectionType.RhythmGameCostume,
    ];

    /// <summary>A returning player has picked up a few icons and frames on the way, and not looked at them yet.</summary>
    private static readonly int[] ReturningLooks = [70002, 70003, 70009, 9210300, 110002, 110003];

    [Hears]
    public static void Seed(AccountCreated created, Player player)
    {
        // The three kinds of account part here: a returning one gets a short list, a veteran gets
        // all the looks further down, and any other kind gets nothing from this method.
        if (created.Seed.Kind == AccountKind.Returning)
        {
            // An id that the master data lacks is passed over, so that a changed table cannot stop
            // an account from being created.
            foreach (var id in ReturningLooks.Where(Catalog.Of(player.World).HasCollection))
            {
                player.Collections.Grant(id);
            }
        }

        if (created.Seed.Kind != AccountKind.Veteran)
        {
            return;
        }

        foreach (var row in Looks.SelectMany(type => Catalog.Of(player.World).CollectionsByType[type]))
        {
            player.Collections.Grant(row.collection_id);
            // Marking each look as seen keeps a veteran from starting with everything flagged as
            // new. The returning player's grants above skip this step on purpose of the flag: they
            // are to show as new.
            player.Collections.Seen.Add(row.collection_id);
        }
    }

    [Rule]
    public static void Get(CharacterGetCollection api, Player player)
    {
        // The records' fillers are the whole answer.
    }

    [Rule]
    public static void Wear(CharacterSetCollection api, Player player) =>
        player.Collections.Choose(api.post_data.character_id, api.post_data.collection_id);

    /// <summary>
    /// Sets who stands on the home screen and, in the same request, what that choice wears or
    /// shows.
    /// </summary>
    [Rule]
    public static void SetHomeCharacter(CharacterSetCharacter api, Player player)
    {
        var chosen = api.post_data.character_id;
        // Scenery is no member of the cast, so it is kept as a flag of its own. Choosing it leaves
        // ChosenHomeCharacter untouched, and the last character is still known afterwards.
        player.Collections.ChoseScenery = chosen == Collections.Scenery;
        if (chosen != Collections.Scenery)
        {
            // The Character lookup returns the same id, or refuses one that is outside the cast.
            player.Collections.ChosenHomeCharacter = Catalog.Of(player.World).Character(chosen);
        }

        // Entries with an id of 0 or less name no collectable and are dropped before Choose sees
        // them. The rest are chosen for the id in the request, which may be the scenery's.
        foreach (var entry in (api.post_data.collection ?? []).Where(entry => entry.id > 0))
        {
            player.Collections.Choose(api.post_data.character_id, entry.id);
        }
    }

    /// <summary>
    /// Each id passes through the catalog, which refuses an unknown one, so Seen takes in only ids
    /// that exist. Seen is a set, and marking an id twice changes nothing.
    /// </summary>
    [Rule]
    public static void See(CharacterSelectCollection api, Player player) =>
        player.Collections.Seen.UnionWith((api.post_data.collection ?? [])
            .Select(entry => Catalog.Of(player.World).Collection(entry.id).collection_id));

    [Rule]
    public static void GetIcons(UserGetIconList api, Player player)
    {
        var owned = player.Collections;
        // Lists owned and unowned options alike, numbered from 1 in the order that OptionsOf
        // gives. Only an owned entry can be new. An owned one without a recorded date takes the
        // account's creation date, and an unowned one has an empty date.
        Icon.List[] Entries(CollectionType type) =>
        [
            .. owned.OptionsOf(Collections.ThePlayer, type).Select((id, index) => new Icon.List
            {
                id = id,
                is_get = owned.Has(id).ToFlag(),
                is_set = (owned.Chosen(Collections.ThePlayer, type) == id).ToFlag(),
                is_new = (owned.Has(id) && !owned.HasSeen(id)).ToFlag(),
                get_datetime = owned.Has(id) ? owned.Gained.GetValueOrDefault(id, player.Get<Profile>().CreatedAt).ToWire() : "",
                sort_no = index + 1,
            }),
        ];

        api.response_data.icon.list = Entries(CollectionType.Icon);
        // Frames share the icons' fields and builder, so only the type has to be converted.
        api.response_data.icon.frame = Wire.As<Icon.Frame[]>(Entries(CollectionType.Frame));

        // The icons still to get are offered only where there is a way to them.
        api.response_data.target_access.target = RouteRules.Targets(player);
    }

    [Rule]
    public static void SetIcon(UserSetIcon api, Player player) => player.Collections.Choose(Collections.ThePlayer, api.post_data.collection_id);

    [Rule]
    public static void SetFrame(UserSetIconFrame api, Player player) =>
        player.Collections.Choose(Collections.ThePlayer, api.post_data.collection_id);

    /// <summary>Always whole: the client replaces a character's entry, and all of the home's voices, with what it is sent.</summary>
    [Fills]
    public static void Fill(Collection collection, Player player) => collection.list =
    [
        .. player.Collections.Wearers().Select(id => new Collection.List
        {
            id = id,
            costume_list = Entries(player, id, CollectionType.Costume),
            home_image_list = Wire.As<Collection.List.HomeImageList[]>(Entries(player, id, CollectionType.Image)),
            home_bgm_list = Wire.As<Collection.List.HomeBgmList[]>(Entries(player, id, CollectionType.Bgm)),
            voice_list = Wire.As<Collection.List.VoiceList[]>(Entries(player, id, CollectionType.Voice)),
            movie_still_list = Wire.As<Collection.List.MovieStillList[]>(Entries(player, id, CollectionType.MovieStill)),
            battle_costume = Wire.As<Collection.List.BattleCostume[]>(Entries(player, id, CollectionType.RhythmGameCostume)),
        }),
    ];

    /// <summary>
    /// Goes through the cast alone, not all the wearers, and carries only the costumes for room
    /// dates.
    /// </summary>
    [Fills]
    public static void Fill(RoomDateCollection collection, Player player) => collection.list =
    [
        .. Catalog.Of(player.World).Cast.Select(id => new RoomDateCollection.List
        {
            id = id,
            room_date_costume_list =
                Wire.As<RoomDateCollection.List.RoomDateCostumeList[]>(Entries(player, id, CollectionType.RoomDateCostume)),
        }),
    ];

    /// <summary>
    /// Tells which option is chosen for each wearer and type, while the Collection record lists the
    /// options themselves. The two agree because both take the choice from Chosen.
    /// </summary>
    [Fills]
    public static void Fill(CollectionSet sets, Player player) => sets.list =
    [
        .. player.Collections.Wearers().Select(id => new CollectionSet.List
        {
            id = id,
            set_costume_id = player.Collections.Chosen(id, CollectionType.Costume),
            set_home_image_id = player.Collections.Chosen(id, CollectionType.Image),
            set_home_bgm_id = player.Collections.Chosen(id, CollectionType.Bgm),
            set_movie_still_id = player.Collections.Chosen(id, CollectionType.MovieStill),
            set_room_date_costume_id = player.Collections.Chosen(id, CollectionType.RoomDateCostume),
            set_battle_costume_id = player.Collections.Chosen(id, CollectionType.RhythmGameCostume),
        }),
    ];

    /// <summary>
    /// Builds the entries of every type as costume entries, and callers convert them for the other
    /// lists. Options not yet owned are included with is_get off. Here is_view is on once an option
    /// has been seen, the opposite sense of is_new in the icon list.
    /// </summary>
    private static Collection.List.CostumeList[] Entries(Player player, int characterId, CollectionType type)
    {
        var owned = player.Collections;
        var chosen = owned.Chosen(characterId, type);
        return
        [
            .. owned.OptionsOf(characterId, type).Select(id => new Collection.List.CostumeList
            {
                id = id,
                is_get = owned.Has(id).ToFlag(),
                is_set = (id == chosen).ToFlag(),
                is_view = owned.HasSeen(id).ToFlag(),
            }),
        ];
    }
}
