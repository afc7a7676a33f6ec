/*
 * Checks the rules that turn chart data into a battle: combo counts, chart lookup, the curves and
 * bounces that notes follow, and the battle's options. The chart and path tests build their own
 * input and compare plain results. The option tests go through SetOption, which fills the static
 * RhythmGameOption.option that they then read, so each must call it first.
 */
using System.Numerics;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using RhythmGame;
using static RhythmGame.MusicScoreSO;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>Charts, the paths that their notes take, and the options of the battle that plays them.</summary>
public sealed class ChartTests : EngineTest
{
    [Theory]
    [InlineData(NotesType.BeginLongTap, 1)]
    [InlineData(NotesType.EndLongTap, 1)]
    [InlineData(NotesType.ComboUp, 1)]
    [InlineData(NotesType.FeverUp, 1)]
    [InlineData(NotesType.EndBarrage, 1)]
    [InlineData(NotesType.BossNormal, 1)]
    [InlineData(NotesType.BossAttackRush, 1)]
    [InlineData(NotesType.EndBossAttackBarrage, 1)]
    [InlineData(NotesType.Normal, 1)]
    [InlineData(NotesType.MultiTap, 2)]
    [InlineData(NotesType.BeginBarrage, 0)]
    [InlineData(NotesType.Obstacle, 0)]
    [InlineData(NotesType.Healing, 0)]
    [InlineData(NotesType.ScoreUp, 0)]
    [InlineData(NotesType.BossEntering, 0)]
    [InlineData(NotesType.BeginBossAttackBarrage, 0)]
    [InlineData(NotesType.ChangePlayerCharacter, 0)]
    [InlineData((NotesType)99, 0)]
    public void EachKindOfNoteIsWorthItsComboCount(NotesType type, int combo) => Assert.Equal(combo, GetComboCount((int)type));

    // A double counts 2, a hold 2 (its two heads), a barrage and the boss's barrage 1 each on their end rows, an empty row nothing.
    [Fact]
    public void TheMostComboIsTheSumOfBothLanesOfEveryRow()
    {
        var chart = new MusicScoreSO
        {
            paramList =
            [
                Row(NotesType.MultiTap, NotesType.MultiTap), Row(NotesType.BeginLongTap), Row(NotesType.EndLongTap),
                Row(NotesType.None, NotesType.BeginBarrage), Row(NotesType.None, NotesType.EndBarrage),
                Row(NotesType.BeginBossAttackBarrage), Row(NotesType.EndBossAttackBarrage), Row(NotesType.None), Row(NotesType.Normal, NotesType.Normal),
            ],
        };

        // The terms are the double row, the hold, the barrage, the boss's barrage and the last row
        // of two normal notes, 10 in all.
        Assert.Equal(4 + 2 + 1 + 1 + 2, chart.GetMaxCombo());
    }

    [Fact]
    public void TheScenesChartsAreFoundByAPlaceBelowTheirCountOrByName()
    {
        var charts = new SceneObject().AddComponent<MusicScoreManager>();
        var first = new MusicScoreSO { name = "first" };
        charts.AddData(first);
        // The same chart added twice is kept once, so the count below is 2 and not 3.
        charts.AddData(first);
        charts.AddData(new MusicScoreSO { name = "second" });

        Assert.Equal(2, charts.ScoresCount);
        Assert.Same(first, charts.GetMusicScore(0));
        // Place 2 equals the count, the first place out of range, and gives null rather than
        // throwing.
        Assert.Null(charts.GetMusicScore(2));
        Assert.Equal("second", charts.GetMusicScore("second")?.name);
        Assert.Null(charts.GetMusicScore("third"));
    }

    // Without mid points a curve has no shape and gives the origin; one mid point gives the plain quadratic curve, and the first two
    // of several count as one at their middle.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void ACurveFollowsItsMidPoints(float t)
    {
        var (start, mid, end) = (new Vector3(0, 0, 0), new Vector3(100, 200, 0), new Vector3(200, 0, 0));
        // Travel past the end stays at the end: a t of 2 counts as 1 and gives (200, 0, 0).
        var along = Math.Clamp(t, 0, 1);
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so the point is (100, 100, 0); at 0.25 it
        // is (50, 75, 0).
        var quadratic = ((1 - along) * (1 - along) * start) + (2 * (1 - along) * along * mid) + (along * along * end);

        Assert.Equal(Vector3.Zero, NotesSpawnRoot.CalcBezie(start, [], end, t));
        AssertNear(quadratic, NotesSpawnRoot.CalcBezie(start, [mid], end, t));
        // The two points, (60, 190, 0) and (140, 210, 0), have their middle at the single mid
        // point (100, 200, 0), so the same curve is expected.
        AssertNear(quadratic, NotesSpawnRoot.CalcBezie(start, [mid - new Vector3(40, 10, 0), mid + new Vector3(40, 10, 0)], end, t));
    }

    // A bounce travels left by the whole distance from start to end as the travel is done, and reaches the bound point's height once
    // for each bound.
    [Theory]
    [InlineData(1, 0f, 600, 100)]
    [InlineData(1, 0.5f, 400, 20)]
    [InlineData(1, 1f, 200, 100)]
    [InlineData(2, 0.25f, 500, 20)]
    [InlineData(2, 0.5f, 400, 100)]
    public void ABounceComesDownOnceABound(int bounds, float t, float x, float y)
    {
        // The whole way is 400 to the left, from 600 to 200. With two bounds, t = 0.25 is halfway
        // through the first: x is 600 - 100 = 500 and y is the bound point's 20, and at 0.5 the
        // note is back at height 100. The depth stays 5 although the bound point's is 0.
        var point = NotesSpawnRoot.CalcBound(bounds, new Vector3(600, 100, 5), new Vector3(0, 20, 0), new Vector3(200, 100, 5), 1.25f, t);

        AssertNear(new Vector3(x, y, 5), point);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(12, 11)]
    public void TheStageTypeIsTheMusicsLessOneAndNeverBelowNothing(int battleStageType, int stageType)
    {
        // A type of 12 gives 11, while 0 and 1 both give 0.
        SetOption(battleStageType, skipGame: false);

        Assert.Equal(stageType, RhythmGameOption.option.stageType);
    }

    // The rates are left as a new option has them, and full after the reset; the stage's attributes come as they stand.
    [Fact]
    public void AnOptionStartsWithoutRatesAndItsResetFillsThem()
    {
        SetOption(1, skipGame: false);
        var option = RhythmGameOption.option;
        Assert.Equal((0, 0), (option.scoreRate, option.damageRate));
        Assert.Equal([1, 0, 5], option.attributes);
        Assert.Equal(MusicScoreUtil.ResultRank.Max, option.skipClearRank);

        // The option taken before the reset is read again after it, so the reset must change that
        // same object and not put a new one in its place.
        RhythmGameOption.ResetOption();

        Assert.Equal((100, 100, -1, true), (option.scoreRate, option.damageRate, (int)option.vipCharacterTarget, option.isCallEndBattleApi));
        Assert.Equal([0], option.attributes);
        // The part given to SetOption outlives the reset.
        Assert.Equal(7, option.partID);
    }

    [Theory]
    [InlineData(false, MusicScoreUtil.ResultRank.Max, false, false)]
    [InlineData(true, MusicScoreUtil.ResultRank.Max, true, true)]
    [InlineData(false, MusicScoreUtil.ResultRank.RankA, false, true)]
    [InlineData(true, MusicScoreUtil.ResultRank.RankA, true, true)]
    public void AForcedRankCountsAsSkippingOnlyWhenAsked(bool skipGame, MusicScoreUtil.ResultRank rank, bool withoutRank, bool withRank)
    {
        // The rank is set after SetOption, which leaves it at Max, and Max stands for no forced
        // rank. With skipGame false and RankA, only the call that passes true answers true; with
        // skipGame true, both calls do.
        SetOption(1, skipGame);
        RhythmGameOption.option.skipClearRank = rank;

        Assert.Equal((withoutRank, withRank), (RhythmGameOption.option.GetSkipGameFlg(false), RhythmGameOption.option.GetSkipGameFlg(true)));
    }

    private static void SetOption(int battleStageType, bool skipGame)
    {
        // The sins stand out of order and include a 0, so a sorted or filtered copy would not
        // match the attributes 1, 0, 5.
        var stage = new MasterBattleStage.List { sins_list = new() { list = [new() { sin = 1 }, new() { sin = 0 }, new() { sin = 5 }] } };
        RhythmGameOption.SetOption(
            stage, new MasterMusicScore.List { music_score_id = 3 }, new MasterMusic.List { battle_stage_type = battleStageType }, null, 1, 1, 7,
            new TeamDataManager.TeamData(new Team.List()), 0, skipGame, 0, false, false, false);
    }

    /// <summary>
    /// A row given one note leaves its bottom lane at None, which adds nothing to the combo.
    /// </summary>
    private static Param Row(NotesType top, NotesType bottom = NotesType.None) => new() { topLaneNotesType = (int)top, bottomLaneNotesType = (int)bottom };

    /// <summary>
    /// Curve points are sums of rounded float products, so they are compared by distance and not
    /// for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
