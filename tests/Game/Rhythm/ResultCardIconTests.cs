/*
 * Plays the experience animation of a card on the result page and checks where its gauge goes and
 * ends. The constructor installs a table of three levels, and Icon builds a view from the card's
 * state before and after the battle. The tests then start the animation and step frames by hand,
 * since frame length decides how many points are added at a time. The static template holds just
 * the parts that the view's fields bind to.
 */
using Hexmoor.Game.Tests.Records;
using MIRLAK.Network.Response;
using RhythmGame.UI;
using static MIRLAK.Data.CardDataManager;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class ResultCardIconTests : RecordTest
{
    static ResultCardIconTests() => Templates.Add("""
        <Template path="Test/ResultCardIcon" view="RhythmGame.UI.ResultCardIconUI" size="104,152">
          <Node field="imageIconBG"/>
          <RawImage field="imageIcon"/>
          <Slider field="sliderExp"/>
          <Label field="textAcquiredExp"/>
          <Node field="animationLvUp"><Clip name="Up" length="0.3"/></Node>
        </Template>
        """);

    /// <summary>
    /// These lengths explain the expected figures: the gauge's maximum is need_exp of the level
    /// shown, so 10, 20 and 40.
    /// </summary>
    public ResultCardIconTests() =>
        Install("{'master_card_lv':{'list':[{'lv':1,'need_exp':10},{'lv':2,'need_exp':20},{'lv':3,'need_exp':40}]}}");

    [Fact]
    public void TheGaugePassesThroughEachLevelAndStopsAtTheCardAfterTheBattle()
    {
        // The gain of 35 is the 5 points left in level 1, all 20 of level 2 and 10 into level 3.
        var icon = Icon(before: (1, 5), after: (3, 10), out var gauge);
        Assert.Equal("+35", Text(icon));

        icon.PlayAcquiredExpAnimation();
        var gauges = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            FrameLoop.Step(0.25f);
            Assert.InRange(gauge.Value, 0, gauge.MaxValue);
            gauges.Add(gauge.MaxValue);
        }

        // A third of a gauge a frame: through level 2 into level 3, and no further once the gain is counted.
        Assert.Equal([10, 20, 40], gauges.Distinct());
        Assert.Equal((10, 40), (gauge.Value, gauge.MaxValue));
        Assert.True(icon.IsEndedAnimation);
        Assert.True(LevelUp(icon).ActiveSelf);
    }

    [Fact]
    public void FramesTooShortForAPointAddNothingYetTheGaugeStillFillsInItsTime()
    {
        var icon = Icon(before: (1, 0), after: (1, 8), out var gauge);
        icon.PlayAcquiredExpAnimation();

        // A full gauge takes 0.75 seconds, so this frame is worth about 0.67 of a point and shows
        // as 0. The fraction has to be carried over, or the gauge would never move at this frame
        // rate.
        FrameLoop.Step(0.05f);
        Assert.Equal(0, gauge.Value);
        var frames = 1;
        // Eight of ten points take 0.6 seconds, about twelve frames. The bound of 100 ends the
        // loop if the animation never does.
        for (; !icon.IsEndedAnimation && frames < 100; frames++)
        {
            FrameLoop.Step(0.05f);
        }

        Assert.Equal(8, gauge.Value);
        Assert.InRange(frames * 0.05f, 0.55f, 0.65f);
        Assert.False(LevelUp(icon).ActiveSelf);
    }

    [Fact]
    public void ACardAtItsCapEndsAtOnceAndASkipShowsTheFinalLevelWithOneLevelUp()
    {
        // Same level and experience before and after, so there is nothing to count, yet the gauge
        // must still show the 40 of level 3.
        var capped = Icon(before: (3, 0), after: (3, 0), out var cappedGauge, maxLevel: 3);
        capped.PlayAcquiredExpAnimation();
        FrameLoop.Step(0.75f);
        Assert.True(capped.IsEndedAnimation);
        Assert.Equal((0, 40), (cappedGauge.Value, cappedGauge.MaxValue));

        var skipped = Icon(before: (1, 5), after: (3, 10), out var gauge);
        skipped.PlayAcquiredExpAnimation();
        skipped.SkipAnimation();
        FrameLoop.Step(0.75f);
        Assert.Equal((10, 40), (gauge.Value, gauge.MaxValue));
        Assert.True(skipped.IsEndedAnimation);
        Assert.True(LevelUp(skipped).ActiveSelf);
    }

    /// <summary>
    /// The default cap of 50 lies far above the levels used, so a cap matters only where a test
    /// passes one.
    /// </summary>
    private static ResultCardIconUI Icon((int Level, int Exp) before, (int Level, int Exp) after, out Slider gauge, int maxLevel = 50)
    {
        var icon = Templates.Instantiate<ResultCardIconUI>("Test/ResultCardIcon");
        icon.Initialize(new ResultCardIconUI.InitializeParam(Card(before), Card(after)));
        gauge = icon.SceneObject.GetComponentInChildren<Slider>()!;
        return icon;

        CharaCardData Card((int Level, int Exp) state) =>
            new(new CharaCard.List { card_id = 1, level = state.Level, max_level = maxLevel, exp = state.Exp });
    }

    private static string Text(ResultCardIconUI icon) => icon.SceneObject.GetComponentInChildren<Label>()!.Text;

    private static SceneObject LevelUp(ResultCardIconUI icon) => icon.SceneObject.Transform.Find("animationLvUp")!.SceneObject;
}
