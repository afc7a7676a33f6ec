using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RoomDate.CostumeChange;

/// <summary>One costume of one character as the wardrobe shows it: the server's record, its master row and the wardrobe's marks.</summary>
public sealed class RoomDateCostumeData
{
    /// <summary>The one set for room dates.</summary>
    public bool isSet;

    /// <summary>The one the model wears.</summary>
    public bool isSelect;

    /// <summary>The player has looked at it.</summary>
    public bool isView;

    public MasterCollection.List? masterData;

    public RoomDateCollection.List.RoomDateCostumeList data = new();

    public int id => data.id;

    public int charaId => masterData?.GetCharaId() ?? 0;

    public bool isGet => data.is_get == 1;

    public int collectionID => masterData?.collection_id ?? 0;

    public string collectionCode => masterData?.collection_code ?? "";

    public void Init(RoomDateCollection.List.RoomDateCostumeList record)
    {
        data = record;
        masterData = ResponseCache.MetaGetData?.master_collection.list.FindRow(row => row.collection_id == record.id);
        isSet = isSelect = record.is_set == 1;
        isView = record.is_view == 1;
    }
}
