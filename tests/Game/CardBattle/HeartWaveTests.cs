/*
 * Checks that hearts and glow sticks keep working when part of their setup is missing. The
 * templates below leave out single heart templates on purpose; Hearts creates such a root and
 * makes it ready, and SetHeart then starts a wave that the frame loop brings out. The waves are
 * tracked in the static heartList and heartNum, so they have to be emptied between tests. The
 * stick tests use ids without a colour and look at which clip plays.
 */
using MIRLAK.SceneBattle;
using MIRLAK.SceneBattle.UI;

namespace Hexmoor.Game.Tests.CardBattle;

/// <summary>A wave of hearts when one of its templates is missing, and glow sticks whose ids have no colour.</summary>
public sealed class HeartWaveTests : BattleTest
{
    /// <summary>
    /// The first fever template is none and the other three are real, so the entries keep their
    /// order and the first heart alone finds nothing. Test/HeartsWithoutOrdinary has no
    /// normalTemplate at all. Both offer three free points.
    /// </summary>
    static HeartWaveTests() => Templates.Add("""
        <Library>
          <Template path="Test/HeartsWithoutFirstFeverColour" with="Canvas">
            <Node view="MIRLAK.SceneBattle.UI.BattleHeartRootUI" anchor="0,0,1,1" normalTemplate="Battle/Heart_Normal" spTemplate="Battle/Heart_Special">
              <Set field="feverTemplate" value="none"/>
              <Set field="feverTemplate" value="Battle/Heart_Fever2"/>
              <Set field="feverTemplate" value="Battle/Heart_Fever3"/>
              <Set field="feverTemplate" value="Battle/Heart_Fever4"/>
              <Node repeat="-300,0; 0,0; 300,0" name="Free{n}" field="randPa" anchor="center" at="{it}" size="0"/>
            </Node>
          </Template>
          <Template path="Test/Sticks" with="Canvas">
            <Node view="MIRLAK.SceneBattle.UI.BattleCyalumesUI" with="ClipPlayer" own="anim" stickTemplate="Battle/Cyalume">
              <Node repeat="3" name="Group1_{n}" field="group1"/>
              <Node repeat="3" name="Group2_{n}" field="group2"/>
              <Clip name="Stick_Move_Skill_Group_In" length="0.3" scale="1 1.12"/>
            </Node>
          </Template>
          <Template path="Test/HeartsWithoutOrdinary" with="Canvas">
            <Node view="MIRLAK.SceneBattle.UI.BattleHeartRootUI" anchor="0,0,1,1" spTemplate="Battle/Heart_Special">
              <Node repeat="-300,0; 0,0; 300,0" name="Free{n}" field="randPa" anchor="center" at="{it}" size="0"/>
            </Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// The list outlives the test, so it is emptied before the base class takes the rest down.
    /// </summary>
    public override void Dispose()
    {
        BattleHeartRootUI.heartList.Clear();
        base.Dispose();
    }

    [Fact]
    public void AWaveWhoseFirstHeartHasNoTemplateSharesAllItsScoreAndItsHeartsCanBeTouched()
    {
        Stage(100000, 1000, 1000);
        // Fever makes the wave use the fever templates, one of which is missing.
        BattleSystem.isFever = true;
        var root = Hearts("Test/HeartsWithoutFirstFeverColour");

        Assert.True(root.SetHeart(100, 3));
        Steps(10);

        // The first point's colour has no template: the two other hearts carry the whole score between them.
        var hearts = BattleHeartRootUI.heartList.ToList();
        Assert.Equal(2, hearts.Count);
        // The share of the missing heart must not be lost: two hearts still add up to 100.
        Assert.Equal(100, hearts.Sum(heart => heart.Score));

        var first = hearts[0];
        // Press and release are posted at the heart's own position, with frames in between so that
        // each is handled separately.
        Input.Post(InputEvent.PointerDown(new System.Numerics.Vector2(first.Transform.Position.X, first.Transform.Position.Y)));
        Steps(2);
        Input.Post(InputEvent.PointerUp(new System.Numerics.Vector2(first.Transform.Position.X, first.Transform.Position.Y)));
        Steps(2);
        Assert.Equal(first.Score, ScoreController.player.GetScore());
    }

    [Fact]
    public void HeartsThatGoWithTheirScreenBeforeTheyEndLeaveRoomForTheNextBattlesWave()
    {
        Stage(100000, 1000, 1000);
        var root = Hearts("Test/HeartsWithoutFirstFeverColour");
        Assert.True(root.SetHeart(100, 3));
        Steps(10);
        Assert.NotEmpty(BattleHeartRootUI.heartList);

        // The whole screen goes while its hearts are still running. Their count has to fall to 0
        // all the same, or the second root's wave would find no room.
        EngineObject.DestroyImmediate(root.SceneObject);
        Assert.Equal(0, BattleHeartRootUI.heartNum);
        Assert.True(Hearts("Test/HeartsWithoutFirstFeverColour").SetHeart(100, 3));
    }

    [Fact]
    public void WithoutTheTemplateOfTheWavesHeartsTheScoreIsNotTakenFromTheTurn()
    {
        Stage(100000, 1000, 1000);
        var root = Hearts("Test/HeartsWithoutOrdinary");

        // Without fever and with a special rate of 0 the wave needs the ordinary template. The
        // false result tells the caller that no heart took the score.
        Assert.False(root.SetHeart(100, 3));
        Assert.Empty(BattleHeartRootUI.heartList);
    }

    /// <summary>
    /// Of these ids just 31 has a colour clip. For the others the expected clip is null, which
    /// matches no name in the loop, so none of the colour clips may be playing.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(-31, null)]
    [InlineData(38, null)]
    [InlineData(31, "Stick_Light_02_Yellow")]
    public void AGlowStickWithoutAColourKeepsTheOneItHas(int id, string? clip)
    {
        var stick = Templates.Instantiate("Battle/Cyalume").GetComponent<BattleCyalumesStickUI>()!;
        var light = stick.GetComponentsInChildren<ClipPlayer>(true).Single(clips => clips.SceneObject.Name == "Light");

        stick.Init(id);

        // The id is stored even when it has no colour.
        Assert.Equal(id, stick.baseColor);
        foreach (var name in BattleCyalumesStickUI.colorAnimName)
        {
            Assert.Equal(name == clip, light.IsPlayingClip(name));
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AStickWithoutAColourStillJoinsItsCharactersSkillAndAnEmptySlotDoesNot(int charaPos, bool waves)
    {
        Stage(100000, 1000, 1000);
        PlayerTeam((1000, 30), (1000, 30));
        // The id -1 is a stick without a colour and 0 is an empty slot, so one stick is counted.
        // Position 0 therefore waves and position 1 does not.
        CharacterDataStorage.player.teamData!.setCyalumes = [-1, 0, 0];
        var sticks = Templates.Instantiate("Test/Sticks").GetComponentInChildren<BattleCyalumesUI>()!;
        sticks.Init();
        Assert.Equal(1, sticks.haveNum);

        sticks.SkillIn(charaPos);

        Assert.Equal(waves, sticks.GetComponent<ClipPlayer>()!.IsPlayingClip(BattleCyalumesUI.skillInAnim));
    }

    /// <summary>
    /// Init comes before the settings. The time function gives a fixed 10, so the wave does not
    /// depend on a battle clock, and a special rate of 0 keeps special hearts from being drawn.
    /// </summary>
    private static BattleHeartRootUI Hearts(string template)
    {
        var root = Templates.Instantiate(template).GetComponentInChildren<BattleHeartRootUI>(includeInactive: true)!;
        root.Init();
        root.SetTimeFunc(() => 10);
        root.spRate = 0;
        FrameLoop.Step();
        return root;
    }

    /// <summary>
    /// Hearts appear and touches are handled as frames pass, so the tests step on before they look.
    /// </summary>
    private static void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameLoop.Step();
        }
    }
}
