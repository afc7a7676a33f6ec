using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// The room date's props, made in the figures' style: flat colours, soft shading and an outline. A prop that a script stands at a
/// position is one model on its own; a prop that a performer holds repeats the performer's arm from the root to the hand, so that the
/// clip which moves the arm moves the prop with it, and the prop sits in the hand whatever the motion does.
/// </summary>
internal static class PropModeller
{
    private const float Outline = 0.004f;

    private static readonly Color Porcelain = Color.Parse("#FBF3E2");
    private static readonly Color Gold = Color.Parse("#F5C15C");
    private static readonly Color Plum = Color.Parse("#7A3E78");
    private static readonly Color Tea = Color.Parse("#8A4A26");
    private static readonly Color Wood = Color.Parse("#6A4630");
    private static readonly Color WoodTop = Color.Parse("#8A5A3A");
    private static readonly Color Cake = Color.Parse("#D9A05A");
    private static readonly Color Currant = Color.Parse("#4A2630");

    /// <summary>The props that a script stands in the room, by name.</summary>
    public static readonly string[] Standing = ["prop_teacup"];

    /// <summary>The props that a performer holds, by the name of the motion table with "{0}" for the performer's number, and the hand.</summary>
    public static readonly (string Name, string Hand)[] Held = [("prop_teacup_{0}", "R")];

    /// <summary>A cup of tea on its saucer, on a little round table with a plate of teacakes, to stand beside a performer.</summary>
    public static Model TeaTable(string name, int detail)
    {
        var mesh = new MeshBuilder("teacup", detail, Outline);
        const float Top = 0.62f;
        mesh.Tube(new Vector3(0, 0.01f, 0), new Vector3(0, 0.03f, 0), 0.15f, 0.14f, Wood, 0);
        mesh.Tube(new Vector3(0, 0.02f, 0), new Vector3(0, Top - 0.03f, 0), 0.035f, 0.03f, Wood, 0);
        mesh.Tube(new Vector3(0, Top - 0.035f, 0), new Vector3(0, Top, 0), 0.27f, 0.28f, WoodTop, 0);
        Cup(mesh, new Vector3(-0.08f, Top, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f), 0);
        var plate = new Vector3(0.1f, Top, -0.04f);
        mesh.Tube(plate + new Vector3(0, 0.0f, 0), plate + new Vector3(0, 0.01f, 0), 0.085f, 0.095f, Porcelain, 0);
        foreach (var (x, z) in new[] { (-0.03f, 0.02f), (0.035f, 0.0f), (0.0f, -0.035f) })
        {
            var at = plate + new Vector3(x, 0.028f, z);
            mesh.Ellipsoid(at, new Vector3(0.034f, 0.02f, 0.034f), Cake, 0);
            foreach (var (cx, cz) in new[] { (-0.012f, 0.01f), (0.013f, -0.004f), (0.0f, -0.016f) })
            {
                mesh.Ellipsoid(at + new Vector3(cx, 0.017f, cz), new Vector3(0.005f, 0.004f, 0.005f), Currant, 0);
            }
        }

        var model = new Model { Name = name };
        model.Nodes.Add(new ModelNode("Root", -1, Vector3.Zero, Quaternion.Identity, Vector3.One));
        model.Nodes.Add(new ModelNode(mesh.Name, 0, Vector3.Zero, Quaternion.Identity, Vector3.One) { Mesh = mesh.Build([Matrix4x4.Identity]), Joints = [0] });
        return model;
    }

    /// <summary>
    /// A teacup held in a performer's hand: the rig's bones from the root to the hand, and the cup on the palm. With the palm turned
    /// up, as the tea motion holds it, the cup stands upright.
    /// </summary>
    public static Model HeldCup(string name, Build build, string hand, int detail)
    {
        var rig = new FigureRig(build);
        var chain = rig.Down($"Hand_{hand}");
        var model = new Model { Name = name };
        for (var i = 0; i < chain.Count; i++)
        {
            model.Nodes.Add(rig.Node(chain[i], i - 1));
        }

        var mesh = new MeshBuilder("teacup", detail, Outline);
        var bone = chain.Count - 1;
        // In the hand's own frame the fingers point down -y and the palm faces +z; the cup's foot rests on the palm.
        var palm = rig.At($"Hand_{hand}") + (new Vector3(0, -0.055f, 0.04f) * build.Limbs);
        Cup(mesh, palm, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), bone);
        model.Nodes.Add(new ModelNode(mesh.Name, 0, Vector3.Zero, Quaternion.Identity, Vector3.One)
        {
            Mesh = mesh.Build([.. chain.Select(index => Matrix4x4.CreateTranslation(-rig.At(index)))]),
            Joints = [.. Enumerable.Range(0, chain.Count)],
        });
        return model;
    }

    /// <summary>A cup on its saucer, standing on a point, its up turned by <paramref name="turn"/>: cream porcelain, a plum band, gold rims.</summary>
    private static void Cup(MeshBuilder mesh, Vector3 foot, Quaternion turn, int bone)
    {
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        mesh.Tube(At(0, 0, 0), At(0, 0.008f, 0), 0.06f, 0.068f, Porcelain, bone);
        mesh.Tube(At(0, 0.008f, 0), At(0, 0.011f, 0), 0.069f, 0.069f, Gold, bone);
        mesh.Tube(At(0, 0.01f, 0), At(0, 0.06f, 0), 0.026f, 0.04f, Porcelain, bone);
        mesh.Tube(At(0, 0.03f, 0), At(0, 0.042f, 0), 0.0345f, 0.037f, Plum, bone);
        mesh.Tube(At(0, 0.058f, 0), At(0, 0.062f, 0), 0.041f, 0.041f, Gold, bone);
        mesh.Ellipsoid(At(0, 0.0605f, 0), new Vector3(0.035f, 0.002f, 0.035f), Tea, bone, turn);
        // The handle: a loop out to one side.
        mesh.Tube(At(0.036f, 0.05f, 0), At(0.058f, 0.042f, 0), 0.006f, 0.006f, Porcelain, bone);
        mesh.Tube(At(0.058f, 0.042f, 0), At(0.055f, 0.022f, 0), 0.006f, 0.006f, Porcelain, bone);
        mesh.Tube(At(0.055f, 0.022f, 0), At(0.033f, 0.02f, 0), 0.006f, 0.006f, Porcelain, bone);
    }
}
