using MIRLAK.SceneHome;

namespace RoomDate;

/// <summary>The scene between a room and wherever the player goes next: it frees the room's memory, then does what it was left.</summary>
public partial class SceneRoomDateInterval
{
    public static Action? action;
    public static bool isReturnHomeFlg;
    public static AppSceneBase? appBase;

    /// <summary>Set at the scene's creation, its camera draws only the screen's layer; the flag is cleared then.</summary>
    public static bool UIRenderingOnlyFlg;
}
