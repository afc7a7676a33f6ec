/*
 * Lists the map's places with their floor; MasterRoomDate rows refer to them through
 * room_date_location_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The places on the room-date map.</summary>
public sealed class MasterRoomDateLocation : MasterTable<MasterRoomDateLocation.List>
{
    protected override RowKey? Key(List row) => row.room_date_location_id;

    public sealed class List
    {
        public int room_date_location_id;
        public string room_date_location_code = "";
        public int floor_no;
    }
}
