namespace Hexmoor.Server;

/// <summary>Where a short video is served.</summary>
[ServerTable("tiktok_video")]
public sealed class TiktokVideo
{
    public int id;
    public string url = "";
}

/// <summary>A comment of one of the troupe's accounts on a short video.</summary>
[ServerTable("tiktok_script")]
public sealed class TiktokScript
{
    public int tiktok_id;
    public int start_msec;
    public int tiktok_account_id;
    public string message = "";
}

/// <summary>Another stage manager, who comments on the troupe's videos.</summary>
[ServerTable("tiktok_commenter")]
public sealed class TiktokCommenter
{
    public int usr_player_id;
    public string name = "";
    public string introduction = "";
    public int icon_id;
}

/// <summary>What another stage manager put on a video: words, or an effect.</summary>
[ServerTable("tiktok_post")]
public sealed class TiktokPost
{
    public int tiktok_id;
    public int usr_player_id;
    public int start_msec;
    public int[] words = [];
    public int effect;
}

/// <summary>A video, word or effect that an account holds from the start.</summary>
[ServerTable("tiktok_start")]
public sealed class TiktokStart
{
    public int collection_id;
    public int veteran_only;
}
