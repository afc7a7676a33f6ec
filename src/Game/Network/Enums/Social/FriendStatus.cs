namespace MIRLAK.Network;

/// <summary>How another player stands to this one.</summary>
public enum FriendStatus
{
    None = 0,
    SendRequest = 1,
    ReceiveRequest = 2,
    Friend = 3,
}
