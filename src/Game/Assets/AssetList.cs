using AssetBundles;
using Crypt;
using EngineUtil.CueSound;
using MIRLAK.Network;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace EngineUtil;

/// <summary>The asset server's loose files (pictures, movies, sound), each with the hash of its current version.</summary>
public sealed class AssetList
{
    private const string fileName = "assetlist.dat";

    /// <summary>How long the list, once fetched again for a file that came with another hash, is trusted before it is fetched again.</summary>
    private const float RefreshPause = 60;

    public List<Data> datas = [];

    private static bool isRefreshing;
    private static float? refreshedAt;

    static AssetList() => FrameLoop.Resetting += () => (isRefreshing, refreshedAt) = (false, null);

    public static AssetList Instance { get; } = new();

    public static string TDESKey => Passphrases.AssetList;

    /// <summary>Fetches the list. After any failure it keeps what it had, and only the crash reporter is told.</summary>
    public static IEnumerator Load()
    {
        using var www = new WWW(ServerConfig.AssetUrl + fileName);
        yield return www;
        if (www.Error != AssetBundleError.None)
        {
            Crash.CrashlyticsLogException(new Exception($"[AssetList.Load] www error={www.Error}"));
            yield break;
        }

        try
        {
            // Replaced whole, because a worker thread may be walking the old list.
            Instance.datas = Json.Read<StoredList>(TripleDES.Decrypt(TDESKey, www.bytes!))?.datas ?? Instance.datas;
        }
        catch (Exception error)
        {
            Crash.CrashlyticsLogException(error);
        }
    }

    /// <summary>
    /// Fetches the list again for a file that came with another hash than the list gives it, as the server's files may have changed
    /// since the list was read: the caller then tries the file once more if its hash has changed. Those who ask while it is being
    /// fetched wait for that one, and within a minute after it the list is kept as it is, so that a file that comes garbled does not
    /// fetch it again and again.
    /// </summary>
    public static IEnumerator Refresh()
    {
        if (isRefreshing)
        {
            while (isRefreshing)
            {
                yield return null;
            }

            yield break;
        }

        if (refreshedAt is { } last && Time.Unscaled - last < RefreshPause)
        {
            yield break;
        }

        isRefreshing = true;
        try
        {
            yield return Load();
        }
        finally
        {
            (isRefreshing, refreshedAt) = (false, Time.Unscaled);
        }
    }

    public static bool Exists(string path) => Find(path) is not null;

    /// <summary>Empty for a path that is not listed.</summary>
    public static string GetHash(string path) => Find(path)?.hash ?? "";

    public static bool IsNeedDownload(string path, string hash) => GetHash(path) != hash;

    public static List<Data> GetSoundDatas() =>
        Instance.datas.FindAll(data => data.path.StartsWith(SoundFiles.Folder + "/", StringComparison.Ordinal));

    private static Data? Find(string path) => Instance.datas.Find(data => data.path == path);

    /// <summary>One file, by its path under the asset server's address.</summary>
    public sealed class Data
    {
        public string path = "";
        public string hash = "";
        public int fileSize;
    }

    private sealed class StoredList
    {
        public List<Data>? datas = null;
    }
}
