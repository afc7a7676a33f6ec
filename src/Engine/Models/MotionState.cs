namespace Hexmoor.Engine;

/// <summary>
/// A state of a layer: the key clip that it plays unless an override set replaces it, and perhaps the state that the layer fades into
/// over <see cref="ThenSeconds"/> once a clip that does not loop has played to its end.
/// </summary>
public sealed record MotionState(string Name, MotionClip Clip)
{
    public string? Then { get; init; }

    public float ThenSeconds { get; init; }
}
