/*
 * Carries the player's notices and passes them to ToastDataManager through SetToast when cached. A
 * row names its subject by type and id and has no wording of its own; its send and limit times are
 * text behind DateTime properties.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's notices.</summary>
public sealed class Toast : ResponseBase
{
    public List[]? list;

    public override void Cache() => ToastDataManager.SetToast(this);

    public sealed class List
    {
        public int type;
        public int id;
        public string limit_time = "";

        /// <summary>0 once the player has read the notice.</summary>
        public int is_valid;

        public string send_time = "";

        public DateTime LimitTime { get => limit_time.ToDateTime(); set => limit_time = ServerDate.Format(value); }
        public DateTime SendTime { get => send_time.ToDateTime(); set => send_time = ServerDate.Format(value); }
    }
}
