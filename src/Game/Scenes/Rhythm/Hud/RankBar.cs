using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using static RhythmGame.MusicScoreUtil;

namespace RhythmGame.UI;

/// <summary>A row of gauges, each of which fills between two of a stage's rank borders.</summary>
public static class RankBar
{
    /// <summary>The borders of ranks C to S. The prologue's second battle cannot be lost, so its first is 0.</summary>
    public static int[] Borders(MasterBattleStage.List stage)
    {
        var cannotFail = TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_4);
        return [cannotFail ? 0 : stage.value_lv2, stage.value_lv3, stage.value_lv4, stage.value_lv5];
    }

    /// <summary>
    /// The borders of ranks C to S as a result shows them: a rank that a rule gives above what the score reached (the first song and a
    /// skipped battle are always won with S) counts the borders up to its own as met, so their segments stand full and the bar never
    /// reads lower than the rank beside it.
    /// </summary>
    public static int[] Reached(int[] borders, ResultRank rank, int score)
    {
        var given = (int)rank;
        var isRaised = given >= 1 && given <= borders.Length && score < borders[given - 1];
        return [.. borders.Select((border, i) => isRaised && i < given ? 0 : border)];
    }

    public static void Prepare(Slider[] segments, int[] borders)
    {
        foreach (var (i, segment) in segments.Index())
        {
            segment.MaxValue = Math.Max(1, borders[i]);
            segment.Value = segment.MinValue = i == 0 ? 0 : borders[i - 1];
        }
    }

    public static void Show(Slider[] segments, int[] borders, int score)
    {
        for (var i = 0; i < Math.Min(segments.Length, borders.Length); i++)
        {
            segments[i].Value = borders[i] == 0 ? segments[i].MaxValue : score;
        }
    }
}
