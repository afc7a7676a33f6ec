using System.Numerics;

namespace Hexmoor.ContentBuilder;

// Hair by the performer's style, and what they wear on their head.
internal sealed partial class FigureModeller
{
    private Color HairShade => colours["hair-"];

    private void Hair()
    {
        var h = Bone("Head");
        var colour = colours.Hair;
        var style = Is("style");
        var volume = style switch { "mop" => 1.16f, "curls" => 1.1f, "waves" or "mane" => 1.1f, "bun" => 1.035f, _ => 1.07f };
        // Tilted back, the cap covers the crown and the whole back of the head down to the nape, and the forehead only as far as the bangs.
        hair.Ellipsoid(HeadCentre + new Vector3(0, 0.012f, -0.014f), HeadRadii * volume, colour, h, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.8f), 0, 0.6f);
        switch (style)
        {
            case "tousled":
                Bangs(7, 0.17f, 0.032f, 0.3f);
                SideLocks(2, -0.06f);
                Crown();
                break;
            case "long":
                // The crown is covered down to the hairline, so that the parting shows as a line between the two sides.
                foreach (var sign in new[] { 1f, -1f })
                {
                    foreach (var (y, width) in new[] { (0.128f, 0.05f), (0.1f, 0.04f) })
                    {
                        hair.Lock(OnHead(sign * 0.004f, y, 0.012f), OnHead(sign * 0.045f, y - 0.02f, 0.022f), OnHead(sign * 0.1f, y - 0.09f, 0.014f), width, 0.012f,
                            Vector3.Normalize(new Vector3(sign * 0.3f, 0.5f, 1)), colour, h);
                    }
                }

                Bangs(4, 0.13f, 0.06f, 0.05f, parted: true);
                SideLocks(1, -0.11f);
                Hanging("HairBack", HeadCentre + new Vector3(0, 0.03f, -0.09f), At("Chest").Y - 0.05f, 0.12f, 0.13f, 0.4f);
                // Broad curtains fall from the temples past the shoulders, in front of them, as wide there as the face, as the pictures
                // frame her.
                foreach (var sign in new[] { 1f, -1f })
                {
                    var root = HeadCentre + new Vector3(sign * 0.1f, 0.05f, 0.03f);
                    hair.Lock(root, HeadCentre + new Vector3(sign * 0.145f, -0.19f, 0.06f), HeadCentre + new Vector3(sign * 0.15f, -0.46f, 0.1f), 0.068f, 0.016f,
                        Vector3.Normalize(new Vector3(sign * 0.35f, 0, 1)), colour, h);
                }

                break;
            case "bob":
                Fringe(1, 0.11f, 0);
                hair.Ellipsoid(HeadCentre + new Vector3(0, -0.03f, -0.03f), new Vector3(HeadRadii.X * 1.12f, HeadRadii.Y * 0.9f, HeadRadii.Z * 1.0f), colour, h,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f), 0.2f, 0.62f);
                break;
            case "curls":
                // A short crop of curls, a ring round the crown and a smaller one on top, close to the head, with a wave swept across the
                // brow in front, as his pictures have it, rather than a row of curls standing over it.
                Curls(14, 0.029f, 0.125f, 0.085f);
                Curls(6, 0.028f, 0.068f, 0.125f);
                Bangs(4, 0.17f, 0.046f, 0.7f);
                break;
            case "bun":
                // Sleek from a middle parting to the bun, the sides drawn back past the ears, and a lock at each cheek to the jaw.
                foreach (var sign in new[] { 1f, -1f })
                {
                    hair.Lock(OnHead(sign * 0.004f, 0.118f, 0.01f), OnHead(sign * 0.05f, 0.1f, 0.018f), OnHead(sign * 0.105f, 0.04f, 0.012f), 0.07f, 0.01f,
                        Vector3.Normalize(new Vector3(sign * 0.3f, 0.5f, 1)), colour, h);
                }

                SideLocks(1, -0.085f);
                // High on the crown, so that it stands over the head seen from the front, as in the pictures.
                hair.Ellipsoid(HeadCentre + new Vector3(0, 0.165f, -0.03f), new Vector3(0.055f, 0.05f, 0.055f), colour, h);
                // Pearls wound round the bun's foot.
                for (var i = 0; i < 10; i++)
                {
                    var angle = MathF.Tau * i / 10;
                    hair.Ellipsoid(HeadCentre + new Vector3(MathF.Cos(angle) * 0.056f, 0.14f, -0.03f + (MathF.Sin(angle) * 0.056f)), new Vector3(0.008f), colours.White, h);
                }

                break;
            case "plaits":
                Bangs(5, 0.15f, 0.032f, 0.2f);
                foreach (var (side, sign) in new[] { ("L", 1f), ("R", -1f) })
                {
                    for (var i = 0; i < 5; i++)
                    {
                        var bone = Bone($"Plait_{side}_{Math.Min(2, 1 + (i / 3))}");
                        var link = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 0.45f : -0.45f) * sign);
                        hair.Ellipsoid(HeadCentre + new Vector3(sign * (0.11f + (0.012f * i)), -0.07f - (0.05f * i), -0.01f + (0.012f * i)),
                            new Vector3(0.024f - (0.0015f * i), 0.036f - (0.002f * i), 0.024f - (0.0015f * i)), i % 2 == 0 ? colour : HairShade, bone, link);
                    }

                    hair.Ellipsoid(HeadCentre + new Vector3(sign * 0.17f, -0.35f, 0.05f), new Vector3(0.016f), colours["trim"], Bone($"Plait_{side}_2"));
                }

                break;
            case "swept":
                hair.Ellipsoid(HeadCentre + new Vector3(0.03f, 0.085f, 0.07f), new Vector3(0.09f, 0.03f, 0.06f), colour, h, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f));
                if (Is("tress") == "tail")
                {
                    // Tied low behind the left ear and brought forward over the shoulder.
                    var tie = HeadCentre + new Vector3(0.1f, -0.05f, -0.07f);
                    hair.Lock(tie, tie + new Vector3(0.07f, -0.12f, 0.08f), tie + new Vector3(0.04f, -0.32f, 0.15f), 0.032f, 0.018f,
                        Vector3.Normalize(new Vector3(0.6f, 0, 1)), colour, h, Bone("HairBack_1"));
                    hair.Ellipsoid(tie, new Vector3(0.02f), colours["trim"], h);
                }

                break;
            case "mop":
                // A shaggy mop: ragged bangs down to the brows, locks over the ears to the jaw, and a ragged edge at the nape.
                Bangs(7, 0.18f, 0.034f, 0.3f);
                SideLocks(3, -0.075f);
                Nape(7, 0.04f, -0.1f);
                break;
            case "locs":
                Fringe(0, 0, 0);
                for (var i = 0; i < 9; i++)
                {
                    var x = (i - 4) * 0.025f;
                    var bone = i % 3 == 0 ? "HairBack_1" : "HairBack_2";
                    hair.Tube(HeadCentre + new Vector3(x, 0.0f, -0.1f), HeadCentre + new Vector3(x * 1.4f, -0.32f, -0.13f), 0.014f, 0.012f, colour, h, Bone(bone));
                }

                hair.Ellipsoid(HeadCentre + new Vector3(0, -0.02f, -0.12f), new Vector3(0.07f, 0.018f, 0.03f), colours["trim"], h);
                // Locs fall in front of the ears on both sides too, past the jaw to the shoulders.
                foreach (var sign in new[] { 1f, -1f })
                {
                    for (var i = 0; i < 3; i++)
                    {
                        var root = HeadCentre + new Vector3(sign * (0.105f + (0.008f * i)), 0.06f, 0.05f - (0.035f * i));
                        var tip = HeadCentre + new Vector3(sign * (0.13f + (0.012f * i)), -0.27f + (0.02f * i), 0.04f - (0.04f * i));
                        hair.Tube(root, tip, 0.013f, 0.011f, i == 1 ? HairShade : colour, h, Bone("HairBack_1"));
                    }
                }

                break;
            case "waves":
                // Under a turban the hair falls from below its edge.
                Hanging("HairBack", HeadCentre + new Vector3(0, Is("hat") == "wrap" ? -0.04f : 0.02f, -0.08f), At("Chest").Y - 0.1f, 0.15f, 0.17f, 0.45f);
                // Long waves fall past the shoulders on both sides, swinging out and back in.
                foreach (var sign in new[] { 1f, -1f })
                {
                    for (var i = 0; i < 2; i++)
                    {
                        var root = HeadCentre + new Vector3(sign * 0.115f, 0.03f - (0.02f * i), 0.01f - (0.06f * i));
                        hair.Lock(root, root + new Vector3(sign * 0.07f, -0.17f, 0.01f), root + new Vector3(sign * 0.02f, -0.36f + (0.03f * i), 0.02f),
                            0.05f, 0.022f, Vector3.Normalize(new Vector3(sign, 0, 0.5f)), i == 1 ? HairShade : colour, h, Bone("HairBack_1"));
                    }
                }

                break;
            case "spikes":
                Spikes(8);
                break;
            case "mane":
                Mane();
                break;
        }
    }

    /// <summary>A point on the front of the head, standing off the skin: x across, y up from the head's middle.</summary>
    private Vector3 OnHead(float x, float y, float lift)
    {
        var inside = 1 - (x * x / (HeadRadii.X * HeadRadii.X)) - (y * y / (HeadRadii.Y * HeadRadii.Y));
        return HeadCentre + new Vector3(x, y, (HeadRadii.Z * MathF.Sqrt(MathF.Max(0.02f, inside))) + lift);
    }

    /// <summary>
    /// Bangs: pointed locks from the crown's front down over the forehead, spread across <paramref name="across"/>, the middle ones
    /// longest; <paramref name="sweep"/> leans them to one side, and a parting leaves the middle open.
    /// </summary>
    private void Bangs(int locks, float across, float width, float sweep, bool parted = false)
    {
        var h = Bone("Head");
        for (var i = 0; i < locks; i++)
        {
            var share = locks == 1 ? 0 : (i / (locks - 1f)) - 0.5f;
            var x = share * across;
            if (parted && MathF.Abs(share) < 0.2f)
            {
                continue;
            }

            // Alternate lengths, and the outer locks end higher, so the brow line is ragged as in the drawings.
            var length = (i % 2 == 0 ? 0.06f : 0.04f) - (MathF.Abs(share) * 0.04f);
            var root = OnHead(x * 0.6f, 0.125f, 0.014f);
            var tipX = (x * 1.1f) + (sweep * 0.04f) + (parted ? MathF.Sign(share) * 0.03f : 0);
            var tip = OnHead(tipX, 0.065f - length, 0.011f);
            var middle = OnHead((x * 0.9f) + (sweep * 0.02f), 0.08f, 0.03f);
            hair.Lock(root, middle, tip, width * (1 - (MathF.Abs(share) * 0.4f)), 0.012f, Vector3.Normalize(tip - HeadCentre),
                i % 3 == 1 ? HairShade : colours.Hair, h);
        }
    }

    /// <summary>Locks that fall in front of the ears and frame the cheeks, down to a height below the head's middle.</summary>
    private void SideLocks(int each, float down)
    {
        var h = Bone("Head");
        foreach (var sign in new[] { 1f, -1f })
        {
            for (var i = 0; i < each; i++)
            {
                var root = HeadCentre + new Vector3(sign * (HeadRadii.X * 0.92f), 0.07f, 0.04f - (0.03f * i));
                var tip = HeadCentre + new Vector3(sign * (HeadRadii.X * 0.93f), down + (0.025f * i), 0.06f - (0.035f * i));
                var middle = Vector3.Lerp(root, tip, 0.5f) + new Vector3(sign * 0.03f, 0, 0.01f);
                hair.Lock(root, middle, tip, 0.026f, 0.011f, Vector3.Normalize(new Vector3(sign, 0, 0.35f)), colours.Hair, h);
            }
        }
    }

    /// <summary>Locks over the forehead, evenly across it, hanging by a share of their length toward the brows.</summary>
    private void Fringe(int locks, float size, float droop)
    {
        var h = Bone("Head");
        for (var i = 0; i < locks; i++)
        {
            var across = locks == 1 ? 0 : ((i / (locks - 1f)) - 0.5f) * 0.16f;
            var point = HeadCentre + new Vector3(across, 0.07f - (droop * 0.02f), HeadRadii.Z * 0.82f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, across * 3) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
            hair.Ellipsoid(point, new Vector3(locks == 1 ? 0.12f : size, size * (1 + droop), 0.035f), colours.Hair, h, turn);
        }
    }

    /// <summary>Short ragged locks round the back of the head, hanging to a height below its middle.</summary>
    private void Nape(int count, float width, float down)
    {
        var h = Bone("Head");
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.PI * (0.15f + (0.7f * i / (count - 1f)));
            var (x, z) = (MathF.Cos(angle) * HeadRadii.X * 1.02f, -MathF.Sin(angle) * HeadRadii.Z * 1.02f);
            var root = HeadCentre + new Vector3(x, 0.04f, z);
            var tip = HeadCentre + new Vector3(x * 1.08f, down + (0.015f * (i % 2)), z * 1.08f);
            hair.Lock(root, Vector3.Lerp(root, tip, 0.5f) + new Vector3(x * 0.2f, 0, z * 0.2f), tip, width, 0.012f, Vector3.Normalize(new Vector3(x, 0, z)),
                i % 2 == 0 ? colours.Hair : HairShade, h);
        }
    }

    /// <summary>
    /// A spiky crown swept up: pointed locks stand up and back from the top of the head, two flare out over each temple, as jagged as
    /// the pictures' outline, and one stray lock springs up from the crown toward the pictures' right.
    /// </summary>
    private void Crown()
    {
        var h = Bone("Head");
        for (var i = 0; i < 7; i++)
        {
            var share = (i / 6f) - 0.5f;
            var root = HeadCentre + new Vector3(share * 0.17f, 0.125f - (MathF.Abs(share) * 0.05f), 0.035f - (MathF.Abs(share) * 0.03f));
            var tip = root + new Vector3(share * 0.045f, 0.06f - (MathF.Abs(share) * 0.03f), -0.07f);
            hair.Lock(root, Vector3.Lerp(root, tip, 0.5f) + new Vector3(0, 0.012f, 0.01f), tip, 0.036f, 0.012f, Vector3.Normalize(new Vector3(share, 1, 0.6f)),
                i % 2 == 0 ? colours.Hair : HairShade, h);
        }

        // Behind them a second row, higher and further back, so the crown is spiky seen from the side too.
        for (var i = 0; i < 4; i++)
        {
            var share = (i / 3f) - 0.5f;
            var root = HeadCentre + new Vector3(share * 0.14f, 0.12f, -0.05f);
            var tip = root + new Vector3(share * 0.05f, 0.035f, -0.085f);
            hair.Lock(root, Vector3.Lerp(root, tip, 0.5f) + new Vector3(0, 0.015f, 0), tip, 0.034f, 0.012f, Vector3.Normalize(new Vector3(share, 1, -0.4f)), colours.Hair, h);
        }

        // The temples' spikes stand out level, higher on the pictures' right, where their outline is.
        foreach (var (sign, heights) in new[] { (1f, new[] { 0.025f, -0.035f }), (-1f, new[] { 0.06f, -0.015f }) })
        {
            foreach (var y in heights)
            {
                var root = HeadCentre + new Vector3(sign * 0.095f, y + 0.02f, 0.01f);
                var tip = HeadCentre + new Vector3(sign * 0.152f, y - 0.015f, -0.005f);
                hair.Lock(root, Vector3.Lerp(root, tip, 0.5f) + new Vector3(0, 0.008f, 0), tip, 0.026f, 0.011f, Vector3.Normalize(new Vector3(sign * 0.3f, 0, 1)), colours.Hair, h);
            }
        }

        var stray = HeadCentre + new Vector3(0, 0.15f, 0.02f);
        hair.Lock(stray, stray + new Vector3(-0.005f, 0.05f, 0), stray + new Vector3(-0.04f, 0.06f, -0.01f), 0.016f, 0.008f, Vector3.UnitZ, colours.Hair, h);
    }

    /// <summary>
    /// A mane swept back: broad locks rise from a high brow over the crown to the back of the head, the middle ones highest, their
    /// shades alternating as the pictures' strands; wings sweep back over the temples and flick out behind the ears, and the mass
    /// behind falls to below the jaw.
    /// </summary>
    private void Mane()
    {
        var h = Bone("Head");
        hair.Ellipsoid(HeadCentre + new Vector3(0, -0.035f, -0.08f), new Vector3(0.118f, 0.112f, 0.09f), colours.Hair, h);
        for (var i = 0; i < 7; i++)
        {
            var share = (i / 6f) - 0.5f;
            var x = share * 0.16f;
            var root = OnHead(x, 0.085f - (MathF.Abs(share) * 0.03f), 0.006f);
            var crest = HeadCentre + new Vector3(x * 1.05f, 0.235f - (MathF.Abs(share) * 0.09f), 0.01f);
            var tip = HeadCentre + new Vector3(x * 1.15f, 0.09f - (MathF.Abs(share) * 0.04f), -0.14f);
            hair.Lock(root, crest, tip, 0.036f, 0.016f, Vector3.Normalize(new Vector3(share * 0.6f, 1, 0.2f)), i % 2 == 1 ? HairShade : colours.Hair, h);
        }

        foreach (var sign in new[] { 1f, -1f })
        {
            for (var i = 0; i < 2; i++)
            {
                var root = OnHead(sign * (0.085f + (0.012f * i)), 0.07f - (0.04f * i), 0.006f);
                var tip = HeadCentre + new Vector3(sign * 0.142f, -0.06f - (0.03f * i), -0.06f - (0.02f * i));
                hair.Lock(root, HeadCentre + new Vector3(sign * 0.13f, 0.03f - (0.03f * i), 0.0f), tip, 0.03f, 0.013f,
                    Vector3.Normalize(new Vector3(sign, 0.3f, 0.2f)), i == 1 ? HairShade : colours.Hair, h);
            }
        }
    }

    private void Curls(int count, float size, float radius, float height)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            var rise = height + (0.012f * MathF.Sin(angle * 3));
            var point = HeadCentre + new Vector3(MathF.Cos(angle) * radius, rise, (MathF.Sin(angle) * radius * 0.85f) - 0.02f);
            if (point.Z - HeadCentre.Z > 0.06f && point.Y - HeadCentre.Y < 0.1f)
            {
                continue;
            }

            hair.Ellipsoid(point, new Vector3(size), i % 2 == 0 ? colours.Hair : HairShade, Bone("Head"));
        }
    }

    private void Spikes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i - ((count - 1) / 2f)) * 0.38f;
            var root = HeadCentre + new Vector3(MathF.Sin(angle) * 0.09f, 0.1f, (MathF.Cos(angle) * 0.03f) - 0.02f);
            var tip = root + new Vector3(MathF.Sin(angle) * 0.12f, 0.1f - (MathF.Abs(angle) * 0.05f), -0.04f + (0.02f * (i % 2)));
            hair.Tube(root, tip, 0.035f, 0.004f, colours.Hair, Bone("Head"));
        }

        // Pointed locks over the brow, as spiky as the crown: round ones read as goggles pushed up on the hair.
        Bangs(5, 0.17f, 0.036f, -0.2f);
    }

    /// <summary>Hair that falls from a point to a height, on the three bones of a chain, each stretch on the next bone down.</summary>
    private void Hanging(string chain, Vector3 from, float down, float startWidth, float endWidth, float flatten)
    {
        var end = new Vector3(from.X, down, from.Z - 0.04f);
        for (var i = 0; i < 3; i++)
        {
            var (a, b) = (Vector3.Lerp(from, end, i / 3f), Vector3.Lerp(from, end, (i + 1) / 3f));
            var bone = Bone($"{chain}_{i + 1}");
            var next = i < 2 ? Bone($"{chain}_{i + 2}") : -1;
            hair.Tube(a, b, float.Lerp(startWidth, endWidth, i / 3f), float.Lerp(startWidth, endWidth, (i + 1) / 3f), colours.Hair, bone, next, flatten);
        }
    }

    private void Hat()
    {
        var h = Bone("Head");
        var top = HeadCentre + new Vector3(0, HeadRadii.Y, 0);
        var gold = Color.Parse("#F0C050");
        switch (Is("hat"))
        {
            case "topper":
                body.Tube(top + new Vector3(0, -0.02f, -0.01f), top + new Vector3(0.01f, 0.2f, -0.02f), 0.1f, 0.11f, colours["coat-"], h);
                body.Tube(top + new Vector3(0, 0.0f, -0.01f), top + new Vector3(0, 0.035f, -0.01f), 0.106f, 0.106f, colours["trim"], h);
                body.Ellipsoid(top + new Vector3(0, -0.015f, -0.01f), new Vector3(0.19f, 0.012f, 0.17f), colours["coat--"], h);
                break;
            case "beret":
                body.Ellipsoid(top + new Vector3(0.02f, -0.005f, -0.01f), new Vector3(0.15f, 0.045f, 0.14f), colours["coat"], h, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f));
                break;
            case "wrap":
                Turban();
                break;
            case "crown":
                body.Tube(top + new Vector3(0, -0.04f, 0), top + new Vector3(0, 0.04f, 0), 0.085f, 0.095f, gold, h);
                for (var i = 0; i < 5; i++)
                {
                    var angle = MathF.PI * (0.1f + (0.2f * i));
                    body.Ellipsoid(top + new Vector3(MathF.Cos(angle) * 0.09f, 0.06f, MathF.Sin(angle) * 0.07f), new Vector3(0.014f, 0.028f, 0.014f), gold, h);
                }

                break;
            case "tiara":
                for (var i = 0; i < 5; i++)
                {
                    var angle = MathF.PI * (0.25f + (0.125f * i));
                    var height = i == 2 ? 0.035f : 0.022f;
                    body.Ellipsoid(HeadCentre + new Vector3(MathF.Cos(angle) * 0.1f, 0.1f, MathF.Sin(angle) * 0.08f + 0.02f), new Vector3(0.01f, height, 0.006f),
                        Color.Lerp(colours["trim"], Color.White, 0.4f), h);
                }

                break;
            case "goggles":
                body.Tube(HeadCentre + new Vector3(0, 0.06f, -0.01f), HeadCentre + new Vector3(0, 0.1f, -0.02f), 0.132f, 0.13f, Color.Parse("#5A3626"), h);
                foreach (var sign in new[] { 1f, -1f })
                {
                    body.Ellipsoid(HeadCentre + new Vector3(sign * 0.045f, 0.1f, 0.11f), new Vector3(0.035f, 0.035f, 0.02f), Color.Parse("#D9A040"), h);
                    body.Ellipsoid(HeadCentre + new Vector3(sign * 0.045f, 0.1f, 0.125f), new Vector3(0.025f, 0.025f, 0.01f), Color.Parse("#3FA8A0"), h);
                }

                break;
            case "feather":
                body.Ellipsoid(HeadCentre + new Vector3(-0.07f, 0.2f, -0.04f), new Vector3(0.02f, 0.1f, 0.012f), Color.White, h, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
                break;
            case "camellia":
                Blossom(HeadCentre + new Vector3(-0.135f, 0.08f, 0.05f), Color.Parse("#E8455F"), 1.3f);
                break;
            case "garland":
                for (var i = 0; i < 5; i++)
                {
                    var angle = MathF.PI * (0.15f + (0.175f * i));
                    Blossom(HeadCentre + new Vector3(MathF.Cos(angle) * 0.12f, 0.08f + (MathF.Sin(angle) * 0.03f), (MathF.Sin(angle) * 0.08f) - 0.01f),
                        i % 2 == 0 ? colours["coat+"] : colours.White, 0.7f);
                }

                break;
            case "mask":
                {
                    // A half mask pushed up on the hair at one side: two lobes with their eye holes, edged in gold.
                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.55f);
                    var at = HeadCentre + new Vector3(-0.085f, 0.115f, 0.06f);
                    foreach (var sign in new[] { 1f, -1f })
                    {
                        var lobe = at + Vector3.Transform(new Vector3(sign * 0.028f, 0, 0), turn);
                        body.Ellipsoid(lobe, new Vector3(0.032f, 0.022f, 0.009f), Color.Parse("#FBF3E2"), h, turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sign * 0.25f));
                        body.Ellipsoid(lobe + Vector3.Transform(new Vector3(sign * 0.003f, 0.002f, 0.008f), turn), new Vector3(0.012f, 0.007f, 0.003f), Palette.Ink, h, turn);
                    }

                    body.Ellipsoid(at + Vector3.Transform(new Vector3(0, 0.012f, 0.004f), turn), new Vector3(0.05f, 0.006f, 0.008f), Color.Parse("#F5C15C"), h, turn);
                    break;
                }
            case "antlers":
                foreach (var sign in new[] { 1f, -1f })
                {
                    var root = HeadCentre + new Vector3(sign * 0.06f, 0.11f, -0.01f);
                    var tip = root + new Vector3(sign * 0.05f, 0.14f, 0);
                    body.Tube(root, tip, 0.012f, 0.008f, Color.Parse("#F0DDB4"), h);
                    body.Tube(Vector3.Lerp(root, tip, 0.5f), Vector3.Lerp(root, tip, 0.5f) + new Vector3(sign * 0.06f, 0.04f, 0), 0.009f, 0.006f, Color.Parse("#F0DDB4"), h);
                }

                break;
        }
    }

    /// <summary>
    /// A turban wound high over the crown: a dome wider than the head, its lower edge rising from the temples to a point over the
    /// middle of the forehead and falling behind to the nape, folds fanning out from the front, a row of beads along the edge and a
    /// cut stone, teal in a cream setting, where the folds meet.
    /// </summary>
    private void Turban()
    {
        var h = Bone("Head");
        const float Middle = 0.115f;
        const float Top = 0.245f;
        var centre = HeadCentre + new Vector3(0, Middle, -0.03f);

        // Its lower edge, by the angle round the head (front at a quarter turn): high at the front's point, low at the temples, lower behind.
        static float Edge(float azimuth)
        {
            var away = MathF.Abs(MathF.IEEERemainder(azimuth - (MathF.PI / 2), MathF.Tau));
            return away <= MathF.PI / 2
                ? 0.045f + (0.075f * ((0.65f * MathF.Exp(-away / 0.2f)) + (0.35f * MathF.Cos(away))))
                : 0.045f - (0.045f * MathF.Pow(MathF.Sin(away - (MathF.PI / 2)), 2));
        }

        // A point of the dome from its angle down from the top and round the head, about its middle. Below the middle it draws in
        // toward the edge, less behind, where it stands further out and covers the back of the head down to where the hair falls.
        static Vector3 Dome(float down, float azimuth)
        {
            var cos = MathF.Cos(down);
            var (across, along) = (MathF.Cos(azimuth), MathF.Sin(azimuth));
            var spread = down <= MathF.PI / 2 ? MathF.Sin(down) : 1 - ((0.3f + (0.2f * MathF.Min(0, along))) * cos * cos);
            return new Vector3(0.155f * spread * across, (Top - Middle) * cos, (along > 0 ? 0.115f : 0.14f) * spread * along);
        }

        static float Down(float height) => MathF.Acos(Math.Clamp((height - Middle) / (Top - Middle), -1, 1));

        body.Solid(centre, unit =>
        {
            var azimuth = MathF.Atan2(unit.Z, unit.X);
            var share = MathF.Acos(Math.Clamp(unit.Y, -1, 1)) / (MathF.PI / 2);
            return Dome(share * Down(Edge(azimuth)), azimuth);
        }, 0.155f, colours["trim"], h, 0, 0.5f);

        Vector3 On(float down, float azimuth, float lift)
        {
            var point = Dome(down, azimuth);
            var normal = Vector3.Normalize(Vector3.Cross(Dome(down, azimuth + 0.01f) - Dome(down, azimuth - 0.01f), Dome(down + 0.01f, azimuth) - Dome(down - 0.01f, azimuth)));
            return centre + point + (normal * lift);
        }

        // Folds from beside the stone: one out to the temple, one level round the side, one up toward the top.
        var fold = Color.Lerp(colours["trim"], colours["trim--"], 0.6f);
        foreach (var sign in new[] { 1f, -1f })
        {
            foreach (var (fromHeight, toHeight, toward) in new[] { (0.12f, 0.085f, 1.2f), (0.133f, 0.14f, 1.15f), (0.143f, 0.2f, 0.75f) })
            {
                var points = Enumerable.Range(0, 7).Select(i =>
                {
                    var t = i / 6f;
                    var azimuth = (MathF.PI / 2) - (sign * float.Lerp(0.06f, toward, t));
                    var height = float.Lerp(fromHeight, toHeight, t * t) + (0.012f * MathF.Sin(MathF.PI * t));
                    return (Down: Down(height), Azimuth: azimuth, Width: 0.0035f * MathF.Sin(MathF.PI * Math.Clamp(0.15f + (0.85f * t), 0, 1)));
                }).ToList();
                if (sign < 0)
                {
                    points.Reverse();
                }

                body.Strip([.. points.Select(p => On(p.Down - (p.Width * 8), p.Azimuth, 0.0015f))], [.. points.Select(p => On(p.Down + (p.Width * 8), p.Azimuth, 0.0015f))], fold, h,
                    [.. points.Select(p => Vector3.Normalize(On(p.Down, p.Azimuth, 1) - On(p.Down, p.Azimuth, 0)))]);
            }

            // Beads along the lower edge, from beside the point out to the temple.
            for (var i = 0; i < 6; i++)
            {
                var azimuth = (MathF.PI / 2) - (sign * float.Lerp(0.2f, 1.22f, i / 5f));
                body.Ellipsoid(On(Down(Edge(azimuth) + 0.006f), azimuth, 0.002f), new Vector3(0.0058f), Color.Parse("#FFE39A"), h);
            }
        }

        // The stone stands over the point of the edge, in its setting.
        var stone = On(Down(0.122f), MathF.PI / 2, 0.003f);
        body.Gem(stone, new Vector3(0.025f, 0.037f, 0.006f), Color.Parse("#FFF0C0"), Color.Parse("#E8D8A8"), h);
        body.Gem(stone + new Vector3(0, 0, 0.004f), new Vector3(0.021f, 0.032f, 0.009f), Color.Parse("#7BE8D4"), Color.Parse("#1F8F88"), h);
    }

    private void Blossom(Vector3 at, Color petal, float size)
    {
        var h = Bone("Head");
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5;
            body.Ellipsoid(at + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0.3f) * 0.018f * size), new Vector3(0.016f * size, 0.016f * size, 0.01f * size), petal, h);
        }

        body.Ellipsoid(at + new Vector3(0, 0, 0.008f * size), new Vector3(0.008f * size), Color.Parse("#F5C15C"), h);
    }
}
