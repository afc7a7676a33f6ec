using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using System.Numerics;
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

    // Combos of 2 to 29 count on the first look; 30 changes to the second once, which counts on; after a break the next combo comes
    // in on the first look again, at its own size.
    [Fact]
    public void TheComboChangesLookOnceAtThirtyAndComesBackInOnTheFirstAfterABreak()
    {
        var counter = Show<ComboCounterUI>("""
            <Node view="ComboCounterUI" size="200,110" active="false">
              <RhythmCombo field="comboLV1"/>
              <RhythmCombo field="comboLV2"/>
              <Clip repeat="In,In_Assist,Change,Change_Assist" name="Combo_{it}" preset="pop-in"/>
              <Clip name="Combo_Out" preset="pop-out"/>
            </Node>
            """);
        var clips = counter.SceneObject.GetComponent<ClipPlayer>()!;
        var first = counter.Transform.Children.Select(child => child.SceneObject).First(child => child.GetComponent<ComboLevelObject>() is not null);
        var looks = new List<(bool first, string clip)>();
        void Count(int combo, int level)
        {
            counter.SetCount(combo, level, false);
            var clip = new[] { "Combo_In", "Combo_Change", "Combo_Out" }.FirstOrDefault(clips.IsPlayingClip) ?? "";
            looks.Add((first.ActiveSelf, clip));
            clips.Stop();
        }

        Count(2, 1);
        Count(29, 1);
        Count(30, 2);
        Count(31, 2);
        first.Transform.LocalScale = new Vector3(0.2f);
        counter.FadeOut();
        Assert.True(clips.IsPlayingClip("Combo_Out"));
        Count(2, 1);

        Assert.Equal([(true, "Combo_In"), (true, ""), (false, "Combo_Change"), (false, ""), (true, "Combo_In")], looks);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
    }
}
