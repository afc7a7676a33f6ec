/*
 * Orders the wagon to jump and attack and checks the motion it plays, its state and its lane.
 * Vehicle builds it from a template with three lanes and finishes its initialisation before a test
 * touches it. Two clocks matter: FrameLoop.Step moves the animator, and UpdateTime moves the
 * vehicle's own state, so a test that follows a whole jump has to advance both by the same amount.
 */
using RhythmGame;
using RhythmGame.Character;
using static RhythmGame.Character.PlayerState;
using static RhythmGame.EffectUIManager;
using static RhythmGame.NotesManager;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>The wagon that the team rides against a boss, on three lanes 100 units apart, driven frame by frame at 60 frames a second.</summary>
public sealed class VehicleTests : EngineTest
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The clip names are the state names that the tests compare, and their lengths set how long
    /// each motion lasts. The run clips loop, while a jump or an attack plays once.
    /// </summary>
    static VehicleTests() => Templates.Add("""
        <Template path="Test/Vehicle" size="0">
          <Node name="Top" y="200" size="0"/>
          <Node name="Middle" y="100" size="0"/>
          <Node name="Bottom" y="0" size="0"/>
          <Node name="Wagon" view="RhythmGame.Character.PlayerVehicle" with="Animator" size="0">
            <Node field="rootShadow" size="0"/>
            <Node field="rootMoveY" size="0">
              <Node field="rootCharacter" size="0">
                <RawImage field="imageCharacterRight" size="10"/>
                <RawImage field="imageCharacterCenter" size="10"/>
                <RawImage field="imageCharacterLeft" size="10"/>
              </Node>
            </Node>
            <Clip name="run" length="0.25" wrap="loop"/>
            <Clip name="run_air" length="0.5" wrap="loop"/>
            <Clip name="jump" length="0.4"/>
            <Clip name="jump_down" length="0.15"/>
            <Clip name="attack_a" length="0.2"/>
            <Clip name="attack_b" length="0.25"/>
          </Node>
        </Template>
        """);

    [Fact]
    public void AJumpFallsBackInTheAirRunLandsAndRunsOn()
    {
        var (vehicle, motion) = Vehicle();
        vehicle.Order(Jump, NotesLaneType.Top);

        var motions = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            FrameLoop.Step(Frame);
            vehicle.UpdateTime(Frame);
            // Only changes are noted, so a motion that lasts many frames appears once, and one
            // that came back would appear again.
            if (motions.LastOrDefault() != motion.CurrentStateName)
            {
                motions.Add(motion.CurrentStateName);
            }
        }

        Assert.Equal(["jump", "run_air", "jump_down", "run"], motions);
        Assert.Equal((Run, NotesLaneType.Bottom), (vehicle.GetCurrentPlayerState(), vehicle.GetCurrentPlayerHeight()));
    }

    [Fact]
    public void TheSameAttackOnTheSameLaneDoesNotRestartItsMotion()
    {
        var (vehicle, motion) = Vehicle();
        vehicle.Order(Attack, NotesLaneType.Bottom);
        FrameLoop.Step(0.1f);
        var played = motion.NormalizedTime;

        // No frame is stepped after this order, so the motion's time must be exactly what it was.
        vehicle.Order(Attack, NotesLaneType.Bottom);

        Assert.Equal(("attack_a", played), (motion.CurrentStateName, motion.NormalizedTime));
        // Without this the test could pass on a motion that never moved, as a restart would also
        // read 0.
        Assert.True(played > 0);
    }

    [Fact]
    public void ARiderWithoutAPictureIsNeverShown()
    {
        var (vehicle, _) = Vehicle();
        var seat = vehicle.SceneObject.Transform.Find("rootMoveY/rootCharacter/imageCharacterCenter")!.SceneObject;

        // Vehicle passes in lanes but no pictures, so switching the seat on must leave it hidden.
        vehicle.SetEnableCharacter(RunningCharacterType.Center, true);

        Assert.False(seat.ActiveSelf);
    }

    private static (PlayerVehicle Vehicle, Animator Motion) Vehicle()
    {
        var root = Templates.Instantiate("Test/Vehicle");
        var vehicle = root.GetComponentInChildren<PlayerVehicle>()!;
        var lanes = root.Transform;
        var init = vehicle.Initialize(new PlayerVehicle.InitializeParamVehicle
        {
            top = lanes.Find("Top"),
            middle = lanes.Find("Middle"),
            bottom = lanes.Find("Bottom"),
        });
        // Initialisation is an enumerator that does its work as it is advanced. Running it by hand
        // completes it without stepping a frame, so each test starts with the animator's time
        // untouched by set-up.
        while (init.MoveNext())
        {
        }

        return (vehicle, vehicle.SceneObject.GetComponent<Animator>()!);
    }
}
