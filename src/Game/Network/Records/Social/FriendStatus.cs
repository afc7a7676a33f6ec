namespace MIRLAK.Network.Response;

/// <summary>The counts behind the friend badges.</summary>
public sealed class FriendStatus : ResponseBase
{
    public int can_get_ap;
    public int request_count;
}
