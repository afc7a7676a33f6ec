/*
 * Builds a glTF document from a Model and returns it as binary bytes. It first creates all nodes,
 * then attaches meshes and skins, because a skin may refer to any node of the tree. Vertex data
 * and indices are packed into raw buffers, each with an accessor that tells how to read it. What
 * glTF has no field for, such as parts, shape names and the outline, goes into the extras under
 * the keys that ModelReader looks up.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Hexmoor.Engine;

/// <summary>Writes a model as binary glTF, as <see cref="ModelReader"/> reads it back.</summary>
public static class ModelWriter
{
    public static byte[] Write(Model model)
    {
        var root = ModelRoot.CreateModel();
        var scene = root.UseScene(model.Name);
        var nodes = new Node[model.Nodes.Count];
        // A child is created through its parent, so this pass relies on Model.Nodes holding
        // parents before their children; otherwise nodes[source.Parent] would still be null.
        for (var i = 0; i < nodes.Length; i++)
        {
            var source = model.Nodes[i];
            nodes[i] = source.Parent < 0 ? scene.CreateNode(source.Name) : nodes[source.Parent].CreateNode(source.Name);
            nodes[i].LocalTransform = new SharpGLTF.Transforms.AffineTransform(source.Scale, source.Rotation, source.Position);
            if (source.Parts.Length > 0)
            {
                nodes[i].Extras = new JsonObject { ["parts"] = new JsonArray([.. source.Parts.Select(part => (JsonNode)part)]) };
            }
        }

        for (var i = 0; i < nodes.Length; i++)
        {
            if (model.Nodes[i].Mesh is { } mesh)
            {
                // A mesh shared by several nodes is written once for each of them, and so reads
                // back as separate meshes.
                nodes[i].Mesh = WriteMesh(root, mesh);
                if (mesh.IsSkinned)
                {
                    var skin = root.CreateSkin(mesh.Name);
                    // Joint k is paired with bind pose k, so a node needs a bind pose for each of
                    // its joints. The order must stay as it is, because the vertices' bone indices
                    // count along it.
                    skin.BindJoints([.. model.Nodes[i].Joints.Select((joint, k) => (nodes[joint], mesh.BindPoses[k]))]);
                    nodes[i].Skin = skin;
                }
            }
        }

        return root.WriteGLB().ToArray();
    }

    private static SharpGLTF.Schema2.Mesh WriteMesh(ModelRoot root, Mesh mesh)
    {
        var target = root.CreateMesh(mesh.Name);
        var primitive = target.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Vertices(root, mesh.Positions, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Vertices(root, mesh.Normals, DimensionType.VEC3));
        // Colours are written only when there is one for each vertex; otherwise the attribute is
        // left out and the mesh reads back with no colours.
        if (mesh.Colors.Length == mesh.VertexCount)
        {
            primitive.SetVertexAccessor("COLOR_0", Vertices(root, [.. mesh.Colors.Select(c => new Vector4(c.R, c.G, c.B, c.A))], DimensionType.VEC4));
        }

        if (mesh.IsSkinned)
        {
            var joints = mesh.BoneIndices.Chunk(4).Select(j => new Vector4(j[0], j[1], j[2], j[3])).ToArray();
            primitive.SetVertexAccessor("JOINTS_0", Vertices(root, joints, DimensionType.VEC4, EncodingType.UNSIGNED_SHORT));
            primitive.SetVertexAccessor("WEIGHTS_0", Vertices(root, [.. mesh.BoneWeights.Chunk(4).Select(w => new Vector4(w[0], w[1], w[2], w[3]))], DimensionType.VEC4));
        }

        var indices = root.CreateAccessor();
        // Each index takes four bytes, matching UNSIGNED_INT below; changing one without the other
        // would make readers misread the buffer.
        indices.SetIndexData(root.UseBufferView(MemoryMarshal.AsBytes(mesh.Triangles.Select(i => (uint)i).ToArray().AsSpan()).ToArray(), 0, null, 0,
            BufferMode.ELEMENT_ARRAY_BUFFER), 0, mesh.Triangles.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);
        for (var s = 0; s < mesh.BlendShapes.Count; s++)
        {
            primitive.SetMorphTargetAccessors(s, new Dictionary<string, Accessor> { ["POSITION"] = Vertices(root, mesh.BlendShapes[s].Deltas, DimensionType.VEC3) });
        }

        var extras = new JsonObject();
        if (mesh.BlendShapes.Count > 0)
        {
            extras["targetNames"] = new JsonArray([.. mesh.BlendShapes.Select(shape => (JsonNode)shape.Name)]);
        }

        if (mesh.OutlineWidth > 0)
        {
            extras["outline"] = mesh.OutlineWidth;
        }

        // With no shapes and no outline, no extras are written, and the reader then falls back to
        // no names and a width of 0.
        target.Extras = extras.Count > 0 ? extras : null;

        return target;
    }

    /// <summary>
    /// Copies the values' memory as it lies into a buffer of its own, so the dimensions and
    /// encoding passed must describe T exactly: a Vector3 with VEC3 and FLOAT gives 12 bytes a
    /// vertex.
    /// </summary>
    private static Accessor Vertices<T>(ModelRoot root, T[] values, DimensionType dimensions, EncodingType encoding = EncodingType.FLOAT) where T : struct
    {
        byte[] bytes;
        if (encoding == EncodingType.UNSIGNED_SHORT && values is Vector4[] four)
        {
            // Joint numbers arrive as floats and are narrowed to two bytes each, so a vertex takes
            // 8 bytes here instead of 16.
            bytes = MemoryMarshal.AsBytes(four.SelectMany(v => new[] { (ushort)v.X, (ushort)v.Y, (ushort)v.Z, (ushort)v.W }).ToArray().AsSpan()).ToArray();
        }
        else
        {
            bytes = MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
        }

        var accessor = root.CreateAccessor();
        accessor.SetVertexData(root.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER), 0, values.Length,
            new AttributeFormat(dimensions, encoding, false));
        return accessor;
    }
}
