namespace Hexmoor.Engine;

/// <summary>One node of a model: its parent's index (-1 for a root), local pose, and perhaps a mesh with the nodes it is skinned to.</summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Mesh? Mesh { get; init; }

    /// <summary>Node indices, in the order of the mesh's bind poses.</summary>
    public int[] Joints { get; init; } = [];

    /// <summary>
    /// What the node carries besides its mesh, by name: "animator" (<see cref="MotionAnimator"/>), "lookat" (<see cref="LookAtIK"/>,
    /// off until asked for), "spring" (<see cref="SpringChain"/>, from this node down), "shadow" (<see cref="BlobShadow"/>) and
    /// "twinkle" (<see cref="Twinkle"/>, a burst of its children).
    /// </summary>
    public string[] Parts { get; init; } = [];
}
