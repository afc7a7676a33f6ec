/*
 * Collects player rows by id and picks out the signed-in one by the id in ResponseCache.UserLogin.
 * Set reports level-ups while merging and then passes the current player's character on to the
 * home screen. The remaining methods read single fields of the current player and give false, 0 or
 * an empty string while nobody is signed in or the row has not arrived.
 */
using MIRLAK.App;
using MIRLAK.Notice;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Every player that the server has told of, and what screens ask about the one signed in.</summary>
public static class UserManager
{
    private static readonly List<User.List> users = [];

    public static void Set(User? user)
    {
        if (user?.list is null)
        {
            return;
        }

        foreach (var row in user.list.Rows())
        {
            // This runs before the upsert, while the old level is still held. The first row of a
            // player has nothing to compare with, so signing in reports no level-up.
            if (GetCurrentUser() is { } before && before.id == row.id && row.level > before.level)
            {
                Util.Ad.Event.Manager.PlayerLevelUP(before.level, row.level);
                JobNoticeManager.CheckOpenJobColumns(before.level, row.level);
            }

            users.Upsert(row, held => held.id);
        }

        // Looked up again after the loop, so that the value comes from the merged row.
        if (GetCurrentUser() is { } current)
        {
            DressupSetManager.HomeSettingCharaID = current.set_character_id;
        }
    }

    public static User.List? GetCurrentUser() => ResponseCache.UserLogin is { } signIn ? Get(signIn.login.id) : null;

    public static User.List? Get(int player_id)
    {
        foreach (var user in users)
        {
            if (user.id == player_id)
            {
                return user;
            }
        }

        return null;
    }

    public static bool IsVipUser() => GetCurrentUser()?.is_vip == 1;

    public static bool IsSubscriptionStateCancel() => GetCurrentUser()?.is_cancel == 1;

    public static bool IsNeedRestore() => GetCurrentUser()?.is_restore == 1;

    public static string GetVipExpiresDateTimeString() => GetCurrentUser()?.vip_expires_datetime ?? "";

    public static bool TryGetVipExpiresDateTime(out DateTime time)
    {
        var text = GetVipExpiresDateTimeString();
        time = ServerDate.IsSet(text) ? text.ToDateTime() : DateTime.MinValue;
        // The earliest possible date doubles as the mark for no expiry date.
        return time != DateTime.MinValue;
    }

    public static bool IsOverVipExpiredDateTime() => ServerDate.IsReached(GetVipExpiresDateTimeString(), GameTimer.Now);

    public static int MaxFriend() => GetCurrentUser()?.max_friend ?? 0;

    public static int MaxGetFriendAp() => GetCurrentUser()?.max_friend_ap ?? 0;

    public static string FriendCode() => GetCurrentUser()?.friend_code ?? "";

    public static bool IsTermOfService() => GetCurrentUser() is { is_term_view: not 0 };

    public static bool IsPrivacyPolicy() => GetCurrentUser() is { is_privacy_policy_view: not 0 };

    /// <summary>
    /// Both views must be recorded. Without a current player both checks are false, so the terms
    /// count as still needed.
    /// </summary>
    public static bool IsNeedTermView() => !(IsTermOfService() && IsPrivacyPolicy());
}
