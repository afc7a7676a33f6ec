using SkiaSharp;

namespace Hexmoor.Engine;

public partial class Shape
{
    private const string DiamondData = "M12 0 24 12 12 24 0 12Z";
    private const string StarData = "M12 .6 15.4 8.2 23.6 9.1 17.5 14.6 19.2 22.8 12 18.6 4.8 22.8 6.5 14.6 .4 9.1 8.6 8.2Z";
    private const float DataGrid = 24;

    private SKPath? outline;
    private SKRoundRect? box;
    private (SKRect, ShapeForm, float, Vector4, string, float) outlineKey;

    public ShapeForm Form { get; set; }

    /// <summary>Of a box's corners; half the shorter side or more makes a pill.</summary>
    public float Radius { get; set; }

    /// <summary>Multiplies the radius at the top left, top right, bottom right and bottom left.</summary>
    public Vector4 Corners { get; set; } = Vector4.One;

    /// <summary>SVG path data on a grid of 24 by 24, stretched over the rectangle. It replaces the form.</summary>
    public string Path { get; set; } = "";

    internal Outline OutlineIn(SKRect bounds)
    {
        var key = (bounds, Form, Radius, Corners, Path, StrokeWidth);
        if (outlineKey != key || (outline is null && box is null))
        {
            outlineKey = key;
            outline?.Dispose();
            outline = null;
            if (Path.Length > 0 || Form is ShapeForm.Diamond or ShapeForm.Star)
            {
                outline = BuildFromData(bounds);
            }
            else
            {
                // A gauge resizes its box every frame, so boxes and ellipses reshape the one they have.
                box ??= new SKRoundRect();
                ShapeBox(box, bounds);
            }
        }

        return new Outline(outline, outline is null ? box : null);
    }

    protected override void OnDestroy()
    {
        outline?.Dispose();
        box?.Dispose();
        gradient?.Dispose();
        (outline, box, gradient) = (null, null, null);
        DropKeptShadow();
        DropKeptOutline();
    }

    private SKPath BuildFromData(SKRect bounds)
    {
        using var builder = new SKPathBuilder();
        using var data = SKPath.ParseSvgPathData(Path.Length > 0
            ? Path : Form == ShapeForm.Star ? StarData
            : DiamondData) ?? new SKPath();
        builder.AddPath(data, SKMatrix.CreateScaleTranslation(bounds.Width / DataGrid, bounds.Height / DataGrid, bounds.Left, bounds.Top));
        return builder.Detach();
    }

    private void ShapeBox(SKRoundRect shaped, SKRect bounds)
    {
        var inner = SKRect.Inflate(bounds, -StrokeWidth / 2, -StrokeWidth / 2);
        if (Form == ShapeForm.Ellipse)
        {
            shaped.SetOval(inner);
            return;
        }

        var radii = Corners * Math.Max(0, Math.Min(Radius - StrokeWidth / 2, Math.Min(inner.Width, inner.Height) / 2));
        shaped.SetRectRadii(inner, [new(radii.X, radii.X), new(radii.Y, radii.Y), new(radii.Z, radii.Z), new(radii.W, radii.W)]);
    }

    /// <summary>A shape's outline: a path for drawn forms, a rounded box for boxes and ellipses.</summary>
    internal readonly record struct Outline(SKPath? Path, SKRoundRect? Box)
    {
        private static readonly SKRoundRectCorner[] corners =
            [SKRoundRectCorner.UpperLeft, SKRoundRectCorner.UpperRight, SKRoundRectCorner.LowerRight, SKRoundRectCorner.LowerLeft];

        // A ring is drawn at once, so one pair serves every shape.
        private static readonly SKRoundRect outer = new();
        private static readonly SKRoundRect inner = new();
        private static readonly SKPoint[] ringRadii = new SKPoint[4];

        public void Draw(SKCanvas canvas, SKPaint paint)
        {
            if (Box is not null && IsSharpStroke(canvas, paint))
            {
                DrawSharpStroke(canvas, Box, paint);
            }
            else if (Box is not null)
            {
                canvas.DrawRoundRect(Box, paint);
            }
            else if (Path is not null)
            {
                canvas.DrawPath(Path, paint);
            }
        }

        /// <summary>
        /// Whether this is the stroke of an upright box whose corners are sharper than half the stroke. The graphics card draws such a
        /// stroke, whose outside corners the round join rounds, as a path in a pass of its own; it draws the ring between the outside
        /// and the inside at once.
        /// </summary>
        private bool IsSharpStroke(SKCanvas canvas, SKPaint paint)
        {
            var m = canvas.TotalMatrix;
            if (!paint.IsStroke || paint.PathEffect is not null || paint.MaskFilter is not null || paint.StrokeWidth <= 0
                || Box!.Type is SKRoundRectType.Oval or SKRoundRectType.Empty || m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            {
                return false;
            }

            var half = paint.StrokeWidth / 2;
            foreach (var corner in corners)
            {
                if (Box.GetRadii(corner) is { } radius && (radius.X >= half || radius.Y >= half))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>The stroke as the ring between the box grown by half the stroke, its corners rounded by as much, and the box shrunk.</summary>
        private static void DrawSharpStroke(SKCanvas canvas, SKRoundRect box, SKPaint paint)
        {
            var half = paint.StrokeWidth / 2;
            for (var i = 0; i < corners.Length; i++)
            {
                var radius = box.GetRadii(corners[i]);
                ringRadii[i] = new SKPoint(radius.X + half, radius.Y + half);
            }

            outer.SetRectRadii(SKRect.Inflate(box.Rect, half, half), ringRadii);
            inner.SetRect(SKRect.Inflate(box.Rect, -half, -half));
            paint.Style = SKPaintStyle.Fill;
            if (inner.Rect.Width > 0 && inner.Rect.Height > 0)
            {
                canvas.DrawRoundRectDifference(outer, inner, paint);
            }
            else
            {
                canvas.DrawRoundRect(outer, paint);
            }

            paint.Style = SKPaintStyle.Stroke;
        }

        public void Clip(SKCanvas canvas, SKClipOperation operation = SKClipOperation.Intersect)
        {
            if (Box is not null)
            {
                canvas.ClipRoundRect(Box, operation, antialias: true);
            }
            else if (Path is not null)
            {
                canvas.ClipPath(Path, operation, antialias: true);
            }
        }
    }
}
