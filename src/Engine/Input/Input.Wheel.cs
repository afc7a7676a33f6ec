namespace Hexmoor.Engine;

public static partial class Input
{
    /// <summary>
    /// How long, in seconds, a touchpad's stream of small wheel deltas must pause before the next delta begins another gesture. A
    /// touchpad sends one every frame or so while the fingers move, and while the scrolling coasts on after they lift.
    /// </summary>
    public const float WheelGestureGap = 0.25f;

    private static WheelStream streamX;
    private static WheelStream streamY;

    /// <summary>
    /// Turns of the wheel in this frame for a view that moves a page or a step at a time, each axis a whole number. Each whole notch of a
    /// mouse's wheel is a turn. A touchpad's stream of small deltas is one gesture, however far it goes: it turns once when it has added
    /// up to a notch, and not again until it pauses for <see cref="WheelGestureGap"/> or goes the other way.
    /// </summary>
    public static Vector2 WheelTurns { get; private set; }

    private static void ApplyWheel(InputEvent next)
    {
        WheelDelta += next.Vector;
        WheelTurns += new Vector2(streamX.Turn(next.Vector.X, next.At), streamY.Turn(next.Vector.Y, next.At));
    }

    private static void ResetWheel() => (streamX, streamY, WheelTurns) = (default, default, Vector2.Zero);

    /// <summary>One axis of the touchpad's gesture under way, if any.</summary>
    private struct WheelStream
    {
        private double lastAt;
        private float sum;
        private bool turned;

        /// <summary>The turns that a delta on this axis makes, going on from the gesture before it.</summary>
        public float Turn(float delta, double at)
        {
            if (delta == 0)
            {
                return 0;
            }

            if (delta == MathF.Round(delta))
            {
                // A notch stands alone, and ends whatever stream went before it.
                this = default;
                return delta;
            }

            if (sum == 0 || at - lastAt > WheelGestureGap || Math.Sign(delta) != Math.Sign(sum))
            {
                (sum, turned) = (0, false);
            }

            (sum, lastAt) = (sum + delta, at);
            if (turned || Math.Abs(sum) < 1)
            {
                return 0;
            }

            turned = true;
            return Math.Sign(sum);
        }
    }
}
