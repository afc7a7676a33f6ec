/*
 * Sends timed comments and effects for one video to tiktok/sendComment and, on success, adds the
 * number of comments sent to the count kept by TiktokDataManager.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Api;

/// <summary>Posts the player's comments and effects on one short video.</summary>
public sealed class TiktokSendComment() : Endpoint<TiktokSendComment.PostData, TiktokSendComment.ResponseData>("tiktok/sendComment")
{
    public override void OnFinish(Status status, long responseCode)
    {
        base.OnFinish(status, responseCode);
        // A null or empty comment array adds nothing, so a post with effects alone leaves the
        // count as it was.
        if (status == Status.Success && post_data.comment is { Length: > 0 })
        {
            // Counts Comment entries, not the PostComment ids inside them: two entries with three
            // ids each add 2.
            TiktokDataManager.AddPostCount(post_data.tiktok_id, post_data.comment.Length);
        }
    }

    public sealed class PostData : PostBase
    {
        public int tiktok_id;
        public Comment[] comment = [];
        public Effect[] effect = [];
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.TiktokComment tiktok_comment = new();
    }

    public sealed class Comment
    {
        public PostComment[] post_comment = [];
        public int start_msec;
    }

    public sealed class PostComment
    {
        public int comment_id;
    }

    public sealed class Effect
    {
        public int effect_id;
        public int start_msec;
    }
}
