/*
 * Lists held fragments by item id and passes the whole answer to CardDataManager when cached; the
 * date text is the stored value, parsed on each read.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The card fragments that the player holds.</summary>
public sealed class Fragment : ResponseBase
{
    public List[]? list;

    public override void Cache() => CardDataManager.SetFragment(this);

    public sealed class List
    {
        public int item_id;
        public int have_num;
        public int get_no;
        public string get_datetime = "";

        public DateTime GetDatetime { get => get_datetime.ToDateTime(); set => get_datetime = ServerDate.Format(value); }
    }
}
