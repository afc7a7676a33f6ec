/*
 * Stores the short videos, keyed by tiktok_id, and tells whether each is outside its term as new.
 * The test compares the term with GameTimer.Now and is shared with MasterTiktokTag, so a change to
 * it also moves the pickup terms of hashtags. The start belongs to the term and the end does not:
 * from 10:00 to 12:00, a video is inside at 10:00 and outside at 12:00.
 */
using MIRLAK.App;

namespace MIRLAK.Network.Response;

/// <summary>The short videos.</summary>
public sealed class MasterTiktok : MasterTable<MasterTiktok.List>
{
    protected override RowKey? Key(List row) => row.tiktok_id;

    public sealed class List
    {
        public int tiktok_id;
        public int collection_id;
        public int sort_no;
        public string title = "";
        public int good_count;
        public int tiktok_account_id;
        public int next_tiktok_id;
        public int thumbnail_start_msec;
        public int thumbnail_end_msec;
        public string new_start_datetime = "";
        public string new_end_datetime = "";
        /// <summary>
        /// Holds tag ids only; the titles are in MasterTiktokTag, under the same id.
        /// </summary>
        public Tag[]? tag;
        public string release_datetime = "";

        /// <summary>
        /// Converts on each access and keeps no parsed copy, so code that changes the string
        /// directly is seen at the next read.
        /// </summary>
        public DateTime NewStartDatetime { get => new_start_datetime.ToDateTime(); set => new_start_datetime = ServerDate.Format(value); }
        public DateTime NewEndDatetime { get => new_end_datetime.ToDateTime(); set => new_end_datetime = ServerDate.Format(value); }
        public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }

        /// <summary>The video is not marked as new.</summary>
        public bool IsOutOfTerm => IsOutside(new_start_datetime, new_end_datetime);

        /// <summary>Without either date there is no term; a single missing date reads as the device's current time.</summary>
        internal static bool IsOutside(string start, string end) =>
            !(ServerDate.IsSet(start) || ServerDate.IsSet(end)) || start.ToDateTime() > GameTimer.Now || end.ToDateTime() <= GameTimer.Now;

        /// <summary>A hashtag of the video.</summary>
        public sealed class Tag
        {
            public int tiktok_tag_id;
        }
    }
}
