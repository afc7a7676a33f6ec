namespace RoomDate;

/// <summary>The video call.</summary>
public partial class RoomDateVideoMain
{
    public static bool isMap;
    public static string scriptName = "";
    public static int roomDateId;
    public static bool isNozoki;
}
