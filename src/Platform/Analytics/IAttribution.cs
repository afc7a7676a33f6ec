namespace Hexmoor.Platform;

/// <summary>A service that learns which advertisement brought a player, and what they did then.</summary>
public interface IAttribution
{
    bool IsEnabled { get; }

    /// <summary>Each callback may come at any later time; the session's comes whether it succeeds or fails.</summary>
    void Start(string appToken, Action<bool> sessionFinished, Action<string?> trackerChanged, Action<string> deepLinkReceived);

    void Track(string eventToken, string? authCode = null, (int Amount, string Currency)? revenue = null);

    void SetPushToken(string token);

    void SetDataSharing(bool enabled, string partner, params (string Key, object Value)[] options);
}
