namespace Hexmoor.Engine;

/// <summary>A move of a factor on a player's volume; it takes hold of the players that it is attached to.</summary>
public sealed class VolumeTween
{
    private double endsAt;

    public bool IsActive => Mixer.Time < endsAt;

    internal float? From { get; private set; }

    internal float Target { get; private set; } = 1;

    internal double SecondsLeft => Math.Max(0, endsAt - Mixer.Time);

    /// <param name="from">Where to begin; by default, wherever each sound stands.</param>
    public void MoveTo(float factor, int milliseconds, float? from = null)
    {
        From = from;
        Target = factor;
        endsAt = Mixer.Time + milliseconds / 1000.0;
    }

    public void Reset() => MoveTo(1, 0);
}
