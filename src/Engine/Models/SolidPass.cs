using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Draws the 3D models that a perspective camera sees, before its other drawables: skinned, lit by the scene's light in two soft
/// tones, edged by a dark outline (the back faces of a shell pushed out along the normals), with a soft shadow under each figure.
/// </summary>
public static class SolidPass
{
    private const int ShadowSegments = 20;
    private const float InnerShadow = 0.6f;
    private static readonly Rasterizer Painter = new();
    private static readonly Dictionary<SkinnedMeshRenderer, Figure> Buffers = [];
    private static readonly List<SkinnedMeshRenderer> Drawn = [];
    private static bool[] InView = [];
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.7f));

    /// <summary>How many pixels across each of the view's pixels the figures are filled at: 2 smooths their edges.</summary>
    public static int Supersampling { get; set; } = 2;

    /// <summary>Where in its view the last picture was laid down.</summary>
    public static SKRect LastArea { get; private set; }

    /// <summary>The triangles filled for the last view, for tests and benchmarks.</summary>
    public static int LastTriangleCount { get; private set; }

    /// <summary>How many views have drawn figures, and the time spent on it in stopwatch ticks, since the start: for benchmarks.</summary>
    public static (long Views, long Ticks) Spent { get; private set; }

    /// <returns>Whether it drew anything.</returns>
    public static bool Draw(Camera camera, in RenderView view)
    {
        if (camera.Orthographic || !AnyFor(camera))
        {
            return false;
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            return DrawFigures(camera, view);
        }
        finally
        {
            Spent = (Spent.Views + 1, Spent.Ticks + (System.Diagnostics.Stopwatch.GetTimestamp() - started));
        }
    }

    private static bool DrawFigures(Camera camera, in RenderView view)
    {
        var area = view.Area;
        var scale = Math.Max(1, Supersampling);
        var (width, height) = ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
        Painter.Begin(width, height, scale);
        var toPixels = camera.WorldToPixels(SKRect.Create(width, height));
        var light = SceneLight.Current;
        var lighting = new Lighting(light?.Direction is { } direction ? Vector3.Normalize(direction) : DefaultLight,
            ToVector(light?.Color ?? new Color(1, 0.97f, 0.92f)), ToVector(light?.Ambient ?? new Color(0.62f, 0.6f, 0.72f)));
        // Skinning and lighting the corners of each mesh is the most of the work, and meshes do not share it. It is done once a pass,
        // however many cameras see the mesh: only placing the corners in each view is each camera's own.
        Drawn.Clear();
        var pass = FrameRenderer.Passes;
        foreach (var renderer in SkinnedMeshRenderer.All)
        {
            if (renderer.Mesh != null && camera.Draws(renderer.SceneObject.Layer))
            {
                Drawn.Add(renderer);
                Prepare(renderer, pass);
            }
        }

        if (InView.Length < Drawn.Count)
        {
            InView = new bool[Drawn.Count * 2];
        }

        var pixels = new SKRect(0, 0, width, height);
        var near = camera.NearClip;
        FillHelpers.For(Drawn.Count, i =>
        {
            var figure = Buffers[Drawn[i]];
            if (figure.PosedIn != pass)
            {
                Pose(Drawn[i], figure, lighting);
                figure.PosedIn = pass;
            }

            // A figure that the camera does not see, such as another caller's in a call, leaves nothing to fill.
            InView[i] = MayReach(figure, toPixels, pixels) && Place(Drawn[i], figure, toPixels, pixels);
            if (InView[i])
            {
                AddTriangles(Drawn[i], near);
            }
        });

        // Each mesh's triangles were gathered apart; they are filled in the order of the meshes, as if added one by one.
        for (var i = 0; i < Drawn.Count; i++)
        {
            if (InView[i])
            {
                Painter.Add(Buffers[Drawn[i]].Triangles);
            }
        }

        foreach (var shadow in BlobShadow.All)
        {
            if (camera.Draws(shadow.SceneObject.Layer))
            {
                AddShadow(shadow, toPixels, camera.NearClip);
            }
        }

        LastTriangleCount = Painter.TriangleCount;

        // On the card the painter's pixels are read once, as they are uploaded, so they need no copy of their own first.
        var onCard = GraphicsDevice.Context != null;
        if (Painter.Finish(copy: !onCard) is not { } filled)
        {
            return false;
        }

        // A new picture each frame: put on the card in a texture of its own, as one from the painter's pool may still be read by the
        // frame before, which a software driver would finish drawing first.
        var uploaded = GraphicsDevice.Upload(filled);
        if (onCard && ReferenceEquals(uploaded, filled))
        {
            // Not taken onto the card: the painter's pixels would be read only when the frame is drawn, after the next view's fill.
            using (var lying = filled.PeekPixels())
            {
                uploaded = SKImage.FromPixelCopy(lying);
            }

            filled.Dispose();
        }

        using var picture = uploaded;

        // Filled at a whole multiple of its size and shrunk by the painter, each pixel is the mean of those it covers, which smooths the
        // edges; it lies pixel for pixel on the view unless the view itself starts between pixels.
        var region = Painter.Region;
        var shown = SKRect.Create(area.Left + (region.Left / (float)scale), area.Top + (region.Top / (float)scale), picture.Width, picture.Height);
        LastArea = shown;
        var whole = shown.Left == MathF.Floor(shown.Left) && shown.Top == MathF.Floor(shown.Top);
        view.Canvas.DrawImage(picture, shown, whole ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear));
        return true;
    }

    /// <summary>Lets go of the buffers of a renderer that no longer draws.</summary>
    public static void Forget(SkinnedMeshRenderer renderer) => Buffers.Remove(renderer);

    private static bool AnyFor(Camera camera)
    {
        foreach (var renderer in SkinnedMeshRenderer.All)
        {
            if (camera.Draws(renderer.SceneObject.Layer))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static void Prepare(SkinnedMeshRenderer renderer, int pass)
    {
        var count = renderer.Mesh!.VertexCount;
        if (!Buffers.TryGetValue(renderer, out var figure) || figure.Positions.Length != count)
        {
            Buffers[renderer] = new Figure(count);
        }
        else if (figure.PosedIn == pass)
        {
            return;
        }

        // Poses are worked out when first read: read them here, so that the meshes that share bones only read them at once.
        _ = renderer.Transform.LocalToWorld;
        foreach (var bone in renderer.Bones)
        {
            _ = bone?.LocalToWorld;
        }
    }

    /// <summary>Skins a mesh's corners in world space and lights them, and pushes those of its outline out along the normals.</summary>
    private static void Pose(SkinnedMeshRenderer renderer, Figure figure, in Lighting lighting)
    {
        var mesh = renderer.Mesh!;
        renderer.Deform(figure.Positions, figure.Normals);
        var tint = ToVector(renderer.Tint);
        var (low, high) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (var i = 0; i < figure.Positions.Length; i++)
        {
            var color = (mesh.Colors.Length > i ? ToVector(mesh.Colors[i]) : Vector4.One) * tint;
            figure.Lit[i] = lighting.Shade(color, figure.Normals[i]);
            figure.Pushed[i] = figure.Positions[i] + (figure.Normals[i] * renderer.OutlineWidth);
            (low, high) = (Vector3.Min(low, Vector3.Min(figure.Positions[i], figure.Pushed[i])), Vector3.Max(high, Vector3.Max(figure.Positions[i], figure.Pushed[i])));
        }

        figure.Box = (low, high);
    }

    /// <summary>
    /// Whether the box around the posed figure may reach into the view. A box that lies partly behind the camera may, whatever its
    /// corners ahead say.
    /// </summary>
    private static bool MayReach(Figure figure, in Matrix4x4 toPixels, SKRect view)
    {
        var (low, high) = figure.Box;
        if (!(low.X <= high.X))
        {
            return false;
        }

        var (left, top, right, bottom) = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var world = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var p = Vector4.Transform(new Vector4(world, 1), toPixels);
            if (p.W <= 0)
            {
                return true;
            }

            var (x, y) = (p.X / p.W, p.Y / p.W);
            (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
        }

        return left <= view.Right && right >= view.Left && top <= view.Bottom && bottom >= view.Top;
    }

    /// <summary>Places a posed mesh's corners, and those of its outline, on the screen.</summary>
    /// <returns>Whether the figure may reach into the view.</returns>
    private static bool Place(SkinnedMeshRenderer renderer, Figure figure, in Matrix4x4 toPixels, SKRect view)
    {
        var mesh = renderer.Mesh!;
        var edge = ToVector(renderer.OutlineColor);
        for (var i = 0; i < figure.Corners.Length; i++)
        {
            figure.Corners[i] = Project(figure.Positions[i], toPixels, figure.Lit[i]);
            if (renderer.OutlineWidth > 0)
            {
                var alpha = mesh.Colors.Length > i ? mesh.Colors[i].A : 1;
                figure.Shell[i] = Project(figure.Pushed[i], toPixels, edge with { W = alpha < 1 ? 0 : 1 });
            }
        }

        var box = new SKRect(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        return Reaches(figure.Corners, view, ref box) || (renderer.OutlineWidth > 0 && Reaches(figure.Shell, view, ref box))
            || (box.Left <= view.Right && box.Right >= view.Left && box.Top <= view.Bottom && box.Bottom >= view.Top);
    }

    /// <summary>
    /// Whether a corner ahead of the camera lies in the view; otherwise widens the box of those ahead, since a triangle whose corners all
    /// lie outside may still cross the view. A box clear of the view holds no pixel of any triangle.
    /// </summary>
    private static bool Reaches(Rasterizer.Corner[] corners, SKRect view, ref SKRect box)
    {
        foreach (ref readonly var corner in corners.AsSpan())
        {
            if (corner.Z <= 0)
            {
                continue;
            }

            if (corner.X >= view.Left && corner.X <= view.Right && corner.Y >= view.Top && corner.Y <= view.Bottom)
            {
                return true;
            }

            box = new SKRect(MathF.Min(box.Left, corner.X), MathF.Min(box.Top, corner.Y), MathF.Max(box.Right, corner.X), MathF.Max(box.Bottom, corner.Y));
        }

        return false;
    }

    private static void AddTriangles(SkinnedMeshRenderer renderer, float near)
    {
        var figure = Buffers[renderer];
        figure.Triangles.Clear(Painter);
        AddTriangles(figure.Triangles, renderer.Mesh!.Triangles, figure.Corners, near, front: true);
        if (renderer.OutlineWidth > 0)
        {
            AddTriangles(figure.Triangles, renderer.Mesh.Triangles, figure.Shell, near, front: false);
        }
    }

    private static void AddTriangles(Rasterizer.Batch batch, int[] triangles, Rasterizer.Corner[] corners, float near, bool front)
    {
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            ref readonly var a = ref corners[triangles[t]];
            ref readonly var b = ref corners[triangles[t + 1]];
            ref readonly var c = ref corners[triangles[t + 2]];
            if (a.Z < near || b.Z < near || c.Z < near || (!front && a.Color.W <= 0))
            {
                continue;
            }

            // Seen from outside, corners run counter-clockwise in world space, and so clockwise in pixels, whose y runs down.
            var facing = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) < 0;
            if (facing == front)
            {
                batch.Add(a, b, c);
            }
        }
    }

    private static Rasterizer.Corner Project(Vector3 world, in Matrix4x4 toPixels, Vector4 color)
    {
        var p = Vector4.Transform(new Vector4(world, 1), toPixels);
        return p.W <= 0 ? new Rasterizer.Corner(0, 0, -1, color) : new Rasterizer.Corner(p.X / p.W, p.Y / p.W, p.W, color);
    }

    private static void AddShadow(BlobShadow shadow, in Matrix4x4 toPixels, float near)
    {
        var middle = shadow.Transform.Position + new Vector3(0, 0.002f, 0);
        var centre = Project(middle, toPixels, new Vector4(0.08f, 0.07f, 0.17f, shadow.Darkness));
        if (centre.Z < near)
        {
            return;
        }

        // Dark under the figure and most of the way out, then fading to nothing at the rim.
        var shade = new Vector4(0.08f, 0.07f, 0.17f, 0);
        var inner = new Rasterizer.Corner[ShadowSegments];
        var rim = new Rasterizer.Corner[ShadowSegments];
        for (var i = 0; i < ShadowSegments; i++)
        {
            var angle = MathF.Tau * i / ShadowSegments;
            var offset = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * shadow.Radius;
            inner[i] = Project(middle + (offset * InnerShadow), toPixels, shade with { W = shadow.Darkness * 0.8f });
            rim[i] = Project(middle + offset, toPixels, shade);
        }

        for (var i = 0; i < ShadowSegments; i++)
        {
            var next = (i + 1) % ShadowSegments;
            Painter.Add(centre, inner[i], inner[next]);
            Painter.Add(inner[i], rim[i], rim[next]);
            Painter.Add(inner[i], rim[next], inner[next]);
        }
    }

    /// <summary>A mesh's corners posed in world space once a pass, and placed in the view of the camera that draws it.</summary>
    private sealed class Figure(int count)
    {
        public Vector3[] Positions { get; } = new Vector3[count];

        public Vector3[] Normals { get; } = new Vector3[count];

        public Vector4[] Lit { get; } = new Vector4[count];

        /// <summary>The corners of the outline's shell, pushed out along the normals.</summary>
        public Vector3[] Pushed { get; } = new Vector3[count];

        public (Vector3 Low, Vector3 High) Box { get; set; }

        public Rasterizer.Corner[] Corners { get; } = new Rasterizer.Corner[count];

        public Rasterizer.Corner[] Shell { get; } = new Rasterizer.Corner[count];

        public Rasterizer.Batch Triangles { get; } = new();

        /// <summary>The drawing pass in which it was posed, or none yet.</summary>
        public int? PosedIn { get; set; }
    }

    /// <summary>Two soft tones: the lit one, and a shadow that leans to plum rather than grey.</summary>
    private readonly record struct Lighting(Vector3 Direction, Vector4 Light, Vector4 Ambient)
    {
        private static readonly Vector4 ShadowTint = new(0.93f, 0.86f, 1f, 1);

        public Vector4 Shade(Vector4 color, Vector3 normal)
        {
            var facing = -Vector3.Dot(normal, Direction);
            var lit = Smooth((facing + 0.15f) / 0.5f);
            var tone = Vector4.Lerp(Ambient * ShadowTint, Light, lit);
            return new Vector4(color.X * tone.X, color.Y * tone.Y, color.Z * tone.Z, color.W);
        }

        private static float Smooth(float t)
        {
            t = Math.Clamp(t, 0, 1);
            return t * t * (3 - (2 * t));
        }
    }
}
