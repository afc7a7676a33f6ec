using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's own birthday event.</summary>
public static class UserBirthdayEventDataManager
{
    public static bool IsOpenUserBirthdayEventWidthDate => NotBuilt.Yet("Birthday store", false);

    public static void Set(EventBirthDay? record) => NotBuilt.Yet("Birthday store");

    public static EventBirthDay? Get() => NotBuilt.Yet<EventBirthDay?>("Birthday store", null);
}
