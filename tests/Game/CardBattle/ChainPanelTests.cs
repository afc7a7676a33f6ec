/*
 * Checks the panel that shows a skill chain's score: where the two sides' arrow handles stand,
 * when the chain count is visible, and when the split of the score counts as finished. Each test
 * creates its own panel from a small template and drives it through SetScore or ReflectScore.
 * Animations advance with the frame loop, so positions are read after Settle has let them run out.
 */
using MIRLAK.SceneBattle.UI;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class ChainPanelTests : EngineTest
{
    /// <summary>
    /// A static constructor runs once, before the first test of the class, so the template is added
    /// a single time.
    /// </summary>
    static ChainPanelTests() => Templates.Add("""
        <Library>
          <Template path="Test/ChainPanel">
            <BattleChainPanel/>
          </Template>
        </Library>
        """);

    [Fact]
    public void ACounterShakesTheArrowAndEachHandleStaysAtTheEndOfItsSidesGauge()
    {
        var root = Templates.Instantiate("Test/ChainPanel");
        var panel = root.GetComponentInChildren<BattleScoreSkillUI>(includeInactive: true)!;
        var gauge = root.GetComponentsInChildren<ClipPlayer>(includeInactive: true).Single(clips => clips.SceneObject.Name == "Gauge");
        var (player, enemy) = (Handle(root, "HandlePlayer"), Handle(root, "HandleEnemy"));

        // The player's side opens the chain with 1200 points, which are also the total so far.
        panel.SetScore(1200, 1200, true, 1, 1);
        Settle();
        // The gauge starts from the middle, and the full 1200 of 1200 pushes it by a tenth: 0.5 +
        // 0.1 = 0.6.
        Assert.Equal(0.6f, Slider(player).Value, 3);
        Assert.Equal(0.6f, player.RectTransform.AnchorMin.X, 3);

        // The rivals answer with 500 of the 1,200: their arrow comes in from the right and pushes the player's back to meet it.
        panel.SetScore(500, 700, false, 2, 1.25f);
        // One frame starts the shake; it has to be checked before Settle, which lets the clip play
        // on.
        FrameLoop.Step();
        Assert.True(gauge.IsPlayingClip(BattleScoreSkillUI.ArrowGaugeCounter));
        Settle();
        var reach = Slider(enemy).Value;
        // The answer takes back its share of the tenth: 500 / 1200 * 0.1 is about 0.042, so the
        // enemy's reach is 0.458 and the player's 0.542. The two add up to 1, so the arrows meet
        // without a gap.
        Assert.Equal(0.5f - (500f / 1200 * 0.1f), reach, 3);
        Assert.Equal(1 - reach, Slider(player).Value, 3);
        Assert.Equal(1 - reach, player.RectTransform.AnchorMin.X, 3);
        Assert.Equal(1 - reach, 1 - enemy.RectTransform.AnchorMin.X, 3);
        Assert.True(enemy.SceneObject.ActiveSelf);

        // The handle of the side that answered stands in front, carried by its gauge.
        Assert.True(enemy.Transform.Parent!.GetSiblingIndex() > player.Transform.Parent!.GetSiblingIndex());

        // Outside the battle screen nothing takes the panel into its field.
        Assert.All(TakeErrors(), error => Assert.Contains("'ScoreSkillUI'", error));
    }

    [Fact]
    public void AChainOfOneSkillShowsNoCountEvenWhenACutInAsksForIt()
    {
        var root = Templates.Instantiate("Test/ChainPanel");
        var panel = root.GetComponentInChildren<BattleScoreSkillUI>(includeInactive: true)!;
        var chain = root.GetComponentInChildren<BattleScoreChainUIAnimation>(includeInactive: true)!;

        // A chain of two leaves its count behind, to be hidden by a cut-in's clip and shown again after a movie's.
        panel.SetScore(1200, 1200, true, 1, 1);
        panel.SetScore(800, 2000, true, 2, 1.1f);
        panel.SetScoreChainVisible(false);
        panel.SetScoreChainVisible(true);
        Assert.True(chain.SceneObject.ActiveSelf);

        // A new chain of one skill follows on the same panel, so the count left by the chain of
        // two must stay hidden although it is asked for.
        panel.SetScore(0, 0, true, 1, 1);
        panel.SetScoreChainVisible(true);
        Assert.False(chain.SceneObject.ActiveSelf);
        Assert.All(TakeErrors(), error => Assert.Contains("'ScoreSkillUI'", error));
    }


    [Fact]
    public void TheSplitEndsForTheChainWhenItsPanelIsHiddenOrItsRoutineStopped()
    {
        var root = Templates.Instantiate("Test/ChainPanel");
        var panel = root.GetComponentInChildren<BattleScoreSkillUI>(includeInactive: true)!;
        panel.SetScore(1200, 1200, true, 1, 1);
        Settle();

        // ReflectScore runs as a routine, and the chain asks ReflectScoreEnd whether it may go on.
        // A stopped routine cannot report its own end, so the answer must turn true without it.
        panel.ReflectScore(50, 1200, 1);
        Assert.False(panel.ReflectScoreEnd());
        panel.StopAllRoutines();
        Assert.True(panel.ReflectScoreEnd(), "a split stopped half-way keeps the chain waiting no more");

        // Hidden before the call, so the split has no chance to start and must count as ended
        // right away.
        panel.SceneObject.SetActive(false);
        panel.ReflectScore(50, 1200, 1);
        Assert.True(panel.ReflectScoreEnd(), "a hidden panel plays no split");
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a changed template fails here and
    /// not in a later comparison.
    /// </summary>
    private static BattleActiveSkillArrowHandleAnimation Handle(SceneObject root, string name) =>
        root.GetComponentsInChildren<BattleActiveSkillArrowHandleAnimation>(includeInactive: true).Single(handle => handle.SceneObject.Name == name);

    /// <summary>
    /// The slider sits on the handle's parent, which is also the object whose place among its
    /// siblings decides which side is in front.
    /// </summary>
    private static Slider Slider(BattleActiveSkillArrowHandleAnimation handle) => handle.Transform.Parent!.SceneObject.GetComponent<Slider>()!;

    /// <summary>
    /// Sixty frames are meant to outlast the panel's animations; a longer one would need more steps
    /// before its end position can be read.
    /// </summary>
    private static void Settle()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            FrameLoop.Step();
        }
    }
}
