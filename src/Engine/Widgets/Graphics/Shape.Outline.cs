using SkiaSharp;

namespace Hexmoor.Engine;

public partial class Shape
{
    private const string DiamondData = "M12 0 24 12 12 24 0 12Z";
    private const string StarData = "M12 .6 15.4 8.2 23.6 9.1 17.5 14.6 19.2 22.8 12 18.6 4.8 22.8 6.5 14.6 .4 9.1 8.6 8.2Z";
    private const float DataGrid = 24;

    private SKPath? outline;
    private (SKRect, ShapeForm, float, Vector4, string, float) outlineKey;

    public ShapeForm Form { get; set; }

    /// <summary>Of a box's corners; half the shorter side or more makes a pill.</summary>
    public float Radius { get; set; }

    /// <summary>Multiplies the radius at the top left, top right, bottom right and bottom left.</summary>
    public Vector4 Corners { get; set; } = Vector4.One;

    /// <summary>SVG path data on a grid of 24 by 24, stretched over the rectangle. It replaces the form.</summary>
    public string Path { get; set; } = "";

    internal SKPath OutlineIn(SKRect bounds)
    {
        var key = (bounds, Form, Radius, Corners, Path, StrokeWidth);
        if (outline is null || outlineKey != key)
        {
            outline?.Dispose();
            (outline, outlineKey) = (BuildOutline(bounds), key);
        }

        return outline;
    }

    protected override void OnDestroy()
    {
        outline?.Dispose();
        outline = null;
    }

    private SKPath BuildOutline(SKRect bounds)
    {
        using var builder = new SKPathBuilder();
        var inner = SKRect.Inflate(bounds, -StrokeWidth / 2, -StrokeWidth / 2);
        if (Path.Length > 0 || Form is ShapeForm.Diamond or ShapeForm.Star)
        {
            using var data = SKPath.ParseSvgPathData(Path.Length > 0
                ? Path : Form == ShapeForm.Star ? StarData
                : DiamondData) ?? new SKPath();
            builder.AddPath(data, SKMatrix.CreateScaleTranslation(bounds.Width / DataGrid, bounds.Height / DataGrid, bounds.Left, bounds.Top));
        }
        else if (Form == ShapeForm.Ellipse)
        {
            builder.AddOval(inner);
        }
        else
        {
            var radii = Corners * Math.Max(0, Math.Min(Radius - StrokeWidth / 2, Math.Min(inner.Width, inner.Height) / 2));
            using var box = new SKRoundRect();
            box.SetRectRadii(inner, [new(radii.X, radii.X), new(radii.Y, radii.Y), new(radii.Z, radii.Z), new(radii.W, radii.W)]);
            builder.AddRoundRect(box);
        }

        return builder.Detach();
    }
}
