using System.Globalization;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Writes each event as a line of a file in the data folder's logs.</summary>
public sealed class LocalEventLog(string name) : IAnalytics
{
    private readonly LogFile file = new(Path.Combine(Application.DataPath, "logs", $"{name}.log"));

    public bool IsInitialized { get; private set; }

    public void Initialize(string appId, string clientToken, Action? done)
    {
        IsInitialized = !PhoneServices.Failing.Contains(Service.Analytics);
        done?.Invoke();
    }

    // The id signs the player in, so it has no place in a log.
    public void SetUserId(string userId) => LogEvent("user_id_set");

    public void SetConsent(bool personalised) => LogEvent("consent", ("personalised", personalised));

    public void LogEvent(string name, params (string Key, object Value)[] parameters)
    {
        var details = parameters.Select(parameter => string.Create(CultureInfo.InvariantCulture, $" {parameter.Key}={parameter.Value}"));
        file.Append($"{Clock.UtcNow:u} {name}{string.Concat(details)}\n");
    }
}
