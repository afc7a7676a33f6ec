namespace RoomDate;

/// <summary>The 3D characters of a room date.</summary>
public class CharacterManager
{
    public static bool isLowModel { get; set; }
}
