namespace MIRLAK.Network.Response;

/// <summary>The footprints that can appear on the room-date map.</summary>
public sealed class MasterRoomDateFootMark : MasterTable<MasterRoomDateFootMark.List>
{
    protected override RowKey? Key(List row) => row.room_date_foot_mark_id;

    public sealed class List
    {
        public int room_date_foot_mark_id;
        public string room_date_foot_mark_code = "";
        public Location[]? location;
        public Character[]? character;

        /// <summary>Where the mark may appear.</summary>
        public sealed class Location
        {
            public int room_date_location_id;
        }

        /// <summary>Whose mark it is.</summary>
        public sealed class Character
        {
            public int character_id;
        }
    }
}
