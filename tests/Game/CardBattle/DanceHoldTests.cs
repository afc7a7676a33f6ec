using MIRLAK.SceneBattle.Character;

namespace Hexmoor.Game.Tests.CardBattle;

/// <summary>A skill or a pause holds a figure's dances back until it resumes them, and no longer than it runs.</summary>
public sealed class DanceHoldTests : EngineTest
{
    // A skill cut short before its end, with its routine or its object, used to keep every later dance of the figure waiting.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Dances_held_by_a_skill_go_on_once_the_skill_is_stopped(bool stopped, bool stillHeld)
    {
        var figure = new SceneObject("Figure").AddComponent<CharacterAnimation2>();
        figure.animator = figure.SceneObject.AddComponent<Animator>();
        var skill = new SceneObject("Skill").AddComponent<Host>();
        skill.StartRoutine(SkillIn(figure));
        FrameLoop.Step();
        Assert.True(figure.isDanceWait);

        if (stopped)
        {
            skill.StopAllRoutines();
        }

        FrameLoop.Step();
        Assert.Equal(stillHeld, figure.isDanceWait);
        figure.Resume();
        Assert.False(figure.isDanceWait);
    }

    private static IEnumerator SkillIn(CharacterAnimation2 figure)
    {
        figure.PlaySkillIn(null);
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Host : Behaviour;
}
