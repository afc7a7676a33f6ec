using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The comments and effects on short videos, and their authors.</summary>
public sealed class TiktokComment : ResponseBase
{
    public List[]? list;
    public Users[]? users;

    public override void Cache() => TiktokDataManager.Set(this);

    public sealed class List
    {
        public int tiktok_id;
        public UserComment[]? user_comment;
        public UserEffect[]? user_effect;
        public MasterComment[]? master_comment;

        public int commentCount => (master_comment?.Length ?? 0) + (user_comment?.Length ?? 0);

        /// <summary>A player's comment.</summary>
        public sealed class UserComment
        {
            public int usr_player_id;
            public Message[]? message;
            public int start_msec;

            /// <summary>One word of the comment.</summary>
            public sealed class Message
            {
                public int comment_id;
            }
        }

        /// <summary>A player's effect; the comment id is the effect's id.</summary>
        public sealed class UserEffect
        {
            public int usr_player_id;
            public int comment_id;
            public int start_msec;
        }

        /// <summary>A comment by one of the game's own accounts.</summary>
        public sealed class MasterComment
        {
            public int tiktok_account_id;
            public string message = "";
            public int effect_id;
            public int start_msec;
        }
    }

    /// <summary>One author.</summary>
    public sealed class Users
    {
        public int usr_player_id;
        public string name = "";
        public string introduction = "";
        public int icon_id;
        public int frame_id;
        public int friend_status;
        public Favorite[]? favorite;

        /// <summary>A video that the author liked.</summary>
        public sealed class Favorite
        {
            public int tiktok_id;
        }
    }
}
