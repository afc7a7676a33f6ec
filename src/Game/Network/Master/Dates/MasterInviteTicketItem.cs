/*
 * Links a ticket item to a collectable; item_id is the key, not collection_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>The tickets that allow an invitation.</summary>
public sealed class MasterInviteTicketItem : MasterTable<MasterInviteTicketItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int collection_id;
    }
}
