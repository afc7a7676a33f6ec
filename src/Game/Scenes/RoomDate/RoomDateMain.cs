using MIRLAK.SceneHome;

namespace RoomDate;

/// <summary>The entry to a room date.</summary>
public partial class RoomDateMain
{
    public static List<int> charaId = [];

    private const int LastDatableType = 2;

    public static void GoToRoomDate() => NotBuilt.Yet("Room dates");

    /// <summary>Any of the player's characters who go on dates, in the store's order and each as likely as the next; 0 when there is none.</summary>
    public static int DrawRoomDateCharacter()
    {
        var eligible = MIRLAK.Data.CharacterManager.All.FindAll(character => character is { CharaId: >= 1, MasterCharacter.type: <= LastDatableType });
        return eligible.Count > 0 ? eligible[Randomness.Range(0, eligible.Count)].CharaId : 0;
    }

    /// <summary>A room date with a drawn character; nothing when nobody can go on one.</summary>
    public static void GoToRandomRoomDate()
    {
        if (DrawRoomDateCharacter() is > 0 and var character)
        {
            charaId = [character];
            GoToRoomDate();
        }
    }

    /// <summary>The room to come back to.</summary>
    public sealed class RestoreSceneStateRoomDate : RestoreSceneStateBase
    {
        public string SceneName = "";
        public bool isMap;
        public bool isTree;
    }
}
