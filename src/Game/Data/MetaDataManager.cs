namespace MIRLAK.Data;

/// <summary>Loads the master data, from the disk cache or from the server.</summary>
public static class MetaDataManager
{
    public static bool IsLoadNow { get; private set; }

    /// <summary>The version held; null until master data has been loaded.</summary>
    public static string? CdnVersion { get; private set; }

    public static IEnumerator Load(bool bForceRequest, string? overwriteVersion)
    {
        NotBuilt.Yet("Master data");
        yield break;
    }
}
