namespace EngineUtil;

/// <summary>The list of the asset server's loose files, with their hashes.</summary>
public sealed class AssetList
{
    public static string GetHash(string path) => NotBuilt.Yet("Asset list", "");

    public static bool IsNeedDownload(string path, string hash) => NotBuilt.Yet("Asset list", true);
}
