/*
 * Checks that BattlePauser stops a running clip and lets it go on from the same place. A small
 * template with a chain clip is instantiated, and the callback given to ChainOut counts when the
 * clip's event arrives.
 */
using MIRLAK.SceneBattle;
using MIRLAK.SceneBattle.UI;

namespace Hexmoor.Game.Tests.CardBattle;

public sealed class PauseTests : BattleTest
{
    static PauseTests() => Templates.Add("""
        <Library>
          <Template path="Test/PausedStage" view="MIRLAK.SceneBattle.BattlePauser">
            <Node name="Chain" view="MIRLAK.SceneBattle.UI.BattleScoreChainUIAnimation" with="ClipPlayer" own="anim">
              <Clip name="Skill_Chain_Out" length="0.5" scale="1 1.2 1">
                <Event at="0.25" call="ScoreActionStart"/>
              </Clip>
            </Node>
          </Template>
        </Library>
        """);

    public override void Dispose()
    {
        // IsPause is static, so a failed test would otherwise leave later ones paused.
        BattlePauser.IsPause = false;
        base.Dispose();
    }

    [Fact]
    public void APauseHoldsAClipWhereItStandsAndResumingPlaysItOnToItsEvent()
    {
        var stage = Templates.Instantiate("Test/PausedStage");
        var chain = stage.GetComponentInChildren<BattleScoreChainUIAnimation>()!;
        var fired = 0;
        chain.ChainOut(() => fired++);
        FrameLoop.Step();

        BattlePauser.IsPause = true;
        // The same 120 steps are enough to reach the event after resuming, so its absence here is
        // due to the pause.
        Steps(120);
        Assert.Equal(0, fired);

        BattlePauser.IsPause = false;
        Steps(120);
        Assert.Equal(1, fired);
        Assert.Equal(1, Time.Scale);
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }
    }
}
