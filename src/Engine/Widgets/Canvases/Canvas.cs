namespace Hexmoor.Engine;

/// <summary>
/// The root of a tree of widgets. An outermost canvas fills its camera's view, or lies over the whole screen while it has no camera.
/// One inside another is drawn in its place there, unless it overrides the sorting.
/// </summary>
public sealed partial class Canvas : Behaviour, IDrawable
{
    private static readonly List<Canvas> shown = [];

    // The canvas above, asked for by every step of drawing and of hit tests, changes only with the tree. It is held apart, so that
    // asking for it changes nothing in what the painter folds of this canvas.
    private readonly ParentCanvas parent = new();

    [Bound]
    private Camera? camera;

    /// <summary>The camera that draws this canvas. A nested canvas without one has its parent's.</summary>
    [NotCopied]
    public Camera? Camera
    {
        get => camera != null ? camera : Parent?.Camera;
        set
        {
            camera = value;
            FitInputsChanged();
            Fit();
        }
    }

    /// <summary>Whether this canvas was given a camera of its own, rather than drawn by its parent's.</summary>
    public bool HasOwnCamera => camera != null;

    /// <summary>Keeps its own pose and size, and is drawn by every camera that sees its layer.</summary>
    public bool WorldSpace
    {
        get;
        set => Refit(ref field, value);
    }

    public float PlaneDistance
    {
        get;
        set => Refit(ref field, value);
    } = 100;

    public bool OverrideSorting { get; set; }

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public Canvas? Parent
    {
        get
        {
            if (parent.Version != Hierarchy.StructureVersion)
            {
                (parent.Version, parent.Canvas) = (Hierarchy.StructureVersion, Transform.Parent?.GetComponentInParent<Canvas>());
            }

            return parent.Canvas;
        }
    }

    public Canvas Root => Parent?.Root ?? this;

    public bool IsRoot => Parent is null;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => IsRoot ? CanvasScaler.FactorFor(this, PixelSize) : Root.ScaleFactor;

    /// <summary>The camera through which points of this tree map to the screen; null when they are screen pixels already.</summary>
    public Camera? ViewCamera => Root is var root && root.camera != null ? root.camera : root.WorldSpace ? Camera.Main : null;

    /// <summary>Its place among the shown canvases, which decides between two that sort alike.</summary>
    internal int Arrival => shown.IndexOf(this);

    /// <summary>Whether its pictures reach the screen at all.</summary>
    internal bool IsOnScreen => (Root.WorldSpace ? ViewCamera : Camera) is var viewer
        && IsDrawnBy(viewer)
        && (viewer is null || (viewer.IsDrawing && viewer.TargetTexture == null));

    /// <summary>Whether this is sorted among other canvases and renderers, rather than drawn as a part of its parent.</summary>
    internal bool SortsItself => OverrideSorting || IsRoot;

    /// <summary>Whether a camera, or with null the pass over all cameras, draws this canvas as an item of its own.</summary>
    public bool IsDrawnBy(Camera? viewer)
    {
        if (!SortsItself || !IsEnabledUpward || (viewer is not null && !viewer.Draws(SceneObject.Layer)))
        {
            return false;
        }

        return Root.WorldSpace ? viewer is not null : ReferenceEquals(viewer, Camera);
    }

    /// <summary>Paints the tree. Nested canvases that sort themselves are left to their own turn.</summary>
    public void Draw(in RenderView view) => CanvasPainter.Paint(this, OwnView(view));

    /// <summary>What drawing the tree in this view would put down, as one number that stays the same while that picture does.</summary>
    internal ulong Look(in RenderView view) => CanvasPainter.Look(this, OwnView(view));

    // A nested canvas may take its turn under another camera, but its points still mean what its root's camera makes of them.
    private RenderView OwnView(in RenderView view) =>
        Root.WorldSpace || ReferenceEquals(ViewCamera, view.Camera) ? view : new RenderView(view.Canvas, ViewCamera, view.Area);

    protected override void OnCreate() => SceneObject.GetOrAddComponent<CanvasRaycaster>();

    protected override void OnEnable()
    {
        shown.Add(this);
        FitInputsChanged();
        Drawables.Add(this);
        Fit();
        LayoutSystem.MarkDirty(RectTransform);
    }

    protected override void OnDisable()
    {
        shown.Remove(this);
        FitInputsChanged();
        Drawables.Remove(this);
    }

    protected override void OnParentChanged() => Fit();

    private sealed class ParentCanvas
    {
        public long Version { get; set; } = -1;

        public Canvas? Canvas { get; set; }
    }
}
