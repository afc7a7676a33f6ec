using MIRLAK;

namespace RoomDate;

/// <summary>Fetches and opens a room.</summary>
public static class SceneRoomDateLoader
{
    public static IEnumerator OpenSceneProc(string nextScene, string assetTag) => NotBuilt.Routine("Room dates");
}
