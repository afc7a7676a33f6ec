using MIRLAK.SceneHome;

namespace RoomDate;

/// <summary>The entry to a room date.</summary>
public partial class RoomDateMain
{
    public static List<int> charaId = [];

    public static void GoToRoomDate() => NotBuilt.Yet("Room dates");

    /// <summary>The room to come back to.</summary>
    public sealed class RestoreSceneStateRoomDate : RestoreSceneStateBase
    {
        public string SceneName = "";
        public bool isMap;
        public bool isTree;
    }
}
