namespace Hexmoor.Engine;

public static partial class Input
{
    public const Key ShakeKey = Key.S;

    private const int ShakeLength = 12;
    private const float ShakeStrength = 2.5f;
    private const float SwingLeast = 40;
    private const float SwingLongest = 0.3f;
    private const float SwingLeastSpeed = 800;
    private const int SwingsToShake = 3;
    private const int LeftPinchFingerId = 1;
    private const int RightPinchFingerId = 2;
    private const float PinchStartSpread = 200;
    private const float PinchLeastSpread = 8;
    private const float PinchPixelsPerNotch = 30;
    private const int PinchIdleLimit = 4;

    private static readonly Vector3 gravity = new(0, -1, 0);
    private static int shakeFrames;
    private static Vector2 swingFrom;
    private static Vector2 swingTo;
    private static float swingSign;
    private static bool swingOnX;
    private static float swingStarted;
    private static int swings;
    private static int pinchIdleFrames;
    private static float pendingPinch;

    /// <summary>
    /// The stand-in for an accelerometer, in units of gravity: at rest, or swinging to and fro after the shake key or a mouse swung to
    /// and fro with its button held.
    /// </summary>
    public static Vector3 Acceleration =>
        shakeFrames == 0 ? gravity : gravity + new Vector3(shakeFrames % 2 == 0 ? ShakeStrength : -ShakeStrength, 0, 0);

    /// <summary>The two fingers that the wheel stands in for are raw touches only; widgets never see them.</summary>
    internal static bool IsPinchFinger(int fingerId) => fingerId is LeftPinchFingerId or RightPinchFingerId;

    /// <summary>A list under the pointer scrolls with the wheel: the fingers that stand in for it let go, so nothing behind the list zooms.</summary>
    internal static void YieldWheel()
    {
        pendingPinch = 0;
        pinchIdleFrames = 0;
        touches.RemoveAll(static touch => IsPinchFinger(touch.FingerId));
    }

    private static void StepShake()
    {
        var shaken = (WasKeyPressed(ShakeKey) && !TextEntryActive) || StepMouseSwing();
        shakeFrames = shaken ? ShakeLength : Math.Max(0, shakeFrames - 1);
    }

    /// <summary>
    /// A mouse shakes as a hand shakes a phone: the button held, the pointer swung quickly to and fro, three swings of at least
    /// <see cref="SwingLeast"/> pixels, each within <see cref="SwingLongest"/> seconds at <see cref="SwingLeastSpeed"/> pixels a second
    /// or more. A hand that rubs to and fro goes at a few hundred pixels a second, and stays a rub.
    /// </summary>
    private static bool StepMouseSwing()
    {
        if (FindTouch(MouseFingerId) is not { IsDown: true } mouse)
        {
            swings = 0;
            swingSign = 0;
            return false;
        }

        var now = Time.Unscaled;
        var at = mouse.Position;
        if (mouse.Phase == TouchPhase.Began)
        {
            (swingFrom, swingTo, swingSign, swings, swingStarted) = (at, at, 0, 0, now);
            return false;
        }

        var step = at - swingTo;
        if (swingSign == 0)
        {
            var travel = at - swingFrom;
            if (Math.Max(Math.Abs(travel.X), Math.Abs(travel.Y)) >= 2)
            {
                swingOnX = Math.Abs(travel.X) >= Math.Abs(travel.Y);
                swingSign = Math.Sign(swingOnX ? travel.X : travel.Y);
            }

            swingTo = at;
            return false;
        }

        var along = swingOnX ? step.X : step.Y;
        if (along * swingSign >= 0)
        {
            swingTo = at;
            return false;
        }

        // The pointer turned back: the swing that ended counts when it was long and quick enough.
        var length = swingOnX ? Math.Abs(swingTo.X - swingFrom.X) : Math.Abs(swingTo.Y - swingFrom.Y);
        var took = now - swingStarted;
        swings = length >= SwingLeast && took <= SwingLongest && length >= SwingLeastSpeed * took ? swings + 1 : 0;
        (swingFrom, swingTo, swingSign, swingStarted) = (swingTo, at, -swingSign, now);
        if (swings < SwingsToShake)
        {
            return false;
        }

        swings = 0;
        return true;
    }

    private static void StepPinch()
    {
        if (WheelPinch.IsWanted && !MouseHeld)
        {
            pendingPinch += WheelDelta.Y * PinchPixelsPerNotch;
        }

        if (FindTouch(LeftPinchFingerId) is { IsDown: true } left && FindTouch(RightPinchFingerId) is { } right)
        {
            ContinuePinch(left.Position, right.Position);
        }
        else if (pendingPinch != 0 && touches.Count == 0)
        {
            var spread = new Vector2(PinchStartSpread, 0);
            touches.Add(new TouchPoint(LeftPinchFingerId, TouchPhase.Began, MousePosition - spread, Vector2.Zero));
            touches.Add(new TouchPoint(RightPinchFingerId, TouchPhase.Began, MousePosition + spread, Vector2.Zero));
        }
    }

    private static void ContinuePinch(Vector2 left, Vector2 right)
    {
        var step = new Vector2(Math.Max(pendingPinch, PinchLeastSpread - (right.X - left.X) / 2), 0);
        pinchIdleFrames = step.X == 0 ? pinchIdleFrames + 1 : 0;
        pendingPinch = 0;
        var phase = pinchIdleFrames >= PinchIdleLimit ? TouchPhase.Ended : TouchPhase.Moved;
        MoveFinger(LeftPinchFingerId, left - step, phase);
        MoveFinger(RightPinchFingerId, right + step, phase);
    }
}
