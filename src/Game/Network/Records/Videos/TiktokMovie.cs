/*
 * Carries one row of player state per short video, keyed by tiktok_id, and hands the whole reply
 * to TiktokDataManager, which also receives the owned effects and comment words.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's state of the short videos.</summary>
public sealed class TiktokMovie : ResponseBase
{
    public List[]? list;

    public override void Cache() => TiktokDataManager.Set(this);

    public sealed class List
    {
        public string url = "";
        public int tiktok_id;
        public int is_get;
        public int get_no;
        public string cookie = "";
        public int status;
        public int progress;
        public int is_favorite;
        public int comment_count;
        public int is_valid;
    }
}
