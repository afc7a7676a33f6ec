/*
 * Keeps one DressupCollectionData per character and passes choices and seen marks on to it.
 * SetData brings in server rows, and the setters then change the entries in place, doing nothing
 * for a character that is not held. CheckMaster compares the dress-up ids of the master data with
 * those of its previous run and raises IsUpdateCollection when they differ. The flag stays up
 * until SetData receives a list with rows or Reset runs.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Each character's costumes, backgrounds, music, voices and stills: which are owned, chosen and seen. Changes stay on the device.</summary>
public static partial class DressupCollectionManager
{
    /// <summary>
    /// Only these types count when CheckMaster looks for changes. They are the same types that
    /// DressupCollectionData.Find can resolve, so a new type has to be added in both places.
    /// </summary>
    private static readonly CollectionType[] DressupKinds =
    [
        CollectionType.Voice, CollectionType.Costume, CollectionType.Image, CollectionType.Bgm,
        CollectionType.MovieStill, CollectionType.Still, CollectionType.RhythmGameCostume, CollectionType.HomeStill,
    ];

    private static List<int> masterCollectionIds = [];

    public static List<DressupCollectionData> dressupList { get; } = [];

    /// <summary>The master data has gained or lost something to dress up with since the collections were fetched.</summary>
    public static bool IsUpdateCollection { get; private set; }

    public static void SetData(Collection? record)
    {
        // A missing or empty list is ignored, and it also leaves IsUpdateCollection raised,
        // because nothing fresh has arrived.
        if (record?.list is { Length: > 0 })
        {
            // A character already held keeps its object and only gets a new Data row, so
            // references to that object see the new lists.
            dressupList.Merge(record.list, (held, row) => held.CharacterID == row.id, row => new DressupCollectionData(row), (held, row) => held.Data = row);
            IsUpdateCollection = false;
        }
    }

    public static void Reset()
    {
        dressupList.Clear();
        // With no ids remembered, the next CheckMaster only records a starting point and does not
        // report a change.
        masterCollectionIds = [];
        IsUpdateCollection = false;
    }

    public static DressupCollectionData? GetDataFromCharaID(int charaId) => dressupList.Find(character => character.CharacterID == charaId);

    public static void SetCostumeData(int charaId, int costumeId) => GetDataFromCharaID(charaId)?.UpdateCostumeSetInfo(costumeId);

    public static void SetImageData(int charaId, int imageId) => GetDataFromCharaID(charaId)?.UpdateImageSetInfo(imageId);

    public static void SetBgmData(int charaId, int bgmId) => GetDataFromCharaID(charaId)?.UpdateBgmSetInfo(bgmId);

    public static void SetMovieStillData(int charaId, int stillId) => GetDataFromCharaID(charaId)?.UpdateMovieStillSetInfo(stillId);

    /// <summary>
    /// Stills live in the same list as movie stills, so both setters move the same choice.
    /// </summary>
    public static void SetstillData(int charaId, int stillId) => SetMovieStillData(charaId, stillId);

    public static void SetBattleCostumeData(int charaId, int costumeId) => GetDataFromCharaID(charaId)?.UpdateBattleCostumeSetInfo(costumeId);

    /// <summary>A background or a tune seen for one character is seen for all.</summary>
    public static void SetViewCollection(int chara_id, int collection_id, int collection_type)
    {
        var isShared = (CollectionType)collection_type is CollectionType.Image or CollectionType.Bgm;
        foreach (var character in dressupList.Where(character => isShared || character.CharacterID == chara_id))
        {
            character.UpdateViewCollection(collection_id, collection_type);
        }
    }

    public static int GetNewViewCollections() => dressupList.Sum(character => character.NewViewCollectionCount());

    public static bool IsHaveCollection(int collectionId, bool checkHaveInviteDateTicket)
    {
        // The master row supplies the type that Find needs. Without it the answer is false, and
        // the ticket is not looked at either.
        if (ResponseCache.MetaGetData?.GetCollection(collectionId) is not { } master)
        {
            return false;
        }

        // The entry comes from the first character whose lists contain the id, and its is_get
        // decides. If no character has it, only a ticket can still make the answer true, and only
        // when the caller asks for that check.
        var entry = dressupList.Select(character => character.Find(collectionId, master.collection_type)).FirstOrDefault(found => found is not null);
        return (checkHaveInviteDateTicket && IsHaveInviteDateCollection(collectionId)) || entry is { is_get: not 0 };
    }

    /// <summary>Whether the player holds the ticket of the invitation that is, or that rewards, the collection.</summary>
    public static bool IsHaveInviteDateCollection(int collectionId) =>
        ResponseCache.MetaGetData is { } master
        && (master.GetInviteDate(collectionId) ?? master.GetInviteDateByRewardCollectionId(collectionId)) is { } invitation
        && ItemDataManager.Get(invitation.ticket_item_id)?.Data.TotalCount > 0;

    /// <summary>Runs after every load of the master data.</summary>
    public static void CheckMaster()
    {
        if (ResponseCache.MetaGetData?.master_collection.list is not { } rows)
        {
            return;
        }

        List<int> ids = [.. rows.Rows().Where(row => DressupKinds.Contains((CollectionType)row.collection_type)).Select(row => row.collection_id)];
        // The count reveals a net gain or loss, and Except reveals a replacement: going from 1, 2,
        // 3 to 1, 2, 4 keeps the count but leaves 4 over. The first run has nothing to compare
        // with and raises nothing. Because of the |=, a later run without changes does not lower a
        // flag that is still waiting for SetData.
        IsUpdateCollection |= masterCollectionIds.Count > 0 && (ids.Count != masterCollectionIds.Count || ids.Except(masterCollectionIds).Any());
        masterCollectionIds = ids;
    }
}
