/*
 * Holds the fixed lookup tables that the controller's public instance fields take as their
 * defaults. The tables by facial id have twelve entries and those by character number fourteen, so
 * either number serves as the index without an offset. The fields refer to these very arrays and
 * not to copies, so an element written through one controller changes for every controller that
 * still uses the default.
 */
namespace RoomDate;

// The tables of faces, mouths, blinking and idle motions, by facial id and by character number (row 0 empty).
public partial class RoomDateCharacterController
{
    private const int FacialCount = 12;
    /// <summary>
    /// The highest character number with a row: the wait motions, mouth changes and blink rows each
    /// have 13 + 1 = 14 entries and must grow together.
    /// </summary>
    private const int LastCharacter = 13;
    private const string Shape = "face_blendShape.";

    /// <summary>
    /// An empty name keeps the place of a facial id without a shape; IndicesOf turns it into -1, so
    /// the later ids stay aligned.
    /// </summary>
    private static readonly string[] FaceNames =
        ["", Shape + "bl_eye_close", Shape + "bl_laugh", Shape + "bl_fun", Shape + "bl_excite", Shape + "bl_sad", Shape + "bl_anger",
            Shape + "bl_surprise", Shape + "bl_fear", Shape + "bl_embarrass", "", ""];

    private static readonly string[] MouthNames =
        ["", "", Shape + "bl_m_laugh", Shape + "bl_m_fun", Shape + "bl_m_excite", Shape + "bl_m_sad", Shape + "bl_m_anger",
            Shape + "bl_m_surprise", Shape + "bl_m_fear", Shape + "bl_m_special", Shape + "bl_m_embarrassedgrin", Shape + "bl_m_surprise2"];

    private static readonly string[] EyeNames =
        ["", Shape + "bl_eye_close", Shape + "bl_e_laugh", Shape + "bl_e_fun", Shape + "bl_e_excite", Shape + "bl_e_sad", Shape + "bl_e_anger",
            Shape + "bl_e_surprise", Shape + "bl_e_fear", Shape + "bl_e_special", Shape + "bl_e_embarrassedgrin", Shape + "bl_e_surprise2"];

    private static readonly string[] LipNames = [Shape + "bl_a", Shape + "bl_i", Shape + "bl_u"];

    private static readonly float[] EyeSizes = [0, 0, 0, 0, 50, 0, 0, 100, 100, 0, 0, 0];

    private static readonly string[] WaitMotionNames =
    [
        "", "od_emote_TM_09", "od_emote_MO_09", "od_emote_MM_09", "od_emote_MM_09", "od_emote_MN_09", "od_emote_TM_09", "od_emote_MM_09",
        "od_emote_TM_09", "od_emote_MM_09", "od_emote_SM_09", "od_emote_MM_09", "od_emote_MM_09", "od_emote_FO_09",
    ];

    /// <summary>
    /// Row by character number, then twelve columns; a row added here needs all twelve.
    /// </summary>
    private static readonly int[][] MouthChange =
    [
        [],
        [-1, -1, 9, 0, 5, -1, 5, 5, -1, -1, -1, -1],
        [-1, -1, -1, -1, 3, -1, -1, 9, -1, -1, -1, -1],
        [-1, -1, 0, 0, -1, -1, 5, 0, 0, -1, -1, -1],
        [-1, -1, 3, -1, 0, -1, 5, -1, 5, 3, -1, -1],
        [-1, -1, 9, 9, 9, -1, 5, 1, 5, -1, -1, -1],
        [-1, -1, 0, 0, 0, -1, 0, -1, 0, 0, -1, -1],
        [-1, -1, 0, 0, 0, -1, -1, 6, 6, 7, -1, -1],
        [-1, -1, 0, -1, -1, -1, 0, -1, 0, -1, -1, -1],
        [-1, -1, 0, -1, -1, -1, -1, 9, 9, -1, -1, -1],
        [-1, -1, 0, 0, -1, -1, -1, 6, -1, 0, -1, -1],
        [-1, -1, 3, -1, -1, -1, -1, 5, -1, 3, -1, -1],
        [-1, -1, 4, 4, -1, -1, -1, 5, -1, 4, -1, -1],
        [-1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
    ];

    // Whom each row of blinking holds for: 1, 5, 7, 9, 10 | 2, 4 | 3, 6, 8, 11 | 12 | 13.
    private static readonly bool[] BlinkA = Row(1, 0, 0, 1, 1, 1, 1, 0, 0, 1, 0, 0);
    private static readonly bool[] BlinkB = Row(1, 0, 0, 1, 0, 1, 1, 0, 0, 1, 0, 0);
    private static readonly bool[] BlinkC = Row(1, 0, 0, 1, 0, 1, 1, 0, 0, 0, 0, 0);
    private static readonly bool[] BlinkD = Row(1, 0, 0, 1, 1, 1, 1, 0, 0, 0, 0, 0);
    private static readonly bool[] BlinkE = Row(1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// Must stay below the rows it lists: static fields are initialised in textual order, so rows
    /// declared later would be stored here as null. Characters with the same row share one array,
    /// so a change to row 1 also shows in 5, 7, 9 and 10.
    /// </summary>
    private static readonly bool[][] BlinkCheck =
        [[], BlinkA, BlinkB, BlinkC, BlinkB, BlinkA, BlinkC, BlinkA, BlinkC, BlinkA, BlinkA, BlinkC, BlinkD, BlinkE];

    private static bool[] Row(params int[] values) => [.. values.Select(value => value == 1)];
}
