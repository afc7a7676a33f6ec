/*
 * Wraps the collection row of one character and answers which entries are chosen, owned and seen.
 * Every list is read through Data, so assigning a new row switches them all together. The update
 * methods write is_set and is_view straight into the entries of that row, and such marks go when
 * the row is replaced. Costumes, images and music change their choice through Swap, while stills
 * and battle costumes go to Choose directly.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class DressupCollectionManager
{
    /// <summary>The collectables of one character. An answer replaces all of its lists at once.</summary>
    public sealed class DressupCollectionData(Collection.List data)
    {
        /// <summary>
        /// Returned as the current id when a list has no entry with is_set at 1.
        /// </summary>
        private const int NothingChosen = -1;

        public Collection.List Data { get; set; } = data;

        public int CharacterID => Data.id;

        public Collection.List.CostumeList[]? CostumeList => Data.costume_list;

        public Collection.List.HomeImageList[]? ImageList => Data.home_image_list;

        public Collection.List.HomeBgmList[]? BgmList => Data.home_bgm_list;

        public Collection.List.VoiceList[]? VoiceList => Data.voice_list;

        public Collection.List.MovieStillList[]? MovieStillList => Data.movie_still_list;

        public Collection.List.BattleCostume[]? BattleCostumeList => Data.battle_costume;

        public int CurrentCostumeID => Chosen(CostumeList)?.id ?? NothingChosen;

        public int CurrentImageID => Chosen(ImageList)?.id ?? NothingChosen;

        public int CurrentBgmID => Chosen(BgmList)?.id ?? NothingChosen;

        public int CurrentMovieStillID => Chosen(MovieStillList)?.id ?? NothingChosen;

        public int CurrentBattleCostumeID => Chosen(BattleCostumeList)?.id ?? NothingChosen;

        public Collection.List.CostumeList? Costume(int collection_id) => WithId(CostumeList, collection_id);

        public Collection.List.HomeImageList? Image(int collection_id) => WithId(ImageList, collection_id);

        public Collection.List.HomeBgmList? Bgm(int collection_id) => WithId(BgmList, collection_id);

        public Collection.List.VoiceList? Voice(int collection_id) => WithId(VoiceList, collection_id);

        public Collection.List.BattleCostume? BattleCostume(int collection_id) => WithId(BattleCostumeList, collection_id);

        public void UpdateCostumeSetInfo(int id) => Swap(CostumeList, id);

        public void UpdateImageSetInfo(int id) => Swap(ImageList, id);

        public void UpdateBgmSetInfo(int id) => Swap(BgmList, id);

        /// <summary>An id that is not in the list clears the choice.</summary>
        public void UpdateMovieStillSetInfo(int id) => Choose(MovieStillList, id);

        /// <inheritdoc cref="UpdateMovieStillSetInfo"/>
        public void UpdateBattleCostumeSetInfo(int id) => Choose(BattleCostumeList, id);

        /// <summary>
        /// An unknown type or an id that the character lacks finds no entry, and then nothing is
        /// written. SetViewCollection relies on this when it passes a shared entry to every
        /// character.
        /// </summary>
        public void UpdateViewCollection(int collection_id, int collection_type) => Find(collection_id, collection_type)?.is_view = 1;

        /// <summary>Owned but not yet looked at. Battle costumes do not count.</summary>
        public int NewViewCollectionCount() => new Collection.List.Entry[]?[] { CostumeList, BgmList, ImageList, VoiceList, MovieStillList }
            .Sum(list => list.Rows().Count(entry => entry is { is_get: 1, is_view: 0 }));

        /// <summary>
        /// Returns the stored entry itself, not a copy, which is what lets UpdateViewCollection
        /// mark it. The three still types share one list, so an id is found there whichever of them
        /// is asked for.
        /// </summary>
        internal Collection.List.Entry? Find(int collectionId, int collectionType) => (CollectionType)collectionType switch
        {
            CollectionType.Voice => Voice(collectionId),
            CollectionType.Costume => Costume(collectionId),
            CollectionType.Image => Image(collectionId),
            CollectionType.Bgm => Bgm(collectionId),
            CollectionType.MovieStill or CollectionType.Still or CollectionType.HomeStill => WithId(MovieStillList, collectionId),
            CollectionType.RhythmGameCostume => BattleCostume(collectionId),
            _ => null,
        };

        /// <summary>
        /// Generic so that callers such as Costume get the concrete entry type back, while Swap and
        /// Choose use it on the common Choice type.
        /// </summary>
        private static T? WithId<T>(T[]? list, int id) where T : Collection.List.Entry => list.FindRow(entry => entry.id == id);

        private static Collection.List.Choice? Chosen(Collection.List.Choice[]? list) => list.FindRow(entry => entry.is_set == 1);

        // These lists always have one choice, so nothing moves unless both the old and the new one are there.
        private static void Swap(Collection.List.Choice[]? list, int id)
        {
            // With 10 chosen, asking for 12 moves the mark if 12 is listed, but asking for an
            // unlisted 99 leaves 10 chosen. Calling Choose without this test would leave the list
            // with no choice.
            if (Chosen(list) is not null && WithId(list, id) is not null)
            {
                Choose(list, id);
            }
        }

        private static void Choose(Collection.List.Choice[]? list, int id)
        {
            // The old mark goes first. If the new entry were marked before this lookup, the search
            // for the chosen one could return the new entry and clear it again. In this order,
            // choosing the current entry once more also leaves it chosen.
            Chosen(list)?.is_set = 0;
            WithId(list, id)?.is_set = 1;
        }
    }
}
