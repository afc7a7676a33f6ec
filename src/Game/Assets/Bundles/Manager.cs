using System.Text.RegularExpressions;
using MIRLAK.Network;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace AssetBundles;

/// <summary>Downloads, caches and loads the bundles that the manifest lists, and releases them by tag.</summary>
public sealed partial class Manager : BehaviourSingleton<Manager>
{
    private static readonly CacheFolder Cache = new("assetbundle");

    private readonly Dictionary<string, LoadedAssetData> loadedAssetBundles = [];
    private AssetBundleManifest? assetBundleManifest;
    private Task deletion = Task.CompletedTask;

    /// <summary>While set, every request leaves a trail with the crash reporter.</summary>
    public static bool IsEnableCrashReportLog { get; set; }

    public static new Manager Instance => BehaviourSingleton<Manager>.Instance;

    public static string AssetSavePath => Cache.Root;

    public static string ServerUrl => ServerConfig.AssetUrl + Utility.GetPlatformName() + "/";

    public static bool IsExistManifest => Manifest is not null;

    public static AssetBundleManifest.Data[]? AllDatas => Manifest?.GetAllAssetDatas();

    private static AssetBundleManifest? Manifest => IsExistInstance ? Instance.assetBundleManifest : null;

    public static void SetManifest(AssetBundleManifest? manifest) => Instance.assetBundleManifest = manifest;

    public static List<string> GetAssetNames(string pattern) =>
        [.. (Manifest?.GetAllAssetBundles() ?? []).Where(name => Regex.IsMatch(name, pattern))];

    public static long GetAllSize() => AllDatas?.Sum(data => (long)data.fileSize) ?? 0;

    public static bool IsListed(string assetBundleName) => Manifest?.Contains(assetBundleName) == true;

    public static bool IsExistFile(string assetBundleName) => File.Exists(Cache.Resolve(assetBundleName));

    /// <summary>Whether the bundle, or any that it needs, is not current in the cache.</summary>
    public static bool IsNeedDownload(string assetBundleName) => Manifest is { } manifest
        && WithDependencies(manifest, assetBundleName).Any(name => WWW.IsNeedDownload(Cache.Resolve(name), manifest.GetAssetBundleHash(name)));

    /// <summary>The same, for worker threads.</summary>
    public static bool IsNeedDownloadThreadSafe(string assetBundleName) => Manifest is { } manifest
        && (manifest.GetAllDependencies(assetBundleName).Any(IsNeedDownload)
            || WWW.IsNeedDownload(Cache.Resolve(assetBundleName), manifest.GetAssetBundleHashString(assetBundleName)));

    /// <summary>Null unless the bundle and all that it needs are loaded.</summary>
    public static Bundle? GetLoadedAssetbundle(string name) =>
        IsLoaded(name) && (Manifest?.GetAllDependencies(name) ?? []).All(IsLoaded) ? Instance.loadedAssetBundles[name].Asset : null;

    public static void UnloadAsset(string name, bool bUnloadAllLoadedObjects = false)
    {
        if (Instance.loadedAssetBundles.Remove(name, out var loaded) && loaded.Asset != null)
        {
            loaded.Asset.Unload(bUnloadAllLoadedObjects);
        }
    }

    public static void UnloadAssetAll(bool bUnloadAllLoadedObjects = false) => UnloadWhere(_ => true, bUnloadAllLoadedObjects);

    /// <summary>The assets already made from the bundles live on.</summary>
    public static void UnloadAssetByTag(string tag) => UnloadWhere(loaded => loaded.Tag == tag, false);

    public static void UnloadAssetByTagWithout(string tag) => UnloadWhere(loaded => loaded.Tag != tag, false);

    /// <summary>Deletes the cached files whose path matches none of the patterns. Ends at once while another deletion runs.</summary>
    public static IEnumerator DeleteCache(string[]? excludes = null)
    {
        if (Instance.deletion.IsCompleted)
        {
            yield return Instance.deletion = Cache.DeleteFiles(excludes);
        }
    }

    internal static void Trace(string line)
    {
        if (IsEnableCrashReportLog)
        {
            Crash.CrashlyticsLog(line);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Name = "AssetBundleManager";
    }

    private static bool IsLoaded(string name) => Instance.loadedAssetBundles.GetValueOrDefault(name)?.Asset != null;

    private static void UnloadWhere(Func<LoadedAssetData, bool> isReleased, bool destroyAssets)
    {
        foreach (var (name, _) in Instance.loadedAssetBundles.Where(entry => isReleased(entry.Value)).ToArray())
        {
            UnloadAsset(name, destroyAssets);
        }
    }

    /// <summary>All that a bundle needs, however indirectly, and last the bundle itself. Each comes once, even in a cycle.</summary>
    private static List<string> WithDependencies(AssetBundleManifest manifest, string bundle)
    {
        List<string> ordered = [];
        HashSet<string> seen = [];
        Visit(bundle);
        return ordered;

        void Visit(string name)
        {
            if (seen.Add(name))
            {
                Array.ForEach(manifest.GetAllDependencies(name), Visit);
                ordered.Add(name);
            }
        }
    }
}
