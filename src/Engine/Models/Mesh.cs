namespace Hexmoor.Engine;

/// <summary>
/// Triangles with a colour at each corner, bound to up to four bones a corner, and named shapes that move corners by offsets.
/// Positions are in the space of the bind pose.
/// </summary>
public sealed class Mesh
{
    public const int WeightsPerVertex = 4;

    public string Name { get; set; } = "Mesh";

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Straight, not premultiplied; an alpha below 1 draws the corner see-through.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three corners a triangle, counter-clockwise seen from outside.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>Four a vertex, into the renderer's bones; empty for a mesh that follows its own object alone.</summary>
    public int[] BoneIndices { get; set; } = [];

    /// <summary>Four a vertex, adding up to 1.</summary>
    public float[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's space in the bind pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public List<BlendShape> BlendShapes { get; } = [];

    /// <summary>How far the dark edge of a figure drawn from this mesh stands out, in the mesh's units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public int VertexCount => Positions.Length;

    public bool IsSkinned => BoneWeights.Length == Positions.Length * WeightsPerVertex && BindPoses.Length > 0;

    /// <summary>The index of the shape of that name; -1 when the mesh has none.</summary>
    public int GetBlendShapeIndex(string name) => BlendShapes.FindIndex(shape => shape.Name == name);
}
