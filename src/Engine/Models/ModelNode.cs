namespace Hexmoor.Engine;

/// <summary>One node of a model: its parent's index (-1 for a root), local pose, and perhaps a mesh with the nodes it is skinned to.</summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Mesh? Mesh { get; init; }

    /// <summary>Node indices, in the order of the mesh's bind poses.</summary>
    public int[] Joints { get; init; } = [];
}
