/*
 * Hands its calls to NotBuilt.Yet; the getters pass null and 0 along, and Set leaves its argument
 * unread.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The signed-in player.</summary>
public static class UserManager
{
    public static User.List? GetCurrentUser() => NotBuilt.Yet<User.List?>("User store", null);

    public static void Set(User? user) => NotBuilt.Yet("User store");

    public static int MaxGetFriendAp() => NotBuilt.Yet("User store", 0);
}
