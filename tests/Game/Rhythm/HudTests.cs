using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using RhythmGame.UI;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>The pop-ups and gauges of a song's display.</summary>
public sealed class HudTests : FrameworkTest
{
    static HudTests() => Templates.Add("""
        <Template path="Test/RhythmJudgement" with="Canvas"><Use template="RhythmGame/Hud/Perfect"/></Template>
        """);

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AJudgementBurstsOnlyWithEffectsOnAndWithoutThemLosesItsBurstsForGood(bool effects, bool allNotesScoreUp)
    {
        SaveData.Instance.userData.IsBattleEffect = effects;
        var judgement = Templates.Instantiate("Test/RhythmJudgement").GetComponentInChildren<TimingEffectUI>(includeInactive: true)!;
        judgement.Init(false, false, false, allNotesScoreUp);
        Step();

        var bursts = judgement.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.True(judgement.SceneObject.ActiveSelf);
        if (effects)
        {
            var shown = bursts.Single(burst => burst.SceneObject.ActiveSelf);
            Assert.Equal(allNotesScoreUp ? "particleAll" : "particleNormal", shown.SceneObject.Name);
        }
        else
        {
            Assert.Empty(bursts);
        }
    }
}
