namespace Hexmoor.Platform;

/// <summary>A service that counts what players do.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }

    void Initialize(string appId, string clientToken, Action? done);

    void SetUserId(string userId);

    /// <summary>Storage is always granted; this says whether ads may be personalised with the player's data.</summary>
    void SetConsent(bool personalised);

    void LogEvent(string name, params (string Key, object Value)[] parameters);
}
