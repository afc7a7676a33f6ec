using AssetBundles;
using Crypt;
using MIRLAK;
using MIRLAK.Network;

namespace EngineUtil;

/// <summary>Fetches loose pictures by path, keeps them encrypted on the device, and shares them in memory until their tag is released.</summary>
public sealed partial class GeneralImageManager : BehaviourSingleton<GeneralImageManager>
{
    private const int kDownloadCountMax = 3;

    /// <summary>Where an urgent request goes: behind the head, which is usually being served.</summary>
    private const int UrgentPlace = 1;

    private const string ServerFolder = "General_img/";
    private const string Extension = ".png";

    /// <summary>
    /// The plain files kept for pictures shown again once their tag has been released. Every picture that 1,400 random taps in the
    /// draw, the missions and the home showed takes some 3.9 MB so.
    /// </summary>
    private const long RecentBytes = 4 << 20;

    private static readonly CacheFolder Folder = new("general_image");

    private readonly List<LoadData> queue = [];
    private readonly List<LoadData> nowQueue = [];
    private readonly Dictionary<string, LoadedCache> cache = [];

    /// <summary>Guarded by <see cref="locker"/>.</summary>
    private readonly RecentFiles recent = new(RecentBytes);
    private Task deletion = Task.CompletedTask;
    private Routine? loop;

    public enum LoadType
    {
        LoadOrDownload,

        /// <summary>Takes the cached file only.</summary>
        LoadOnly,

        /// <summary>Brings the cached file up to date, and makes no picture.</summary>
        DownloadOnly,
    }

    /// <summary>The content version that is appended to download addresses.</summary>
    public static string Version { get; set; } = "0";

    public static string TDESKEY => Passphrases.PictureCache;

    public static string ServerUrl => ServerConfig.AssetUrl + ServerFolder;

    public static string SavePath => Folder.Root;

    /// <summary>Calls back on a later frame, with null if there is no picture. ".png" may be left off the path.</summary>
    public static void Load(
        string? filePath,
        Action<Texture?>? onFinish,
        LoadType type = LoadType.LoadOrDownload,
        string? tag = "",
        bool bHighPriority = false,
        Action<AssetBundleError>? onError = null)
    {
        var request = Instance.Enqueue(filePath ?? "", tag, type, onFinish, onError);
        request.loadType = type;
        if (bHighPriority && Instance.queue.IndexOf(request) > UrgentPlace)
        {
            Instance.queue.Remove(request);
            Instance.queue.Insert(UrgentPlace, request);
        }
    }

    /// <summary>Puts the picture into the view, if both exist by then.</summary>
    public static void Load(
        string? filePath, RawImage? image, LoadType type = LoadType.LoadOrDownload, string? tag = "", bool bHighPriority = false)
    {
        Load(filePath, Show, type, tag, bHighPriority);

        void Show(Texture? texture)
        {
            if (image != null && texture != null)
            {
                image.Texture = texture;
            }
        }
    }

    /// <summary>Brings the cached file up to date. Such a request is never urgent, whatever the flag says.</summary>
    public static void Download(string? filePath, Action<Texture?>? onFinish, Action<AssetBundleError>? onError = null, bool bHighPriority = false) =>
        Instance.Enqueue(filePath ?? "", null, LoadType.DownloadOnly, onFinish, onError);

    /// <summary>Destroys the pictures, even those that a view still shows.</summary>
    public static void ClearCacheByTag(string? tag) => Instance.Drop(entry => entry.tag == tag);

    public static void ClearCacheByTagWithout(string? tag) => Instance.Drop(entry => entry.tag != tag);

    public static IEnumerator ClearCacheAll() => ClearCacheWithout([]);

    public static IEnumerator ClearCacheWithout(Texture[] textures)
    {
        yield return ClearQueue();
        Instance.Drop(entry => !textures.Contains(entry.texture));
        Instance.ForgetRecent();
    }

    /// <summary>Waits for the requests in progress and forgets the others, which are answered with no picture.</summary>
    public static IEnumerator ClearQueue()
    {
        // Each serving's own run, which ends however it ends: one cut short has gone back to the queue.
        while (Instance.nowQueue.FirstOrDefault() is { serving: { } serving })
        {
            yield return serving;
        }

        Instance.Forget(Instance.queue);
    }

    /// <summary>The head of the queue always stays.</summary>
    public static void ClearQueueWithTag(string? tag)
    {
        var head = Instance.queue.FirstOrDefault();
        Instance.Forget(Instance.queue.Where(request => request != head && request.tag == tag));
    }

    /// <summary>Deletes the cached files whose path matches none of the patterns. No request starts meanwhile.</summary>
    public static IEnumerator DeleteCache(string[]? excludes = null)
    {
        yield return ClearQueue();
        if (Instance.deletion.IsCompleted)
        {
            Instance.ForgetRecent();
            yield return Instance.deletion = Folder.DeleteFiles(excludes);
        }
    }

    public static bool IsListed(string filePath) => AssetList.Exists(ServerFolder + WithExtension(filePath));

    public static bool IsExistFile(string name) => File.Exists(Folder.Resolve(name));

    /// <summary>Where the cache keeps a picture, enciphered.</summary>
    public static string LocalPathOf(string filePath) => Folder.Resolve(WithExtension(filePath)) ?? "";

    /// <param name="filePath">With its ".png".</param>
    public static bool IsNeedDownload(string filePath) =>
        CacheFolder.ReadSideFile(Folder.Resolve(filePath), HashExtension) is not { } hash
        || AssetList.IsNeedDownload(ServerFolder + WithExtension(filePath), hash);

    private static string WithExtension(string path) => path.EndsWith(Extension, StringComparison.Ordinal) ? path : path + Extension;

    private LoadData Enqueue(string filePath, string? tag, LoadType type, Action<Texture?>? onFinish, Action<AssetBundleError>? onError)
    {
        // Without a list every picture is missing, and the failed download has been reported already.
        if (filePath != "" && AssetList.Instance.datas.Count > 0 && !AssetList.Exists(ServerFolder + WithExtension(filePath)))
        {
            MissingContent.Report("picture", filePath);
        }

        var request = queue.Find(queued => queued.filePath == filePath);
        if (request is null)
        {
            request = new LoadData { filePath = filePath, tag = tag, loadType = type };
            queue.Add(request);
        }

        request.onFinishedEvent += onFinish;
        request.onErrorEvent += onError;
        if (loop is null or { IsDone: true })
        {
            loop = StartRoutine(Loop());
        }

        return request;
    }

    /// <summary>
    /// A forgotten request is still answered, with no picture, as a missing one is: whoever waits for it must not wait for ever.
    /// </summary>
    private void Forget(IEnumerable<LoadData> requests)
    {
        foreach (var request in requests.ToList())
        {
            queue.Remove(request);
            CallEach(request.onFinishedEvent, null);
        }
    }

    /// <summary>The story and the battle free every picture for the memory that they need: the plain files go with them.</summary>
    private void ForgetRecent()
    {
        lock (locker)
        {
            recent.Clear();
        }
    }

    private void Drop(Func<LoadedCache, bool> isReleased)
    {
        foreach (var entry in cache.Values.Where(isReleased).ToArray())
        {
            cache.Remove(entry.filePath);
            Destroy(entry.texture);
        }
    }

    /// <summary>One request, which later ones for the same path join.</summary>
    private sealed class LoadData
    {
        public required string filePath;
        public required string? tag;
        public LoadType loadType;
        public Action<Texture?>? onFinishedEvent;
        public Action<AssetBundleError>? onErrorEvent;
        public string savePath = "";
        public string hash = "";
        public byte[]? data;
        public AssetBundleError error;

        /// <summary>Looked up in memory once; until it is served, it can only come there through itself.</summary>
        public bool bLooked;

        /// <summary>The run that serves it, while it is served.</summary>
        public Routine? serving;
    }

    private sealed record LoadedCache(string filePath, string? tag, Texture texture);
}
