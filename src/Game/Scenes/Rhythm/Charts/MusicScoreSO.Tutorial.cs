/*
 * Lists the cues that a chart row can give during a tutorial. Param has a separate field for each
 * of the four kinds, so one row can give several at once. None is zero in each, which makes a row
 * without cues the default.
 */
namespace RhythmGame;

public sealed partial class MusicScoreSO
{
    public enum TutorialCommand
    {
        None = 0,
        AutoPlay_Start = 1,
        AutoPlay_End = 2,
        ManualPlay_Start = 3,
        ManualPlay_End = 4,
        End = 99,
    }

    public enum TutorialMessageCommand
    {
        None = 0,
        Marker_1 = 1,
        Notes_1 = 2,
        Notes_2 = 3,
        BottomNotes_1 = 4,
        TopNotes_1 = 5,
        MultiNotes_1 = 6,
        LongTapNotes_1 = 7,
        LongTapNotes_2 = 8,
        LongTapNotes_3 = 9,
        LongTapNotes_4 = 10,
        BossAttack_1 = 11,
        BossAttack_2 = 12,
        BossBarrage_1 = 13,
        BossBarrage_2 = 14,
        BossBarrage_3 = 15,
        BossBarrage_4 = 16,
        Obstacle_1 = 17,
        PrepareManualPlay = 50,
        FadeOut = 99,
    }

    public enum TutorialMessageAnimationCommand
    {
        None = 0,
        AutoPlay = 1,
        ManualPlay = 2,
        FadeOut = 99,
    }

    /// <summary>The hundreds choose the sides; a round hundred switches them on.</summary>
    public enum TutorialArrowCommand
    {
        None = 0,
        Right_On = 100,
        Right_Off = 110,
        Left_On = 200,
        Left_Off = 210,
        /// <summary>
        /// The sides add up: 100 for the right and 200 for the left make 300 for both.
        /// </summary>
        Right_Left_On = 300,
        Right_Left_Off = 310,
    }
}
