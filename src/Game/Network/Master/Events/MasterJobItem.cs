/*
 * Holds the job boost rows, keyed by item_id, so an updated row takes the held row's place.
 */
namespace MIRLAK.Network.Response;

/// <summary>The items that boost a job.</summary>
public sealed class MasterJobItem : MasterTable<MasterJobItem.List>
{
    protected override RowKey? Key(List row) => row.item_id;

    public sealed class List
    {
        public int item_id;
        public int lp_rate;
        public int gold_count;
    }
}
