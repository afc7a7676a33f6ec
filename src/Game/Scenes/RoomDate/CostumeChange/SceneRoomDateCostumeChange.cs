namespace RoomDate.CostumeChange;

/// <summary>The wardrobe of a room date.</summary>
public partial class SceneRoomDateCostumeChange
{
    /// <summary>The room from which the wardrobe was entered.</summary>
    public static string RoomSceneName { get; set; } = nameof(SceneId.room000_00);

    /// <summary>The name of the scene to return to.</summary>
    public static string preSceneId = nameof(SceneId.room000_00);

    /// <summary>The room date it came from was entered from the enhancement tree.</summary>
    public static bool isPreTree;

    /// <summary>Opened from a card's growth tree; cleared when the scene goes.</summary>
    public static bool isTree;

    /// <summary>The character to show first, when above 0.</summary>
    public static int initialCharaId;

    public static bool IsFromMap { get; set; }

    /// <summary>The idle motion of each character, by id; 0 and ids past the end have none.</summary>
    public static readonly string[] motionNameList =
    [
        "", "od_emote_TM_09", "od_emote_MO_09", "od_emote_MM_09", "od_emote_MM_09", "od_emote_MN_09", "od_emote_TM_09", "od_emote_MM_09",
        "od_emote_TM_09", "od_emote_MM_09", "od_emote_SM_09", "od_emote_MM_09", "od_emote_MM_09", "od_emote_FO_09",
    ];
}
