using AssetBundles;
using EngineUtil;
using EngineUtil.Pf;
using MIRLAK.Data;
using MIRLAK.Network;
using MovieCache = EngineUtil.Movie.LocalConfig;

namespace MIRLAK.SceneTitle;

/// <summary>Names the opening movie in the player's language, and fetches it into the movie cache.</summary>
public static class OpeningMovieManager
{
    private const float NoDownload = -1;

    private static WWW? www;

    public static string Url => ServerConfig.AssetUrl + FilePath;

    public static bool Exists => MovieCache.Exists(Url);

    /// <summary>A download whose routine is stopped is given up, and counts no longer.</summary>
    public static bool IsDownloading => www is { isDone: false };

    /// <summary>From 0 to 1, or -1 while no download runs.</summary>
    public static float DownloadProgress => www?.DownloadProgress ?? NoDownload;

    private static string FilePath => $"movie/Opening_{SaveData.Instance.userData.LanguageId}.mp4";

    /// <summary>One attempt, whose success shows in <see cref="Exists"/>. Newer phones stream the movie instead.</summary>
    public static IEnumerator Download()
    {
        if (Exists || IsDownloading || VqePlugin.IsOverAndroidQ())
        {
            yield break;
        }

        // The movie player keeps a cached file only if it was stored under the asset list's hash.
        using var request = www = WWW.Download(Url, MovieCache.GetLocalPath(Url), ContentHash.Parse(AssetList.GetHash(FilePath)));
        try
        {
            yield return request;
        }
        finally
        {
            www = null;
        }
    }
}
