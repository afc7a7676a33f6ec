/*
 * Links each fragment item to one card by card_id and card_type, with the number and money needed;
 * item_id is the key.
 */
namespace MIRLAK.Network.Response;

/// <summary>The fragments from which cards are composed.</summary>
public sealed class MasterFragment : MasterTable<MasterFragment.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int card_id;
        public int card_type;
        public int need_num;
        public int need_money;
        public int sort_no;
    }
}
