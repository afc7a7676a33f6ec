namespace MIRLAK.SceneBattle.Loader;

/// <summary>Loads each cut-in picture once, and keeps it.</summary>
public sealed class CutInLoader
{
    private const string cutInCardAssetName = "{0}";
    private const string cutInCharaAssetName = "{0:D3}";
    private const string cutInFileName = "Cutin_{0}_{1}";
    private const string cutInCharaFileName = "Cutin_Ch{0:D3}";

    /// <summary>By the card's code followed by the picture's number.</summary>
    public Dictionary<string, CutInResourceCache> cutInCardResourceCaches { get; } = [];

    /// <summary>By character id.</summary>
    public Dictionary<int, CutInResourceCache> cutInCharaResourceCaches { get; } = [];

    /// <summary>Calls back when the operation is done: with the picture, or with null on an error.</summary>
    public static IEnumerator LoadCardTexture(string pathName, string assetName, Action<Texture?> callback)
    {
        var operation = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetBattleCutinCardAssetBundleName(pathName), assetName);
        yield return operation;
        callback(operation.Error == AssetBundles.AssetBundleError.None ? operation.GetAsset<Texture>() : null);
    }

    /// <summary>Calls back only when the picture was found.</summary>
    public static IEnumerator LoadCharaTexture(string pathName, string assetName, Action<Texture?> callback)
    {
        var operation = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetBattleCutinCharaAssetBundleName(pathName), assetName);
        yield return operation;
        if (operation.Error == AssetBundles.AssetBundleError.None)
        {
            callback(operation.GetAsset<Texture>());
        }
    }

    /// <summary>
    /// <paramref name="onLoaded"/> is called once the picture is ready, also when it was asked for before: after a load still under way
    /// for the same key has ended.
    /// </summary>
    public IEnumerator LoadCutInCardTextures(string cardCode, int imageId, Action? onLoaded = null)
    {
        // A picture that was destroyed with its bundle is loaded again.
        if (cutInCardResourceCaches.GetValueOrDefault(cardCode + imageId) is { cutInTex: not { IsDestroyed: true } } cached)
        {
            while (cached.isLoading)
            {
                yield return null;
            }

            onLoaded?.Invoke();
            yield break;
        }

        var entry = cutInCardResourceCaches[cardCode + imageId] = new CutInResourceCache { isLoading = true };
        try
        {
            yield return LoadCardTexture(
                string.Format(cutInCardAssetName, cardCode), string.Format(cutInFileName, cardCode, imageId), texture => entry.cutInTex = texture);
        }
        finally
        {
            entry.isLoading = false;
        }

        onLoaded?.Invoke();
    }

    public IEnumerator LoadCutInCharaTextures(int charaId)
    {
        if (cutInCharaResourceCaches.ContainsKey(charaId))
        {
            yield break;
        }

        var entry = cutInCharaResourceCaches[charaId] = new CutInResourceCache();
        yield return LoadCharaTexture(
            string.Format(cutInCharaAssetName, charaId), string.Format(cutInCharaFileName, charaId), texture => entry.cutInTex = texture);
    }
}
