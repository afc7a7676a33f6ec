using MIRLAK;

namespace AssetBundles;

public sealed partial class Manager
{
    private const int kDownloadCountMax = 3;

    private static readonly ListRefresh manifestRefresh = new(DownloadManifest);

    private readonly List<DownloadData> downloadQueue = [];
    private readonly List<DownloadData> nowDownloadings = [];
    private Routine? downloadProc;

    /// <summary>Fetches the manifest at once, outside the queue.</summary>
    public static Operation DownloadManifest()
    {
        Instance.StartDownloadLoop();
        return new LoadManifestOperation(new WWW(ServerUrl + Utility.GetPlatformName() + "_manifest"));
    }

    /// <summary>Brings the cache files of a bundle and of all that it needs up to date, without loading them.</summary>
    public static Operation DownloadAsset(string assetBundleName)
    {
        if (Manifest is not { } manifest)
        {
            Trace("[AssetBundles.Manager.DownloadAsset] assetBundleManifest==null");
            return new LoadOperationError(AssetBundleError.ManifestNotFound);
        }

        ReportIfUnlisted(manifest, assetBundleName);
        var entries = WithDependencies(manifest, assetBundleName).ConvertAll(name =>
        {
            Trace("[AssetBundles.Manager.DownloadAsset] download name=" + name);
            return Instance.Enqueue(name, "", WWW.Download);
        });
        return new DownloadOperation(entries[^1].www);
    }

    /// <summary>Loads an asset, fetching its bundle and that bundle's dependencies first if they are not current.</summary>
    /// <param name="assetBundleName">A name from <see cref="MIRLAK.AssetBundle.Utility"/>.</param>
    /// <param name="assetName">Empty to load the bundle alone.</param>
    /// <param name="type">Null leaves the type to <see cref="Operation.GetAsset{T}"/>.</param>
    /// <param name="tag">What the bundle is released by, unless it is loaded or queued already.</param>
    /// <param name="bLoadOnly">Without effect: a stale file is always fetched again.</param>
    public static Operation LoadAsset(string assetBundleName, string? assetName, Type? type = null, string tag = "", bool bLoadOnly = false)
    {
        if (Manifest is not { } manifest)
        {
            return new LoadOperationError(AssetBundleError.ManifestNotFound);
        }

        ReportIfUnlisted(manifest, assetBundleName);
        return new LoadAssetOperation(assetBundleName, assetName, type, tag);
    }

    public static bool IsExistQueue(WWW request) => Instance.downloadQueue.Exists(entry => entry.www == request);

    /// <summary>
    /// Withdraws one caller's wish for the bundle, and cancels its request unless it has started or another caller still waits for it:
    /// a list that drops the icon of a row scrolled away must not leave the same icon empty on a screen that asked for it as well.
    /// </summary>
    public static void ClearQueue(string assetBundleName)
    {
        if (Instance.Waiting().FirstOrDefault(entry => entry.assetbundleName == assetBundleName) is { } waiting && --waiting.askers <= 0)
        {
            waiting.www.Cancel();
            Instance.downloadQueue.Remove(waiting);
        }
    }

    /// <summary>Forgets every request without cancelling any.</summary>
    public static void ResetQueue()
    {
        Instance.downloadQueue.Clear();
        Instance.nowDownloadings.Clear();
    }

    /// <summary>The requests for whichever of the bundle's direct dependencies, and of itself, are not loaded.</summary>
    internal static WWW[] QueueLoad(string assetBundleName, string tag)
    {
        string[] names = [.. Manifest?.GetAllDependencies(assetBundleName) ?? [], assetBundleName];
        return [.. names.Select(name => Instance._AddQueue(name, tag)?.www).OfType<WWW>()];
    }

    private static void ReportIfUnlisted(AssetBundleManifest manifest, string name)
    {
        if (!manifest.Contains(name))
        {
            MissingContent.Report("bundle", name);
        }
    }

    private IEnumerable<DownloadData> Waiting() => downloadQueue.Where(entry => !nowDownloadings.Contains(entry));

    private DownloadData? _AddQueue(string name, string tag) => IsLoaded(name) ? null : Enqueue(name, tag, WWW.LoadFromCacheOrDownload);

    private DownloadData Enqueue(string name, string tag, Func<string, string?, ContentHash, WWW> createRequest)
    {
        StartDownloadLoop();
        var entry = downloadQueue.Find(queued => queued.assetbundleName == name);
        if (entry is null)
        {
            entry = new DownloadData(tag, name, createRequest(ServerUrl + name, Cache.Resolve(name), Manifest?.GetAssetBundleHash(name) ?? default));
            downloadQueue.Add(entry);
        }

        entry.askers++;
        return entry;
    }

    private void StartDownloadLoop()
    {
        if (downloadProc is null or { IsDone: true })
        {
            downloadProc = StartRoutine(DownloadLoop());
        }
    }

    private IEnumerator DownloadLoop()
    {
        // The queue's own frame loop: each frame it starts the next download that has room, then waits for the next frame.
        while (true)
        {
            if (downloadQueue.Count > nowDownloadings.Count && nowDownloadings.Count < kDownloadCountMax && Waiting().FirstOrDefault() is { } next)
            {
                StartRoutine(DownloadCore(next));
            }

            yield return null;
        }
    }

    /// <summary>
    /// A bundle that comes whole with another hash than the manifest's has the manifest fetched again, as the server's files may have
    /// changed since it was read, and is fetched once more if its hash has changed there.
    /// </summary>
    private IEnumerator DownloadCore(DownloadData entry)
    {
        nowDownloadings.Add(entry);
        for (var attempt = 0; ; attempt++)
        {
            while (entry.www.MoveNext())
            {
                yield return null;
            }

            if (!entry.www.IsGarbled || attempt > 0)
            {
                break;
            }

            yield return manifestRefresh.Run();
            if (Manifest?.GetAssetBundleHash(entry.assetbundleName) is not { IsValid: true } fresh || fresh == entry.www.Hash)
            {
                break;
            }

            entry.www.Retry(fresh);
        }

        if (entry.www is { Error: AssetBundleError.None, assetBundle: { } bundle })
        {
            loadedAssetBundles[entry.assetbundleName] = new LoadedAssetData(entry.tag, bundle);
        }

        entry.www.Dispose();
        downloadQueue.Remove(entry);
        nowDownloadings.Remove(entry);
    }

    private sealed record DownloadData(string tag, string assetbundleName, WWW www)
    {
        /// <summary>How many loads and downloads have asked for the request and not withdrawn.</summary>
        public int askers;
    }
}
