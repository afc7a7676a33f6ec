using EngineUtil.Scene;
using System.Globalization;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;

namespace MIRLAK.Friend;

/// <summary>What the friend screens share: the player's small icon, where to get one, and how long ago a player was last seen.</summary>
public static class Utility
{
    /// <summary>Where the friend screens' dialogs are made; the messenger sets its own root.</summary>
    public static Transform? TransModalParent { get; set; }

    public static void LoadUserIconSmallTexture(int setIconCollectionId, Action<Texture?>? onFinished) =>
        UserIconLoader.Load(UserIconLoader.IconType.Small, setIconCollectionId, onFinished);

    public static void OpenHowToGetReward(int collectionId, TargetAccess? targetAccess) =>
        SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetReward(collectionId, targetAccess, TransModalParent));

    /// <summary>"3 hours ago" below a day, "2 days ago" from a day on.</summary>
    public static bool TryToLocalizeLastLoginTime(string? lastLoginTimeString, out string result)
    {
        result = "";
        if (string.IsNullOrEmpty(lastLoginTimeString) || !lastLoginTimeString.TryDateTime(out var lastLogin))
        {
            return false;
        }

        var span = GameTimer.Now - lastLogin;
        var days = (int)Math.Floor(span.TotalDays);
        result = days < 1
            ? Format("FRIEND_LAST_LOGIN_TIME_HOURS", (int)Math.Floor(span.TotalHours))
            : Format("FRIEND_LAST_LOGIN_TIME_DAYS", days);
        return result != "";
    }

    /// <summary>A text of the friend screens with its numbers in.</summary>
    public static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get(key), values);
}
