namespace Hexmoor.Engine;

/// <summary>A named offset of every vertex, applied in proportion to a weight from 0 to 100.</summary>
public sealed record BlendShape(string Name, Vector3[] Deltas)
{
    public const float FullWeight = 100;
}
