using MIRLAK.Data;
using MIRLAK.Friend;

namespace MIRLAK.Phone.FriendList;

/// <summary>Connects the friend list with its three flows, the messenger's header and the auto-send setting.</summary>
public sealed class FriendListSetting : Singleton<FriendListSetting>
{
    private FriendListViewController? view;
    private FriendDeleteController? deleteController;
    private FriendSendApController? sendApController;
    private FriendReceiveApController? receiveApController;
    private bool bUpdateFriend;
    private Network.Response.Friend? latest;

    /// <summary>Shows (friend count, limit) in the messenger's header.</summary>
    public static Action<int, int>? OnUpdateHeaderFriendNum { get; set; }

    public static FriendDeleteController DeleteCtrl => Instance.deleteController ??= new();

    public static FriendSendApController SendApCtrl => Instance.sendApController ??= new();

    public static FriendReceiveApController ReceiveApCtrl => Instance.receiveApController ??= new();

    /// <summary>The list must be fetched again when it is next shown: a friend was added elsewhere.</summary>
    public static bool UpdateFriend
    {
        get => Instance.bUpdateFriend;
        set => Instance.bUpdateFriend = value;
    }

    /// <summary>The friends as the latest answer had them, which send-to-all serves from.</summary>
    public static Network.Response.Friend? Latest => Instance.latest;

    public static bool AutoSend
    {
        get => SaveData.Instance.userData.bAutoSendAp;
        set
        {
            SaveData.Instance.userData.bAutoSendAp = value;
            SaveData.Instance.Save();
        }
    }

    public static void Set(FriendListViewController? listView)
    {
        Instance.view = listView;
        UpdateFriend = false;
    }

    public static void Dispose()
    {
        var setting = Instance;
        setting.deleteController?.Dispose();
        setting.sendApController?.Dispose();
        setting.receiveApController?.Dispose();
        (setting.view, setting.bUpdateFriend, setting.latest) = (null, false, null);
        OnUpdateHeaderFriendNum = null;
    }

    public static void UpdateView(Network.Response.Friend? friend)
    {
        if (Instance.view != null)
        {
            Instance.view.UpdateView(friend, bInit: false);
        }
    }

    public static void UpdateHeaderFriendNum(Network.Response.Friend? friend)
    {
        Instance.latest = friend ?? Instance.latest;
        var count = Math.Max(0, friend?.GetFriendsWithoutMe().Length ?? 0);
        OnUpdateHeaderFriendNum?.Invoke(count, UserManager.MaxFriend());
    }
}
