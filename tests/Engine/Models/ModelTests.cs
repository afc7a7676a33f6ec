/*
 * Checks that a model written out and read back builds a tree of scene objects, that its skinned
 * mesh deforms by bone weights and blend shapes, and that a costume replaces meshes on a figure
 * already built. The tests start from Figures.Model(), call Create() for the root and reach the
 * parts by transform path. Deformed supplies vertex positions to compare, and Tolerance absorbs
 * float rounding.
 */
using Hexmoor.Engine.Tests.Core;

namespace Hexmoor.Engine.Tests.Models;

public class ModelTests : WorldTest
{
    [Fact]
    public void AModelSurvivesGltfAndBecomesATreeFoundByPath()
    {
        var source = Figures.Model();
        // The outline width and the parts are set before writing, so they reach the components
        // only if the round trip carries them.
        source.Nodes[^1].Mesh!.OutlineWidth = 0.01f;
        source.Nodes[0] = source.Nodes[0] with { Parts = ["animator", "lookat"] };
        source.Nodes[2] = source.Nodes[2] with { Parts = ["spring"] };
        var model = ModelReader.Read(ModelWriter.Write(source), "figure");

        var root = model.Create();

        Assert.Equal("Root", root.Name);
        Assert.NotNull(root.Transform.Find("Hips/Neck/Head"));
        var face = root.Transform.Find("head")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        // A name that the mesh doesn't hold gives -1 rather than an exception.
        Assert.Equal((0, 1, -1), (face.GetBlendShapeIndex(Figures.Shape), face.GetBlendShapeIndex(Figures.OtherShape), face.GetBlendShapeIndex("face_blendShape.bl_none")));
        Assert.Equal(["Hips", "Head"], face.Bones.Select(bone => bone.Name));
        Assert.Equal(0.01f, face.OutlineWidth);
        Assert.Equal(new Vector3(0, 1.7f, 0), root.Transform.Find("Hips/Neck/Head")!.Position, new Tolerance());
        Assert.Equal((true, false), (root.GetComponent<MotionAnimator>()!.Enabled, root.GetComponent<LookAtIK>()!.Enabled));
        Assert.Equal(["Neck", "Head"], root.Transform.Find("Hips/Neck")!.SceneObject.GetComponent<SpringChain>()!.Bones.Select(bone => bone.Name));
    }

    [Fact]
    public void VerticesFollowTheirBonesByWeightAndTheirShapes()
    {
        var root = Figures.Model().Create();
        var head = root.Transform.Find("Hips/Neck/Head")!;
        var face = root.Transform.Find("head")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = face.Mesh!;
        // Bone slots come four to a vertex. With half the weight on bone 0 (Hips) and half on bone
        // 1 (Head), moving the head by 1 shifts a vertex by only 0.5.
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            mesh.BoneIndices[i * 4] = 0;
            mesh.BoneIndices[(i * 4) + 1] = 1;
            (mesh.BoneWeights[i * 4], mesh.BoneWeights[(i * 4) + 1]) = (0.5f, 0.5f);
        }

        var rest = Deformed(face);
        head.LocalPosition += new Vector3(1, 0, 0);
        var moved = Deformed(face);
        Assert.Equal(rest[0] + new Vector3(0.5f, 0, 0), moved[0], new Tolerance());

        // Weights stop at 100, so 250 reads back as 100. At 50 the first vertex rises by 0.05, on
        // top of the shift from its bone.
        face.SetBlendShapeWeight(0, 250);
        Assert.Equal(100, face.GetBlendShapeWeight(0));
        face.SetBlendShapeWeight(0, 50);
        Assert.Equal(moved[0] + new Vector3(0, 0.05f, 0), Deformed(face)[0], new Tolerance());
    }

    [Fact]
    public void ACostumeSwapsMeshesAndKeepsTheBones()
    {
        var figure = Figures.Model().Create();
        var costume = Figures.Model();
        var coat = Figures.Box(new Vector3(0, 1, 0), 0.3f, Color.Blue);
        coat.Name = "coat";
        // The costume trades its last node, the one with the mesh, for a coat. The figure's own
        // head renderer must then remain but show no mesh.
        costume.Nodes.RemoveAt(costume.Nodes.Count - 1);
        costume.Nodes.Add(new ModelNode("coat", 0, Vector3.Zero, Quaternion.Identity, Vector3.One) { Mesh = coat });

        Costume.Wear(figure, costume, Color.Green);

        Assert.Null(figure.Transform.Find("head")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!.Mesh);
        var worn = figure.Transform.Find("coat")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal((coat, Color.Green), (worn.Mesh, worn.Tint));
    }

    private static Vector3[] Deformed(SkinnedMeshRenderer renderer)
    {
        var (positions, normals) = (new Vector3[renderer.Mesh!.VertexCount], new Vector3[renderer.Mesh.VertexCount]);
        renderer.Deform(positions, normals);
        return positions;
    }

    /// <summary>Vectors equal within a thousandth.</summary>
    internal sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.001f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and nearness can't be hashed, so the hash
        /// is constant and Equals decides.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
