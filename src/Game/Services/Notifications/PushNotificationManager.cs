using MIRLAK.Network.Api;

namespace MIRLAK.Util.PushNofitication;

/// <summary>Schedules the notifications that arrive while the game is closed.</summary>
public static class PushNotificationManager
{
    public static void SetServetTime(ApiResponseBase.ServerTime serverTime) => NotBuilt.Yet("Notifications");

    public static void Reserve(ApiResponseBase.LocalPush regist) => NotBuilt.Yet("Notifications");
}
