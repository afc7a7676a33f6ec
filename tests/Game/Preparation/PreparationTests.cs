/*
 * Checks the screens before a song: the skip and rank forecasts, the plays left, the paging
 * between teams, and two steps of the guided tour. The forecasts and counts are static functions
 * tested with plain numbers. The tour tests work on static holdings and tutorial steps, and the
 * last one runs a real routine fed with mouse taps.
 */
using EngineUtil;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;
using static MIRLAK.SceneQuest.UI.BattlePrepareModalUI;
using static RhythmGame.MusicScoreUtil;

namespace Hexmoor.Game.Tests.Preparation;

public sealed class PreparationTests : FrameworkTest
{
    public override void Dispose()
    {
        // The tour test moves tutorial steps that are static, so they are reset for whichever test
        // runs next.
        TutorialManager.Reset();
        ItemDataManager.Set(new Item { list = [] });
        base.Dispose();
    }

    /// <summary>
    /// The rate is the percentage of a border that is enough: at 50, border S of 1000 asks for 500
    /// and border A of 800 for 400, so 399 loses. At 80 the accepted powers 799 and 639 lie one
    /// below the exact shares of 800 and 640. A rate of 0 loses at any power, so it does not mean a
    /// border of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000, PredictionType.Lose)]
    [InlineData(50, 399, PredictionType.Lose)]
    [InlineData(50, 500, PredictionType.WinS)]
    [InlineData(50, 400, PredictionType.WinA)]
    [InlineData(80, 799, PredictionType.WinS)]
    [InlineData(80, 639, PredictionType.WinA)]
    public void TheSkipIsOfferedForTheShareOfTheBordersThatThePowerReaches(int battleCutRate, int power, PredictionType expected) =>
        Assert.Equal(expected, Predict(power, battleCutRate, borderA: 800, borderS: 1000));

    /// <summary>
    /// A border counts as reached when the power equals it: 300 gives RankA, while 99 reaches none
    /// and gives RankD.
    /// </summary>
    [Theory]
    [InlineData(99, ResultRank.RankD)]
    [InlineData(250, ResultRank.RankB)]
    [InlineData(300, ResultRank.RankA)]
    [InlineData(400, ResultRank.RankS)]
    public void TheForecastIsTheLastBorderReached(int power, ResultRank rank) => Assert.Equal(rank, PredictRank(power, [100, 200, 300, 400]));

    // A gauge between two borders fills as the power passes them; one between borders of 0, as the first song's, stands full.
    [Theory]
    [InlineData(100, 200, 100f, 200f)]
    [InlineData(0, 0, 0f, 1f)]
    public void AForecastGaugeSpansItsBorders(int previous, int border, float min, float max) =>
        Assert.Equal((min, max), BattlePrepareModalUI.GaugeRange(previous, border));

    /// <summary>
    /// The day's rest is held at 0 before the extra plays are added: 3 - 1 + 2 gives 4, but 5 plays
    /// of 3 leave 0 + 2, not -2 + 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, 4)]
    [InlineData(3, 5, 2, 2)]
    [InlineData(3, 3, 0, 0)]
    public void ThePlaysLeftCountTheExtraOnesOnceTheDaysAreUsed(int maximum, int played, int added, int shown) =>
        Assert.Equal(shown, SecretMapChallengeUI.ShownPlays(maximum, played, added));

    /// <summary>
    /// Three teams and the recommended one make four pages, 0 to 3, so a step back from 0 lands on
    /// 3 and a step on from 3 lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 3)]
    [InlineData(3, 1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(2, -1, 1)]
    public void TeamPagesGoRoundBothWays_TheRecommendedTeamIncluded(int current, int dir, int next) =>
        Assert.Equal(next, AllUnitScrollViewController.NextTab(current, dir, maxTeamNum: 3));

    [Fact]
    public void TheGlowStickStepsOfTheTourNeedAStickToChoose()
    {
        // Another test's holdings would stand beside these: a set adds to what is held.
        ItemDataManager.Reset();
        ItemDataManager.Set(new Item { list = [] });
        Assert.False(BattlePrepareModalSetting.IsGlowStickTourPossible());

        ItemDataManager.Set(new Item { list = [new() { id = SupportItemUI.ItemIDAtPowerUpLv1, free_count = 1 }] });
        Assert.True(BattlePrepareModalSetting.IsGlowStickTourPossible());
    }

    [Fact]
    public void TheSkipTourGivesInputBackEvenWhenItFoundItOff()
    {
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, bRequest: false);
        var host = new SceneObject().AddComponent<BattlePrepareModalSetting>();
        // Input is switched off before the tour starts, so a tour that merely restored the state
        // it found would leave it off and fail.
        AsStep(() => EventSystemInstance.Enabled = false);

        var tour = host.StartRoutine(host.TutorialBattleSkip());
        // Frames are stepped before each tap so that the tour can reach its next wait. Twelve taps
        // are the limit, which keeps a stuck tour from looping without end.
        for (var tap = 0; tap < 12 && tour is { IsDone: false }; tap++)
        {
            Step(40);
            Mouse(InputEventKind.PointerDown, Middle);
            Mouse(InputEventKind.PointerUp, Middle);
        }

        Step(40);
        Assert.True(tour is null or { IsDone: true });
        Assert.True(EventSystemInstance.Enabled);
        // Once the tour is over its Start step must no longer be pending, or it would be offered
        // again.
        Assert.False(TutorialManager.IsTutorial(TutorialType.Skip, TutorialStep.Start));
    }
}
