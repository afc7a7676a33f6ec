using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// Makes a performer's 3D figure from the traits of their pictures: the one rig, a body dressed in the costume's colours, a head whose
/// face moves by the shapes that the game names, irises that grow and shrink, and hair of the performer's style that swings on chains.
/// </summary>
internal sealed partial class FigureModeller(Palette colours, int detail)
{
    private const float HeadRise = 0.1f;
    private static readonly Vector3 HeadRadii = new(0.118f, 0.135f, 0.122f);

    private readonly FigureRig rig = new(Build.Of(colours.Value("build")));
    private const float Outline = 0.0065f;

    private readonly MeshBuilder body = new("body", detail, Outline);
    private readonly MeshBuilder head = new("head", detail, Outline * 0.8f);
    private readonly MeshBuilder eyes = new("eye_ball", detail);
    private readonly MeshBuilder hair = new("hair", detail, Outline);

    private Build Build => rig.Build;

    /// <summary>How much the face narrows toward the chin: a fine jaw comes to a point, a square one hardly at all.</summary>
    private float Jaw => Is("jaw") switch { "fine" => 0.34f, "square" => 0.12f, _ => 0.24f };

    private Vector3 HeadCentre => rig.At("Head") + new Vector3(0, HeadRise, 0.015f);

    public Model Make(string name)
    {
        Head();
        Hair();
        Torso();
        Arms();
        Legs();
        Hat();
        var model = new Model { Name = name };
        model.Nodes.AddRange(rig.Nodes.Select(node => node.Name switch
        {
            "Root" => node with { Parts = ["animator", "lookat", "shadow"] },
            _ when node.Name.EndsWith("_1", StringComparison.Ordinal) && FigureRig.HairChains.Any(chain => node.Name.StartsWith(chain, StringComparison.Ordinal)) =>
                node with { Parts = ["spring"] },
            _ => node,
        }));
        var joints = Enumerable.Range(0, rig.Count).ToArray();
        foreach (var mesh in new[] { body, hair, head, eyes })
        {
            mesh.Enlarge(rig.HeadBones, At("Head"), FigureRig.HeadScale);
            model.Nodes.Add(new ModelNode(mesh.Name, 0, Vector3.Zero, Quaternion.Identity, Vector3.One) { Mesh = mesh.Build(rig.BindPoses), Joints = joints });
        }

        return model;
    }

    private int Bone(string name) => rig[name];

    private Vector3 At(string name) => rig.At(name);

    private string Is(string trait) => colours.Value(trait);

    /// <summary>
    /// The head: skull, ears, neck, beard, marks and glasses go in the body's mesh, and the mesh "head" holds only the face that its
    /// shapes move, as every shape keeps an offset for every corner of its mesh.
    /// </summary>
    private void Head()
    {
        var h = Bone("Head");
        var skin = colours.Skin;
        var jaw = Jaw;
        body.Solid(HeadCentre, unit => new Vector3(unit.X * HeadRadii.X * FaceModeller.Narrowing(unit.Y, jaw), unit.Y * HeadRadii.Y,
            unit.Z * HeadRadii.Z * (unit.Z < 0 ? 1.04f : 1)), HeadRadii.Y, skin, h);
        foreach (var sign in new[] { 1f, -1f })
        {
            body.Ellipsoid(HeadCentre + new Vector3(sign * HeadRadii.X * 0.96f, -0.015f, -0.01f), new Vector3(0.018f, 0.03f, 0.02f), skin, h);
            var earring = Is("earrings");
            if (earring != "none")
            {
                var size = earring == "hoops" ? 0.014f : 0.009f;
                var gold = earring == "pearls" ? colours.White : Color.Parse("#F5C15C");
                body.Ellipsoid(HeadCentre + new Vector3(sign * HeadRadii.X * 1.0f, -0.055f, -0.005f), new Vector3(size * 0.5f, size, size), gold, h);
            }
        }

        body.Tube(At("Neck"), At("Head") + new Vector3(0, 0.05f, 0), 0.048f * Build.Limbs, 0.045f * Build.Limbs, skin, Bone("Neck"), h);
        var face = new FaceModeller(head, eyes, HeadCentre, HeadRadii, h, jaw);
        face.Build(colours, colours.Number("brow", 2.4f));
        Beard(face);
        Marks(face);
        Glasses(face);
    }

    private void Beard(FaceModeller face)
    {
        var beard = Is("beard");
        var colour = colours["hair-"];
        var h = Bone("Head");
        if (beard == "full")
        {
            body.Ellipsoid(HeadCentre + new Vector3(0, -0.085f, 0.02f), new Vector3(0.1f, 0.075f, 0.09f), colour, h, from: 0.35f, to: 1);
        }

        if (beard is "goatee" or "imperial" or "full")
        {
            body.Ellipsoid(face.Place(new Vector2(0, -0.118f), -0.01f), new Vector3(0.022f, beard == "imperial" ? 0.03f : 0.022f, 0.018f), colour, h);
        }

        if (beard is "imperial" or "full")
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * -0.35f);
                body.Ellipsoid(face.Place(new Vector2(sign * 0.02f, -0.062f), 0.004f), new Vector3(0.024f, 0.007f, 0.008f), colour, h, turn);
            }
        }
    }

    private void Marks(FaceModeller face)
    {
        var h = Bone("Head");
        var mark = Is("mark");
        var dot = Color.Lerp(colours.Skin, Color.Parse("#8A4A30"), 0.45f);
        switch (mark)
        {
            case "freckles":
                foreach (var (x, y) in new[] { (0.05f, -0.05f), (0.065f, -0.045f), (0.058f, -0.06f), (0.075f, -0.057f) })
                {
                    foreach (var sign in new[] { 1f, -1f })
                    {
                        body.Ellipsoid(face.Place(new Vector2(sign * x, y), 0.0005f), new Vector3(0.0025f), dot, h);
                    }
                }

                break;
            case "spot":
                body.Ellipsoid(face.Place(new Vector2(0.045f, -0.07f), 0.0005f), new Vector3(0.003f), Palette.Ink, h);
                break;
            case "star":
                body.Ellipsoid(face.Place(new Vector2(0.06f, -0.058f), 0.001f), new Vector3(0.009f, 0.009f, 0.002f), colours["coat"], h,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.785f));
                break;
            case "lines":
                foreach (var sign in new[] { 1f, -1f })
                {
                    body.Ellipsoid(face.Place(new Vector2(sign * 0.078f, -0.02f), 0.001f), new Vector3(0.008f, 0.0012f, 0.002f), dot, h,
                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * 0.5f));
                }

                break;
        }
    }

    /// <summary>
    /// Thin rims round the eyes, as the pictures draw them: flat rings standing off the face, in the eyes' mesh, which has no outline, so
    /// a rim stays a line rather than a dark wheel.
    /// </summary>
    private void Glasses(FaceModeller face)
    {
        var glasses = Is("glasses");
        var h = Bone("Head");
        // Dark enough to read on every skin, as the pictures draw the rims.
        var rim = Color.Parse("#4A3320");
        const int Corners = 20;
        foreach (var sign in glasses switch { "round" => new[] { 1f, -1f }, "monocle" => [-1f], _ => [] })
        {
            var middle = new Vector2(sign * 0.047f, -0.012f);
            Vector3 Around(int i, float radius)
            {
                // Clockwise, so the ring faces the camera as a strip does.
                var angle = -MathF.Tau * i / Corners;
                return face.Place(middle + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius), 0.012f);
            }

            var corners = Enumerable.Range(0, Corners + 1).ToArray();
            eyes.Strip([.. corners.Select(i => Around(i, 0.036f))], [.. corners.Select(i => Around(i, 0.0285f))], rim, h);
        }
    }

    private void Torso()
    {
        var (hips, spine, chest) = (Bone("Hips"), Bone("Spine"), Bone("Chest"));
        var coat = colours["coat"];
        var depth = Build.Depth;
        var wear = Is("wear");
        var shoulders = Build.Shoulders;
        var s = Build.Height / 1.7f;
        var (h, sp, c, n) = (At("Hips").Y, At("Spine").Y, At("Chest").Y, At("Neck").Y);
        var top = c + (0.15f * s);
        var waist = float.Lerp(Build.Hips, shoulders * 0.8f, 0.35f);
        // Trousers below the hips, the coat above, with a sharp edge between.
        var belt = h + 0.03f;
        trunk =
        [
            // The seat closes between the legs rather than standing out before them.
            (h - 0.1f, 0, 0, 0),
            (h - 0.055f, Build.Hips * 0.9f, 0.075f * depth, 0),
            (belt - 0.001f, Build.Hips * 1.04f, 0.11f * depth, 0),
            (belt + 0.001f, Build.Hips * 1.045f, 0.112f * depth, 0),
            (sp + 0.03f, waist, 0.1f * depth, 0.004f),
            (c, shoulders * 0.88f, 0.118f * depth, 0.012f),
            (c + (0.09f * s), shoulders * 0.95f, 0.112f * depth, 0.008f),
            (top, shoulders * 0.86f, 0.095f * depth, -0.004f),
            // The shoulders slope to the neck, as the portraits draw them, rather than standing square under it.
            (float.Lerp(top, n + 0.01f, 0.5f), shoulders * 0.6f, 0.082f * depth, -0.006f),
            (n + 0.01f, 0.06f, 0.05f, -0.008f),
        ];
        // An apron or dungarees go over a shirt; every other wear is the coat itself above the belt.
        var upper = wear == "apron" ? colours["shirt"] : coat;
        body.Trunk(0, trunk, y => y < belt ? colours["legs"] : upper, TrunkSkin, 0.12f);
        Front(wear, belt);

        Collar();
        Lower();
        Cloak();
    }

    private void Collar()
    {
        var chest = Bone("Chest");
        var neck = At("Neck");
        var trim = colours["trim"];
        switch (Is("collar"))
        {
            case "cravat":
                body.Ellipsoid(neck + new Vector3(0, -0.035f, 0.07f), new Vector3(0.03f, 0.045f, 0.025f), trim, chest);
                break;
            case "bow":
                foreach (var sign in new[] { 1f, -1f })
                {
                    body.Ellipsoid(neck + new Vector3(sign * 0.025f, -0.02f, 0.07f), new Vector3(0.026f, 0.016f, 0.014f), trim, chest);
                }

                break;
            case "ruff":
                body.Ellipsoid(neck + new Vector3(0, 0.005f, 0), new Vector3(0.14f, 0.03f, 0.12f), colours["shirt"], chest);
                break;
            case "stand":
                body.Tube(neck + new Vector3(0, -0.03f, 0), neck + new Vector3(0, 0.03f, 0), 0.07f, 0.065f, colours["coat"], chest);
                break;
            case "scarf":
                {
                    // Wound round the neck, its two ends hang over the chest to the waist, as the pictures have it, lying on the coat
                    // rather than sunk in it; each end has a pale band near its fringe.
                    body.Tube(neck + new Vector3(0, -0.01f, 0), neck + new Vector3(0, 0.03f, 0), 0.08f, 0.075f, trim, chest);
                    var band = Color.Lerp(trim, colours.White, 0.7f);
                    var spine = At("Spine").Y;
                    // Each end bends over the chest's curve at its middle, as a straight one would sink into the coat.
                    var breast = At("Chest").Y + 0.03f;
                    foreach (var (x, end) in new[] { (-0.045f, spine + 0.01f), (-0.012f, spine + 0.07f) })
                    {
                        var from = OnTrunk(x, neck.Y - 0.03f, 0.018f);
                        var middle = OnTrunk(x - 0.006f, breast, 0.018f);
                        var to = OnTrunk(x - 0.012f, end, 0.018f);
                        body.Tube(from, middle, 0.028f, 0.028f, trim, chest, flatten: 0.35f);
                        body.Tube(middle, to, 0.028f, 0.028f, trim, chest, flatten: 0.35f);
                        var (a, b) = (Vector3.Lerp(middle, to, 0.7f), Vector3.Lerp(middle, to, 0.8f));
                        body.Tube(a + new Vector3(0, 0, 0.003f), b + new Vector3(0, 0, 0.003f), 0.029f, 0.029f, band, chest, flatten: 0.35f);
                    }
                }

                break;
            case "kerchief":
                body.Ellipsoid(neck + new Vector3(0, -0.03f, 0.06f), new Vector3(0.07f, 0.05f, 0.03f), trim, chest);
                break;
            case "pendant":
                body.Ellipsoid(neck + new Vector3(0, -0.1f, 0.115f * Build.Depth), new Vector3(0.016f, 0.02f, 0.01f), Color.Parse("#F5C15C"), chest);
                break;
        }
    }

    private void Lower()
    {
        var hips = Bone("Hips");
        var coat = colours["coat"];
        var lower = Is("lower");
        var wear = Is("wear");
        var floor = At("Foot_L").Y;
        if (lower == "skirt" || wear is "gown" or "robe")
        {
            var hem = wear is "gown" or "robe" ? floor + 0.05f : At("LowerLeg_L").Y - 0.2f;
            // A bell from the waist to the hem, with the underskirt showing down its front from a point at the waist to a third of the hem.
            var top = At("Hips").Y + 0.1f;
            (float Y, float Width, float Depth, float Forward)[] skirt =
            [
                (hem - 0.03f, 0, 0, 0),
                (hem, Build.Hips * 2.1f, Build.Hips * 2.1f * 0.85f, 0),
                (top, Build.Hips * 0.95f, Build.Hips * 0.95f * 0.85f, 0),
                (top + 0.05f, 0, 0, 0),
            ];
            var skin = MeshBuilder.Blend(hips, -1, 0);
            body.Trunk(0, skirt, _ => coat, _ => skin);
            Vector3 OnSkirt(Vector2 at)
            {
                var (width, depth, _) = MeshBuilder.Profile(skirt, at.Y);
                var across = Math.Clamp(at.X / width, -0.97f, 0.97f);
                return new Vector3(at.X, at.Y, (depth * MathF.Sqrt(1 - (across * across))) + 0.004f);
            }

            body.Panel(OnSkirt, hem + 0.02f, top - 0.02f, y => (0, 0.4f * MeshBuilder.Profile(skirt, y).Width * Math.Clamp((top - 0.02f - y) / 0.3f, 0, 1)),
                0.005f, colours["vest"], _ => skin);
            return;
        }

        if (lower == "tails" || wear == "greatcoat")
        {
            var long_ = wear == "greatcoat";
            foreach (var sign in new[] { 1f, -1f })
            {
                var top = At("Hips") + new Vector3(sign * Build.Hips * 0.5f, 0.02f, -0.06f);
                var end = new Vector3(sign * Build.Hips * 0.75f, long_ ? floor + 0.3f : At("LowerLeg_L").Y + 0.05f, long_ ? -0.02f : -0.1f);
                body.Tube(top, end, 0.09f, long_ ? 0.14f : 0.07f, coat, hips, flatten: long_ ? 0.8f : 0.3f);
                if (long_)
                {
                    // A greatcoat's skirts close in front too, parting a little at the middle below the belt.
                    body.Tube(At("Hips") + new Vector3(sign * Build.Hips * 0.36f, 0.04f, 0.075f * Build.Depth),
                        new Vector3(sign * Build.Hips * 0.58f, floor + 0.32f, 0.1f * Build.Depth), 0.085f, 0.115f, coat, hips, flatten: 0.4f);
                }
            }
        }
    }

    private void Cloak()
    {
        var chest = Bone("Chest");
        switch (Is("cloak"))
        {
            case "cape":
                body.Tube(At("Chest") + new Vector3(0, 0.17f, -0.09f), new Vector3(0, At("LowerLeg_L").Y, -0.2f), Build.Shoulders * 0.9f, Build.Shoulders * 1.5f,
                    colours["lining"], chest, flatten: 0.25f);
                break;
            case "shawl":
                {
                    // Round the neck, then over the shoulders and draped on the tops of the arms.
                    body.Ellipsoid(At("Chest") + new Vector3(0, 0.12f, -0.01f), new Vector3(Build.Shoulders * 1.02f, 0.075f, 0.15f * Build.Depth), colours["lining"], chest);
                    var (c, width) = (At("Chest").Y, Build.Shoulders / 0.2f);
                    foreach (var sign in new[] { 1f, -1f })
                    {
                        var shoulder = At(sign > 0 ? "UpperArm_L" : "UpperArm_R");
                        var drape = shoulder + new Vector3(sign * -0.01f, -0.035f, 0.005f);
                        var radii = new Vector3(0.072f, 0.085f, 0.075f) * Build.Limbs;
                        body.Ellipsoid(drape, radii, colours["lining"], chest);
                        // Its ends fall down the front, open over the robe's neck, their lower edge running from the middle of the
                        // chest out to the drape, and a fringe hangs from that edge and round the drape under a row of beads.
                        var inner = sign * 0.055f * width;
                        var (bottom, turn, top) = (c - 0.075f, c - 0.03f, c + 0.14f);
                        float Outer(float y) => sign * float.Lerp(0.1f, 0.2f, Math.Clamp((y - bottom) / (turn - bottom), 0, 1)) * width;
                        OnFront(bottom, top, y => ((inner + Outer(y)) / 2, MathF.Abs(Outer(y) - inner) / 2), colours["lining"], 0.014f, 0.009f);
                        var edge = new List<Vector3>();
                        for (var i = 0; i < 6; i++)
                        {
                            var y = float.Lerp(bottom, turn, i / 5f);
                            edge.Add(OnTrunk(Outer(y) - (sign * 0.004f), y, 0.02f));
                        }

                        for (var i = 1; i <= 3; i++)
                        {
                            var angle = MathF.PI * (0.5f - (0.17f * i));
                            edge.Add(drape + new Vector3(sign * MathF.Cos(angle) * radii.X * 0.85f, -radii.Y * 0.7f, MathF.Sin(angle) * radii.Z * 0.8f));
                        }

                        for (var i = 0; i < edge.Count; i++)
                        {
                            body.Tube(edge[i], edge[i] + new Vector3(sign * 0.004f, -0.04f, 0.004f), 0.0045f, 0.003f, colours["trim"], chest);
                            if (i % 2 == 0)
                            {
                                body.Ellipsoid(edge[i] + new Vector3(0, 0.012f, 0.006f), new Vector3(0.005f), colours["trim"], chest);
                            }
                        }
                    }

                    break;
                }
        }
    }

    private void Arms()
    {
        var limbs = Build.Limbs;
        var rolled = Is("sleeves") == "rolled";
        foreach (var (side, sign) in new[] { ("L", 1f), ("R", -1f) })
        {
            var (shoulder, upper, lower, hand) = (At($"UpperArm_{side}"), Bone($"UpperArm_{side}"), Bone($"LowerArm_{side}"), Bone($"Hand_{side}"));
            var (elbow, wrist) = (At($"LowerArm_{side}"), At($"Hand_{side}"));
            var arm = colours["arm"];
            // The shoulder's cap is of the sleeve, so that a shirt under an apron does not end in a patch of the coat that it lacks.
            body.Ellipsoid(shoulder + new Vector3(sign * -0.008f, -0.028f, 0), new Vector3(0.058f, 0.05f, 0.058f) * limbs, arm, Bone($"Shoulder_{side}"));
            // The sleeve starts a little below the joint, so that its rounded top meets the shoulder rather than standing above it.
            body.Tube(shoulder - new Vector3(0, 0.035f, 0), elbow, 0.048f * limbs, 0.041f * limbs, arm, upper, lower);
            body.Tube(elbow, wrist + new Vector3(0, 0.02f, 0), 0.04f * limbs, 0.033f * limbs, rolled ? colours.Skin : arm, lower, hand);
            if (rolled)
            {
                body.Tube(elbow + new Vector3(0, 0.03f, 0), elbow - new Vector3(0, 0.03f, 0), 0.047f * limbs, 0.047f * limbs, colours["cuff"], lower);
            }
            else
            {
                body.Tube(wrist + new Vector3(0, 0.05f, 0), wrist + new Vector3(0, 0.01f, 0), 0.039f * limbs, 0.039f * limbs, colours["cuff"], lower);
            }

            Hand(wrist, sign, hand);
            switch (Is("shoulders"))
            {
                case "puff":
                    body.Ellipsoid(shoulder + new Vector3(0, -0.02f, 0), new Vector3(0.075f * limbs), colours["coat+"], Bone($"Shoulder_{side}"));
                    break;
                case "fringe":
                    body.Ellipsoid(shoulder + new Vector3(0, 0.03f, 0), new Vector3(0.07f, 0.018f, 0.06f) * limbs, colours["trim"], Bone($"Shoulder_{side}"));
                    break;
            }
        }
    }

    private void Legs()
    {
        var limbs = Build.Limbs;
        var shoe = Color.Lerp(colours["legs--"], Palette.Ink, 0.5f);
        foreach (var side in new[] { "L", "R" })
        {
            var (hip, knee, ankle) = (At($"UpperLeg_{side}"), At($"LowerLeg_{side}"), At($"Foot_{side}"));
            body.Tube(hip, knee, 0.07f * limbs, 0.055f * limbs, colours["legs"], Bone($"UpperLeg_{side}"), Bone($"LowerLeg_{side}"));
            body.Tube(knee, ankle + new Vector3(0, 0.06f, 0), 0.054f * limbs, 0.042f * limbs, colours["legs"], Bone($"LowerLeg_{side}"), Bone($"Foot_{side}"));
            body.Ellipsoid(ankle + new Vector3(0, -0.01f, 0.045f), new Vector3(0.05f, 0.04f, 0.11f) * limbs, shoe, Bone($"Foot_{side}"));
        }
    }
}
