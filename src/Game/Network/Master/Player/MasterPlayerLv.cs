namespace MIRLAK.Network.Response;

/// <summary>The player's level curve.</summary>
public sealed class MasterPlayerLv : MasterTable<MasterPlayerLv.List>
{
    /// <summary>The rank points needed to reach a level from level 1. Sorts the rows.</summary>
    public int GetTotalNeedExpToPrevRank(int rank) => LevelCurve.TotalToReach(list, rank, row => row.lv, row => row.need_exp);

    /// <summary>The points gathered beyond the start of a level; false when the level is not reached.</summary>
    public bool TryGetRankDifferenceRp(int rank, int totalRp, out int result) =>
        LevelCurve.TryGetSurplus(GetTotalNeedExpToPrevRank(rank), totalRp, out result);

    /// <summary>The level that so many rank points reach. Sorts the rows.</summary>
    public List? GetByRp(int rp)
    {
        list.SortRows(row => row.lv);
        foreach (var row in list.Rows())
        {
            rp -= row.need_exp;
            if (rp < 0)
            {
                return row;
            }
        }

        return list.Rows().LastOrDefault();
    }

    protected override RowKey? Key(List row) => row.lv;

    public sealed class List
    {
        public int lv;

        /// <summary>Rank points needed to pass this level, not a running total.</summary>
        public int need_exp;

        public int max_ap;
    }
}
