namespace MIRLAK.Network.Response;

/// <summary>The headings under which enhancement items are listed.</summary>
public sealed class MasterCardTreeItemCategory : MasterTable<MasterCardTreeItemCategory.List>
{
    protected override RowKey? Key(List row) => row.category;

    public sealed class List
    {
        public int category;
        public string title = "";
    }
}
