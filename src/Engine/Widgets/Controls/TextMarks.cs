/*
 * Draws the rectangles of Areas in list order, so that later ones cover earlier ones, each in its
 * own colour multiplied by the one passed to Paint.
 */
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>Paints the caret and the selection of an input field over its label.</summary>
internal sealed class TextMarks : Graphic
{
    /// <summary>
    /// Shared by all instances, so the colour must be set before each rectangle.
    /// </summary>
    private static readonly SKPaint paint = new();

    public TextMarks() => RaycastTarget = false;

    internal List<(Rect Area, Color Color)> Areas { get; } = [];

    protected internal override float Overhang => Screen.ReferenceLong;

    protected internal override bool ChangesByItself => true;

    protected internal override void Paint(SKCanvas canvas, SKRect bounds, Color color)
    {
        foreach (var (area, own) in Areas)
        {
            paint.Color = (own * color).ToPainted();
            canvas.DrawRect(area.ToPainted(), paint);
        }
    }
}
