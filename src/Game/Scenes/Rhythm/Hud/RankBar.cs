using MIRLAK.Network.Response;
using MIRLAK.Tutorial;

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
    /// The rank that a row of borders gives a score: how many of them it has reached, the last border being only the top of the bar, so
    /// that a score beyond it stays S. A border of 0 is met from the start.
    /// </summary>
    public static int RankOf(int[] borders, int score)
    {
        var rank = 0;
        while (rank < borders.Length - 1 && score >= borders[rank])
        {
            rank++;
        }

        return rank;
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
