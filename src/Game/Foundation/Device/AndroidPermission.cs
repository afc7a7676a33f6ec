/*
 * Passes permission checks and requests on to the phone service and keeps no state of its own.
 */
using Hexmoor.Platform;

namespace EngineUtil.Android;

/// <summary>What the player must allow while the game runs.</summary>
public static class AndroidPermission
{
    public const string WRITE_EXTERNAL_STORAGE = "WRITE_EXTERNAL_STORAGE";
    public const string POST_NOTIFICATIONS = "POST_NOTIFICATIONS";

    public static bool IsGranted(string permission) => PhoneServices.Phone.IsGranted(permission);

    /// <summary>
    /// Answers from an earlier refusal that the phone reports.
    /// </summary>
    public static bool ShouldShowRequestPermissionRationale(string permission) => PhoneServices.Phone.WasRefused(permission);

    /// <summary>
    /// The result arrives through the callback, not as a return value.
    /// </summary>
    public static void RequestPermission(string permission, Action<bool> answered) => PhoneServices.Phone.RequestPermission(permission, answered);
}
