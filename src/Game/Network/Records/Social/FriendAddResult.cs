namespace MIRLAK.Network.Response;

/// <summary>The answer to accepting a friend.</summary>
public sealed class FriendAddResult : ResponseBase
{
    /// <summary>1: added. 2: a friend list is full.</summary>
    public int result;
}
