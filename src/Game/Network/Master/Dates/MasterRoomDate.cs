/*
 * Lists room dates with their scenario, location, item and cast, keyed by room_date_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The room dates.</summary>
public sealed class MasterRoomDate : MasterTable<MasterRoomDate.List>
{
    protected override RowKey? Key(List row) => row.room_date_id;

    public sealed class List
    {
        public int room_date_id;
        public int collection_id;
        public int scenario_id;
        public int room_date_type;
        /// <summary>
        /// MasterCharaCard finds the row by collection_id and, when this is 1, lets the reward lift
        /// a UR card to UR+.
        /// </summary>
        public int is_accident;
        public int is_daily;
        public int room_date_location_id;
        public int item_id;
        public int is_peeping;
        public Character[]? character;

        /// <summary>A character taking part.</summary>
        public sealed class Character
        {
            public int character_id;
        }
    }
}
