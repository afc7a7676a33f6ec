using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>A list of players, and the stamina that friends have sent.</summary>
public sealed class Friend : ResponseBase
{
    /// <summary>Stamina received from friends today.</summary>
    public int get_ap;

    /// <summary>Stamina waiting to be received.</summary>
    public int can_get_ap;

    public List[]? list;

    public List[] GetFriendsWithoutMe()
    {
        var myId = UserManager.GetCurrentUser()?.id ?? -1;
        return list.FindRows(player => player.id != myId) ?? [];
    }

    public bool CanSendApAll() => GetFriendsWithoutMe().Any(friend => friend.CanSend);

    public bool CanReceiveApAll() => get_ap < UserManager.MaxGetFriendAp() && can_get_ap > 0;

    /// <summary>
    /// The stamina that the friend badges count: what waits, while Collect can take it. Past the day's limit the gifts still wait, and
    /// the toast says so, but nothing can be done with them before the day starts again; the status behind the app's icon counts alike.
    /// </summary>
    public int Collectable => CanReceiveApAll() ? can_get_ap : 0;

    public sealed class List
    {
        public int id;
        public string name = "";
        public int level;
        public int sort_no;
        public int set_icon_collection_id;
        public int frame_id;
        public string introduction = "";
        public string total_strenght = "";
        public string last_login = "";
        public int is_send;
        public int is_request;

        public DateTime LastLogin { get => last_login.ToDateTime(); set => last_login = ServerDate.Format(value); }

        public bool CanSend => is_send == 0;

        public bool CanRequest => is_request == 0;
    }
}
