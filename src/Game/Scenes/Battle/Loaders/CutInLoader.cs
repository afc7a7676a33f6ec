namespace MIRLAK.SceneBattle;

/// <summary>Loads each cut-in picture once, and keeps it.</summary>
public sealed class CutInLoader
{
    private const string cutInCardAssetName = "{0}";
    private const string cutInFileName = "Cutin_{0}_{1}";

    /// <summary>By the card's code followed by the picture's number.</summary>
    public Dictionary<string, CutInResourceCache> cutInCardResourceCaches { get; } = [];

    public static IEnumerator LoadCardTexture(string pathName, string assetName, Action<Texture?> callback)
    {
        var operation = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetBattleCutinCardAssetBundleName(pathName), assetName);
        yield return operation;
        callback(operation.Error == AssetBundles.AssetBundleError.None ? operation.GetAsset<Texture>() : null);
    }

    public IEnumerator LoadCutInCardTextures(string cardCode, int imageId, Action? onLoaded = null)
    {
        // A picture that was destroyed with its bundle is loaded again.
        if (cutInCardResourceCaches.GetValueOrDefault(cardCode + imageId) is { cutInTex: not { IsDestroyed: true } })
        {
            yield break;
        }

        var entry = cutInCardResourceCaches[cardCode + imageId] = new CutInResourceCache();
        yield return LoadCardTexture(
            string.Format(cutInCardAssetName, cardCode), string.Format(cutInFileName, cardCode, imageId), texture => entry.cutInTex = texture);
        onLoaded?.Invoke();
    }
}
