/*
 * Pins the tab-separated text that Main.OutputRhythmGameResultLog builds from its arguments and
 * from the static RhythmGameOption. Difficulty and power-up item come from that option, so each
 * test sets it before asking for the log. The text is then split at its tabs and compared by
 * position. PlayTime comes first and is left out of the exact comparison.
 */
using MIRLAK.Network;
using RhythmGame;
using static MIRLAK.Data.CardDataManager;
using static RhythmGame.EffectUIManager;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>The account of a battle that the report carries: its fields, their order and the tabs between them are the server's to read.</summary>
public sealed class PlayLogTests : BattleRuleTest
{
    /// <summary>
    /// Split keeps empty entries, so a doubled or trailing tab shows up as an extra field and
    /// breaks the comparison.
    /// </summary>
    private static string[] Fields(string log) => log.Split('\t');

    [Fact]
    public void ATapIsWrittenWithItsTimingNoteRunnerAndSkills()
    {
        var skill = Skill(SkillTriggerType.StartGame, SkillEffectType.NotesScoreUpAtAllNotes, value: 50);
        var note = new NotesData { time = 1.52f, notesType = NotesType.Normal, velocity = VelocityNotesType.NormalSizeS1, attribute = SinsType.pride };
        // The second tap has no notesData and leaves no trace in the expected text, which holds a
        // single entry for two taps.
        List<Main.PlayLogData> taps =
        [
            new(new() { notesData = note, timing = TimingType.Perfect, resultType = ResultType.Hit }, RunningCharacterType.Left, [skill]),
            new(new() { timing = TimingType.Miss }, RunningCharacterType.Right, []),
        ];
        RhythmGameOption.SetOption(new RhythmGameOption.Option { musicScore = new() { difficulty_type = 2 }, usePowerUpItemID = 31 });

        var fields = Fields(Main.OutputRhythmGameResultLog(true, 0, 123456, 80, 100, 42, taps, default));

        Assert.Equal(9, fields.Length);
        Assert.StartsWith("PlayTime:", fields[0]);
        // The note's 1.52 s becomes 1520 ms, difficulty 2 reads HARD and tap window 0 reads
        // LeftRight.
        Assert.Equal(
            [
                "Difficulty:HARD", "TapScreen:LeftRight", "Score:123456",
                "NotesTapTimings:{Msec:1520 Timing:Perfect NotesType:Normal NotesResult:Hit NotesVelocity:NormalSizeS1 "
                    + "NotesAttribute:pride RunCharacterType:Left ApplySkills:{SkillID:1} }",
                "Health:80/100", "Combo:42", "GameOver:", "UsePowerUpItemID:31",
            ],
            fields[1..]);
    }

    /// <summary>
    /// Tap window -1 and score -5 leave their fields blank, whereas a score of 0 is written.
    /// Power-up 0 is blank and 5 is written; difficulty 4 has no label, but 99 reads TUTORIAL.
    /// </summary>
    [Theory]
    [InlineData(4, -1, -5, 0, "Difficulty:", "TapScreen:", "Score:", "UsePowerUpItemID:")]
    [InlineData(99, 1, 0, 0, "Difficulty:TUTORIAL", "TapScreen:TopBottom", "Score:0", "UsePowerUpItemID:")]
    [InlineData(1, 0, 7, 5, "Difficulty:NORMAL", "TapScreen:LeftRight", "Score:7", "UsePowerUpItemID:5")]
    public void AFieldWithoutAValueKeepsItsLabelAndItsTabs(
        int difficulty, int tapWindow, int score, int powerUp, string difficultyField, string tapField, string scoreField, string powerUpField)
    {
        RhythmGameOption.SetOption(new RhythmGameOption.Option { musicScore = new() { difficulty_type = difficulty }, usePowerUpItemID = powerUp });

        // A null tap list is accepted and yields the bare NotesTapTimings label.
        var fields = Fields(Main.OutputRhythmGameResultLog(false, tapWindow, score, 0, 0, 0, null, default));

        Assert.Equal(
            [difficultyField, tapField, scoreField, "NotesTapTimings:", "Health:0/0", "Combo:0", "GameOver:", powerUpField],
            fields[1..]);
    }
}
