namespace Hexmoor.Engine;

/// <summary>How serious a log entry is. Errors and exceptions fail a journey.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
