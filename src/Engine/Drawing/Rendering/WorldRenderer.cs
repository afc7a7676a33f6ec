using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Something flat that cameras draw in world space, outside any canvas.</summary>
public abstract class WorldRenderer : Behaviour, IDrawable
{
    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>What the drawing covers in the object's own plane.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>Whether it lies in the view of any camera that draws its layer. Worked out on the spot, drawn or not.</summary>
    public bool IsVisible => IsActiveAndEnabled && Array.Exists(Camera.All, IsInViewOf);

    public virtual bool IsDrawnBy(Camera? camera) => camera != null && camera.Draws(SceneObject.Layer);

    public virtual void Draw(in RenderView view)
    {
        view.Canvas.SetMatrix(view.PlaneMatrix(Transform.LocalToWorld));
        Draw(view.Canvas);
    }

    /// <summary>Paints in the object's local units, y upward. Only called for frames that somebody looks at.</summary>
    protected abstract void Draw(SKCanvas canvas);

    /// <summary>Draws <paramref name="texture"/> with a material of its own, so that copies of one template can differ.</summary>
    protected void UseOwnTexture(Texture? texture)
    {
        Material = Material != null ? new Material(Material) : new Material();
        Material.MainTexture = texture;
    }

    protected override void OnEnable() => Drawables.Add(this);

    protected override void OnDisable() => Drawables.Remove(this);

    private bool IsInViewOf(Camera camera)
    {
        if (!camera.Draws(SceneObject.Layer))
        {
            return false;
        }

        var bounds = LocalBounds;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        ReadOnlySpan<Vector2> corners = [bounds.Min, bounds.Max, new(bounds.XMin, bounds.YMax), new(bounds.XMax, bounds.YMin)];
        foreach (var corner in corners)
        {
            var point = camera.WorldToViewportPoint(Vector3.Transform(new Vector3(corner, 0), Transform.LocalToWorld));
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return max is { X: >= 0, Y: >= 0, Z: >= 0 } && min is { X: <= 1, Y: <= 1 } && min.Z <= camera.FarClip;
    }
}
