using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Data;

// The cache is three files: the master data, its index, and a version file that vouches for both.
public static partial class MetaDataManager
{
    private const string metaFilename = "m";
    private const string versionFilename = "v";
    private const string metaInfoFilename = "i";

    /// <summary>The last file job. Each starts when the one before has ended, so a read always sees an earlier write.</summary>
    private static Task fileWork = Task.CompletedTask;

    private static bool bVersionLoaded;
    private static LanguageId localLanguageId;
    private static string localVersion = "";
    private static string localBundleVersion = "";

    private static string localSavePath => Path.Combine(Application.DataPath, Crypt.MD5.Hash("metadata")) + "/";

    private static string[] CacheFiles => [localSavePath + metaFilename, localSavePath + versionFilename, localSavePath + metaInfoFilename];

    public static void DeleteCache()
    {
        Reset();
        fileWork.Wait();
        foreach (var file in CacheFiles.Where(File.Exists))
        {
            Guarded(() => File.Delete(file));
        }
    }

    /// <summary>Reads the cached index, or downloads the master data if it is unreadable.</summary>
    public static IEnumerator LoadMetaInfoFile()
    {
        var cached = new NetworkManager.ApiQueue { id = -1, api = new MetaGetInfo() };
        yield return ReadBytes(metaInfoFilename, cached);
        yield return Parse(cached);
        localMetaGetInfoApi = cached.IsUnreadable ? null : (MetaGetInfo)cached.api;
        if (localMetaGetInfoApi is null)
        {
            yield return Request(Language, ServerConfig.Version);
        }
    }

    /// <summary>Installs the cached master data, or downloads it if it is unreadable.</summary>
    /// <param name="version">Unless empty, the version that the cache is found to be good for.</param>
    public static IEnumerator LoadFile(string version)
    {
        var cached = new NetworkManager.ApiQueue { id = -1, api = new MetaGetData() };
        yield return ReadBytes(metaFilename, cached);
        if (cached.data is { Length: > 0 and var length })
        {
            NetworkManager.AddNetworkLog($"metadata laoded. version local={localVersion} server={ServerConfig.Version} len={length}");
        }

        yield return Parse(cached);
        isCacheHeld = !cached.IsUnreadable;
        if (!isCacheHeld)
        {
            yield return Request(Language, ServerConfig.Version);
            yield break;
        }

        Install((MetaGetData)cached.api);
        if (version != "")
        {
            SaveVersionLanguage(Language, version);
        }
    }

    /// <summary>Replaces the cache, on a worker thread. Without an index none is kept, and the next load downloads everything.</summary>
    public static void SaveFile(byte[]? rawData, LanguageId languageId, string version, byte[]? infoRawDatas)
    {
        if (rawData is null)
        {
            return;
        }

        var folder = localSavePath;
        StartFileJob(() =>
        {
            // The version file goes first and returns last: files left by a write that was cut short never pass for a set.
            Directory.CreateDirectory(folder);
            File.Delete(folder + versionFilename);
            (localLanguageId, localVersion, localBundleVersion) = (0, "", "");
            AtomicFile.Write(folder + metaFilename, rawData);
            File.Delete(folder + metaInfoFilename);
            if (infoRawDatas is not null)
            {
                AtomicFile.Write(folder + metaInfoFilename, infoRawDatas);
            }

            WriteVersionFile(folder, languageId, version, Settings.BundleVersion);
        });
    }

    public static void SaveVersionLanguage(LanguageId languageId, string version)
    {
        var folder = localSavePath;
        StartFileJob(() => WriteVersionFile(folder, languageId, version, localBundleVersion));
    }

    private static void WriteVersionFile(string folder, LanguageId languageId, string version, string bundleVersion)
    {
        AtomicFile.WriteText(folder + versionFilename, $"{languageId}\n{version}\n{bundleVersion}");
        (localLanguageId, localVersion, localBundleVersion) = (languageId, version, bundleVersion);
    }

    private static void LoadVersionFile()
    {
        var path = localSavePath + versionFilename;
        if (bVersionLoaded && File.Exists(path))
        {
            return;
        }

        string[] lines = [];
        Guarded(() => lines = File.Exists(path) ? File.ReadAllText(path).Split('\n') : []);
        localLanguageId = Enum.TryParse(lines.ElementAtOrDefault(0), out LanguageId language) ? language : 0;
        localVersion = lines.ElementAtOrDefault(1) ?? "";
        localBundleVersion = lines.ElementAtOrDefault(2) ?? "";
        bVersionLoaded = true;
    }

    private static Task ReadBytes(string fileName, NetworkManager.ApiQueue cached)
    {
        var path = localSavePath + fileName;
        return StartFileJob(() => cached.data = File.Exists(path) ? File.ReadAllBytes(path) : null);
    }

    /// <summary>A cache file is read exactly like an answer.</summary>
    private static IEnumerator Parse(NetworkManager.ApiQueue cached)
    {
        cached.IsUnreadable = true;
        if (cached.data is { Length: > 0 and var length })
        {
            yield return NetworkManager.RunWorker(cached, $"MetaDataManager.CreateResponseThread l={length}", NetworkManager.CreateResponseThread);
        }
    }

    private static Task StartFileJob(Action job) =>
        fileWork = Clock.HoldUntilDone(fileWork.ContinueWith(_ => Guarded(job), TaskScheduler.Default));

    private static void Guarded(Action job)
    {
        try
        {
            job();
        }
        catch (Exception error)
        {
            Crash.CrashlyticsLogException(error);
        }
    }
}
