/*
 * Condenses one play into a single line of text for a report: OutputRhythmGameResultLog takes its
 * arguments and the static Option, and has DescribeTap turn each logged tap into a braced piece,
 * which it strings together with nothing between them.
 */
namespace RhythmGame;

public sealed partial class Main
{
    /// <summary>The report's account of the play: nine labelled fields, parted by tabs.</summary>
    public static string OutputRhythmGameResultLog(
        bool cleared, int tapWindowSetting, int score, int currentHp, int maxHp, int arrivalComboCount,
        List<PlayLogData>? playLogDataList, Playback bgmPlayInfo)
    {
        var difficulty = Option.musicScore?.difficulty_type switch { 1 => "NORMAL", 2 => "HARD", 3 => "EXTREME", 99 => "TUTORIAL", _ => "" };
        // Only a failed play whose playback still exists has a position to report; otherwise the
        // GameOver label stands with nothing after it.
        var hasPosition = !cleared && bgmPlayInfo.Status != PlaybackStatus.Removed;
        // A null formats as empty text, so a score below zero or an item ID of 0 leaves its bare
        // label and the count of fields stays the same.
        return string.Join(
            '\t',
            $"PlayTime:{DateTime.Now}",
            $"Difficulty:{difficulty}",
            "TapScreen:" + tapWindowSetting switch { 0 => "LeftRight", 1 => "TopBottom", _ => "" },
            $"Score:{(score < 0 ? null : score)}",
            "NotesTapTimings:" + string.Concat((playLogDataList ?? []).Select(DescribeTap)),
            $"Health:{currentHp}/{maxHp}",
            $"Combo:{arrivalComboCount}",
            "GameOver:" + (hasPosition ? TimeSpan.FromMilliseconds(bgmPlayInfo.Time).ToString(@"mm\:ss") : ""),
            $"UsePowerUpItemID:{(Option.usePowerUpItemID == 0 ? null : Option.usePowerUpItemID)}");
    }

    private static string DescribeTap(PlayLogData log)
    {
        if (log.result.notesData is not { } note)
        {
            return "";
        }

        var skills = string.Concat(log.applySkills.Select(skill => $"{{SkillID:{skill.MasterSkill?.passive_skill_id ?? 0}}}"));
        // The cast cuts off fractions of a millisecond: a note at 1.5 seconds gives 1500.
        return $"{{Msec:{(int)(note.time * 1000)} Timing:{log.result.timing} NotesType:{note.notesType} "
            + $"NotesResult:{log.result.resultType} NotesVelocity:{note.velocity} "
            + $"NotesAttribute:{note.attribute} RunCharacterType:{log.targetRunType} ApplySkills:{skills} }}";
    }
}
