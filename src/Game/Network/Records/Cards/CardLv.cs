/*
 * Finds a card's seven attribute values by exact level match: Get does not interpolate or fall
 * back to a neighbouring row, so callers must handle null.
 */
namespace MIRLAK.Network.Response;

/// <summary>One card's parameters at each level.</summary>
public sealed class CardLv : ResponseBase
{
    public List[]? list;

    public List? Get(int lv) => list.FindRow(row => row.lv == lv);

    public sealed class List
    {
        public int lv;
        public int param_glutony;
        public int param_lust;
        public int param_greed;
        public int param_wrath;
        public int param_sloth;
        public int param_pride;
        public int param_envy;
    }
}
