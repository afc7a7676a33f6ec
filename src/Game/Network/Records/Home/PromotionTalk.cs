/*
 * Lists scenes and movies with the clip's start and end in milliseconds and the period between
 * release and close. Cache passes the whole answer to PromotionTalkManager; the dates stay as
 * text, which the DateTime properties parse and format.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The short scenes and movies that the home plays once.</summary>
public sealed class PromotionTalk : ResponseBase
{
    public List[]? list;

    public override void Cache() => PromotionTalkManager.Set(this);

    public sealed class List
    {
        public int scenario_id;
        public int movie_id;
        public int movie_start_msec;
        public int movie_end_msec;
        public int is_view;
        public string release_datetime = "";
        public string close_datetime = "";
        public int is_icon_valid;
        public int event_id;

        public DateTime ReleaseDatetime { get => release_datetime.ToDateTime(); set => release_datetime = ServerDate.Format(value); }
        public DateTime CloseDatetime { get => close_datetime.ToDateTime(); set => close_datetime = ServerDate.Format(value); }
    }
}
