/*
 * Pins the battle's number rules with fixed examples: points for a note, life and combo after a
 * verdict, ranks with their borders, and the text of counters. Team and Skill come from the base
 * class, while each test builds the stage it needs, so the stage's values explain the expected
 * result. The rank tests run the song's bar and the result's calculation on the same stage and
 * score, because the two must agree. Those that depend on the tutorial first set its step in
 * TutorialManager, which the rank code reads for itself.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using RhythmGame;
using RhythmGame.UI;
using static MIRLAK.Data.CardDataManager;
using static RhythmGame.EffectUIManager;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.MusicScoreUtil;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class ScoreTests : BattleRuleTest
{
    /// <summary>
    /// The Nice rows show the base and the combo apart: 1000 at combo 0 and 1010 at combo 50, one
    /// percent more. A Miss is worth 0 even in fever with everyone running, and obstacles and
    /// healing notes are worth 0 even when Perfect.
    /// </summary>
    [Theory]
    [InlineData(VelocityNotesType.NormalSizeS1, TimingType.Perfect, 60, 100, RunningCharacterType.Left, false, 1122)]
    [InlineData(VelocityNotesType.NormalSizeM1, TimingType.Great, 251, 120, RunningCharacterType.All, true, 2570)]
    [InlineData(VelocityNotesType.NormalSizeS1, TimingType.Nice, 0, 100, RunningCharacterType.Left, false, 1000)]
    [InlineData(VelocityNotesType.NormalSizeS1, TimingType.Nice, 50, 100, RunningCharacterType.Left, false, 1010)]
    [InlineData(VelocityNotesType.NormalSizeS1, TimingType.Miss, 300, 100, RunningCharacterType.All, true, 0)]
    [InlineData(VelocityNotesType.Obstacle, TimingType.Perfect, 1, 100, RunningCharacterType.Left, false, 0)]
    [InlineData(VelocityNotesType.Healing, TimingType.Perfect, 1, 100, RunningCharacterType.Left, false, 0)]
    public void ANoteScoresByKindTimingComboAndStage(
        VelocityNotesType kind, TimingType timing, int combo, int rate, RunningCharacterType runner, bool isFever, int expected)
    {
        var stage = new MasterBattleStage.List { music_score_rate = rate };
        Assert.Equal(expected, MusicScoreUtil.CalcScore(new() { velocity = kind }, timing, Team, null, stage, combo, null, runner, isFever, null).score);
    }

    /// <summary>
    /// Combo 0 and Nice leave a base of 1000, so the rest is the attribute's bonus. For the left
    /// runner, attribute 1 adds 200 as the stage's first sin, 50 as its second and nothing if
    /// absent. The centre runner gets nothing from the same note and stage, so the note's attribute
    /// alone does not earn the bonus.
    /// </summary>
    [Theory]
    [InlineData(1, 2, RunningCharacterType.Left, 1200)]
    [InlineData(2, 1, RunningCharacterType.Left, 1050)]
    [InlineData(2, 3, RunningCharacterType.Left, 1000)]
    [InlineData(1, 2, RunningCharacterType.Center, 1000)]
    [InlineData(1, 2, RunningCharacterType.All, 1500)]
    public void TheRunnersAttributeCountsByItsPlaceOnTheStage(int first, int second, RunningCharacterType runner, int expected)
    {
        var stage = new MasterBattleStage.List { music_score_rate = 100, sins_list = { list = [new() { sin = first }, new() { sin = second }] } };
        var note = new NotesData { velocity = VelocityNotesType.NormalSizeS1, attribute = (SinsType)1 };
        Assert.Equal(expected, MusicScoreUtil.CalcScore(note, TimingType.Nice, Team, null, stage, 0, null, runner, false, null).score);
    }

    [Fact]
    public void OnlyActiveSkillsThatFitTheTimingAddToTheScore()
    {
        var onAll = Skill(SkillTriggerType.StartGame, SkillEffectType.NotesScoreUpAtAllNotes, value: 50);
        var onCombo = Skill(SkillTriggerType.StartGame, SkillEffectType.ScoreUpAtComboBonus, value: 100);
        var onPerfect = Skill(SkillTriggerType.StartGame, SkillEffectType.NotesScoreUpAtPerfect, value: 50);
        // Its trigger is fever, which has not come, so it must stay out although its effect would
        // fit every timing. The onPerfect skill is the opposite case: active, but the timing is
        // Nice.
        var asleep = Skill(SkillTriggerType.FeverTime, SkillEffectType.NotesScoreUpAtAllNotes, value: 50);
        var result = MusicScoreUtil.CalcScore(
            new() { velocity = VelocityNotesType.NormalSizeS1 }, TimingType.Nice, Team, [onAll, onPerfect, asleep, onCombo],
            new() { music_score_rate = 100 }, 1, null, RunningCharacterType.Left, false, null);
        // The note gives 1000 and onAll adds half of that, 500. The last 20 fits a combo bonus of
        // one percent doubled by onCombo.
        Assert.Equal(1520, result.score);
        // The skills that counted are listed in the order in which they were passed in.
        Assert.Equal([onAll, onCombo], result.enableSkills);
    }

    /// <summary>
    /// A passed note costs life and breaks the combo, here 2 points for a double and 5 for a failed
    /// barrage. Healing and score-up notes are exempt: letting them pass costs nothing, and
    /// catching a healing note gives 10 life without raising the combo. The start of a long note
    /// leaves both alone.
    /// </summary>
    [Theory]
    [InlineData(NotesType.Normal, VelocityNotesType.NormalSizeS1, ResultType.Hit, TimingType.Nice, 0, ComboResult.Upper)]
    [InlineData(NotesType.MultiTap, VelocityNotesType.NormalSizeS1, ResultType.Pass, TimingType.Miss, -2, ComboResult.Reset)]
    [InlineData(NotesType.EndBarrage, VelocityNotesType.BarrageEnd, ResultType.BarrageEnd, TimingType.Miss, -5, ComboResult.Reset)]
    [InlineData(NotesType.Healing, VelocityNotesType.Healing, ResultType.Hit, TimingType.Great, 10, ComboResult.Keep)]
    [InlineData(NotesType.Healing, VelocityNotesType.Healing, ResultType.Pass, TimingType.Miss, 0, ComboResult.Keep)]
    [InlineData(NotesType.ScoreUp, VelocityNotesType.ScoreUp, ResultType.Pass, TimingType.Miss, 0, ComboResult.Keep)]
    [InlineData(NotesType.BeginLongTap, VelocityNotesType.LongStart, ResultType.LongHitStart, TimingType.None, 0, ComboResult.Keep)]
    public void AVerdictMovesLifeAndCombo(NotesType type, VelocityNotesType kind, ResultType verdict, TimingType timing, int life, ComboResult combo)
    {
        var result = new OnBeatNotesResult { notesData = new() { notesType = type, velocity = kind }, resultType = verdict, timing = timing };
        Assert.Equal((life, combo), (result.CalcFluctuationHP(null), result.GetComboStatus(null)));
    }

    /// <summary>
    /// A border belongs to the rank above it: 500 is S and 499 is A. Anything under value_lv2 is D,
    /// even 0, which lies below value_lv1 too.
    /// </summary>
    [Theory]
    [InlineData(500, ResultRank.RankS)]
    [InlineData(499, ResultRank.RankA)]
    [InlineData(400, ResultRank.RankA)]
    [InlineData(300, ResultRank.RankB)]
    [InlineData(200, ResultRank.RankC)]
    [InlineData(199, ResultRank.RankD)]
    [InlineData(0, ResultRank.RankD)]
    public void AScoreTakesTheHighestRankWhoseBorderItReaches(int score, ResultRank expected)
    {
        var stage = new MasterBattleStage.List { value_lv1 = 100, value_lv2 = 200, value_lv3 = 300, value_lv4 = 400, value_lv5 = 500 };
        Assert.Equal(expected, MusicScoreUtil.CalcCurrentResultRank(stage, score));
        // A new stage has 0 for every border, and any score from 0 up reaches the highest of them.
        Assert.Equal(ResultRank.RankS, MusicScoreUtil.CalcCurrentResultRank(new(), score));
    }

    [Theory]
    [InlineData(ResultRank.RankD, 100)]
    [InlineData(ResultRank.RankC, 200)]
    [InlineData(ResultRank.RankS, 500)]
    [InlineData(ResultRank.Max, 0)]
    public void TheResultGaugeReadsEachRanksBorderFromTheStage(ResultRank rank, int expected)
    {
        var stage = new MasterBattleStage.List { value_lv1 = 100, value_lv2 = 200, value_lv3 = 300, value_lv4 = 400, value_lv5 = 500 };
        Assert.Equal(expected, new ResultUI.InitilaizeResultParam { stage = stage }.GetBorderScore(rank));
        // Without a stage every border reads as 0 instead of throwing.
        Assert.Equal(0, new ResultUI.InitilaizeResultParam().GetBorderScore(rank));
    }

    // The badge during the song and the result read one rank off the stage's borders; the song's bar only adds a top segment past S. A
    // stage whose borders are 0, as the first song's, which is always won with S, says S at every score; the prologue's second battle,
    // which cannot be lost, says C at the least on both.
    [Theory]
    [InlineData(200, 500, TutorialStep.End, 0, ResultRank.RankD)]
    [InlineData(200, 500, TutorialStep.End, 199, ResultRank.RankD)]
    [InlineData(200, 500, TutorialStep.End, 200, ResultRank.RankC)]
    [InlineData(200, 500, TutorialStep.End, 350, ResultRank.RankB)]
    [InlineData(200, 500, TutorialStep.End, 400, ResultRank.RankA)]
    [InlineData(200, 500, TutorialStep.End, 499, ResultRank.RankA)]
    [InlineData(200, 500, TutorialStep.End, 500, ResultRank.RankS)]
    [InlineData(200, 500, TutorialStep.End, 560, ResultRank.RankS)]
    [InlineData(200, 500, TutorialStep.End, 9000, ResultRank.RankS)]
    [InlineData(200, 500, TutorialStep.Quest1_4, 0, ResultRank.RankC)]
    [InlineData(200, 500, TutorialStep.Quest1_4, 320, ResultRank.RankB)]
    [InlineData(0, 0, TutorialStep.Quest1_3_Battle, 0, ResultRank.RankS)]
    [InlineData(0, 0, TutorialStep.Quest1_3_Battle, 43199, ResultRank.RankS)]
    public void TheSongAndItsResultShowOneRank(int borderC, int borderS, TutorialStep step, int score, ResultRank expected)
    {
        // Must come before the ranks are worked out: neither call below takes the step, yet at
        // score 0 the same stage gives D after the tutorial and C in Quest1_4.
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, false);
        // For borders 200 and 500 this gives 200, 300, 400 and 500. Multiplying before dividing
        // keeps the integer division from losing the fraction.
        var stage = new MasterBattleStage.List { value_lv2 = borderC, value_lv3 = borderC * 3 / 2, value_lv4 = borderS * 4 / 5, value_lv5 = borderS };
        // The extra segment starts at 555 for an S border of 500, so the row with 560 lies past it
        // and must still read S.
        int[] bar = [.. RankBar.Borders(stage), (int)(borderS / 0.9f)];
        Assert.Equal(expected, (ResultRank)RankBar.RankOf(bar, score));
        Assert.Equal(expected, MusicScoreUtil.CalcCurrentResultRank(stage, score));
    }

    // The song's gauge shows what the score reaches, also for a battle that its result will call S whatever it scored; only the
    // prologue's second battle, which cannot be lost, has its first segment full from the start.
    [Theory]
    [InlineData(true, false, TutorialStep.Quest1_3, new[] { 200, 300, 400, 500 })]
    [InlineData(false, true, TutorialStep.End, new[] { 200, 300, 400, 500 })]
    [InlineData(false, false, TutorialStep.End, new[] { 200, 300, 400, 500 })]
    [InlineData(false, false, TutorialStep.Quest1_4, new[] { 0, 300, 400, 500 })]
    public void TheGaugeShowsTheStagesBordersAndTheResultGivesS(bool firstSong, bool skipped, TutorialStep step, int[] expected)
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, step, false);
        var stage = new MasterBattleStage.List { value_lv1 = 100, value_lv2 = 200, value_lv3 = 300, value_lv4 = 400, value_lv5 = 500 };
        // The flags go only into the option, never into Borders, so the gauge cannot change with
        // them. GivenRank answers Max when neither flag is set, meaning that no rank is given.
        var option = new RhythmGameOption.Option { isPlayTutorial = firstSong, isEnableSkipRhythmGame = skipped };
        Assert.Equal(expected, RankBar.Borders(stage));
        Assert.Equal(firstSong || skipped ? ResultRank.RankS : ResultRank.Max, option.GivenRank);
    }

    [Fact]
    public void AnUnknownDifficultyHasNoNameAndTheNormalColour() =>
        Assert.Equal(("", MusicScoreUtil.GetColorImageDifficulty(1)), (MusicScoreUtil.GetMusicScoreDifficultyText(4), MusicScoreUtil.GetColorImageDifficulty(4)));

    /// <summary>
    /// The number is filled with zeros to three digits, and only the part after the filling is
    /// coloured. A longer number is kept whole, as 1234 shows. The minus sign does not count
    /// towards the width and stands after the filling, so -12 gets one zero. A plain 0 stays
    /// uncoloured unless asked for.
    /// </summary>
    [Theory]
    [InlineData(5, false, "00<color=c>5</color>")]
    [InlineData(1234, false, "<color=c>1234</color>")]
    [InlineData(0, false, "000")]
    [InlineData(0, true, "00<color=c>0</color>")]
    [InlineData(-12, false, "0<color=c>-12</color>")]
    public void ACounterColoursItsSignificantDigits(int number, bool coloursZero, string expected) =>
        Assert.Equal(expected, MusicScoreUtil.CreateNumberText(number, 3, "c", coloursZero));
}
