namespace MIRLAK.Network.Response;

/// <summary>Which apps the home screen offers, and on which page.</summary>
public sealed class MasterHomeIcon : MasterTable<MasterHomeIcon.List>
{
    protected override RowKey? Key(List row) => row.type;

    public sealed class List
    {
        public int type;
        public int sort;
        public int page;
    }
}
