namespace MIRLAK.Network.Response;

/// <summary>The presents that can be given on a room date.</summary>
public sealed class MasterRoomDateItem : MasterTable<MasterRoomDateItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int reward_lp;
        public int is_script;
        public Character[]? character;

        /// <summary>The dates that the present leads to with one character.</summary>
        public sealed class Character
        {
            public int character_id;
            public RoomDate[]? room_date;

            public sealed class RoomDate
            {
                public int room_date_id;
            }
        }
    }
}
