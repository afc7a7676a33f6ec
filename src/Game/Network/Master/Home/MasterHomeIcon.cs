namespace MIRLAK.Network.Response;

/// <summary>Which apps the home screen offers, and on which page.</summary>
public sealed class MasterHomeIcon : MasterTable<MasterHomeIcon.List>
{
    public int MaxPageNo => list.Rows().Max(row => (int?)row.page) ?? 0;

    public List<List> GetByPage(int page) => [.. list.Rows().Where(row => row.page == page)];

    // There is one event row for each icon that can show at once, so these rows never replace each other.
    protected override RowKey? Key(List row) => row.AppType == HomeIcon.Event ? null : row.type;

    public sealed class List
    {
        public int type;
        public int sort;
        public int page;

        public HomeIcon AppType => (HomeIcon)type;
    }
}
