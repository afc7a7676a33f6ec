/*
 * Turns the bytes of a binary glTF file into a Model. The nodes are first listed with parents
 * before children, and a node's place in that list becomes the index by which parents and joints
 * refer to it. Only then is each node converted, together with its mesh, skin and extra values.
 * Optional data that is absent becomes an empty array, a zero or a made-up name.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Hexmoor.Engine;

/// <summary>
/// Reads binary glTF: nodes, their meshes (positions, normals, vertex colours, four joints and weights a vertex, indices) and
/// their morph targets as face shapes, named by the mesh's "targetNames"; the parts that a node's "parts" extra names, and a mesh's "outline".
/// </summary>
public sealed class ModelReader : AssetReader<Model>
{
    public override IReadOnlyList<string> Kinds => ["glb"];

    public override Model? Read(AssetFile file) => Read(file.Bytes, file.Name);

    public static Model Read(byte[] bytes, string name)
    {
        // With validation skipped, a file that breaks the format's rules may get past this line
        // and fail in a later step instead.
        var root = ModelRoot.ParseGLB(bytes, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip });
        var model = new Model { Name = name };
        var order = new List<Node>();
        foreach (var top in root.DefaultScene?.VisualChildren ?? root.LogicalNodes.Where(node => node.VisualParent == null))
        {
            Walk(top, order);
        }

        // Every index must be known before the first node is converted, since a skin may name
        // joints that come later in the list. A joint that the walk did not reach has no index,
        // and its lookup throws.
        var index = order.Select((node, i) => (node, i)).ToDictionary(pair => pair.node, pair => pair.i);
        foreach (var node in order)
        {
            var pose = node.LocalTransform;
            model.Nodes.Add(new ModelNode(node.Name ?? $"Node{node.LogicalIndex}", node.VisualParent is { } up ? index[up] : -1,
                pose.Translation, pose.Rotation, pose.Scale)
            {
                Mesh = node.Mesh is { } mesh ? ReadMesh(mesh, node.Skin) : null,
                Joints = node.Skin is { } skin ? [.. skin.Joints.Select(joint => index[joint])] : [],
                Parts = (node.Extras as JsonObject)?["parts"]?.AsArray().Select(part => (string?)part ?? "").ToArray() ?? [],
            });
        }

        return model;
    }

    private static void Walk(Node node, List<Node> order)
    {
        // Adding a node ahead of its children keeps parents first, which Model.Create needs: it
        // looks a parent up among the objects it has already made.
        order.Add(node);
        foreach (var child in node.VisualChildren)
        {
            Walk(child, order);
        }
    }

    private static Mesh ReadMesh(SharpGLTF.Schema2.Mesh source, Skin? skin)
    {
        var mesh = new Mesh { Name = source.Name ?? "Mesh" };
        // Only the first primitive is read, so the triangles of further ones do not reach the
        // model.
        var primitive = source.Primitives[0];
        mesh.Positions = [.. primitive.GetVertexAccessor("POSITION").AsVector3Array()];
        mesh.Normals = primitive.GetVertexAccessor("NORMAL") is { } normals ? [.. normals.AsVector3Array()] : new Vector3[mesh.Positions.Length];
        if (primitive.GetVertexAccessor("COLOR_0") is { } colours)
        {
            mesh.Colors = [.. colours.AsColorArray().Select(c => new Color(c.X, c.Y, c.Z, c.W))];
        }

        mesh.Triangles = [.. primitive.GetTriangleIndices().SelectMany(t => new[] { t.A, t.B, t.C })];
        if (skin != null && primitive.GetVertexAccessor("JOINTS_0") is { } joints && primitive.GetVertexAccessor("WEIGHTS_0") is { } weights)
        {
            // These numbers count within the skin's own joint list, not the model's nodes.
            // BindPoses and ModelNode.Joints follow that same order, so the three must be changed
            // together.
            mesh.BoneIndices = [.. joints.AsVector4Array().SelectMany(j => new[] { (int)j.X, (int)j.Y, (int)j.Z, (int)j.W })];
            mesh.BoneWeights = [.. weights.AsVector4Array().SelectMany(w => new[] { w.X, w.Y, w.Z, w.W })];
            mesh.BindPoses = [.. skin.InverseBindMatrices];
        }

        mesh.OutlineWidth = (float?)(source.Extras as JsonObject)?["outline"] ?? 0;
        // Names belong to morph targets by position: with two names and three targets, the third
        // becomes "shape2".
        var names = (source.Extras as JsonObject)?["targetNames"]?.AsArray().Select(name => (string?)name ?? "").ToArray() ?? [];
        for (var i = 0; i < primitive.MorphTargetsCount; i++)
        {
            var deltas = primitive.GetMorphTargetAccessors(i).TryGetValue("POSITION", out var moved) ? moved.AsVector3Array().ToArray() : [];
            mesh.BlendShapes.Add(new BlendShape(i < names.Length ? names[i] : $"shape{i}", deltas));
        }

        return mesh;
    }
}
