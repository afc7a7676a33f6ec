/*
 * Holds the tables that scoring reads and the helpers that show results. The tables give each note
 * kind its coefficient and damage, each timing its rate and each combo step its bonus; CalcScore
 * looks them up for every note. The other methods stand alone: they turn a score into a rank, a
 * difficulty into a text or colour, and a number into padded rich text.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>The rule book of a battle: what notes score and cost, ranks, and how difficulties are shown.</summary>
public static partial class MusicScoreUtil
{
    public const int HealingNotesValue = 10;
    public const int FeverGaugeMaxValue = 5;
    public const float FeverModeScoreBonusCoefficient = 0.1f;
    public const string DifficultyNormalColor = "#00ccad";
    public const string DifficultyHardColor = "#ffa800";
    public const string DifficultyVeryHard = "#ff0084";
    public const string DifficultyTutorial = "#00afff";

    /// <summary>
    /// Difficulty number of the tutorial, which the text and the colour below both treat as a case
    /// of its own.
    /// </summary>
    private const int TutorialDifficulty = 99;

    /// <summary>Kinds that are not listed neither score nor hurt.</summary>
    public static readonly IReadOnlyDictionary<VelocityNotesType, (float coefficient, int damage)> NotesParameterList = new[]
    {
        Worth(1.0f, 1, VelocityNotesType.NormalSizeS1, VelocityNotesType.NormalSizeS2, VelocityNotesType.BoundSizeS1, VelocityNotesType.BoundSizeS2),
        Worth(1.0f, 1, VelocityNotesType.CurveFromBottomSizeS1, VelocityNotesType.CurveFromBottomSizeS2),
        Worth(1.0f, 1, VelocityNotesType.CurveFromTopSizeS1, VelocityNotesType.CurveFromTopSizeS2),
        Worth(1.2f, 1, VelocityNotesType.NormalSizeM1, VelocityNotesType.NormalSizeM2, VelocityNotesType.BoundSizeM1, VelocityNotesType.BoundSizeM2),
        Worth(1.2f, 1, VelocityNotesType.CurveFromBottomSizeM1, VelocityNotesType.CurveFromBottomSizeM2),
        Worth(1.2f, 1, VelocityNotesType.CurveFromTopSizeM1, VelocityNotesType.CurveFromTopSizeM2),
        Worth(1.0f, 1, VelocityNotesType.LongStart, VelocityNotesType.LongStartBottom, VelocityNotesType.LongEnd, VelocityNotesType.LongEndBottom),
        Worth(1.3f, 2, VelocityNotesType.Surprise1, VelocityNotesType.Surprise2),
        Worth(1.5f, 2, VelocityNotesType.BossNormalNotes, VelocityNotesType.BossCurveNotes, VelocityNotesType.BossBoundNotes),
        Worth(3.0f, 5, VelocityNotesType.BarrageEnd, VelocityNotesType.BossRushAttack, VelocityNotesType.BossBarrageEnd),
        Worth(1.0f, 0, VelocityNotesType.ComboUp),
        Worth(3.0f, 0, VelocityNotesType.ScoreUp),
        Worth(0.0f, 5, VelocityNotesType.Obstacle),
        Worth(1.0f, 1, VelocityNotesType.Fever),
    }.SelectMany(entries => entries).ToDictionary();

    /// <summary>
    /// Timings left out here, such as Miss, score nothing, because CalcScore falls back to 0 for
    /// them.
    /// </summary>
    public static readonly IReadOnlyDictionary<TimingType, float> NotesTimingScoreCoefficientList = new Dictionary<TimingType, float>
    {
        [TimingType.Perfect] = 1.1f,
        [TimingType.Great] = 1.05f,
        [TimingType.Nice] = 1.0f,
    };

    /// <summary>The bonus rate from each combo on.</summary>
    public static readonly IReadOnlyDictionary<int, float> ComboBonusParameterList = new Dictionary<int, float>
    {
        [1] = 0.01f,
        [51] = 0.02f,
        [101] = 0.03f,
        [151] = 0.04f,
        [201] = 0.05f,
        [251] = 0.06f,
    };

    /// <summary>Where each rank stands on the score gauge. A score's rank comes from the stage's own borders.</summary>
    public static readonly IReadOnlyDictionary<ResultRank, float> ResultRankBorderRates = new Dictionary<ResultRank, float>
    {
        [ResultRank.RankD] = 0,
        [ResultRank.RankC] = 0.6f,
        [ResultRank.RankB] = 0.7f,
        [ResultRank.RankA] = 0.8f,
        [ResultRank.RankS] = 0.9f,
    };

    /// <summary>
    /// The values rise with the rank, and Max is one past the highest.
    /// </summary>
    public enum ResultRank
    {
        RankD = 0,
        RankC = 1,
        RankB = 2,
        RankA = 3,
        RankS = 4,
        Max = 5,
    }

    /// <summary>
    /// Borders are tried from the highest down and a score equal to one reaches it, so the stage's
    /// values must rise from lv2 to lv5. During the named tutorial step a score below every border
    /// still gets RankC.
    /// </summary>
    public static ResultRank CalcCurrentResultRank(MasterBattleStage.List stage, int score) =>
        score >= stage.value_lv5 ? ResultRank.RankS
        : score >= stage.value_lv4 ? ResultRank.RankA
        : score >= stage.value_lv3 ? ResultRank.RankB
        : score >= stage.value_lv2 || TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_4) ? ResultRank.RankC
        : ResultRank.RankD;

    public static string GetMusicScoreDifficultyText(int difficulty) => difficulty switch
    {
        1 => LocalizeManager.Get("QUEST_DIFFICULTY_NORMAL"),
        2 => LocalizeManager.Get("QUEST_DIFFICULTY_HARD"),
        3 => LocalizeManager.Get("QUEST_DIFFICULTY_EXTREME"),
        TutorialDifficulty => LocalizeManager.Get("QUEST_DIFFICULTY_TUTORIAL"),
        _ => "",
    };

    /// <summary>
    /// Unlike the text above, which is empty for an unknown difficulty, the colour falls back to
    /// the normal one.
    /// </summary>
    public static Color GetColorImageDifficulty(int difficulty)
    {
        var text = difficulty switch
        {
            2 => DifficultyHardColor,
            3 => DifficultyVeryHard,
            TutorialDifficulty => DifficultyTutorial,
            _ => DifficultyNormalColor,
        };
        if (Color.TryParse(text, out var color))
        {
            return color;
        }

        Log.Error("譜面難易度の背景色の生成に失敗 ColorString:" + text);
        return Color.White;
    }

    /// <summary>A counter padded with zeros, whose significant digits are coloured.</summary>
    public static string CreateNumberText(int number, int maxDigit, string colorStr, bool enableFirstZero)
    {
        // Zero has no significant digits, so it gets its own form: with five digits it is "00000",
        // or "0000" and a coloured 0 when enableFirstZero is set.
        if (number == 0)
        {
            return enableFirstZero ? $"{Zeros(maxDigit - 1)}<color={colorStr}>0</color>" : Zeros(maxDigit);
        }

        // The score counts up through this every frame: the text is written in one go, without parts of its own.
        var digits = 1;
        // Widened to long because Math.Abs throws on the smallest int. For 1234 the rest goes
        // 1234, 123, 12, 1, which makes three steps and four digits.
        for (var rest = Math.Abs((long)number); rest >= 10; rest /= 10)
        {
            digits++;
        }

        // With 1234 and eight digits the padding is four zeros, left outside the colour tag. A
        // number that already fills the width gets none and is never cut short.
        var padding = digits < maxDigit ? ZerosOf(maxDigit - digits) : default;
        // The text is built in the stack buffer, so normally the finished string is the only
        // allocation.
        return string.Create(null, stackalloc char[128], $"{padding}<color={colorStr}>{number}</color>");
    }

    private const string ManyZeros = "00000000000000000000";

    private static string Zeros(int count) => new('0', Math.Max(1, count));

    /// <summary>
    /// Slices the constant instead of making a new string; only a count longer than the constant
    /// falls back to Zeros, which allocates.
    /// </summary>
    private static ReadOnlySpan<char> ZerosOf(int count) => count <= ManyZeros.Length ? ManyZeros.AsSpan(0, Math.Max(1, count)) : Zeros(count);

    /// <summary>
    /// Pairs each kind with the same values. The table flattens these groups with ToDictionary,
    /// which throws on a repeated key, so a kind listed twice would make the class fail to
    /// initialise.
    /// </summary>
    private static IEnumerable<(VelocityNotesType, (float, int))> Worth(float coefficient, int damage, params VelocityNotesType[] kinds) =>
        kinds.Select(kind => (kind, (coefficient, damage)));
}
