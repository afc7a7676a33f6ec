using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using System.Numerics;
using RhythmGame;
using RhythmGame.UI;
using static RhythmGame.NotesManager;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>The pop-ups and gauges of a song's display.</summary>
public sealed class HudTests : FrameworkTest
{
    static HudTests() => Templates.Add("""
        <Library>
        <Template path="Test/RhythmJudgement" with="Canvas"><Use template="RhythmGame/Hud/Perfect"/></Template>
        <Template path="Test/RhythmJudgements" with="Canvas">
          <EffectUIManager prefabPerfect="RhythmGame/Hud/Perfect" prefabGreat="RhythmGame/Hud/Great" prefabNice="RhythmGame/Hud/Nice"
                           prefabMiss="RhythmGame/Hud/Miss" prefabDamage="RhythmGame/Hud/Damage" prefabScore="RhythmGame/Hud/Score" prefabHP="RhythmGame/Hud/Life"
                           prefabScoreUp="RhythmGame/Hud/ScoreUp" prefabInvisibleEffect="RhythmGame/Hud/Vanish" prefabBossDialogue="RhythmGame/Hud/BossDialogue"
                           skillCutInPrefab="RhythmGame/Hud/SkillCutIn" skillCutInTextPrefab="RhythmGame/Hud/SkillName"
                           memorySkillPrefab="RhythmGame/Hud/MemorySkill" charaChangePrefab="RhythmGame/Hud/Entry">
            <RhythmFever/>
            <RhythmEffects/>
          </EffectUIManager>
        </Template>
        </Library>
        """);

    // A run of quick notes judges each before the word of the one before has played out: each lane shows one word, the latest, and the
    // other lanes keep theirs.
    [Fact]
    public void EachLaneShowsOneJudgementTheLatest()
    {
        var effects = Templates.Instantiate("Test/RhythmJudgements").GetComponentInChildren<EffectUIManager>(includeInactive: true)!;
        effects.Initialize();
        effects.CreateTimingEffect(TimingType.Perfect, NotesLaneType.Bottom, false, false, false, false);
        foreach (var timing in new[] { TimingType.Perfect, TimingType.Great, TimingType.Perfect, TimingType.Miss })
        {
            effects.CreateTimingEffect(timing, NotesLaneType.Top, false, false, false, false);
            Step();
        }

        var shown = effects.GetComponentsInChildren<TimingEffectUI>().Where(judgement => judgement.SceneObject.ActiveInHierarchy)
            .Select(judgement => (judgement.Transform.Parent!.SceneObject.Name, judgement.SceneObject.Name)).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Contains(shown, place => place.Item1 == "Timing1" && place.Item2.Contains("Miss", StringComparison.Ordinal));
        Assert.Contains(shown, place => place.Item1 == "Timing3");
    }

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

            // Used again while its burst still shows, the judgement plays that burst afresh.
            shown.Stop(clear: true);
            judgement.Init(false, false, false, allNotesScoreUp);
            Assert.True(shown.IsPlaying);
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

    // The shown score closes a fifth of the gap and one point more each frame, and never passes the score.
    [Fact]
    public void TheScoreRollsUpAFifthOfTheGapAndAPointAFrameWithoutOvershooting()
    {
        var (score, _) = Gauges();
        score.SetScore(1000);
        var shown = new List<int>();
        for (var frame = 0; frame < 60 && (shown.Count == 0 || shown[^1] < 1000); frame++)
        {
            Step();
            shown.Add(score.GetScore());
        }

        Assert.Equal([201, 361, 489], shown.Take(3));
        Assert.Equal(1000, shown[^1]);
        Assert.True(shown.SequenceEqual(shown.Order()) && shown.Max() == 1000);
    }

    // The bar's top is the S border divided by its rate; a score past the top stays S.
    [Theory]
    [InlineData(9999, 0)]
    [InlineData(10000, 1)]
    [InlineData(89999, 3)]
    [InlineData(95000, 4)]
    [InlineData(120000, 4)]
    public void TheRankBarTopsAtTheSBorderOverItsRate(int value, int rank)
    {
        var (score, _) = Gauges();
        score.SetScore(new RhythmGame.MusicScoreSO(), new() { value_lv2 = 10000, value_lv3 = 40000, value_lv4 = 70000, value_lv5 = 90000 }, 100000);

        Assert.Equal(rank, score.GetRank(value));
        Assert.Contains(score.GetComponentsInChildren<Slider>(includeInactive: true), segment => segment.MaxValue == 100000);
    }

    // Damage plays the gauge's blow first; then the front bar stands at the new life while the back one slides down to it in 0.05 s.
    // A heal lifts the back bar at once and slides the front one up.
    [Fact]
    public void DamageSlidesTheBackBarAndAHealTheFront()
    {
        var (_, life) = Gauges();
        life.Init(100);
        var (back, front) = Bars(life);
        life.Add(-30);
        Assert.Equal(70, life.CurrentHp);
        while (back.Value == 100 && front.Value == 100)
        {
            Step();
        }

        Assert.Equal(70, front.Value);
        var slid = 0f;
        for (; back.Value > 70; slid += Time.Delta)
        {
            Step();
        }

        Assert.InRange(slid, 0.04f, 0.07f);
        Assert.Contains(life.GetComponentsInChildren<Label>(includeInactive: true), label => label.Text == "70/100");

        life.Add(-20);
        Step(30);
        life.Add(10);
        Assert.Equal(60, back.Value);
        Assert.True(front.Value < 60);
        Step(10);
        Assert.Equal((60f, 60f), (back.Value, front.Value));
    }

    // A maximum lowered below the life left takes the life down with it; a raised one adds to the life as well.
    [Theory]
    [InlineData(-20, 80, 50)]
    [InlineData(-60, 40, 40)]
    [InlineData(15, 115, 65)]
    public void TheMaximumMovesTheLifeOnlyWhereItMust(int change, int maximum, int current)
    {
        var (_, life) = Gauges();
        life.Init(100);
        life.Add(-50);
        life.AddMaxHP(change, true);

        Assert.Equal((maximum, current), (life.MaxHp, life.CurrentHp));
    }

    // At 1000 units a second each zone is as wide as a note travels through its window, early and late: the narrowest, Perfect, last.
    [Fact]
    public void TheHitZonesSpanWhatANoteTravelsThroughEachWindow()
    {
        new SceneObject().AddComponent<RhythmGame.NotesManager>().SetMoveNotesTime(1.25f);
        var mark = Show<HitPointMarkUI>("""
            <Node view="HitPointMarkUI" size="96">
              <Node repeat="3" field="debugHitZoneList" size="10"/>
              <Clip name="Breathe" preset="pulse"/>
            </Node>
            """);
        mark.SetHitZone();

        var sizes = mark.Transform.Children.Select(zone => ((RectTransform)zone).SizeDelta.X).ToList();
        Assert.Equal([300, 260, 120], sizes.Select(size => MathF.Round(size, 3)));
        Assert.Equal(sizes, mark.Transform.Children.Select(zone => ((RectTransform)zone).SizeDelta.Y));
    }

    [Theory]
    [InlineData(EffectUIManager.TextEffectType.Damage, 12, "-12")]
    [InlineData(EffectUIManager.TextEffectType.HP, 10, "+10")]
    [InlineData(EffectUIManager.TextEffectType.Score, 1500, "+1500")]
    [InlineData((EffectUIManager.TextEffectType)7, 3, "")]
    public void ANumberPopsUpSignedByItsKind(EffectUIManager.TextEffectType type, int value, string text)
    {
        SceneObject root = Templates.Instantiate("RhythmGame/Hud/Damage");
        var number = root.GetComponentInChildren<TextEffectUI>(includeInactive: true)!;
        number.Init(value, type);

        Assert.Equal(text, number.GetComponentInChildren<Label>(includeInactive: true)!.Text);
        Assert.True(number.isInitialized);
    }

    // A gain while the fever's loop plays leaves the loop as it is; a spark in flight stands hidden while the song is paused, and flies
    // on for the rest of its half second after.
    [Fact]
    public void TheFeverLoopHoldsThroughAGainAndASparkWaitsOutAPause()
    {
        var host = Show<RhythmHudHost>("""<Node view="RhythmHudHost"><RhythmScore/><RhythmLife/><RhythmFever/><Node name="Lane" size="10"/></Node>""");
        var fever = host.Fever;
        var clips = fever.SceneObject.GetComponent<ClipPlayer>()!;
        fever.FadeIn();
        Wait(1.5f);
        Assert.True(clips.IsPlayingClip("Text_Fevertime_Loop"));
        fever.SetGaugeValue(0.4f, true);
        Wait(Frame);
        Assert.True(clips.IsPlayingClip("Text_Fevertime_Loop"));

        var landed = 0;
        fever.PlayGaugeUpFx((RectTransform)host.Transform.Find("Lane")!, null, () => landed++);
        Wait(0.2f);
        fever.SetPauseFlg(true);
        var sparks = () => fever.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Skip(1).ToList();
        Assert.All(sparks(), spark => Assert.False(spark.SceneObject.ActiveSelf));
        Wait(2);
        Assert.Equal(0, landed);

        fever.SetPauseFlg(false);
        Wait(0.2f);
        Assert.Equal(0, landed);
        Wait(0.2f);
        Assert.Equal(1, landed);
        Assert.Empty(sparks());
    }

    private const float Frame = 1 / 60f;

    private static void Wait(float seconds)
    {
        for (var waited = 0f; waited < seconds - (Frame / 2); waited += Frame)
        {
            FrameLoop.Step(Frame);
        }
    }

    private static (ScoreGaugeUI score, LifeGaugeUI life) Gauges()
    {
        var host = Show<RhythmHudHost>("""<Node view="RhythmHudHost"><RhythmScore/><RhythmLife/><RhythmFever/></Node>""");
        return (host.Score, host.Life);
    }

    private static (Slider back, Slider front) Bars(LifeGaugeUI life)
    {
        var bars = life.GetComponentsInChildren<Slider>(includeInactive: true).Where(slider => slider.MaxValue == 100).ToList();
        return (bars[0], bars[1]);
    }
}

/// <summary>Holds the song's gauges as the battle's scene does.</summary>
public sealed class RhythmHudHost : Behaviour
{
    [Bound] private ScoreGaugeUI scoreGauge = null!;
    [Bound] private LifeGaugeUI lifeGauge = null!;
    [Bound] private FeverGaugeUI feverGauge = null!;

    public ScoreGaugeUI Score => scoreGauge;

    public FeverGaugeUI Fever => feverGauge;

    public LifeGaugeUI Life => lifeGauge;
}
