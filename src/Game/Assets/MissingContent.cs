namespace MIRLAK;

/// <summary>
/// Texts, bundles and pictures that do not exist leave a gap on the screen and nothing more. This tells the developer,
/// through the log, and so fails a journey.
/// </summary>
public static class MissingContent
{
    private static int probes;

    public static bool IsProbing => probes > 0;

    /// <summary>For code that asks for what may rightly be absent: nothing asked for during the call is reported.</summary>
    public static T Probe<T>(Func<T> ask)
    {
        probes++;
        try
        {
            return ask();
        }
        finally
        {
            probes--;
        }
    }

    /// <inheritdoc cref="Probe{T}"/>
    public static void Probe(Action ask) => Probe(() =>
    {
        ask();
        return true;
    });

    internal static void Report(string kind, string name)
    {
        if (!IsProbing)
        {
            Log.Error($"Missing {kind}: {name}");
        }
    }
}
