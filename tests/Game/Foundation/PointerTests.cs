/*
 * Checks how mouse events are reported as touch phases and positions, and what the hit tests
 * return when there is nothing to hit. Mouse posts one event and steps one frame, so each call to
 * it stands for a frame, and the assertions after it read that frame's state. Every test ends by
 * releasing the pointer it pressed.
 */
using System.Numerics;
using WholeInput;
using static WholeInput.MultiInputSystem.MultiTouchInfo;

namespace Hexmoor.Game.Tests.Foundation;

/// <summary>The mouse read as a finger: what the touch scene, the dragged icons and the minigame see of it frame by frame.</summary>
public sealed class PointerTests : FrameworkTest
{
    [Fact]
    public void APressBeginsHoldsMovesAndEnds_AndEachFramesFirstAnswerIsRepeated()
    {
        Mouse(InputEventKind.PointerDown, Middle);
        Assert.Equal([BEGAN, BEGAN], Twice());

        Step();
        Assert.Equal([HOLD_DOWN, HOLD_DOWN], Twice());

        // Three pixels a frame is still holding; four more is a move.
        Mouse(InputEventKind.PointerMove, Middle + new Vector2(3, 0));
        Assert.Equal(HOLD_DOWN, MultiInputSystem.GetTouchInfo());
        Mouse(InputEventKind.PointerMove, Middle + new Vector2(7, 0));
        Assert.Equal([MOVED, MOVED], Twice());
        Assert.Equal(new Vector3(Middle + new Vector2(7, 0), 0), MultiInputSystem.GetTouchPosition());

        Mouse(InputEventKind.PointerUp, Middle + new Vector2(7, 0));
        Assert.Equal(ENDED, MultiInputSystem.GetTouchInfo());
        // The end of a touch is reported for one frame; after the next step there is no touch, and
        // the position falls back to zero.
        Step();
        Assert.Equal(NONE, MultiInputSystem.GetTouchInfo());
        Assert.Equal(Vector3.Zero, MultiInputSystem.GetTouchPosition());
        Assert.Empty(MultiInputSystem.GetMultiTouchPosition());
    }

    [Fact]
    public void AMoveSeenByNobodyTheFrameBeforeCountsAsHolding()
    {
        Mouse(InputEventKind.PointerDown, Middle);
        Assert.Equal(BEGAN, MultiInputSystem.GetTouchInfo());

        // These frames pass without a query, so the 40 pixel jump that follows has no reading from
        // the frame before to be measured against.
        Step(2);
        Mouse(InputEventKind.PointerMove, Middle + new Vector2(40, 0));
        Assert.Equal(HOLD_DOWN, MultiInputSystem.GetTouchInfo());

        // The previous frame was read, so the same 40 pixels now count as a move.
        Mouse(InputEventKind.PointerMove, Middle + new Vector2(80, 0));
        Assert.Equal(MOVED, MultiInputSystem.GetTouchInfo());
        Mouse(InputEventKind.PointerUp, Middle + new Vector2(80, 0));
    }

    [Fact]
    public void HitTestsWithoutACameraFindNothingAndLeaveTheHitAlone_AndWithOneOverNothingTellNoneApart()
    {
        Mouse(InputEventKind.PointerDown, Middle);
        // A recognisable value, to show whether a call writes to it.
        var hitPos = new Vector3(1, 2, 3);
        Assert.Null(MultiInputSystem.Ray2D(ref hitPos, null, ~0, 100));
        Assert.Equal(new Vector3(1, 2, 3), hitPos);
        Assert.Null(MultiInputSystem.Ray2DAll(null, ~0, 100));
        Assert.Null(MultiInputSystem.Ray3D(null, ~0, 100));
        Assert.Null(MultiInputSystem.Ray3DAll(null, ~0, 100));

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        Assert.Null(MultiInputSystem.Ray2D(ref hitPos, camera, ~0, 100));
        // With a camera the press position is written even though nothing was hit, so a changed
        // value does not mean a hit.
        Assert.Equal(new Vector3(Middle, 0), hitPos);
        Assert.Null(MultiInputSystem.Ray2DAll(camera, ~0, 100));
        // On no hit this one gives an empty array where Ray2DAll gives null.
        Assert.Empty(MultiInputSystem.Ray3DAll(camera, ~0, 100)!);
        Mouse(InputEventKind.PointerUp, Middle);
    }

    /// <summary>
    /// Both queries fall in the same frame, since no step runs between them.
    /// </summary>
    private static MultiInputSystem.MultiTouchInfo[] Twice() => [MultiInputSystem.GetTouchInfo(), MultiInputSystem.GetTouchInfo()];
}
