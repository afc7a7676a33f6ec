namespace RoomDate;

/// <summary>The 3D characters of a room date.</summary>
public class CharacterManager
{
    public static bool isLowModel { get; set; }

    /// <summary>Set once the room date has changed its characters.</summary>
    public bool isCharaChangeAfter;
}
