using System.Security.Cryptography;
using AssetBundles;

namespace EngineUtil;

public sealed partial class GeneralImageManager
{
    private const string HashExtension = ".h";

    /// <summary>Held by every thread that reads or writes a cache file.</summary>
    private static readonly Lock locker = new();

    private static string AddressOf(string filePath) =>
        $"{ServerUrl}{string.Join('/', filePath.Split('/').Select(Uri.EscapeDataString))}?_v={Version}";

    /// <summary>A picture that comes with another hash than the list's is fetched once more if the list, fetched again, has changed it.</summary>
    private IEnumerator Fetch(LoadData request)
    {
        for (var attempt = 0; ; attempt++)
        {
            using var www = WebRequest.Get(AddressOf(request.filePath)).Send();
            var stallTimer = new StallTimer();
            while (!www.IsDone && !stallTimer.HasRunOut(www))
            {
                yield return null;
            }

            if (www.Error is not null || www.StatusCode / 100 != 2)
            {
                request.error = AssetBundleError.DownloadFailed;
                yield break;
            }

            var listed = request.hash = AssetList.GetHash(ServerFolder + request.filePath);
            var isGarbled = false;
            yield return Clock.RunHeld(() => isGarbled = !WriteThread(request, www.Bytes, recent));
            if (!isGarbled || attempt > 0)
            {
                yield break;
            }

            yield return AssetList.Refresh();
            if (AssetList.GetHash(ServerFolder + request.filePath) == listed)
            {
                yield break;
            }

            request.error = AssetBundleError.None;
        }
    }

    /// <summary>False when the picture came with another hash than the list's, and was left out of the cache.</summary>
    private static bool WriteThread(LoadData request, byte[] downloaded, RecentFiles recent)
    {
        if (!ContentHash.Parse(request.hash).Accepts(downloaded))
        {
            request.error = AssetBundleError.DownloadFailed;
            return false;
        }

        request.data = downloaded;
        lock (locker)
        {
            request.error = CacheFolder.TryFileWork(Write) ? AssetBundleError.None : AssetBundleError.FileSaveFailed;
        }

        return true;

        void Write()
        {
            recent.Forget(request.savePath);
            AtomicFile.Write(request.savePath, Crypt.TripleDES.Encrypt(TDESKEY, downloaded));
            if (request.hash != "")
            {
                AtomicFile.WriteText(request.savePath + HashExtension, request.hash);
                recent.Keep(request.savePath, request.hash.Trim(), downloaded);
            }
        }
    }

    private static void ReadThread(LoadData request, RecentFiles recent)
    {
        lock (locker)
        {
            request.data = ReadIntact(request.savePath, recent);
            if (request.data is null)
            {
                // With its side file, a file that was damaged on the device would count as current for good.
                CacheFolder.TryFileWork(() => File.Delete(request.savePath + HashExtension));
            }
        }
    }

    private static byte[]? ReadIntact(string path, RecentFiles recent)
    {
        var stamp = CacheFolder.ReadSideFile(path, HashExtension);
        if (recent.Find(path, stamp) is { } kept)
        {
            return kept;
        }

        try
        {
            var data = Crypt.TripleDES.Decrypt(TDESKEY, File.ReadAllBytes(path));
            if (ContentHash.Parse(stamp).Accepts(data))
            {
                recent.Keep(path, stamp, data);
                return data;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
        }

        return null;
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return null;
            if (!deletion.IsCompleted)
            {
                continue;
            }

            AnswerFromMemory();
            if (queue.Count > 0 && nowQueue.Count < kDownloadCountMax && queue.Find(request => !nowQueue.Contains(request)) is { } next)
            {
                next.serving = StartRoutine(Serve(next));
            }
        }
    }

    /// <summary>
    /// Answers at once each waiting request whose picture is already in memory or does not exist, as it needs no transfer: a view made
    /// again, such as a dialog reopened, shows the pictures that its last showing had without waiting behind the files being fetched.
    /// </summary>
    private void AnswerFromMemory()
    {
        foreach (var request in queue.Where(request => !request.bLooked && !nowQueue.Contains(request)).ToArray())
        {
            request.bLooked = true;
            if (!Locate(request) || FindCached(request.filePath) != null)
            {
                Finish(request);
            }
        }
    }

    /// <summary>A request whose serving is cut short goes back to wait in the queue, to be served again.</summary>
    private IEnumerator Serve(LoadData request)
    {
        nowQueue.Add(request);
        try
        {
            if (Locate(request) && FindCached(request.filePath) == null)
            {
                if (request.loadType != LoadType.LoadOnly && IsNeedDownload(request.filePath))
                {
                    yield return Fetch(request);
                }
                else if (request.loadType != LoadType.DownloadOnly)
                {
                    yield return Clock.RunHeld(() => ReadThread(request, recent));
                }
            }

            Finish(request);
        }
        finally
        {
            nowQueue.Remove(request);
        }
    }

    /// <summary>False if there is no such picture.</summary>
    private bool Locate(LoadData request)
    {
        if (request.filePath == "")
        {
            return false;
        }

        request.filePath = WithExtension(request.filePath);
        request.savePath = AssetList.Exists(ServerFolder + request.filePath) ? Folder.Resolve(request.filePath) ?? "" : "";
        return request.savePath != "";
    }

    private Texture? FindCached(string filePath) => cache.TryGetValue(filePath, out var entry) && entry.texture != null ? entry.texture : null;

    private void Finish(LoadData request)
    {
        var texture = request.savePath == "" ? null : FindCached(request.filePath) ?? Decode(request);

        // Taken off first: a callback that asks for the same picture again must not join a request that is over.
        queue.Remove(request);
        nowQueue.Remove(request);
        if (request.error != AssetBundleError.None)
        {
            CallEach(request.onErrorEvent, request.error);
        }

        CallEach(request.onFinishedEvent, texture);
    }

    private Texture? Decode(LoadData request)
    {
        if (request.loadType == LoadType.DownloadOnly || Texture.Decode(request.data, request.filePath) is not { } texture)
        {
            return null;
        }

        cache[request.filePath] = new LoadedCache(request.filePath, request.tag, texture);
        return texture;
    }

    private void CallEach<T>(Action<T>? callbacks, T value)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            Log.Guard(() => callback(value), this);
        }
    }
}
