using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The short video to open with, and the comment words and effects that the player owns.</summary>
public sealed class Tiktok : ResponseBase
{
    public Recommend[]? recommend;
    public Comment[]? comment;
    public Effect[]? effect;

    public override void Cache()
    {
        TiktokDataManager.Set(effect);
        TiktokDataManager.Set(comment);
    }

    /// <summary>A recommended video.</summary>
    public sealed class Recommend
    {
        public int recommend_tiktok_id;
    }

    /// <summary>An owned comment word.</summary>
    public sealed class Comment
    {
        public int comment_id;
    }

    /// <summary>An owned effect.</summary>
    public sealed class Effect
    {
        public int effect_id;
    }
}
