using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>The room date's effects, in the figures' style: what a motion or a script asks for by name, where it asks.</summary>
internal static class EffectModeller
{
    private const float Outline = 0.0018f;
    private const int Detail = 10;

    private static readonly Color Lantern = Color.Parse("#F5C15C");
    private static readonly Color Paper = Color.Parse("#FBF3E2");
    private static readonly Color Teal = Color.Parse("#4FC3B5");

    /// <summary>The effects by name.</summary>
    public static readonly string[] Names = ["fx_sparkle"];

    /// <summary>
    /// A burst of four-pointed glints in lantern gold, paper and a little teal, scattered round the point it stands on and a little
    /// below it, where a hand's fingers are when it stands on the wrist: each glint is a node of its own, which the burst grows, turns
    /// and shrinks in turn.
    /// </summary>
    public static Model Sparkle(string name)
    {
        // The burst's node carries a node a glint; one mesh, made about each glint's node and skinned to it, draws them all.
        var model = new Model { Name = name };
        model.Nodes.Add(new ModelNode("Root", -1, Vector3.Zero, Quaternion.Identity, Vector3.One));
        model.Nodes.Add(new ModelNode("Glints", 0, Vector3.Zero, Quaternion.Identity, Vector3.One) { Parts = ["twinkle"] });
        var glints = new (Vector3 At, float Size, Color Colour)[]
        {
            (new(0.04f, -0.12f, 0.06f), 0.075f, Lantern),
            (new(-0.07f, -0.07f, 0.04f), 0.05f, Paper),
            (new(0.0f, -0.2f, 0.03f), 0.06f, Lantern),
            (new(0.1f, -0.05f, -0.01f), 0.045f, Teal),
            (new(-0.05f, -0.16f, 0.08f), 0.042f, Paper),
            (new(0.08f, -0.23f, 0.05f), 0.05f, Lantern),
            (new(-0.1f, -0.22f, 0.0f), 0.04f, Teal),
        };
        var mesh = new MeshBuilder("sparkle", Detail, Outline);
        for (var i = 0; i < glints.Length; i++)
        {
            var (at, size, colour) = glints[i];
            // Two crossed blades make the four points, a bead the bright middle.
            mesh.Ellipsoid(Vector3.Zero, new Vector3(size, size * 0.14f, size * 0.1f), colour, i);
            mesh.Ellipsoid(Vector3.Zero, new Vector3(size * 0.14f, size, size * 0.1f), colour, i);
            mesh.Ellipsoid(Vector3.Zero, new Vector3(size * 0.24f), Paper, i);
            model.Nodes.Add(new ModelNode($"Glint{i}", 1, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f * i), Vector3.One));
        }

        model.Nodes.Add(new ModelNode(mesh.Name, 0, Vector3.Zero, Quaternion.Identity, Vector3.One)
        {
            Mesh = mesh.Build([.. glints.Select(_ => Matrix4x4.Identity)]),
            Joints = [.. Enumerable.Range(2, glints.Length)],
        });
        return model;
    }
}
