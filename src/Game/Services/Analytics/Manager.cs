using Hexmoor.Platform;

namespace MIRLAK.Util.Ad.Event;

/// <summary>The game's one front to analytics and crash reporting. Calls made before a service is ready are dropped.</summary>
public static partial class Manager
{
    private static volatile bool bAnalyticsInitFinished;
    private static bool bSetLogMessageReceived;

    /// <summary>Starts analytics and crash reporting. The root scene runs it at every start.</summary>
    public static IEnumerator RootInit()
    {
        var checkedUp = false;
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

            Volatile.Write(ref checkedUp, true);
        });
        yield return new WaitUntil(() => Volatile.Read(ref checkedUp));

        if (bAnalyticsInitFinished)
        {
            SetLogMessageReceived();
            SetAnalyticsConsent();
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
            CrashlyticsSetCustomKey("stacktrace", exception.StackTrace ?? "");
            CrashlyticsLogException(new Exception($"[logMessageReceived] {exception.GetType().Name}: {exception.Message}"));
        }
    }

    private static void SetAnalyticsConsent() => NotBuilt.Yet("Analytics");
}
