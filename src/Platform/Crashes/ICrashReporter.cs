namespace Hexmoor.Platform;

/// <summary>Collects what a developer needs to understand an error. Any thread may call it.</summary>
public interface ICrashReporter
{
    /// <summary>Gets ready, then calls back with null or with the reason why it cannot work.</summary>
    void Start(Action<string?> done);

    /// <summary>Adds a line to the trail that the next reports carry.</summary>
    void AddBreadcrumb(string message);

    void SetUserId(string userId);

    void SetKey(string key, string value);

    /// <summary>Reports an error that the game has survived.</summary>
    void Record(Exception exception);
}
