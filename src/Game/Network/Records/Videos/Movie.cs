/*
 * Holds the server's row for each video channel movie and passes the reply to MovieDataManager
 * when it is cached. The typed properties store nothing themselves: they convert the raw fields on
 * each access.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's state of the video channel's movies.</summary>
public sealed class Movie : ResponseBase
{
    public List[]? list;

    public override void Cache() => MovieDataManager.Set(this);

    public sealed class List
    {
        public int movie_id;
        public string url = "";
        public int status;
        public int category_id;
        public int sort_no;
        public int is_vip;
        public string update_datetime = "";
        public string cookie = "";

        /// <summary>The percentage watched.</summary>
        public int progress;

        public DateTime UpdateDatetime { get => update_datetime.ToDateTime(); set => update_datetime = ServerDate.Format(value); }

        /// <summary>
        /// The cast is unchecked, so a number that MovieStatus does not define passes through
        /// without an exception.
        /// </summary>
        public MovieStatus Status { get => (MovieStatus)status; set => status = (int)value; }

        public bool IsVip => is_vip != 0;
    }
}
