namespace RoomDate.CostumeChange;

/// <summary>The wardrobe of a room date.</summary>
public partial class SceneRoomDateCostumeChange
{
    /// <summary>The room from which the wardrobe was entered.</summary>
    public static string RoomSceneName { get; set; } = nameof(SceneId.room000_00);
}
