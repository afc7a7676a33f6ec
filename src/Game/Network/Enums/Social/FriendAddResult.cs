namespace MIRLAK.Network;

/// <summary>The outcome of accepting a friend request.</summary>
public enum FriendAddResult
{
    None = 0,
    Success = 1,
    FriendFull = 2,
}
