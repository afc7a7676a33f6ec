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

    private static readonly ListRefresh refresh = new(Load);

    public List<Data> datas = [];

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

    /// <inheritdoc cref="ListRefresh"/>
    public static IEnumerator Refresh() => refresh.Run();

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
