/*
 * Checks the speech balloons that the two sides show during a skill chain: whose look a counter
 * takes, how many balloons a side holds and how they leave. Sides builds both controllers from one
 * template, the tests queue words on them and step frames, and Single then finds a balloon by the
 * name of its slot.
 */
using MIRLAK.SceneBattle.UI;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class SkillWordTests : EngineTest
{
    static SkillWordTests() => Templates.Add("""
        <Library>
          <Template path="Test/SkillWords">
            <BattleWords name="Player" isPlayer="true"/>
            <BattleWords name="Enemy" isPlayer="false" from="right" dir="-"/>
          </Template>
        </Library>
        """);

    [Fact]
    public void ACounterTakesTheLookAndTheClipOfTheSideThatMadeItInTheSlotsOfTheSideItAnswers()
    {
        var (player, enemy) = Sides();
        // The call goes to the side being answered, not to the speaker: a counter queued on the
        // enemy is the player's, so it sits in the enemy's slot with the player's clip and stroke
        // colour.
        enemy.PlayCounterSkillWordIn("Not tonight.", 1);
        player.PlayCounterSkillWordIn("Again!", 2);
        FrameLoop.Step();

        var byPlayer = Single(enemy, "CounterSlot1");
        Assert.True(byPlayer.Clips.IsPlayingClip(BattleActiveSkillWordUI.counterPlayerClipName));
        Assert.Equal("2BD4A4", byPlayer.Stroke);
        var byEnemy = Single(player, "CounterSlot1");
        Assert.True(byEnemy.Clips.IsPlayingClip(BattleActiveSkillWordUI.counterEnemyClipName));
        Assert.Equal("E271FD", byEnemy.Stroke);
    }

    [Fact]
    public void ASideHoldsThreeWordsAndThreeCountersAndLetsThemAllGoTogether()
    {
        var (player, _) = Sides();
        // Four of each are offered and three kept. Slot3 still reads "Word 2", the third from
        // zero, so the fourth is dropped rather than replacing an older one.
        for (var n = 0; n < 4; n++)
        {
            player.PlayActiveSkillWordIn($"Word {n}", 1);
            player.PlayCounterSkillWordIn($"Counter {n}", 1);
        }

        Assert.Equal((3, 3), (player.WordCount, player.CounterCount));
        Assert.Equal("Word 2", Single(player, "Slot3").Word.Text);
        Assert.True(Single(player, "Slot1").Clips.IsPlayingClip(BattleActiveSkillWordUI.counterPlayerClipName));

        // Null means the callback has not come yet, which keeps that apart from a callback that
        // reports false.
        bool? done = null;
        player.StartRoutine(player.SkillWordsOut(ended => done = ended));
        for (var frame = 0; frame < 60 && done is null; frame++)
        {
            FrameLoop.Step();
        }

        FrameLoop.Step();
        Assert.True(done);
        Assert.Empty(player.GetComponentsInChildren<BattleActiveSkillWordUI>(includeInactive: true));
        Assert.Equal((0, 0), (player.WordCount, player.CounterCount));
    }

    private static (ActiveSkillWordController Player, ActiveSkillWordController Enemy) Sides()
    {
        var words = Templates.Instantiate("Test/SkillWords").GetComponentsInChildren<ActiveSkillWordController>(includeInactive: true);
        return (words.Single(side => side.isPlayer), words.Single(side => !side.isPlayer));
    }

    /// <summary>
    /// Throws unless exactly one balloon sits directly under the named slot, so each lookup also
    /// proves that the slot is filled once.
    /// </summary>
    private static (BattleActiveSkillWordUI Word, ClipPlayer Clips, string Stroke) Single(ActiveSkillWordController side, string slot)
    {
        var word = side.GetComponentsInChildren<BattleActiveSkillWordUI>(includeInactive: true)
            .Single(balloon => balloon.Transform.Parent?.SceneObject.Name == slot);
        var balloon = word.SceneObject.GetComponentsInChildren<Shape>(includeInactive: true).First(shape => shape.SceneObject.Name == "Balloon");
        return (word, word.SceneObject.GetComponent<ClipPlayer>()!, balloon.Stroke.ToHex());
    }
}
