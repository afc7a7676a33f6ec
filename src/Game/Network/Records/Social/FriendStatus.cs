namespace MIRLAK.Network.Response;

/// <summary>The counts behind the friend badges.</summary>
public sealed class FriendStatus : ResponseBase
{
    /// <summary>The stamina waiting that can be collected now: none while the day's limit stops collecting.</summary>
    public int can_get_ap;
    public int request_count;

    private static FriendStatus? lastCache;

    public static int BadgeNum => lastCache?.can_get_ap ?? 0;

    public static int RequestCount { get => lastCache?.request_count ?? 0; set => lastCache?.request_count = value; }

    public static void Clear() => lastCache = null;

    public override void Cache() => lastCache = this;
}
