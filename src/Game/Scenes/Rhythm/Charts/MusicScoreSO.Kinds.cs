/*
 * Names the numbers that describe the notes of a chart. The rows in Param keep the behaviour of
 * each lane's note as a plain int, which GetComboCount casts to NotesType, while the look is typed
 * as VelocityNotesType. The values are therefore part of the chart data: a new number for a name
 * changes what existing rows mean.
 */
namespace RhythmGame;

public sealed partial class MusicScoreSO
{
    /// <summary>How a note behaves.</summary>
    public enum NotesType
    {
        None = 0,
        BeginLongTap = 10,
        EndLongTap = 11,
        ComboUp = 12,
        FeverUp = 13,
        /// <summary>
        /// Counts nothing towards the combo, unlike BeginLongTap: a barrage scores its one count at
        /// EndBarrage.
        /// </summary>
        BeginBarrage = 20,
        EndBarrage = 21,
        Obstacle = 30,
        Healing = 31,
        ScoreUp = 32,
        MultiTap = 40,
        BossEntering = 50,
        BossNormal = 51,
        BossAttackRush = 52,
        BeginBossAttackBarrage = 53,
        EndBossAttackBarrage = 54,
        BossExiting = 59,
        ChangePlayerCharacter = 60,
        Normal = 127,
    }

    /// <summary>How a note looks, what it scores and how much it hurts.</summary>
    public enum VelocityNotesType
    {
        None = 0,
        NormalSizeS1 = 127,
        NormalSizeS2 = 117,
        NormalSizeM1 = 107,
        NormalSizeM2 = 97,
        LongStart = 10,
        LongEnd = 20,
        LongStartBottom = 15,
        LongEndBottom = 25,
        Surprise1 = 130,
        Surprise2 = 140,
        Obstacle = 100,
        /// <summary>
        /// In the curve and bound groups the last digit gives the path, 7 from the bottom, 8 from
        /// the top and 6 for a bound, and the tens run from 6 for S1 down to 3 for M2.
        /// </summary>
        CurveFromBottomSizeS1 = 67,
        CurveFromBottomSizeS2 = 57,
        CurveFromBottomSizeM1 = 47,
        CurveFromBottomSizeM2 = 37,
        CurveFromTopSizeS1 = 68,
        CurveFromTopSizeS2 = 58,
        CurveFromTopSizeM1 = 48,
        CurveFromTopSizeM2 = 38,
        BoundSizeS1 = 66,
        BoundSizeS2 = 56,
        BoundSizeM1 = 46,
        BoundSizeM2 = 36,
        BarrageStart = 80,
        BarrageEnd = 85,
        CharaChange = 5,
        BossEnter = 1,
        BossBarrageStart = 90,
        BossBarrageEnd = 95,
        BossNormalNotes = 110,
        BossCurveNotes = 115,
        BossBoundNotes = 105,
        BossRushAttack = 120,
        ScoreUp = 40,
        ComboUp = 45,
        Healing = 50,
        Fever = 150,
    }

    /// <summary>The numbers from which the names of note templates are counted.</summary>
    public enum NotesPrefabBaseNumber
    {
        NormalNotesS = 100000,
        NormalNotesM = 200000,
        MidBossNotes = 200400,
        BossNotes = 300000,
        LongTapNotes = 400100,
        MultiTapNotes = 400200,
        /// <summary>
        /// Equal to BossCharacter, so the two cannot be told apart by value. The same holds for
        /// ObstacleNotes, ScorePlusNotes and FeverNotes, which share 100101.
        /// </summary>
        BarrageNotes = 907,
        SurpriseNotes = 700100,
        ComboUpNotes = 400301,
        ObstacleNotes = 100101,
        ScorePlusNotes = 100101,
        HealingNotes = 100201,
        BossCharacter = 907,
        BigBossCharacter = 0,
        FeverNotes = 100101,
    }
}
