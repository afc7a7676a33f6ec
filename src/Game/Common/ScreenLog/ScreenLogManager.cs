namespace MIRLAK.Common;

/// <summary>Reports which screens the player opens.</summary>
public static class ScreenLogManager
{
    public static void SetUrl() => NotBuilt.Yet("Screen log");

    public static void SendRhythmGame(int partID) => NotBuilt.Yet("Screen log", false);

    public static void SendAnniversary() => NotBuilt.Yet("Screen log", false);

    public static string uuid = "";

    public static void Reset() => NotBuilt.Yet("Screen log");

    public static void SendMission() => NotBuilt.Yet("Screen log", false);

    public static void SendHomeApp() => NotBuilt.Yet("Screen log", false);

    public static void SendNotificationModal() => NotBuilt.Yet("Screen log", false);

    public static void SendWidget() => NotBuilt.Yet("Screen log", false);
}
