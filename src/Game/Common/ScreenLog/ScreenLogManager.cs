using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using CrashReports = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Common;

/// <summary>Reports which screens the player opens: one GET each, in order, each repeated until it succeeds.</summary>
public static partial class ScreenLogManager
{
    private const float StallSeconds = 60;

    private static readonly Queue<string> queue = [];

    private static string? uuid;
    private static string? url;
    private static Routine? coLoop;

    static ScreenLogManager() => FrameLoop.Resetting += Reset;

    public static void SetUrl() => url = ServerSettingManager.GetUrl(ServerSettingType.SceneLogUrl);

    public static void SetUUID(string? id) => uuid = id;

    /// <summary>The root scene calls this, and stops the loop along with the scene manager's other routines.</summary>
    public static void Reset()
    {
        uuid = url = "";
        queue.Clear();
        coLoop = null;
    }

    /// <summary>A report is dropped while the server has named no address.</summary>
    public static void Send(string target, string query = "")
    {
        if (!string.IsNullOrEmpty(url))
        {
            queue.Enqueue($"{url}?uuid={Uri.EscapeDataString(uuid ?? "")}&target={target}{(query == "" ? "" : "&")}{query}");
            coLoop ??= SceneManager.StartRoutineAcrossScenes(Loop());
        }
    }

    private static IEnumerator Loop()
    {
        while (true)
        {
            if (queue.TryPeek(out var address))
            {
                using var request = WebRequest.Get(address).Send();
                yield return WaitUnlessStalled(request);
                if (request is { IsDone: true, Error: null })
                {
                    queue.TryDequeue(out _);
                }
                else
                {
                    // The address may hold the device's auth code, which belongs in no log.
                    var outcome = !request.IsDone ? "InProgress" : request.IsHttpError ? "ProtocolError" : "ConnectionError";
                    CrashReports.CrashlyticsLog($"[ScreenLogManager.Loop] result={outcome} url={address[address.LastIndexOf("?uuid=")..]}");
                }
            }

            yield return null;
        }
    }

    private static IEnumerator WaitUnlessStalled(WebRequest request)
    {
        for (var (stalled, seen) = (0f, 0f); !request.IsDone && stalled < StallSeconds; seen = request.Progress)
        {
            yield return null;
            stalled = request.Progress == seen ? stalled + Time.Delta : 0;
        }
    }
}
