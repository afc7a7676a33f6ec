using System.Numerics;

namespace Hexmoor.ContentBuilder;

// What lies on the front of the trunk, by what the performer wears, as their pictures draw it: a waistcoat between a tailcoat's lapels,
// a bib and its straps over a shirt, a bodice's panel, the diamonds of motley; and hands with a thumb and their fingers together.
internal sealed partial class FigureModeller
{
    private (float Y, float Width, float Depth, float Forward)[] trunk = [];

    /// <summary>A point on the front of the trunk, standing off it: x across, at a height.</summary>
    private Vector3 OnTrunk(float x, float y, float lift)
    {
        var (width, depth, forward) = MeshBuilder.Profile(trunk, y);
        var across = Math.Clamp(x / Math.Max(width, 0.001f), -0.97f, 0.97f);
        return new Vector3(x, y, forward + (depth * MathF.Sqrt(1 - (across * across))) + lift);
    }

    /// <summary>The trunk's bones at a height, as its own corners are bound.</summary>
    private ((int, int, int, int), Vector4) TrunkSkin(float y)
    {
        var (hips, spine, chest) = (Bone("Hips"), Bone("Spine"), Bone("Chest"));
        var (h, sp, c) = (At("Hips").Y + 0.03f, At("Spine").Y, At("Chest").Y);
        return y < h - 0.02f ? MeshBuilder.Blend(hips, -1, 0) :
            y < sp + 0.06f ? MeshBuilder.Blend(hips, spine, Math.Clamp((y - h + 0.02f) / (sp + 0.06f - h + 0.02f), 0, 1)) :
            y < c - 0.03f ? MeshBuilder.Blend(spine, -1, 0) : MeshBuilder.Blend(spine, chest, Math.Clamp((y - c + 0.03f) / 0.08f, 0, 1));
    }

    /// <summary>A panel on the trunk's front between two heights, its middle and half width by height.</summary>
    private void OnFront(float bottom, float top, Func<float, (float, float)> across, Color colour, float lift, float thickness = 0.005f) =>
        body.Panel(at => OnTrunk(at.X, at.Y, lift), bottom, top, across, thickness, colour, TrunkSkin);

    /// <summary>A span that opens from nothing at the bottom to a half width at the top, as a V-neck does.</summary>
    private static Func<float, (float, float)> Opening(float bottom, float top, float half, float middle = 0) =>
        y => (middle, half * Math.Clamp((y - bottom) / (top - bottom), 0, 1));

    private float Scale => Build.Height / 1.7f;

    private void Front(string wear, float belt)
    {
        var (sp, c, n) = (At("Spine").Y, At("Chest").Y, At("Neck").Y);
        var top = c + (0.15f * Scale);
        var width = Build.Shoulders / 0.19f;
        switch (wear)
        {
            case "tailcoat":
                // The waistcoat shows between the coat's fronts, pointed below the belt; the shirt above it; lapels on both sides.
                OnFront(belt - 0.05f, top, y => (0, 0.05f * width * Math.Clamp((y - belt + 0.05f) / 0.05f, 0, 1)), colours["vest"], 0.003f);
                OnFront(c + 0.05f, n, Opening(c + 0.05f, n - 0.02f, 0.042f), colours["shirt"], 0.007f);
                Lapels(c - 0.07f, top + 0.01f, 0.028f, 0.072f * width, 0.03f);
                Buttons([c - 0.05f, c - 0.11f, sp + 0.01f], 0, 0.011f);
                break;
            case "greatcoat":
                OnFront(c + 0.02f, n, Opening(c + 0.02f, n - 0.02f, 0.045f), colours["shirt"], 0.004f);
                Lapels(c - 0.01f, top + 0.01f, 0.015f, 0.08f * width, 0.04f);
                Buttons([c - 0.06f, c - 0.12f, sp + 0.04f], 0.045f * width, 0.007f);
                Belt(sp - 0.02f, colours["coat--"], colours["trim"]);
                break;
            case "waistcoat":
                OnFront(c - 0.05f, n, Opening(c - 0.05f, top - 0.02f, 0.05f), colours["shirt"], 0.004f);
                Lapels(c - 0.06f, top, 0.002f, 0.06f * width, 0.012f, colours["trim"]);
                Buttons([c - 0.08f, c - 0.14f, sp + 0.0f], 0, 0.008f);
                break;
            case "cardigan":
                OnFront(c - 0.09f, n, Opening(c - 0.09f, top - 0.02f, 0.05f), colours["shirt"], 0.004f);
                Lapels(c - 0.1f, top, 0.004f, 0.055f * width, 0.01f, colours["coat-"]);
                Buttons([c - 0.13f, sp + 0.02f, belt + 0.03f], 0, 0.008f);
                break;
            case "apron":
                Bib(belt, c, top, width);
                break;
            case "gown":
                OnFront(c - 0.13f, top - 0.03f, Opening(c - 0.13f, top - 0.05f, 0.065f * width), colours["vest"], 0.004f);
                break;
            case "robe":
                // The robe's fronts cross from the shoulders to the waist, edged in the trim, over the garment below, and a sash ties it.
                OnFront(c - 0.02f, n, Opening(c - 0.02f, top - 0.02f, 0.05f), colours["vest"], 0.004f);
                foreach (var sign in new[] { 1f, -1f })
                {
                    OnFront(sign > 0 ? sp : c - 0.02f, top, y => (float.Lerp(sign * -0.05f, sign * 0.06f, Math.Clamp((y - sp) / (top - sp), 0, 1)), 0.011f),
                        sign > 0 ? colours["trim"] : colours["coat-"], 0.007f);
                }

                Belt(sp - 0.01f, colours["trim"], colours["vest"], 0.03f);
                break;
            case "braided":
                OnFront(sp - 0.02f, top - 0.02f, y => (0, float.Lerp(0.045f, 0.07f, Math.Clamp((y - sp) / (top - sp), 0, 1)) * width), colours["vest"], 0.003f);
                for (var i = 0; i < 4; i++)
                {
                    var y = top - 0.06f - (i * 0.055f);
                    OnFront(y - 0.006f, y + 0.006f, _ => (0, 0.06f * width), colours["trim"], 0.008f, 0.004f);
                    foreach (var sign in new[] { 1f, -1f })
                    {
                        body.Ellipsoid(OnTrunk(sign * 0.065f * width, y, 0.01f), new Vector3(0.009f), colours["trim"], Bone("Chest"));
                    }
                }

                Belt(sp - 0.03f, colours["trim"], colours["eye"]);
                break;
            case "motley":
                // Diamonds across the front, in rows that alternate, and a sash slung across the hips.
                for (var row = 0; row < 4; row++)
                {
                    var y = sp - 0.03f + (row * 0.095f);
                    for (var column = -2; column <= 2; column++)
                    {
                        var x = (column + ((row % 2) * 0.5f)) * 0.075f * width;
                        if (MathF.Abs(x) > 0.15f * width)
                        {
                            continue;
                        }

                        OnFront(y - 0.045f, y + 0.045f, at => (x, 0.034f * width * (1 - (MathF.Abs(at - y) / 0.045f))), colours["vest"], 0.003f);
                    }
                }

                OnFront(belt + 0.0f, belt + 0.07f, y => (0, 0.2f), colours["trim"], 0.006f, 0.006f);
                break;
        }
    }

    /// <summary>Lapels from the shoulders down to where the fronts meet, turned back over the coat.</summary>
    private void Lapels(float bottom, float top, float inner, float outer, float width, Color? colour = null)
    {
        foreach (var sign in new[] { 1f, -1f })
        {
            OnFront(bottom, top, y =>
            {
                var t = Math.Clamp((y - bottom) / (top - bottom), 0, 1);
                // Widest below the collar, with a notch near the top as the drawings have.
                var half = width * MathF.Sqrt(t) * (t > 0.78f && t < 0.86f ? 0.55f : 1);
                return (sign * float.Lerp(inner + half, outer - half, t), half);
            }, colour ?? colours["coat-"], 0.009f);
        }
    }

    private void Buttons(float[] heights, float across, float lift)
    {
        foreach (var y in heights)
        {
            foreach (var x in across == 0 ? new[] { 0f } : [across, -across])
            {
                body.Ellipsoid(OnTrunk(x, y, lift), new Vector3(0.01f, 0.01f, 0.006f), colours["trim"], Bone("Spine"));
            }
        }
    }

    /// <summary>A belt round the trunk at a height, with a buckle at the front.</summary>
    private void Belt(float y, Color colour, Color buckle, float height = 0.022f)
    {
        var (width, depth, forward) = MeshBuilder.Profile(trunk, y);
        body.Tube(new Vector3(0, y - height, forward), new Vector3(0, y + height, forward), width * 1.04f, width * 1.04f, colour, Bone("Spine"),
            flatten: depth / width);
        body.Ellipsoid(OnTrunk(0, y, 0.012f), new Vector3(0.024f, height * 1.1f, 0.008f), buckle, Bone("Spine"));
    }

    /// <summary>
    /// An apron's or dungarees' bib over the shirt, on straps over the shoulders, with a pocket; an apron hangs on to the knees, and
    /// dungarees, whose cloth is the trousers', stop at the belt.
    /// </summary>
    private void Bib(float belt, float c, float top, float width)
    {
        var cloth = colours["coat"];
        OnFront(belt - 0.02f, c + 0.03f, _ => (0, 0.085f * width), cloth, 0.006f, 0.006f);
        OnFront(c - 0.09f, c - 0.03f, _ => (0, 0.04f * width), colours["coat-"], 0.013f, 0.004f);
        foreach (var sign in new[] { 1f, -1f })
        {
            OnFront(c + 0.01f, top + 0.01f, y => (sign * float.Lerp(0.068f, 0.09f, Math.Clamp((y - c) / (top - c), 0, 1)) * width, 0.013f), colours["coat-"], 0.006f);
            body.Ellipsoid(OnTrunk(sign * 0.068f * width, c + 0.02f, 0.014f), new Vector3(0.011f, 0.011f, 0.006f), colours["trim"], Bone("Chest"));
        }

        if (colours["legs"] != cloth)
        {
            body.Tube(OnTrunk(0, belt + 0.02f, -0.03f), At("Hips") + new Vector3(0, -0.42f * Scale, 0.13f * Build.Depth), 0.13f * width, 0.16f * width, cloth,
                Bone("Hips"), flatten: 0.15f);
        }

        Belt(belt + 0.01f, colours["coat--"], colours["trim"], 0.016f);
    }

    /// <summary>A hand hanging at the wrist: a palm turned to the thigh, four fingers together a little curled, and the thumb before them.</summary>
    private void Hand(Vector3 wrist, float sign, int bone)
    {
        var limbs = Build.Limbs;
        var glove = colours["glove"];
        body.Ellipsoid(wrist + (new Vector3(0, -0.045f, 0.002f) * limbs), new Vector3(0.017f, 0.04f, 0.033f) * limbs, glove, bone);
        var inward = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -sign * 0.22f);
        foreach (var (z, length) in new[] { (0.021f, 0.029f), (0.007f, 0.032f), (-0.007f, 0.03f), (-0.02f, 0.025f) })
        {
            var centre = wrist + (new Vector3(-sign * 0.006f, -0.082f - length + 0.02f, z) * limbs);
            body.Ellipsoid(centre, new Vector3(0.012f, length, 0.0085f) * limbs, glove, bone, inward);
        }

        var thumb = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.55f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -sign * 0.3f);
        body.Ellipsoid(wrist + (new Vector3(-sign * 0.007f, -0.058f, 0.033f) * limbs), new Vector3(0.0105f, 0.026f, 0.011f) * limbs, glove, bone, thumb);
    }
}
