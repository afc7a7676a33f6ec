using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The signed-in player.</summary>
public static class UserManager
{
    public static User.List? GetCurrentUser() => NotBuilt.Yet<User.List?>("User store", null);
}
