/*
 * Lists events with their flags and dates. Each date is held once, as text: its DateTime property
 * parses that text on every read, and a set writes it back through ServerDate.Format, so the two
 * can't drift apart.
 */
namespace MIRLAK.Network.Response;

/// <summary>The past events that can be run again.</summary>
public sealed class RevivalEvent : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int event_id;
        public int is_revival;
        public string close_datetime = "";
        public string revival_datetime = "";
        public int is_new;
        public int is_view;
        public int is_free;
        public string free_close_datetime = "";

        public DateTime CloseDatetime { get => close_datetime.ToDateTime(); set => close_datetime = ServerDate.Format(value); }
        public DateTime RevivalDatetime { get => revival_datetime.ToDateTime(); set => revival_datetime = ServerDate.Format(value); }
        public DateTime FreeCloseDatetime
        {
            get => free_close_datetime.ToDateTime();
            set => free_close_datetime = ServerDate.Format(value);
        }
    }
}
