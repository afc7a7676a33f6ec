namespace MIRLAK.Phone.FriendList;

/// <summary>Connects the friend screens with the messenger's header.</summary>
public sealed class FriendListSetting
{
    /// <summary>Shows (friend count, limit) in the messenger's header.</summary>
    public static Action<int, int>? OnUpdateHeaderFriendNum { get; set; }
}
