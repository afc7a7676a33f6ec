/*
 * Holds the location rows as plain data and keys them by location_id, a number that weekly quest
 * rows also carry.
 */
namespace MIRLAK.Network.Response;

/// <summary>The places of the weekly quest.</summary>
public sealed class MasterLocation : MasterTable<MasterLocation.List>
{
    protected override RowKey? Key(List row) => row.location_id;

    public sealed class List
    {
        public int location_id;
        public string location_code = "";
        public string title = "";
    }
}
