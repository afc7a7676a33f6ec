namespace Hexmoor.Platform;

/// <summary>The phone's operating system: its version, its permissions and its own screens.</summary>
public interface IPhoneSystem
{
    int ApiLevel { get; }

    bool IsGranted(string permission);

    /// <summary>Whether the player has refused before, so that a new request wants explaining.</summary>
    bool WasRefused(string permission);

    void RequestPermission(string permission, Action<bool> answered);

    void OpenSettings(bool ofThisApp);

    void OpenDialog(string title, string text, string positive, string negative, Action<bool> answered);

    void UpdateSecurityProvider();
}
