namespace Hexmoor.Engine;

/// <summary>
/// Draws a mesh in 3D for perspective cameras that see its layer: each vertex follows its bones by their weights, after the
/// mesh's shapes have moved it. A mesh without bones follows this object.
/// </summary>
public sealed class SkinnedMeshRenderer : Behaviour
{
    private static readonly List<SkinnedMeshRenderer> Shown = [];

    private Mesh? mesh;
    private float[] weights = [];
    private float[] added = [];
    private Vector3[] shaped = [];

    /// <summary>The renderers that draw, in the order they were shown.</summary>
    public static IReadOnlyList<SkinnedMeshRenderer> All => Shown;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            weights = new float[value?.BlendShapes.Count ?? 0];
            added = new float[weights.Length];
            shaped = new Vector3[value?.VertexCount ?? 0];
        }
    }

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>Multiplies the mesh's colours: a costume's colour variant.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How far the dark edge stands out from the surface, in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0.08f, 0.07f, 0.17f);

    public int BlendShapeCount => weights.Length;

    /// <summary>The index of the mesh's shape of that name; -1 when it has none.</summary>
    public int GetBlendShapeIndex(string name) => mesh?.GetBlendShapeIndex(name) ?? -1;

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0;

    /// <summary>Kept from 0 to 100; an index the mesh lacks is passed over.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if ((uint)index < (uint)weights.Length)
        {
            weights[index] = Math.Clamp(weight, 0, BlendShape.FullWeight);
        }
    }

    /// <summary>What is drawn: the weight, plus what adding layers of an animator gave it this frame, within 0 to 100.</summary>
    public float GetShownWeight(int index) =>
        (uint)index < (uint)weights.Length ? Math.Clamp(weights[index] + added[index], 0, BlendShape.FullWeight) : 0;

    internal void AddToShown(int index, float amount) => added[index] += amount;

    internal void ClearAdded() => Array.Clear(added);

    /// <summary>Writes where each vertex stands in world space, and which way it faces.</summary>
    public void Deform(Span<Vector3> positions, Span<Vector3> normals)
    {
        if (mesh == null)
        {
            return;
        }

        var source = Shape();
        if (!mesh.IsSkinned)
        {
            var matrix = Transform.LocalToWorld;
            for (var i = 0; i < source.Length; i++)
            {
                positions[i] = Vector3.Transform(source[i], matrix);
                normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], matrix));
            }

            return;
        }

        Span<Matrix4x4> skin = mesh.BindPoses.Length <= 128 ? stackalloc Matrix4x4[mesh.BindPoses.Length] : new Matrix4x4[mesh.BindPoses.Length];
        for (var bone = 0; bone < skin.Length; bone++)
        {
            skin[bone] = bone < Bones.Length && Bones[bone] != null ? mesh.BindPoses[bone] * Bones[bone].LocalToWorld : Transform.LocalToWorld;
        }

        Blend(source, skin, positions, normals);
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable()
    {
        Shown.Remove(this);
        SolidPass.Forget(this);
    }

    private ReadOnlySpan<Vector3> Shape()
    {
        var basis = mesh!.Positions;
        var moved = false;
        for (var s = 0; s < weights.Length; s++)
        {
            var weight = GetShownWeight(s);
            if (weight <= 0)
            {
                continue;
            }

            if (!moved)
            {
                basis.CopyTo(shaped, 0);
                moved = true;
            }

            var amount = weight / BlendShape.FullWeight;
            var deltas = mesh.BlendShapes[s].Deltas;
            for (var i = 0; i < deltas.Length; i++)
            {
                shaped[i] += deltas[i] * amount;
            }
        }

        return moved ? shaped : basis;
    }

    private void Blend(ReadOnlySpan<Vector3> source, ReadOnlySpan<Matrix4x4> skin, Span<Vector3> positions, Span<Vector3> normals)
    {
        var indices = mesh!.BoneIndices;
        var boneWeights = mesh.BoneWeights;
        for (var i = 0; i < source.Length; i++)
        {
            var first = i * Mesh.WeightsPerVertex;
            var (position, normal) = (Vector3.Zero, Vector3.Zero);
            for (var k = 0; k < Mesh.WeightsPerVertex; k++)
            {
                var weight = boneWeights[first + k];
                if (weight > 0)
                {
                    ref readonly var matrix = ref skin[indices[first + k]];
                    position += Vector3.Transform(source[i], matrix) * weight;
                    normal += Vector3.TransformNormal(mesh.Normals[i], matrix) * weight;
                }
            }

            positions[i] = position;
            normals[i] = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        }
    }
}
