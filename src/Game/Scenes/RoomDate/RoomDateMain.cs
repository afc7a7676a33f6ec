namespace RoomDate;

/// <summary>The entry to a room date.</summary>
public partial class RoomDateMain
{
    public static List<int> charaId = [];

    public static void GoToRoomDate() => NotBuilt.Yet("Room dates");
}
