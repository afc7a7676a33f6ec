namespace MIRLAK.Network.Response;

/// <summary>The level curve of cards.</summary>
public sealed class MasterCardLv : MasterTable<MasterCardLv.List>
{
    /// <summary>The percentage of its parameter span that a card reaches at its normal level cap.</summary>
    public int normal_parameter_cap;

    /// <summary>The experience needed to reach a level from level 1. Sorts the rows.</summary>
    public int GetTotalNeedExpToPrevRank(int rank) => LevelCurve.TotalToReach(list, rank, row => row.lv, row => row.need_exp);

    /// <summary>The experience gathered beyond the start of a level; false when the level is not reached.</summary>
    public bool TryGetRankDifferenceRp(int rank, int totalRp, out int result) =>
        LevelCurve.TryGetSurplus(GetTotalNeedExpToPrevRank(rank), totalRp, out result);

    protected override void KeepOtherMembers(MasterTable held)
    {
        if (normal_parameter_cap == 0)
        {
            normal_parameter_cap = ((MasterCardLv)held).normal_parameter_cap;
        }
    }

    protected override RowKey? Key(List row) => row.lv;

    public sealed class List
    {
        public int lv;

        /// <summary>Experience needed to pass this level, not a running total.</summary>
        public int need_exp;
    }
}
