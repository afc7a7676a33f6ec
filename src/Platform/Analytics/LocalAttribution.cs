/*
 * Settles in Start whether attribution works, by asking whether the analytics service is set to
 * fail, and answers at once. Everything later becomes a line in the "attribution" log.
 */
namespace Hexmoor.Platform;

/// <summary>Finds every install organic and logs what it is told.</summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly LocalEventLog log = new("attribution");

    public bool IsEnabled { get; private set; }

    public void Start(string appToken, Action<bool> sessionFinished, Action<string?> trackerChanged, Action<string> deepLinkReceived)
    {
        IsEnabled = !PhoneServices.Failing.Contains(Service.Analytics);
        // Both callbacks run before Start returns, the tracker's first. A failing service reports
        // a null tracker and an unsuccessful session.
        trackerChanged(IsEnabled ? "Organic" : null);
        sessionFinished(IsEnabled);
    }

    /// <summary>
    /// The currency serves as the parameter's name: (500, "JPY") is logged as JPY=500, and an event
    /// without revenue has no parameters.
    /// </summary>
    public void Track(string eventToken, string? authCode = null, (int Amount, string Currency)? revenue = null) =>
        log.LogEvent(eventToken, revenue is var (amount, currency) ? [(currency, amount)] : []);

    /// <summary>
    /// Only the fact is logged, not the token.
    /// </summary>
    public void SetPushToken(string token) => log.LogEvent("push_token_set");

    public void SetDataSharing(bool enabled, string partner, params (string Key, object Value)[] options) =>
        log.LogEvent("data_sharing", [("enabled", enabled), ("partner", partner), .. options]);
}
