/*
 * Lists notices by type and id, each with its time kept as text that NoticeDatetime parses on
 * every read.
 */
namespace MIRLAK.Network.Response;

/// <summary>Notifications to schedule at given times.</summary>
public sealed class LocalPush : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int type;
        public int type_id;
        public string notice_datetime = "";

        public DateTime NoticeDatetime { get => notice_datetime.ToDateTime(); set => notice_datetime = ServerDate.Format(value); }
    }
}
