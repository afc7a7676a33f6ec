namespace MIRLAK.Network.Response;

/// <summary>The answer to sending a friend request.</summary>
public sealed class FriendRequestResult : ResponseBase
{
    /// <summary>1: sent. 2: the other player's list is full. 3: the player's own list is full.</summary>
    public int result;
}
