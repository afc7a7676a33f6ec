using System.Numerics;

namespace Hexmoor.ContentBuilder.Movies;

/// <summary>A drawing that moves over a shot. A pose is an offset in canvas units and a zoom about the middle.</summary>
/// <param name="AppearsAt">Seconds into the shot at which it fades in; 0 for one that is there from the start.</param>
/// <param name="Settles">Slows down to its last pose, instead of moving evenly.</param>
internal sealed record Layer(string Svg, Vector3 From, Vector3 To, float AppearsAt, bool Settles)
{
    private const float AppearSeconds = 0.6f;

    public float OpacityAt(float seconds) => AppearsAt > 0 ? Math.Clamp((seconds - AppearsAt) / AppearSeconds, 0, 1) : 1;

    public Vector3 PoseAt(float progress) => Vector3.Lerp(From, To, Settles ? 1 - MathF.Pow(1 - Math.Min(1, progress), 4) : progress);
}
