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

    /// <summary>
    /// How far behind its surface the outline is judged, in metres: so it shows round a figure's edges, against the room or a part well
    /// behind, and not as broken dark specks where two parts lie close, such as a lock of hair over another.
    /// </summary>
    private const float OutlineDepthBias = 0.01f;

    private static readonly Dictionary<SkinnedMeshRenderer, Figure> Buffers = [];
    private static readonly List<View> Slots = [];
    private static readonly List<View> Filling = [];
    private static readonly List<Figure> ToPose = [];
    private static readonly List<(View View, Figure Figure)> Pieces = [];
    private static readonly List<(View View, int First)> Bands = [];
    private static readonly Vector3 DefaultLight = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.7f));
    private static Lighting lighting;
    private static int ahead;

    /// <summary>How many pixels across each of the view's pixels the figures are filled at: 2 smooths their edges.</summary>
    public static int Supersampling { get; set; } = 2;

    /// <summary>Where in its view the last picture was laid down.</summary>
    public static SKRect LastArea { get; private set; }

    /// <summary>The triangles filled for the last view, for tests and benchmarks.</summary>
    public static int LastTriangleCount { get; private set; }

    /// <summary>How many views have drawn figures, and the time spent on it in stopwatch ticks, since the start: for benchmarks.</summary>
    public static (long Views, long Ticks) Spent { get; private set; }

    /// <summary>
    /// Fills, all at once, the figures of every camera that draws into a texture in this pass, as those cameras draw before anything
    /// else: each view alone leaves threads idle while its one figure is gathered and its few bands filled, where the views together
    /// keep them all at work. Each camera then lays down its own picture as it draws, with nothing left to fill.
    /// </summary>
    internal static void FillAhead(IReadOnlyList<Camera> cameras)
    {
        ReleaseAhead();
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is { } target && !camera.Orthographic && AnyFor(camera)
                && FrameRenderer.AreaOf(camera, new SKSize(target.Width, target.Height)) is { Width: >= 1, Height: >= 1 } area)
            {
                Filling.Add(Slot(ahead++).For(camera, area));
            }
        }

        if (Filling.Count == 0)
        {
            return;
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Fill();
        Spent = (Spent.Views, Spent.Ticks + (System.Diagnostics.Stopwatch.GetTimestamp() - started));
    }

    /// <returns>Whether it drew anything.</returns>
    public static bool Draw(Camera camera, in RenderView view)
    {
        if (Take(camera, view.Area) is not { } laid)
        {
            return false;
        }

        using var picture = laid.Picture;
        view.Canvas.DrawImage(picture, laid.Shown, laid.Sampling);
        return true;
    }

    /// <summary>
    /// The picture of the figures that a camera sees in a view of that area, filled ahead or now, with where it lies in the view's
    /// canvas and how it is laid there at that size, for a caller that lays it down itself, perhaps elsewhere; null when there is
    /// nothing to lay. The caller disposes the picture.
    /// </summary>
    internal static (SKImage Picture, SKRect Shown, SKSamplingOptions Sampling)? Take(Camera camera, SKRect area)
    {
        if (camera.Orthographic || !AnyFor(camera))
        {
            return null;
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            var filled = FilledAhead(camera, area);
            if (filled == null)
            {
                Filling.Add(filled = Slot(ahead).For(camera, area));
                Fill();
            }

            try
            {
                return Taken(filled, area);
            }
            finally
            {
                filled.Done();
            }
        }
        finally
        {
            Spent = (Spent.Views + 1, Spent.Ticks + (System.Diagnostics.Stopwatch.GetTimestamp() - started));
        }
    }

    private static View Slot(int index)
    {
        while (Slots.Count <= index)
        {
            Slots.Add(new View(Slots.Count));
        }

        return Slots[index];
    }

    private static View? FilledAhead(Camera camera, SKRect area)
    {
        for (var i = 0; i < ahead; i++)
        {
            var view = Slots[i];
            if (view.IsAhead && view.Pass == FrameRenderer.Passes && ReferenceEquals(view.Camera, camera) && view.Area == area
                && view.Scale == Math.Max(1, Supersampling))
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>Lets go of what was filled ahead and never drawn.</summary>
    private static void ReleaseAhead()
    {
        for (var i = 0; i < ahead; i++)
        {
            Slots[i].Done();
        }

        ahead = 0;
    }

    /// <summary>
    /// Fills the views of <see cref="Filling"/> together: the figures are posed, each view's corners placed and its triangles gathered,
    /// and every view's bands filled, each step shared out over the threads as pieces of all the views at once.
    /// </summary>
    private static void Fill()
    {
        try
        {
            FillTogether();
        }
        finally
        {
            // What a view saw is not kept past its fill, so that figures and cameras that go are let go of.
            foreach (var view in Filling)
            {
                view.Meshes.Clear();
            }

            Filling.Clear();
        }
    }

    private static void FillTogether()
    {
        var pass = FrameRenderer.Passes;
        var light = SceneLight.Current;
        lighting = new Lighting(light?.Direction is { } direction ? Vector3.Normalize(direction) : DefaultLight,
            ToVector(light?.Color ?? new Color(1, 0.97f, 0.92f)), ToVector(light?.Ambient ?? new Color(0.62f, 0.6f, 0.72f)));

        // Skinning and lighting the corners of each mesh is the most of the work, and meshes do not share it. It is done once a pass,
        // however many cameras see the mesh: only placing the corners in each view is each camera's own.
        ToPose.Clear();
        foreach (var view in Filling)
        {
            view.Begin(pass);
            foreach (var renderer in SkinnedMeshRenderer.All)
            {
                if (renderer.Mesh != null && view.Camera!.Draws(renderer.SceneObject.Layer))
                {
                    view.Meshes.Add(Prepare(renderer, pass));
                }
            }
        }

        FillHelpers.For(ToPose.Count, i => Pose(ToPose[i], lighting));

        // A figure that the camera does not see, such as another caller's in a call, leaves nothing to place or fill.
        Pieces.Clear();
        foreach (var view in Filling)
        {
            foreach (var figure in view.Meshes)
            {
                var placed = figure.In(view);
                placed.InView = false;
                if (MayReach(figure, view.ToPixels, view.Pixels))
                {
                    Pieces.Add((view, figure));
                }
            }
        }

        FillHelpers.For(Pieces.Count, i =>
        {
            var (view, figure) = Pieces[i];
            var placed = figure.In(view);
            placed.InView = Place(figure, placed, view);
            if (placed.InView)
            {
                AddTriangles(figure, placed, view);
            }
        });

        Bands.Clear();
        var total = 0;
        foreach (var view in Filling)
        {
            foreach (var figure in view.Meshes)
            {
                // Each mesh's triangles were gathered apart; they are filled in the order of the meshes, as if added one by one.
                if (figure.In(view) is { InView: true } placed)
                {
                    view.Painter.Add(placed.Triangles);
                }
            }

            foreach (var shadow in BlobShadow.All)
            {
                if (view.Camera!.Draws(shadow.SceneObject.Layer))
                {
                    AddShadow(view.Painter, shadow, view.ToPixels, view.Near);
                }
            }

            var bands = view.Painter.Close();
            if (bands > 0)
            {
                Bands.Add((view, total));
                total += bands;
            }
        }

        FillHelpers.For(total, piece =>
        {
            var at = Bands.Count - 1;
            while (Bands[at].First > piece)
            {
                at--;
            }

            Bands[at].View.Painter.FillBandOf(piece - Bands[at].First);
        });

        // On the card the painter's pixels are read once, as they are uploaded, so they need no copy of their own first.
        var onCard = GraphicsDevice.Context != null;
        foreach (var (view, _) in Bands)
        {
            view.Picture = view.Painter.Picture(copy: !onCard);
        }

        foreach (var view in Filling)
        {
            view.IsAhead = true;
        }
    }

    /// <summary>A view's filled picture, on the card if there is one, and where and how it lies in a view of that area.</summary>
    private static (SKImage Picture, SKRect Shown, SKSamplingOptions Sampling)? Taken(View filled, SKRect area)
    {
        LastTriangleCount = filled.Painter.TriangleCount;
        if (filled.Picture is not { } picture)
        {
            return null;
        }

        filled.Picture = null;

        // A new picture each frame: put on the card in a texture of its own, as one from the painter's pool may still be read by the
        // frame before, which a software driver would finish drawing first.
        var onCard = GraphicsDevice.Context != null;
        var uploaded = GraphicsDevice.Upload(picture);
        if (onCard && ReferenceEquals(uploaded, picture))
        {
            // Not taken onto the card: the painter's pixels would be read only when the frame is drawn, after the next view's fill.
            using (var lying = picture.PeekPixels())
            {
                uploaded = SKImage.FromPixelCopy(lying);
            }

            picture.Dispose();
        }

        // Filled at a whole multiple of its size and shrunk by the painter, each pixel is the mean of those it covers, which smooths the
        // edges; it lies pixel for pixel on the view unless the view itself starts between pixels.
        var (scale, region) = (filled.Scale, filled.Painter.Region);
        var shown = SKRect.Create(area.Left + (region.Left / (float)scale), area.Top + (region.Top / (float)scale), uploaded.Width, uploaded.Height);
        LastArea = shown;
        var whole = shown.Left == MathF.Floor(shown.Left) && shown.Top == MathF.Floor(shown.Top);
        return (uploaded, shown, whole ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear));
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

    private static Figure Prepare(SkinnedMeshRenderer renderer, int pass)
    {
        var count = renderer.Mesh!.VertexCount;
        if (!Buffers.TryGetValue(renderer, out var figure) || figure.Positions.Length != count)
        {
            Buffers[renderer] = figure = new Figure(renderer, count);
        }
        else if (figure.PosedIn == pass)
        {
            return figure;
        }

        // Poses are worked out when first read: read them here, so that the meshes that share bones only read them at once.
        _ = renderer.Transform.LocalToWorld;
        foreach (var bone in renderer.Bones)
        {
            _ = bone?.LocalToWorld;
        }

        figure.PosedIn = pass;
        ToPose.Add(figure);
        return figure;
    }

    /// <summary>Skins a mesh's corners in world space and lights them, and pushes those of its outline out along the normals.</summary>
    private static void Pose(Figure figure, in Lighting lighting)
    {
        var renderer = figure.Renderer;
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

    /// <summary>Places a posed mesh's corners, and those of its outline, in a view.</summary>
    /// <returns>Whether the figure may reach into the view.</returns>
    private static bool Place(Figure figure, Placed placed, View view)
    {
        var renderer = figure.Renderer;
        var mesh = renderer.Mesh!;
        var edge = ToVector(renderer.OutlineColor);
        for (var i = 0; i < placed.Corners.Length; i++)
        {
            placed.Corners[i] = Project(figure.Positions[i], view.ToPixels, figure.Lit[i]);
            if (renderer.OutlineWidth > 0)
            {
                var alpha = mesh.Colors.Length > i ? mesh.Colors[i].A : 1;
                var shell = Project(figure.Pushed[i], view.ToPixels, edge with { W = alpha < 1 ? 0 : 1 });
                placed.Shell[i] = shell with { Z = shell.Z + OutlineDepthBias };
            }
        }

        var (pixels, box) = (view.Pixels, new SKRect(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity));
        return Reaches(placed.Corners, pixels, ref box) || (renderer.OutlineWidth > 0 && Reaches(placed.Shell, pixels, ref box))
            || (box.Left <= pixels.Right && box.Right >= pixels.Left && box.Top <= pixels.Bottom && box.Bottom >= pixels.Top);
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

    private static void AddTriangles(Figure figure, Placed placed, View view)
    {
        placed.Triangles.Clear(view.Painter);
        AddTriangles(placed.Triangles, figure.Renderer.Mesh!.Triangles, placed.Corners, view.Near, front: true);
        if (figure.Renderer.OutlineWidth > 0)
        {
            AddTriangles(placed.Triangles, figure.Renderer.Mesh.Triangles, placed.Shell, view.Near, front: false);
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

    private static void AddShadow(Rasterizer painter, BlobShadow shadow, in Matrix4x4 toPixels, float near)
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
            painter.Add(centre, inner[i], inner[next]);
            painter.Add(inner[i], rim[i], rim[next]);
            painter.Add(inner[i], rim[next], inner[next]);
        }
    }

    /// <summary>A mesh's corners posed in world space once a pass, and placed in the view of each camera that draws it.</summary>
    private sealed class Figure(SkinnedMeshRenderer renderer, int count)
    {
        private readonly List<Placed> views = [];

        public SkinnedMeshRenderer Renderer { get; } = renderer;

        public Vector3[] Positions { get; } = new Vector3[count];

        public Vector3[] Normals { get; } = new Vector3[count];

        public Vector4[] Lit { get; } = new Vector4[count];

        /// <summary>The corners of the outline's shell, pushed out along the normals.</summary>
        public Vector3[] Pushed { get; } = new Vector3[count];

        public (Vector3 Low, Vector3 High) Box { get; set; }

        /// <summary>The drawing pass in which it was posed, or none yet.</summary>
        public int? PosedIn { get; set; }

        /// <summary>Where it lies in a view being filled; made on the game's thread as the view begins.</summary>
        public Placed In(View view)
        {
            while (views.Count <= view.Index)
            {
                views.Add(new Placed(Positions.Length));
            }

            return views[view.Index];
        }
    }

    /// <summary>A mesh's corners, and those of its outline, placed in one view, and its triangles there.</summary>
    private sealed class Placed(int count)
    {
        public Rasterizer.Corner[] Corners { get; } = new Rasterizer.Corner[count];

        public Rasterizer.Corner[] Shell { get; } = new Rasterizer.Corner[count];

        public Rasterizer.Batch Triangles { get; } = new();

        /// <summary>Whether it may reach into the view, its triangles gathered.</summary>
        public bool InView { get; set; }
    }

    /// <summary>One camera's view of the figures, filled by its own painter, and its picture until it is laid down.</summary>
    private sealed class View(int index)
    {
        public int Index { get; } = index;

        public Rasterizer Painter { get; } = new();

        public List<Figure> Meshes { get; } = [];

        public Camera? Camera { get; private set; }

        public SKRect Area { get; private set; }

        public int Scale { get; private set; }

        public Matrix4x4 ToPixels { get; private set; }

        public SKRect Pixels { get; private set; }

        public float Near { get; private set; }

        public int Pass { get; private set; }

        /// <summary>Whether it was filled in this pass and waits for its camera to draw it.</summary>
        public bool IsAhead { get; set; }

        public SKImage? Picture { get; set; }

        public View For(Camera camera, SKRect area)
        {
            Done();
            (Camera, Area) = (camera, area);
            return this;
        }

        /// <summary>Lets go of its camera and of a picture that was not laid down.</summary>
        public void Done()
        {
            (Camera, IsAhead) = (null, false);
            Picture?.Dispose();
            Picture = null;
        }

        public void Begin(int pass)
        {
            Scale = Math.Max(1, Supersampling);
            var (width, height) = ((int)MathF.Ceiling(Area.Width * Scale), (int)MathF.Ceiling(Area.Height * Scale));
            Painter.Begin(width, height, Scale);
            (ToPixels, Pixels, Near, Pass) = (Camera!.WorldToPixels(SKRect.Create(width, height)), new SKRect(0, 0, width, height), Camera.NearClip, pass);
            Meshes.Clear();
        }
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
