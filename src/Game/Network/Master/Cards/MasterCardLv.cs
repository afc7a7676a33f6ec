namespace MIRLAK.Network.Response;

/// <summary>The level curve of cards.</summary>
public sealed class MasterCardLv : MasterTable<MasterCardLv.List>
{
    /// <summary>The percentage of its parameter span that a card reaches at its normal level cap.</summary>
    public int normal_parameter_cap;

    protected override RowKey? Key(List row) => row.lv;

    public sealed class List
    {
        public int lv;

        /// <summary>Experience needed to pass this level, not a running total.</summary>
        public int need_exp;
    }
}
