/*
 * Keys the bond rows by level and adds up the points that lie below a given level.
 */
namespace MIRLAK.Network.Response;

/// <summary>The bond levels of the characters.</summary>
public sealed class MasterLl : MasterTable<MasterLl.List>
{
    /// <summary>
    /// For level 3 this adds need_exp of rows 1 and 2, in any row order; rows with zero or negative
    /// need_exp are left out.
    /// </summary>
    public int GetTotalLp(int ll) => list.Rows().Where(row => row.ll < ll && row.need_exp > 0).Sum(row => row.need_exp);

    protected override RowKey? Key(List row) => row.ll;

    public sealed class List
    {
        public int ll;
        public int need_exp;
    }
}
