namespace MIRLAK.Network.Response;

/// <summary>The age bands and their monthly spending limits.</summary>
public sealed class MasterAge : MasterTable<MasterAge.List>
{
    protected override RowKey? Key(List row) => row.age_id;

    public sealed class List
    {
        public int age_id;
        public int age;

        /// <summary>In yen; 0 means no limit.</summary>
        public int limited_pay;
    }
}
