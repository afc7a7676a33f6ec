/*
 * Stores the hashtags, keyed by tiktok_tag_id, each with a period in which it is picked up.
 */
namespace MIRLAK.Network.Response;

/// <summary>The hashtags of short videos.</summary>
public sealed class MasterTiktokTag : MasterTable<MasterTiktokTag.List>
{
    protected override RowKey? Key(List row) => row.tiktok_tag_id;

    public sealed class List
    {
        public int tiktok_tag_id;
        public int tiktok_tag_type;
        public string title = "";
        public string pickup_start_datetime = "";
        public string pickup_end_datetime = "";

        public DateTime PickupStartDatetime
        {
            get => pickup_start_datetime.ToDateTime();
            set => pickup_start_datetime = ServerDate.Format(value);
        }
        public DateTime PickupEndDatetime
        {
            get => pickup_end_datetime.ToDateTime();
            set => pickup_end_datetime = ServerDate.Format(value);
        }

        /// <summary>
        /// Uses the same test as the videos' new mark, so a tag without either date counts as out
        /// of term, and the end moment is already outside. True means that the tag is not picked up
        /// now.
        /// </summary>
        public bool IsPickupOutOfTerm => MasterTiktok.List.IsOutside(pickup_start_datetime, pickup_end_datetime);
    }
}
