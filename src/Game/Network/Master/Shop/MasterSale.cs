namespace MIRLAK.Network.Response;

/// <summary>The sale campaigns.</summary>
public sealed class MasterSale : MasterTable<MasterSale.List>
{
    protected override RowKey? Key(List row) => row.sale_id;

    public sealed class List
    {
        public int sale_id;
        public string sale_code = "";
        public int sale_type;
        public int icon_type;
        public int lineup_id;
        public int is_buy;
        public string url = "";
        public Lineup[]? lineup;

        /// <summary>A product on sale.</summary>
        public sealed class Lineup
        {
            public int lineup_id;
        }
    }
}
