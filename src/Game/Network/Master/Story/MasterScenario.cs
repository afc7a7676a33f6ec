namespace MIRLAK.Network.Response;

/// <summary>Names the script of each story scenario.</summary>
public sealed class MasterScenario : MasterTable<MasterScenario.List>
{
    protected override RowKey? Key(List row) => row.scenario_id;

    public sealed class List
    {
        public int scenario_id;
        public string scenario_code = "";
    }
}
