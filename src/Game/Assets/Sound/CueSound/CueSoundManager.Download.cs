using EngineUtil;
using EngineUtil.CueSound;
using MIRLAK.Network;
using SoundCache = EngineUtil.CueSound.LocalConfig;

public sealed partial class CueSoundManager
{
    private const int LimitInstallerHandle = 6;
    private const int RetryCount = 3;
    private const string HashExtension = ".h";

    /// <summary>The requests in flight, by their full address.</summary>
    private readonly Dictionary<string, WebRequest> downloadHandle = [];

    public static string DestPath => SoundCache.SoundSavePath;

    public static string GetLocalPath(string fileName) => SoundCache.GetLocalPath(DestPath + fileName);

    /// <summary>Whether either file of the sheet must be fetched.</summary>
    public static bool IsNeedDownload(string fileName, Kind kind) =>
        _IsNeedDownload(AddressOf(fileName, CueFile.SheetExtension, kind), GetLocalPath(fileName + CueFile.SheetExtension))
        || _IsNeedDownload(AddressOf(fileName, CueFile.WaveBankExtension, kind), GetLocalPath(fileName + CueFile.WaveBankExtension));

    /// <param name="filePath">A path of the asset list. The cache is flat, so only its last part names the cached file.</param>
    public static bool IsNeedDownload(string filePath) => _IsNeedDownload(ServerConfig.AssetUrl + filePath, GetLocalPath(Path.GetFileName(filePath)));

    /// <summary>Safe on a worker thread.</summary>
    public static bool _IsNeedDownload(string url, string localPath)
    {
        string? hash = null;
        return !File.Exists(localPath)
            || !File.Exists(localPath + HashExtension)
            || !SoundFiles.TryFileWork(() => hash = File.ReadAllText(localPath + HashExtension))
            || AssetList.IsNeedDownload(RelativePath(url), hash!.Trim());
    }

    /// <summary>Unloads the sheet and fetches both of its files.</summary>
    public static IEnumerator Download(string sheetName, Action? onSuccess, Action? onError, Kind kind)
    {
        UnLoadQueSheet(sheetName);
        yield return Download(sheetName, sheetName, onSuccess, onError, kind);
    }

    /// <summary>Fetches two files side by side, without registering anything. An empty name skips that file.</summary>
    public static IEnumerator Download(string? sheetFileName, string? waveBankFileName, Action? onSuccess, Action? onError, Kind kind)
    {
        // Each fetch is waited on by its own run, which ends however the fetch ends; one stopped or never started before it said
        // where its file lies has failed.
        List<Routine?> fetches = [];
        int answered = 0;
        bool succeeded = true;
        foreach ((string? name, string extension) in new[] { (sheetFileName, CueFile.SheetExtension), (waveBankFileName, CueFile.WaveBankExtension) })
        {
            if (!string.IsNullOrEmpty(name))
            {
                fetches.Add(Current.StartRoutine(Fetch(name, extension, kind, path =>
                {
                    answered++;
                    succeeded &= path != null;
                })));
            }
        }

        foreach (Routine? fetch in fetches)
        {
            yield return fetch;
        }

        succeeded &= answered == fetches.Count;
        (succeeded ? onSuccess : onError)?.Invoke();
    }

    /// <summary>Stops and unloads everything, then empties the cache. <see cref="Reset"/> binds the built-in sheets again.</summary>
    public static IEnumerator DeleteCache()
    {
        // The installs under way, each of which ends in its file, a failure or a time-out.
        while (Current.downloadHandle.Values.FirstOrDefault() is { } install)
        {
            yield return install;
        }

        StopAndUnloadAll();
        yield return null;
        yield return SoundCache.DeleteCache();
    }

    /// <summary>Brings one file of the cache up to date.</summary>
    /// <param name="srcPath">The address, without its version.</param>
    /// <param name="dstPath">The path that the file would have in the cache under its own name.</param>
    public IEnumerator Download(string fileName, string srcPath, string dstPath, Action? onSuccess, Action? onError)
    {
        string localPath = SoundCache.GetLocalPath(dstPath);
        bool isCurrent = !_IsNeedDownload(srcPath, localPath);
        string url = $"{srcPath}?_v={GeneralImageManager.Version}";
        bool isListFetched = false;
        for (int attempt = 0; attempt < RetryCount && !isCurrent; attempt++)
        {
            // Every slot is taken by another file's install: the first of them frees one when it ends, however it ends.
            while (downloadHandle.Count >= LimitInstallerHandle && !downloadHandle.ContainsKey(url))
            {
                yield return downloadHandle.Values.First();
            }

            var request = GetInstallHandle(url, localPath);
            yield return request;
            isCurrent = request.Error == null && IsIntact(srcPath, localPath);
            if (isCurrent)
            {
                WriteHash(srcPath, localPath);
            }
            else if (request.Error == null && !isListFetched)
            {
                // It came whole but with another hash: the server's files may have changed since the list was read.
                isListFetched = true;
                yield return AssetList.Refresh();
            }
        }

        (isCurrent ? onSuccess : onError)?.Invoke();
    }

    /// <param name="onDone">Gets the cached file's path, or null after a failure.</param>
    private static IEnumerator Fetch(string name, string extension, Kind kind, Action<string?> onDone) => Current.Download(
        name, AddressOf(name, extension, kind), DestPath + name + extension, () => onDone(GetLocalPath(name + extension)), () => onDone(null));

    private static string AddressOf(string name, string extension, Kind kind) =>
        ServerConfig.AssetUrl + SoundFiles.ServedPath(InfoList[kind].tag, name, extension);

    private static string RelativePath(string url) => url.Replace(ServerConfig.AssetUrl, "");

    private static bool IsIntact(string url, string localPath)
    {
        bool isIntact = false;
        SoundFiles.TryFileWork(() => isIntact = AssetBundles.ContentHash.Parse(AssetList.GetHash(RelativePath(url))).AcceptsFile(localPath));
        return isIntact;
    }

    private static void WriteHash(string url, string localPath)
    {
        if (AssetList.GetHash(RelativePath(url)) is { Length: > 0 } hash)
        {
            SoundFiles.TryFileWork(() => File.WriteAllText(localPath + HashExtension, hash));
        }
    }

    private static void ForgetHash(string? localPath)
    {
        if (localPath != null)
        {
            SoundFiles.TryFileWork(() => File.Delete(localPath + HashExtension));
        }
    }

    /// <summary>The install of the file under way, or a new one in a free slot.</summary>
    private WebRequest GetInstallHandle(string url, string localPath)
    {
        if (downloadHandle.TryGetValue(url, out WebRequest? request))
        {
            return request;
        }

        request = downloadHandle[url] = WebRequest.Download(url, localPath);
        request.TimeoutSeconds = NetworkManager.TimeoutSec;

        // The slot is freed even when the routine that asked has been stopped meanwhile.
        request.WhenDone(() => downloadHandle.Remove(url));
        return request.Send();
    }
}
