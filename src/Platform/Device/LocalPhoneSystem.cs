using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>A phone whose permissions are preferences and whose screens are sheets.</summary>
public sealed class LocalPhoneSystem : IPhoneSystem
{
    private const int Refused = -1;
    private const int Granted = 1;

    /// <summary>From 33 on the game must ask before it may notify.</summary>
    public int ApiLevel { get; set; } = int.Parse(BuildSettings.Read("PhoneApiLevel"));

    public bool IsGranted(string permission) => Preferences.GetInt(KeyOf(permission)) == Granted;

    public bool WasRefused(string permission) => Preferences.GetInt(KeyOf(permission)) == Refused;

    public void RequestPermission(string permission, Action<bool> answered)
    {
        PhoneSheet.Ask(
            "PHONE_PERMISSION_TITLE", PhoneSheet.Translate($"PHONE_PERMISSION_{permission}"), ("PHONE_REFUSE", () => Answer(false)), ("PHONE_ALLOW", () => Answer(true)))
            .OrElse(() => answered(false));

        void Answer(bool granted)
        {
            Preferences.SetInt(KeyOf(permission), granted ? Granted : Refused);
            Preferences.Save();
            answered(granted);
        }
    }

    /// <summary>Records an answer as given before, unless one already was: a device that a player has used past the question.</summary>
    public static void Answered(string permission, bool granted)
    {
        if (!Preferences.HasKey(KeyOf(permission)))
        {
            Preferences.SetInt(KeyOf(permission), granted ? Granted : Refused);
            Preferences.Save();
        }
    }

    public void OpenSettings(bool ofThisApp) =>
        PhoneSheet.Ask("PHONE_SETTINGS_TITLE", string.Format(PhoneSheet.Translate("PHONE_SETTINGS_TEXT"), Application.DataPath), ("PHONE_CLOSE", null));

    public void OpenDialog(string title, string text, string positive, string negative, Action<bool> answered) =>
        PhoneSheet.Show("Platform/Question", title, text, (negative, () => answered(false)), (positive, () => answered(true)));

    public void UpdateSecurityProvider()
    {
        // A desktop keeps its own up to date.
    }

    private static string KeyOf(string permission) => $"permission.{permission}";
}
