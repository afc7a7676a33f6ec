using AssetBundles;
using EngineUtil;
using EngineUtil.Movie;
using EngineUtil.Pf;

namespace MIRLAK.Common;

/// <summary>Brings a movie into the movie cache, unless it is there already or is to be played from its address.</summary>
internal sealed class MovieFetch(string address, bool bStreaming)
{
    public bool UsesCache { get; } = !bStreaming && address.StartsWith("http", StringComparison.Ordinal) && !VqePlugin.IsOverAndroidQ();

    /// <summary>What to hand to the player.</summary>
    public string Path => UsesCache ? LocalConfig.GetLocalPath(address) : address;

    public bool WasCached { get; private set; }

    public AssetBundleError Error { get; private set; }

    public IEnumerator Run(Action<WWW>? onStarted = null)
    {
        WasCached = UsesCache && !MoviePlayer.IsNeedDownload(address, Path);
        if (!UsesCache || WasCached)
        {
            yield break;
        }

        using var download = WWW.Download(address, Path);
        onStarted?.Invoke(download);
        yield return download;
        Error = download.Error;
        if (Error == AssetBundleError.None)
        {
            MoviePlayer.WriteHash(address, Path);
        }
    }
}
