using AssetBundles;

namespace EngineUtil.Movie;

/// <summary>The movie cache on the device: one flat folder of unencrypted files, named by the hash of their address.</summary>
public static class LocalConfig
{
    private static readonly CacheFolder Folder = new("movie");

    public static string MovieSavePath => Folder.Root;

    public static string GetLocalPath(string url) => MovieSavePath + Crypt.MD5.Hash(url) + Path.GetExtension(url.Replace('\\', '/'));

    public static bool Exists(string url) => File.Exists(GetLocalPath(url));

    public static IEnumerator DeleteCache()
    {
        yield return Folder.DeleteFiles(null);
    }
}
