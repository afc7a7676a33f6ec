/*
 * Moves a request on by one step per call of MoveNext, which marks it done at the first false. A
 * cache request starts in Begin, which picks a download, a load or an immediate end; state then
 * tells which step polls it on later calls. A download into memory skips the states and polls
 * UpdateDownload alone, its transfer having been sent by the constructor. False means finished,
 * not failed: only Error tells the two apart, and failures set it through Fail.
 */
using MIRLAK.Network;

namespace AssetBundles;

// Each step answers whether the request goes on.
public sealed partial class WWW
{
    private const string CacheStep = "[AssetBundles.WWW.UpdateLoadOrDownload]";
    private const string DownloadStep = "[AssetBundles.WWW.UpdateDownload]";

    private bool UpdateLoadOrDownload() => state switch
    {
        State.NotStarted => Begin(),
        State.Downloading => UpdateDownload() || (Error == AssetBundleError.None && Type == WWWType.LoadOrDownload && BeginLoad()),
        _ => UpdateLoad(),
    };

    private bool Begin()
    {
        if (string.IsNullOrEmpty(savePath))
        {
            return Fail(AssetBundleError.DownloadFailed);
        }

        // Without a valid hash IsNeedDownload is true, so such a request transfers even when the
        // file exists.
        if (Type != WWWType.LoadOnly && IsNeedDownload())
        {
            return BeginDownload(savePath);
        }

        if (Type != WWWType.DownloadAndSaveFileOnly)
        {
            return BeginLoad();
        }

        TraceCurrentFile(savePath);
        return false;
    }

    private bool BeginDownload(string path)
    {
        Manager.Trace($"{CacheStep} download needs. url={url}, hash={hash}, version={ServerConfig.Version}");
        if (!CacheFolder.TryFileWork(() => new FileInfo(path).Directory?.Create()))
        {
            return Fail(AssetBundleError.FileSaveFailed);
        }

        www = CreateRequest();
        // Set before Send, so that the first bytes already find the handler that writes them to
        // disk.
        www.Handler = new FileDownloadHandler(path, hash, new byte[BufferSize]);
        www.Send();
        state = State.Downloading;
        return true;
    }

    private bool UpdateDownload()
    {
        // Dispose clears www, so a request stepped after that ends here with an error.
        if (www is null)
        {
            return Fail(AssetBundleError.DownloadFailed, "www == null");
        }

        if (www.Error is not null)
        {
            return Fail(AssetBundleError.DownloadFailed, $"www.error={www.Error} url={url}");
        }

        if (www.IsDone)
        {
            return EndDownload(www);
        }

        // Reached only while the transfer runs, once per step, as the stall timer adds up frame
        // time until more bytes arrive.
        return !stallTimer.HasRunOut(www) || Fail(AssetBundleError.DownloadFailed, $"timeout url={url} progress={DownloadProgress}");
    }

    private bool EndDownload(WebRequest request)
    {
        Manager.Trace($"{DownloadStep} www.isDone = {url}\nresponseCode={request.StatusCode}");
        if (request.Handler is FileDownloadHandler { IsDiskFull: true })
        {
            return Fail(AssetBundleError.FileSaveFailed, "disk full");
        }

        if (request.Handler is FileDownloadHandler { IsGarbled: true })
        {
            IsGarbled = true;
            return Fail(AssetBundleError.DownloadFailed, $"hash mismatch url={url}");
        }

        if (request.Bytes.Length > 0)
        {
            Manager.Trace($"{DownloadStep} download len={request.Bytes.Length}");
        }

        // False either way: 204 / 100 is 2 and leaves Error at None, while 404 / 100 is 4 and
        // calls Fail for its side effect.
        return request.StatusCode / 100 != 2 && Fail(AssetBundleError.DownloadFailed);
    }

    private bool BeginLoad()
    {
        // Begin has already turned away a null or empty savePath, and no other step leads here
        // without it.
        assetBundleRequest = Bundle.FromFileAsync(savePath!);
        state = State.Loading;
        return true;
    }

    private bool UpdateLoad()
    {
        if (assetBundleRequest is { IsDone: false })
        {
            return true;
        }

        if (assetBundle != null)
        {
            return false;
        }

        // With its side file, a file that was damaged on the device would count as current for good.
        CacheFolder.TryFileWork(() => File.Delete(savePath + HashExtension));
        return Fail(AssetBundleError.LoadFailed);
    }

    /// <summary>
    /// Returns false every time, so that a step can record its error and end the request in one
    /// statement.
    /// </summary>
    private bool Fail(AssetBundleError error, string? trace = null)
    {
        if (trace is not null)
        {
            Manager.Trace($"{DownloadStep} {trace}");
        }

        Error = error;
        return false;
    }

    private void TraceCurrentFile(string path)
    {
        if (!Manager.IsEnableCrashReportLog)
        {
            return;
        }

        try
        {
            // Length throws a FileNotFoundException if the file is missing; the catch below takes
            // it as an IOException, so tracing does not fail the request.
            var file = new FileInfo(path);
            Manager.Trace($"{CacheStep} nothing download file. hash={hash}, version={ServerConfig.Version}, "
                + $"CreationTimeUtc={file.CreationTimeUtc:u}, fileSize={file.Length}");
        }
        catch (IOException error)
        {
            Manager.Trace($"{CacheStep} {error}");
        }
    }
}
