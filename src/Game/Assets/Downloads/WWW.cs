using MIRLAK.Network;

namespace AssetBundles;

/// <summary>One request to the asset server. Yield it, then read <see cref="Error"/>; it never throws and never retries.</summary>
public sealed partial class WWW : IEnumerator, IDisposable
{
    private const string HashExtension = ".hash";
    private const int BufferSize = 128 * 1024;

    private readonly string? savePath;
    private readonly StallTimer stallTimer = new();
    private ContentHash hash;
    private WebRequest? www;
    private AsyncJob<Bundle>? assetBundleRequest;
    private State state;

    /// <summary>Starts a download into memory at once.</summary>
    public WWW(string url)
        : this(WWWType.DownloadOnly, url, null, default) => www = CreateRequest().Send();

    private WWW(WWWType type, string url, string? savePath, ContentHash hash)
    {
        Type = type;
        this.url = url;
        this.savePath = savePath;
        this.hash = hash;
    }

    public enum WWWType
    {
        DownloadOnly,
        LoadOrDownload,
        DownloadAndSaveFileOnly,
        LoadOnly,
    }

    private enum State
    {
        NotStarted,
        Downloading,
        Loading,
    }

    public WWWType Type { get; }

    /// <summary>The address, without its version.</summary>
    public string url { get; }

    public bool isDone { get; private set; }

    public AssetBundleError Error { get; private set; }

    /// <summary>The file came whole, but with another hash than the one it was asked for with; it was left out of the cache.</summary>
    public bool IsGarbled { get; private set; }

    /// <summary>The hash that the file is asked for with.</summary>
    public ContentHash Hash => hash;

    public byte[]? bytes => www is { IsDone: true } ? www.Bytes : null;

    public Bundle? assetBundle => assetBundleRequest?.Result;

    /// <summary>From 0 to 1, or -1 while there is no transfer.</summary>
    public float DownloadProgress => www is { IsDone: false, Handler: FileDownloadHandler file } ? file.GetProgress() : www?.Progress ?? -1f;

    object? IEnumerator.Current => null;

    /// <summary>Brings a cache file up to date. Without a hash it always transfers, and writes no side file.</summary>
    public static WWW Download(string url, string? savePath, ContentHash hash = default) =>
        new(WWWType.DownloadAndSaveFileOnly, url, savePath, hash);

    public static WWW LoadFromCacheOrDownload(string url, string? savePath, ContentHash hash) => new(WWWType.LoadOrDownload, url, savePath, hash);

    public static WWW Load(string savePath, ContentHash hash) => new(WWWType.LoadOnly, "", savePath, hash);

    public static bool IsNeedDownload(string? savePath, ContentHash hash)
    {
        if (!hash.IsValid || CacheFolder.ReadSideFile(savePath, HashExtension) is not { } saved)
        {
            return true;
        }

        Manager.Trace($"[AssetBundles.WWW.IsNeedDownload] hash={hash} savedHash={saved} version={ServerConfig.Version}");
        return ContentHash.Parse(saved) != hash;
    }

    public static bool IsNeedDownload(string? savePath, string hash) => hash == "" || CacheFolder.ReadSideFile(savePath, HashExtension) != hash;

    public bool IsNeedDownload() => IsNeedDownload(savePath, hash);

    public bool MoveNext()
    {
        isDone = isDone || !(Type == WWWType.DownloadOnly ? UpdateDownload() : UpdateLoadOrDownload());
        return !isDone;
    }

    /// <summary>
    /// Runs a cache request again from its start, asking for the file with another hash: its owner, who took it off no queue, keeps
    /// waiting for it.
    /// </summary>
    public void Retry(ContentHash newHash)
    {
        Dispose();
        (hash, state, Error, IsGarbled, isDone, assetBundleRequest) = (newHash, State.NotStarted, AssetBundleError.None, false, false, null);
    }

    public void Cancel()
    {
        Error = AssetBundleError.Cancel;
        isDone = true;
        Dispose();
    }

    public void Dispose()
    {
        www?.Dispose();
        (www?.Handler as FileDownloadHandler)?.Dispose();
        www = null;
    }

    public override string ToString() => $"the download of {url}";

    void IEnumerator.Reset()
    {
    }

    private WebRequest CreateRequest() => WebRequest.Get($"{url}?_v={ServerConfig.Version}");
}
