using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Data;

/// <summary>Brings the master data onto the device and keeps it there: from the cache, by its changed pages, or whole.</summary>
public static partial class MetaDataManager
{
    /// <summary>The index that describes the cached data.</summary>
    private static MetaGetInfo? localMetaGetInfoApi;

    /// <summary>The index fetched during this load, whatever became of the request.</summary>
    private static MetaGetInfo? metaGetInfoApi;

    private static CdnGetData.Meta[]? metaDifference;

    /// <summary>The held master data came from the cache during this load, so the cached index describes it.</summary>
    private static bool isCacheHeld;

    public static bool IsLoadNow { get; private set; }

    /// <summary>An answer of the content server was installed during the current load.</summary>
    public static bool IsCallCdnGetData { get; private set; }

    /// <summary>An answer of the game server was installed during the current load.</summary>
    public static bool IsCallMetaGetData { get; private set; }

    /// <summary>The version that is held or being loaded; null before the first load. Every request carries it.</summary>
    public static string? CdnVersion { get; private set; }

    private static LanguageId Language => SaveData.Instance.userData.LanguageId;

    private static bool HasDownloaded => IsCallCdnGetData || IsCallMetaGetData;

    /// <summary>The cache was written by this version of the app, in the player's language.</summary>
    private static bool IsCacheCompatible => localLanguageId == Language && localBundleVersion == Settings.BundleVersion;

    /// <summary>Ends when <see cref="ResponseCache.MetaGetData"/> holds the master data in the player's language.</summary>
    /// <param name="bForceRequest">Downloads even if the cache looks current.</param>
    /// <param name="overwriteVersion">The version wanted; empty for the one that the server announced last.</param>
    public static IEnumerator Load(bool bForceRequest = false, string? overwriteVersion = "")
    {
        // Requests wait while a load runs: the flag goes however the load ends.
        IsLoadNow = true;
        try
        {
            ForgetLoad();
            var target = string.IsNullOrEmpty(overwriteVersion) ? ServerConfig.Version : overwriteVersion;
            yield return fileWork;

            var asksForIndex = IsNeedMetaInfo(target) || bForceRequest;
            if (asksForIndex)
            {
                CdnVersion = target;
                yield return RequestMetaInfo(Language);
            }

            yield return LoadMetaInfoFile();
            if (!HasDownloaded)
            {
                yield return bForceRequest || (asksForIndex && IsNeedRequest()) ? Update(target) : UseCache(target, asksForIndex);
            }

            MovieDataManager.Reset();
            ResponseCache.GachaGetBoxList?.box_gacha?.Reset();
            DressupCollectionManager.CheckMaster();
        }
        finally
        {
            IsLoadNow = false;
        }
    }

    public static void Reset()
    {
        bVersionLoaded = false;
        IsLoadNow = false;
        ForgetLoad();
    }

    /// <summary>Whether the cache must be compared with the server's index before it can stand for that version.</summary>
    public static bool IsNeedMetaInfo(string version)
    {
        LoadVersionFile();
        return !CacheFiles.All(File.Exists) || !IsCacheCompatible || IsNewer(version, localVersion);
    }

    /// <summary>Whether the master data must be fetched, once the index has been asked for. Without an index it must.</summary>
    public static bool IsNeedRequest()
    {
        if (!IsCacheCompatible || ServerIndex is null)
        {
            return true;
        }

        metaDifference = ChangeCdnGetDataMeta(GetMetaDifference());
        return metaDifference.Length > 0;
    }

    /// <summary>Versions are compared as text: "9" is newer than "10".</summary>
    private static bool IsNewer(string version, string? other) => string.CompareOrdinal(version, other) > 0;

    private static void ForgetLoad()
    {
        (IsCallCdnGetData, IsCallMetaGetData, isCacheHeld) = (false, false, false);
        (localMetaGetInfoApi, metaGetInfoApi, metaDifference) = (null, null, null);
    }

    private static IEnumerator Update(string target)
    {
        NetworkManager.AddNetworkLog("metadata request. version local=" + localVersion + " server=" + target);
        yield return LoadFile("");
        if (!HasDownloaded)
        {
            yield return Request(Language, target);
        }
    }

    private static IEnumerator UseCache(string target, bool wasCompared)
    {
        localVersion = IsNewer(target, localVersion) ? target : localVersion;
        CdnVersion = localVersion;
        return LoadFile(wasCompared ? CdnVersion : "");
    }

    private static void Install(MetaGetData api)
    {
        api.CacheResponse();
        ResponseCache.Set(api);
        api.OnFinishSucceed();
    }
}
