namespace Hexmoor.Engine.Tests.Models;

/// <summary>Small models for the tests: a box on a chain of bones, with one face shape.</summary>
internal static class Figures
{
    public const string Shape = "face_blendShape.bl_a";
    public const string OtherShape = "face_blendShape.bl_i";

    /// <summary>Root, Hips at 1, Neck at 1.5 and Head at 1.7, a box round the head skinned to Head, and one on the hips to Hips.</summary>
    public static Model Model()
    {
        var model = new Model { Name = "figure" };
        model.Nodes.Add(new ModelNode("Root", -1, Vector3.Zero, Quaternion.Identity, Vector3.One));
        model.Nodes.Add(new ModelNode("Hips", 0, new Vector3(0, 1, 0), Quaternion.Identity, Vector3.One));
        model.Nodes.Add(new ModelNode("Neck", 1, new Vector3(0, 0.5f, 0), Quaternion.Identity, Vector3.One));
        model.Nodes.Add(new ModelNode("Head", 2, new Vector3(0, 0.2f, 0), Quaternion.Identity, Vector3.One));
        var mesh = Box(new Vector3(0, 1.8f, 0), 0.2f, Color.Red);
        mesh.Name = "head";
        mesh.BoneIndices = [.. Enumerable.Range(0, mesh.VertexCount).SelectMany(i => new[] { 1, 0, 0, 0 })];
        mesh.BoneWeights = [.. Enumerable.Range(0, mesh.VertexCount).SelectMany(i => new[] { 1f, 0, 0, 0 })];
        mesh.BindPoses = [Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.CreateTranslation(0, -1.7f, 0)];
        mesh.BoneIndices = [.. Enumerable.Range(0, mesh.VertexCount).SelectMany(i => new[] { 1, 0, 0, 0 })];
        mesh.BlendShapes.Add(new BlendShape(Shape, [.. mesh.Positions.Select(_ => new Vector3(0, 0.1f, 0))]));
        mesh.BlendShapes.Add(new BlendShape(OtherShape, [.. mesh.Positions.Select(_ => new Vector3(0.1f, 0, 0))]));
        model.Nodes.Add(new ModelNode("head", 0, Vector3.Zero, Quaternion.Identity, Vector3.One) { Mesh = mesh, Joints = [1, 3] });
        return model;
    }

    /// <summary>A cube with rounded normals, as an outline wants them, and corners counter-clockwise seen from outside.</summary>
    public static Mesh Box(Vector3 centre, float half, Color color)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var up = Vector3.Cross(normal, side);
            var first = positions.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                positions.Add(centre + ((normal + (side * a) + (up * b)) * half));
                normals.Add(Vector3.Normalize(positions[^1] - centre));
            }

            triangles.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }

        return new Mesh { Positions = [.. positions], Normals = [.. normals], Triangles = [.. triangles], Colors = [.. positions.Select(_ => color)] };
    }

    /// <summary>A clip that turns a bone about z from 0 to a number of degrees over its length, and moves a shape from 0 to a weight.</summary>
    public static MotionClip Turn(string name, string path, float degrees, float length = 1, string? shape = null, float weight = 100)
    {
        var clip = new MotionClip { Name = name, Length = length };
        clip.Bones.Add(new BoneTrack(path, [0, length], [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees))]));
        if (shape != null)
        {
            clip.Shapes.Add(new ShapeTrack(shape, [0, length], [0, weight]));
        }

        return clip;
    }
}
