/*
 * Holds the draw tickets, keyed by item_id, so an updated row takes the held row's place.
 */
namespace MIRLAK.Network.Response;

/// <summary>The tickets that pay for draws.</summary>
public sealed class MasterGachaItem : MasterTable<MasterGachaItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int type;
        public int gacha_id;
    }
}
