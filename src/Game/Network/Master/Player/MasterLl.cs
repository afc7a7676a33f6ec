namespace MIRLAK.Network.Response;

/// <summary>The bond levels of the characters.</summary>
public sealed class MasterLl : MasterTable<MasterLl.List>
{
    protected override RowKey? Key(List row) => row.ll;

    public sealed class List
    {
        public int ll;
        public int need_exp;
    }
}
