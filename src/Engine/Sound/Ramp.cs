/*
 * Moves a level at even speed by covering, at each step, the elapsed share of the time left.
 */
namespace Hexmoor.Engine;

/// <summary>A level that moves evenly to a target.</summary>
internal struct Ramp(float value)
{
    private float target = value;
    private double secondsLeft;

    public float Value { get; private set; } = value;

    public readonly bool IsMoving => secondsLeft > 0;

    public void MoveTo(float level, double seconds)
    {
        target = level;
        secondsLeft = seconds;
        // A zero time lands on the target at once; a longer one leaves the value as it is.
        Advance(0);
    }

    public void Hold() => MoveTo(Value, 0);

    public void Advance(double seconds)
    {
        // From 0 to 1 in 2 s, steps of 0.5 s give 0.25, then 0.25 + 0.75 * 0.5 / 1.5 = 0.5.
        Value = seconds >= secondsLeft ? target : Value + (target - Value) * (float)(seconds / secondsLeft);
        secondsLeft = Math.Max(0, secondsLeft - seconds);
    }
}
