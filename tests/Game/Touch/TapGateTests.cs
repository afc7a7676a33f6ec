using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneTouch;

namespace Hexmoor.Game.Tests.Touch;

/// <summary>The touch scene's taps and its character's input, off while a dialog or a lesson holds them, and back however that ends.</summary>
public sealed class TapGateTests : FrameworkTest
{
    public enum Ending
    {
        Answered,
        DialogGoneWithoutAnswer,
        HoldingRoutineStopped,
    }

    // The skip question closed by a scene change or the back key left the page turns dead: the visit's lines waited on a tap for good.
    [Theory]
    [InlineData(Ending.Answered)]
    [InlineData(Ending.DialogGoneWithoutAnswer)]
    [InlineData(Ending.HoldingRoutineStopped)]
    public void The_taps_come_back_however_what_held_them_ends(Ending ending)
    {
        var listener = new SceneObject("Lines").AddComponent<Host>();
        var taps = 0;
        listener.StartRoutine(CountTaps(() => taps++));
        var dialog = new SceneObject("Skip question").AddComponent<Host>();
        if (ending == Ending.HoldingRoutineStopped)
        {
            dialog.StartRoutine(HoldTaps());
        }
        else
        {
            TouchSystem.AcceptInputAfter(dialog);
        }

        Step();
        Tap();
        Assert.Equal((0, false), (taps, TouchSystem.isEnableReaction));

        switch (ending)
        {
            case Ending.Answered:
                TouchSystem.AcceptInput(true);
                break;
            case Ending.DialogGoneWithoutAnswer:
                EngineObject.Destroy(dialog.SceneObject);
                break;
            default:
                dialog.StopAllRoutines();
                break;
        }

        Step();
        Tap();
        Assert.Equal((1, true), (taps, TouchSystem.isEnableReaction));
    }

    private static IEnumerator HoldTaps()
    {
        TouchSystem.AcceptInput(false);
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator CountTaps(Action tapped)
    {
        while (true)
        {
            if (TouchSystem.IsTap())
            {
                tapped();
            }

            yield return null;
        }
    }

    private static void Tap()
    {
        Input.Post(InputEvent.KeyDown(Key.Space));
        Step();
        Input.Post(InputEvent.KeyUp(Key.Space));
        Step();
    }

    private sealed class Host : Behaviour;
}
