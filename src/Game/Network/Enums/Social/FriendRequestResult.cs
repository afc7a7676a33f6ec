namespace MIRLAK.Network;

/// <summary>The outcome of sending a friend request.</summary>
public enum FriendRequestResult
{
    None = 0,
    Success = 1,
    FriendFull = 2,
    MyFriendFull = 3,
}
