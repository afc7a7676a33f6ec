/*
 * Judges a cached movie by the hash in a side file beside it, which is written only once the
 * movie's content has matched the listed hash. Separately, reads the expiry out of a stream's
 * signed cookie and waits for it frame by frame.
 */
using System.Buffers.Text;
using System.Text;
using System.Text.RegularExpressions;
using AssetBundles;
using MIRLAK.Network;

namespace EngineUtil;

// Whether a cached movie is current, and how long a stream's cookie holds.
public partial class MoviePlayer
{
    private const string HashExtension = ".h";

    /// <summary>
    /// Without a side file the answer is true, even if the movie itself is there.
    /// </summary>
    public static bool IsNeedDownload(string url, string localPath) =>
        CacheFolder.ReadSideFile(localPath, HashExtension) is not { } hash || AssetList.IsNeedDownload(RelativePath(url), hash);

    /// <summary>Marks a downloaded movie as current, unless it came garbled.</summary>
    public static void WriteHash(string url, string localPath)
    {
        var hash = AssetList.GetHash(RelativePath(url));
        CacheFolder.TryFileWork(() =>
        {
            if (hash != "" && ContentHash.Parse(hash).AcceptsFile(localPath))
            {
                AtomicFile.WriteText(localPath + HashExtension, hash);
            }
        });
    }

    /// <summary>Calls back once the signed cookie has expired; never, if it tells no expiry.</summary>
    public static IEnumerator CheckExpire(string? cookie, Action callback)
    {
        if (ExpiryOf(cookie ?? "") is not { } expiry)
        {
            yield break;
        }

        // A cookie already expired calls back without waiting a frame.
        while (Clock.UtcNow.ToUnixTimeSeconds() < expiry)
        {
            yield return null;
        }

        callback();
    }

    private static string RelativePath(string url) => url.Replace(ServerConfig.AssetUrl, "");

    private static long? ExpiryOf(string cookie)
    {
        // The cookie carries Base64 with -, _ and ~ in place of +, = and /, so YQ__ becomes YQ==
        // again.
        var encoded = PolicyPattern().Match(cookie).Groups["json"].Value.Replace('-', '+').Replace('_', '=').Replace('~', '/');
        // Text that is not Base64 counts as an empty policy, which yields null.
        var policy = Base64.IsValid(encoded) ? Encoding.UTF8.GetString(Convert.FromBase64String(encoded)) : "";
        return long.TryParse(ExpiryPattern().Match(policy).Groups["time"].Value, out var seconds) ? seconds : null;
    }

    [GeneratedRegex("CloudFront-Policy=(?<json>[^;]+);")]
    private static partial Regex PolicyPattern();

    [GeneratedRegex("\"DateLessThan\":{\"AWS:\\s*EpochTime\":(?<time>\\d+)")]
    private static partial Regex ExpiryPattern();
}
