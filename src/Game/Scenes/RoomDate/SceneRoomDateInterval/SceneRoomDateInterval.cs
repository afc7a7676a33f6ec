using MIRLAK.SceneHome;

namespace RoomDate;

/// <summary>The scene between a room and wherever the player goes next: it frees the room's memory, then does what it was left.</summary>
public partial class SceneRoomDateInterval
{
    public static Action? action;
    public static bool isReturnHomeFlg;
    public static AppSceneBase? appBase;
}
