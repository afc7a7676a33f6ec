/*
 * Carries icons and frames in two separate arrays, either of which may be null. Their entries have
 * the same fields but unrelated types, so a change to one usually has to be repeated in the other.
 */
namespace MIRLAK.Network.Response;

/// <summary>The profile icons and frames, and which of them the player owns.</summary>
public sealed class Icon : ResponseBase
{
    public List[]? list;
    public Frame[]? frame;

    public sealed class List
    {
        public int id;
        /// <summary>
        /// Flags ownership, so an entry's presence in the array does not mean that the player has
        /// it.
        /// </summary>
        public int is_get;
        public int is_set;
        public string get_datetime = "";
        public int is_new;
        public int sort_no;

        public DateTime GetDatetime { get => get_datetime.ToDateTime(); set => get_datetime = ServerDate.Format(value); }
    }

    /// <summary>One icon frame.</summary>
    public sealed class Frame
    {
        public int id;
        public int is_get;
        public int is_set;
        public string get_datetime = "";
        public int is_new;
        public int sort_no;

        public DateTime GetDatetime { get => get_datetime.ToDateTime(); set => get_datetime = ServerDate.Format(value); }
    }
}
