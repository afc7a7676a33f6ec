/*
 * Groups room-date costumes by character id, with separate owned, chosen and seen flags; it is
 * data only, and both arrays may be null.
 */
namespace MIRLAK.Network.Response;

/// <summary>Each character's room-date costumes.</summary>
public sealed class RoomDateCollection : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public RoomDateCostumeList[]? room_date_costume_list;

        /// <summary>One costume.</summary>
        public sealed class RoomDateCostumeList
        {
            public int id;
            public int is_get;
            public int is_set;
            public int is_view;
        }
    }
}
