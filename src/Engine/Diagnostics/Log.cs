namespace Hexmoor.Engine;

/// <summary>The one log. Any thread may write to it.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>Entries of this level and above also go to standard error; null silences that.</summary>
    public static LogLevel? ConsoleLevel { get; set; } = LogLevel.Warning;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception, EngineObject? source = null)
    {
        string origin = source is Component { SceneObject: not null } component ? $"{component.Transform.Path}: " : "";
        Write(new LogEntry(LogLevel.Exception, origin + exception, exception));
    }

    /// <summary>Calls foreign code, reporting what it throws instead of passing it on.</summary>
    public static void Guard(Action? action, EngineObject? source = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= ConsoleLevel)
        {
            Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
        }

        Written?.Invoke(entry);
    }
}
