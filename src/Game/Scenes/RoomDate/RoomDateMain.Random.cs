namespace RoomDate;

public partial class RoomDateMain
{
    private const int LastDatableType = 2;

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
}
