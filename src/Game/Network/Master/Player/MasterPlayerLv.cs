namespace MIRLAK.Network.Response;

/// <summary>The player's level curve.</summary>
public sealed class MasterPlayerLv : MasterTable<MasterPlayerLv.List>
{
    protected override RowKey? Key(List row) => row.lv;

    public sealed class List
    {
        public int lv;

        /// <summary>Rank points needed to pass this level, not a running total.</summary>
        public int need_exp;

        public int max_ap;
    }
}
