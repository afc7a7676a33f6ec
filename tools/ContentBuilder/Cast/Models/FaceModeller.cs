using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// The face: marks laid on the front of the head (whites, lids, lashes, brows, cheeks, nose, mouth) in the mesh "head", the irises
/// in "eye_ball", and the face shapes that the game's faces and lip sync name. A mark is placed by its point on the face (x across,
/// y up from the head's middle) and how far it stands off the skin; a shape moves such points, and they stay on the face.
/// </summary>
internal sealed class FaceModeller
{
    public const string Prefix = "face_blendShape.";

    /// <summary>Every face shape, in the mesh's order: the faces, the mouths, the eyes, then the vowels.</summary>
    public static readonly string[] Shapes =
    [
        "bl_eye_close", "bl_laugh", "bl_fun", "bl_excite", "bl_sad", "bl_anger", "bl_surprise", "bl_fear", "bl_embarrass",
        "bl_m_laugh", "bl_m_fun", "bl_m_excite", "bl_m_sad", "bl_m_anger", "bl_m_surprise", "bl_m_fear", "bl_m_special", "bl_m_embarrassedgrin",
        "bl_m_surprise2",
        "bl_e_laugh", "bl_e_fun", "bl_e_excite", "bl_e_sad", "bl_e_anger", "bl_e_surprise", "bl_e_fear", "bl_e_special", "bl_e_embarrassedgrin",
        "bl_e_surprise2",
        "bl_a", "bl_i", "bl_u",
    ];

    private const float EyeX = 0.047f;
    private const float EyeY = -0.012f;
    private const float EyeWidth = 0.024f;
    private const float EyeHeight = 0.028f;
    private const float MouthY = -0.078f;

    // Rest mouth: a short closed line, its corners a little up, as the drawings smile at rest.
    private static readonly MouthForm Closed = new(0.016f, 0.0018f, 0.0018f, 0.0015f);

    private readonly MeshBuilder head;
    private readonly MeshBuilder eyes;
    private readonly Vector3 centre;
    private readonly Vector3 radii;
    private readonly int bone;
    private readonly float jaw;
    private readonly Dictionary<string, List<(Range Corners, Func<Vector2, Vector2> Move)>> moves = [];

    public FaceModeller(MeshBuilder head, MeshBuilder eyes, Vector3 centre, Vector3 radii, int bone, float jaw)
    {
        (this.head, this.eyes, this.centre, this.radii, this.bone, this.jaw) = (head, eyes, centre, radii, bone, jaw);
    }

    /// <summary>The share of the head's width left at a height (-1 the chin, 1 the crown): the lower face narrows by the jaw.</summary>
    public static float Narrowing(float height, float jaw) => height >= 0 ? 1 : 1 - (jaw * height * height * (1.4f + (0.4f * height)));

    /// <summary>Lays the face and its shapes; the colours come from the performer.</summary>
    public void Build(Palette colours, float browWeight)
    {
        foreach (var sign in new[] { 1f, -1f })
        {
            Eye(sign, colours, browWeight);
        }

        Nose(colours.Skin);
        Mouth(colours);
        foreach (var shape in Shapes)
        {
            head.EmptyShape(Prefix + shape);
            foreach (var (corners, move) in moves.GetValueOrDefault(shape, []))
            {
                head.Shape(Prefix + shape, corners, rest => Moved(rest, move));
            }
        }

        // The eyeball's one shape, the eye size: a startled stare, with small pupils and a bright catch-light.
        eyes.Shape("eye_size", new Range(0, eyes.VertexCount), rest => Moved(rest, point => Toward(point, PupilOf(point), 0.3f)));
    }

    /// <summary>Where a point of the face stands, standing off the skin by a lift.</summary>
    public Vector3 Place(Vector2 point, float lift)
    {
        var width = radii.X * Narrowing(Math.Clamp(point.Y / radii.Y, -1, 1), jaw);
        var inside = 1 - (point.X * point.X / (width * width)) - (point.Y * point.Y / (radii.Y * radii.Y));
        return centre + new Vector3(point.X, point.Y, (radii.Z * MathF.Sqrt(MathF.Max(0.02f, inside))) + lift);
    }

    private Vector3 Moved(Vector3 rest, Func<Vector2, Vector2> move)
    {
        var point = new Vector2(rest.X - centre.X, rest.Y - centre.Y);
        var lift = rest.Z - Place(point, 0).Z;
        return Place(move(point), lift) - rest;
    }

    private void Add(string shape, Range corners, Func<Vector2, Vector2> move)
    {
        if (!moves.TryGetValue(shape, out var list))
        {
            moves[shape] = list = [];
        }

        list.Add((corners, move));
    }

    private Range Mark(MeshBuilder mesh, Vector2 at, Vector2 size, Color color, float lift, int corners = 0) =>
        mesh.Mark(Vector3.Zero, angle => new Vector2(MathF.Cos(angle) * size.X, MathF.Sin(angle) * size.Y), color, bone,
            offset => Place(at + offset, lift), corners);

    private Range Strip(Func<float, float> upper, Func<float, float> lower, float from, float to, Color color, float lift, int columns = 9)
    {
        var xs = Enumerable.Range(0, columns).Select(i => float.Lerp(from, to, i / (columns - 1f))).ToArray();
        return head.Strip([.. xs.Select(x => Place(new Vector2(x, upper(x)), lift))], [.. xs.Select(x => Place(new Vector2(x, lower(x)), lift))], color, bone);
    }

    private void Eye(float sign, Palette colours, float browWeight)
    {
        var middle = new Vector2(sign * EyeX, EyeY);
        var (w, h) = (EyeWidth, EyeHeight);
        float Arc(float x) => h * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((x - middle.X) / (w * 1.08f), 2)));
        float Top(float x) => middle.Y + Arc(x);
        float Bottom(float x) => middle.Y - Arc(x);

        Mark(head, middle, new Vector2(w, h), colours.White, 0.0015f);
        Mark(eyes, middle + new Vector2(0, -0.002f), new Vector2(w * 0.78f, h * 0.86f), colours.Iris, 0.0028f);
        Mark(eyes, middle + new Vector2(0, -0.004f), new Vector2(w * 0.5f, h * 0.58f), colours.IrisDark, 0.0034f);
        Mark(eyes, middle + new Vector2(0, -0.004f), new Vector2(w * 0.26f, h * 0.32f), colours.Pupil, 0.0038f);
        Mark(eyes, middle + new Vector2(sign * -0.007f, 0.008f), new Vector2(0.0055f, 0.0065f), colours.White, 0.0043f, corners: 8);

        var (left, right) = (middle.X - (w * 1.12f), middle.X + (w * 1.12f));
        var lid = Strip(x => Top(x) + 0.016f, Top, left, right, colours.Skin, 0.006f);
        var lash = Strip(x => Top(x) + 0.0045f, x => Top(x) - 0.003f, left - (sign * 0.002f), right + (sign * 0.005f), colours.Lash, 0.0068f);
        var lowerLid = Strip(Bottom, x => Bottom(x) - 0.014f, left, right, colours.Skin, 0.006f);

        // Upper lid and lash: down by a share of the eye, along its curve (closing) or all alike (the arch of a laughing eye).
        void Lids(string shape, float closing, float arched = 0, float tilt = 0, float raise = 0)
        {
            Vector2 Down(Vector2 p) => p + new Vector2(0, -(closing * 2 * Arc(p.X)) - (arched * 2 * h) + (tilt * (p.X - middle.X) * sign) + raise);
            Add(shape, lid, p => MathF.Abs(p.Y - Top(p.X)) < 0.001f ? Down(p) : p);
            Add(shape, lash, Down);
        }

        void Lower(string shape, float rising) => Add(shape, lowerLid, p => MathF.Abs(p.Y - Bottom(p.X)) < 0.001f ? p + new Vector2(0, rising * 2 * h * (0.5f + (0.5f * Arc(p.X) / h))) : p);

        Lids("bl_eye_close", 1);
        Lids("bl_e_laugh", 0, arched: 0.5f);
        Lower("bl_e_laugh", 0.55f);
        Lids("bl_e_fun", 0.3f);
        Lower("bl_e_fun", 0.28f);
        Lower("bl_e_excite", 0.18f);
        Lids("bl_e_excite", 0, raise: 0.002f);
        Lids("bl_e_sad", 0.28f, tilt: -0.35f);
        Lids("bl_e_anger", 0.32f, tilt: 0.45f);
        Lids("bl_e_surprise", 0, raise: 0.005f);
        Lids("bl_e_fear", 0.05f, raise: 0.003f);
        Lower("bl_e_fear", 0.08f);
        Lids("bl_e_special", 0.55f);
        Lids("bl_e_embarrassedgrin", 0.42f);
        Lower("bl_e_embarrassedgrin", 0.3f);
        Lids("bl_e_surprise2", 0, raise: 0.007f);

        // Brows: a slanted strip over each eye; inner ends are those nearer the nose.
        var thickness = 0.0028f + (browWeight * 0.0009f);
        var browY = middle.Y + h + 0.02f;
        var (inner, outer) = (middle.X - (sign * w * 1.1f), middle.X + (sign * w * 1.2f));
        float BrowCurve(float x) => browY + (0.004f * (1 - MathF.Pow((x - middle.X) / (w * 1.2f), 2)));
        var brow = Strip(x => BrowCurve(x) + thickness, BrowCurve, Math.Min(inner, outer), Math.Max(inner, outer), colours.Brow, 0.0055f, columns: 6);
        void Brow(string shape, float lift, float innerRaise)
        {
            Add(shape, brow, p =>
            {
                var innerShare = Math.Clamp((p.X - outer) / (inner - outer), 0, 1);
                return p + new Vector2(0, lift + (innerRaise * innerShare));
            });
        }

        Brow("bl_laugh", 0.004f, 0);
        Brow("bl_fun", 0.003f, 0);
        Brow("bl_excite", 0.007f, 0);
        Brow("bl_sad", -0.001f, 0.009f);
        Brow("bl_anger", 0.003f, -0.011f);
        Brow("bl_surprise", 0.012f, 0.002f);
        Brow("bl_fear", 0.004f, 0.01f);
        Brow("bl_embarrass", 0, 0.006f);

        // Cheeks: nothing at rest, a flush when laughing, excited or embarrassed.
        var cheekMiddle = new Vector2(sign * (EyeX + 0.016f), EyeY - h - 0.018f);
        var cheek = Mark(head, cheekMiddle, new Vector2(0.0001f, 0.0001f), colours.Blush, 0.0022f);
        void Flush(string shape, float size) => Add(shape, cheek, p => cheekMiddle + ((p - cheekMiddle) * (size * 0.019f / 0.0001f)));
        Flush("bl_embarrass", 1);
        Flush("bl_laugh", 0.7f);
        Flush("bl_excite", 0.55f);
    }

    private void Nose(Color skin)
    {
        var shade = Color.Lerp(skin, new Color(0.55f, 0.3f, 0.35f), 0.35f);
        Mark(head, new Vector2(0, -0.042f), new Vector2(0.004f, 0.0028f), shade, 0.003f, corners: 8);
    }

    private void Mouth(Palette colours)
    {
        var middle = new Vector2(0, MouthY);
        var mouth = head.Mark(Vector3.Zero, angle => Closed.At(angle), colours.Mouth, bone, offset => Place(middle + offset, 0.0032f), 20);
        void Form(string shape, MouthForm form)
        {
            Add(shape, mouth, p =>
            {
                var local = p - middle;
                if (local.LengthSquared() < 1e-12f)
                {
                    return middle + new Vector2(0, (form.Top - form.Bottom) * 0.5f - (Closed.Top - Closed.Bottom) * 0.5f + (form.Corner * 0.3f));
                }

                var angle = MathF.Atan2(local.Y / Closed.Top, local.X / Closed.Width);
                return p + (form.At(angle) - Closed.At(angle));
            });
        }

        Form("bl_m_laugh", new MouthForm(0.03f, 0.004f, 0.024f, 0.007f));
        Form("bl_m_fun", new MouthForm(0.026f, -0.003f, 0.006f, 0.009f));
        Form("bl_m_excite", new MouthForm(0.022f, 0.006f, 0.017f, 0.004f));
        Form("bl_m_sad", new MouthForm(0.018f, 0.003f, -0.001f, -0.007f));
        Form("bl_m_anger", new MouthForm(0.025f, 0.004f, 0.007f, -0.005f));
        Form("bl_m_surprise", new MouthForm(0.012f, 0.011f, 0.013f, 0));
        Form("bl_m_fear", new MouthForm(0.019f, 0.003f, 0.006f, -0.003f));
        Form("bl_m_special", new MouthForm(0.024f, -0.002f, 0.01f, 0.008f));
        Form("bl_m_embarrassedgrin", new MouthForm(0.031f, 0.002f, 0.007f, 0.006f));
        Form("bl_m_surprise2", new MouthForm(0.01f, 0.006f, 0.008f, 0));
        Form("bl_a", new MouthForm(0.022f, 0.008f, 0.026f, 0.001f));
        Form("bl_i", new MouthForm(0.03f, 0.004f, 0.009f, 0.002f));
        Form("bl_u", new MouthForm(0.01f, 0.008f, 0.011f, 0));
    }

    private static Vector2 Toward(Vector2 point, Vector2 to, float share) => point + ((to - point) * share);

    /// <summary>The middle of the eye that a point of the eyeball belongs to.</summary>
    private static Vector2 PupilOf(Vector2 point) => new(MathF.Sign(point.X) * EyeX, EyeY - 0.004f);

    /// <summary>A mouth: half width, how far the upper and lower lips part from the line, and how far its corners rise.</summary>
    private readonly record struct MouthForm(float Width, float Top, float Bottom, float Corner)
    {
        public Vector2 At(float angle)
        {
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            var lip = sin >= 0 ? Top * sin : Bottom * sin;
            return new Vector2(Width * cos, lip + (Corner * cos * cos) - (Corner * 0.35f));
        }
    }
}
