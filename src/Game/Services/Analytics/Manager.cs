/*
 * Starts the crash reporter and opens the gate, bAnalyticsInitFinished, that the crash methods
 * here and the analytics events check before they send. RootInit's callback raises the flag only
 * when the reporter starts without a problem; the routine then hooks the log and sets consent.
 * Logged exceptions and low-memory callbacks go through the same guarded methods as direct calls.
 */
using Hexmoor.Platform;

namespace MIRLAK.Util.Ad.Event;

/// <summary>The game's one front to analytics and crash reporting. Calls made before a service is ready are dropped.</summary>
public static partial class Manager
{
    private const float LowMemoryBurstSeconds = 60;

    /// <summary>
    /// Written in the reporter's callback, which may run on another thread; volatile makes the
    /// write visible to the readers.
    /// </summary>
    private static volatile bool bAnalyticsInitFinished;
    private static bool bSetLogMessageReceived;
    private static bool bSetLowMemoryCallback;
    private static float lastTime;
    private static int continueCount;

    /// <summary>Starts analytics and crash reporting. The root scene runs it at every start.</summary>
    public static IEnumerator RootInit()
    {
        // The reporter answers once, on its own thread perhaps, whether it started or not.
        var checkedUp = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        PhoneServices.CrashReporter.Start(problem =>
        {
            if (problem is null)
            {
                bAnalyticsInitFinished = true;
            }
            else
            {
                Log.Error($"[Manager.RootInit] Analytics is not available: {problem}");
            }

            // Comes after the flag is set, so the resumed routine reads the final value. It runs
            // on failure too, or RootInit would go on waiting.
            checkedUp.TrySetResult();
        });
        yield return checkedUp.Task;

        if (bAnalyticsInitFinished)
        {
            SetLogMessageReceived();
            SetAnalyticsConsent();
        }
    }

    public static void SetLowMemoryCallback()
    {
        if (!bSetLowMemoryCallback)
        {
            bSetLowMemoryCallback = true;
            Application.LowMemory += ApplicationLowMemoryProc;
        }
    }

    /// <summary>Reports an error that the game survives.</summary>
    public static void CrashlyticsLogException(Exception exception)
    {
        if (bAnalyticsInitFinished)
        {
            PhoneServices.CrashReporter.Record(exception);
        }
    }

    public static void CrashlyticsLog(string message)
    {
        if (bAnalyticsInitFinished)
        {
            PhoneServices.CrashReporter.AddBreadcrumb(message);
        }
    }

    public static void CrashlyticsSetCustomKey(string key, string value)
    {
        if (bAnalyticsInitFinished)
        {
            PhoneServices.CrashReporter.SetKey(key, value);
        }
    }

    private static void SetLogMessageReceived()
    {
        // RootInit can run again, and a second subscription would report each logged exception
        // twice.
        if (!bSetLogMessageReceived)
        {
            bSetLogMessageReceived = true;
            Log.Written += Application_logMessageReceived;
        }
    }

    private static void Application_logMessageReceived(LogEntry entry)
    {
        if (entry is { Level: LogLevel.Exception, Exception: { } exception })
        {
            // The exception recorded next is new and never thrown, so it has no stack trace of its
            // own. The key carries the real one and has to be set first.
            CrashlyticsSetCustomKey("stacktrace", exception.StackTrace ?? "");
            CrashlyticsLogException(new Exception($"[logMessageReceived] {exception.GetType().Name}: {exception.Message}"));
        }
    }

    /// <summary>
    /// Only the first character decides: "1011" grants consent, "0111" does not.
    /// </summary>
    private static void SetAnalyticsConsent() => PhoneServices.Analytics.SetConsent(DMA.Get_IABTCF_PurposeConsents().StartsWith('1'));

    private static void ApplicationLowMemoryProc()
    {
        // lastTime is the start of a burst, not the latest call. Calls at 100, 130 and 161 seconds
        // count 1, 2 and 1, as 161 - 100 exceeds 60.
        if (Time.Real - lastTime > LowMemoryBurstSeconds)
        {
            (lastTime, continueCount) = (Time.Real, 0);
        }

        // Shifting by 20 turns bytes into mebibytes: 4294967296 becomes 4096.
        CrashlyticsSetCustomKey("LowMemory_SystemMemorySize", $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}");
        CrashlyticsSetCustomKey("LowMemory_ContinueCount", $"{++continueCount}");
        CrashlyticsLogException(new Exception("The engine's low-memory callback was called."));
    }
}
