/*
 * Supplies the home screen's icons and passes the whole answer to EventIconManager when cached.
 * Each row pairs a type with a target_id, and may gather several events.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The event icons of the home screen.</summary>
public sealed class EventIcon : ResponseBase
{
    public List[]? list;

    public override void Cache() => EventIconManager.Set(this);

    public sealed class List
    {
        public int id;
        public int sort_no;
        public string title = "";
        public int type;
        public int target_id;
        public string icon = "";
        /// <summary>
        /// May be null, so check it before treating the icon as a group.
        /// </summary>
        public EventGroup[]? event_group;
        public int is_mission_complete;
        public string url = "";
        public int launcher_valid;
        public string close = "";
        public int is_revival_folder;

        /// <summary>
        /// Reads parse the text and writes replace it, so the two cannot disagree.
        /// </summary>
        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

        /// <summary>An event gathered under a group icon.</summary>
        public sealed class EventGroup
        {
            public int id;
        }
    }
}
