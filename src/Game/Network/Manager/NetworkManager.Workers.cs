using System.Text;
using Crypt;
using Crash = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Network;

// The steps that are too slow for the main thread.
public sealed partial class NetworkManager
{
    private static readonly Lock lockerJson = new();

    /// <summary>
    /// Decrypts and parses the <see cref="ApiQueue"/> given, on the calling thread, then invokes its callback.
    /// The master-data loader reads its disk cache with it too.
    /// </summary>
    public static void CreateResponseThread(object? obj)
    {
        if (obj is ApiQueue q)
        {
            q.IsUnreadable = !TryReadAnswer(q);
            q.OnFinish?.Invoke();
        }
    }

    private static bool TryReadAnswer(ApiQueue q)
    {
        if (q.data is null || q.api is null)
        {
            Report("[NetworkManager.CreateResponseThread] q.data or q.api is null.");
            return false;
        }

        try
        {
            // Read straight from the bytes: a large answer would otherwise be turned into text and back.
            var json = TripleDES.Decrypt(TDESKEY, q.data);
            lock (lockerJson)
            {
                q.api.ResponseFromJson(json);
            }

            return q.api.Response is not null;
        }
        catch (Exception error)
        {
            Crash.CrashlyticsLog("[NetworkManager.CreateResponseThread] Error");
            Crash.CrashlyticsLogException(error);
            return false;
        }
    }

    /// <summary>Serialises and encrypts the request; leaves no data behind when that fails.</summary>
    private static void CreatePostThread(object? obj)
    {
        if (obj is not ApiQueue q)
        {
            return;
        }

        q.data = null;
        try
        {
            var api = q.api ?? throw new InvalidOperationException("[NetworkManager.CreatePostThread] q.api is null.");
            api.Post?.check_sum = "";
            var json = api.PostToJson();
            q.postJson = SecretMask.Apply(json);
            q.data = TripleDES.Encrypt(TDESKEY, json);
        }
        catch (Exception error)
        {
            Crash.CrashlyticsLog("[NetworkManager.CreatePostThread] Error");
            Crash.CrashlyticsLogException(error);
        }

        q.OnFinish?.Invoke();
    }

    /// <summary>
    /// Runs a worker on a fresh thread and ends when the worker has returned, or thrown. Quitting the app ends the thread with it.
    /// </summary>
    internal static IEnumerator RunWorker(ApiQueue q, string name, ParameterizedThreadStart worker)
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var hold = Clock.Hold();
        q.OnFinish = null;
        new Thread(Run) { Name = name, IsBackground = true }.Start(q);
        yield return ended.Task;

        void Run(object? state)
        {
            try
            {
                worker(state);
            }
            catch (Exception error)
            {
                Crash.CrashlyticsLogException(error);
            }
            finally
            {
                // Ended first, then the clock let go: a frame that starts in between must already see the step as over, or a driven
                // clock would run on while the step still waits.
                ended.TrySetResult();
                hold.Dispose();
            }
        }
    }

    private static void Report(string message) => Crash.CrashlyticsLogException(new Exception(message));
}
