/*
 * Gives character tests a small rig built in code and a clock moved by hand. Show builds the rig,
 * attaches it to a new view of the requested type and initialises it; Pass then advances the
 * frames. Tests rely on the timeline lengths and angles set here, so changing one shifts their
 * expected values.
 */
using Hexmoor.Engine;

namespace Hexmoor.Game.Tests.Characters;

/// <summary>A rig of one arm and a face, with the labels that the game plays.</summary>
public abstract class RigTest : EngineTest
{
    protected static T Show<T>() where T : RigView
    {
        var data = new RigData
        {
            Bones = [new RigBone { Name = "arm" }],
            Slots =
            [
                new RigSlot { Name = "eyes", Default = "open", Blink = ["closed"], Shut = ["glad"] },
                new RigSlot { Name = "mouth", Default = "calm", Speech = ["small", "wide"] },
            ],
            Timelines =
            [
                Turn("腕切替_default", 0, 10), Turn("腕切替_AtoB", 1, 10, 90), Turn("腕切替_BtoA", 1, 90, 10), Turn("nod", 1, 0, 8, 0),
                Turn("wait01", 1, 0), Turn("action_A", 0.5f, 0), Pick("happy", "eyes", "glad"), Pick("lip", "mouth", "wide"),
            ],
        };
        var view = new SceneObject("Figure").AddComponent<T>();
        // Packing and unpacking sends the data through its stored form, so the tests run on a rig
        // read back from bytes. It is assigned before Initialize.
        view.Rig = Rig.Unpack(Rig.Pack(data, Texture.White.EncodePng()));
        view.Initialize();
        return view;
    }

    /// <summary>
    /// Runs 50 frames a second, so 0.5 seconds is 25 steps. Rounding keeps a float product just
    /// under a whole number from losing a frame. The callback sees the state after each step.
    /// </summary>
    protected static void Pass(float seconds, Action? eachFrame = null)
    {
        for (int frame = 0; frame < (int)Math.Round(seconds * 50); frame++)
        {
            FrameLoop.Step(0.02f);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// The angles are spread over the length; a single one just holds the arm still.
    /// </summary>
    private static RigTimeline Turn(string name, float length, params float[] degrees) =>
        new() { Name = name, Length = length, Curves = [new RigCurve { Channel = "arm.turn", Values = degrees }] };

    private static RigTimeline Pick(string name, string slot, string option) =>
        new() { Name = name, Curves = [new RigCurve { Channel = slot, Options = [option] }] };
}
