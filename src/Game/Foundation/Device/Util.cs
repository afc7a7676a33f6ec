/*
 * Thin static access to the phone and notification services: most calls are forwarded as they are,
 * while the version test and the dialog add a little logic. It holds no state.
 */
using Hexmoor.Platform;

namespace EngineUtil.Android;

/// <summary>The phone's version, its settings screens and its notification channels.</summary>
public static class Util
{
    /// <summary>From this level on, channels carry their own sounds.</summary>
    public const int AndroidO = 26;

    /// <summary>
    /// The highest API level that still counts as below Android 13.
    /// </summary>
    private const int Android12 = 32;

    public static void GoAppSetting() => PhoneServices.Phone.OpenSettings(ofThisApp: true);

    public static void GoSettings() => PhoneServices.Phone.OpenSettings(ofThisApp: false);

    /// <summary>
    /// The phone reports one yes or no, which picks the callback to run; only one of the two is
    /// called per answer.
    /// </summary>
    public static void OpenDialog(string title, string text, string buttonPositive, string buttonNegative, Action positiveCallback, Action negativeCallback) =>
        PhoneServices.Phone.OpenDialog(title, text, buttonPositive, buttonNegative, positive => (positive ? positiveCallback : negativeCallback)());

    public static int GetApiLevel() => PhoneServices.Phone.ApiLevel;

    /// <summary>
    /// Level 32 gives false and 33 gives true.
    /// </summary>
    public static bool IsOverAndroid13() => GetApiLevel() > Android12;

    public static bool NotificationsAllowed() => PhoneServices.Notifications.AreAllowed;

    /// <summary>
    /// Bundles the values into one channel record for the notification service.
    /// </summary>
    public static void RegisterNotificationChannel(string id, string name, int importance, string description, string sound) =>
        PhoneServices.Notifications.RegisterChannel(new NotificationChannel(id, name, importance, description, sound));

    public static void SetNotificationId(Notification obj, int id) => obj.Id = id;

    public static void SetNotificationSound(Notification obj, string sound) => obj.Sound = sound;
}
