namespace Hexmoor.Engine;

/// <summary>Fades all the screen filters on its object together.</summary>
public sealed class FilterVolume : Behaviour
{
    /// <summary>From 0, no effect, to 1.</summary>
    public float Weight { get; set; } = 1;

    internal float Influence => Enabled ? Math.Clamp(Weight, 0, 1) : 0;
}
