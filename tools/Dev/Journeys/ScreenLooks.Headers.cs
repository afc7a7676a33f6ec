using SkiaSharp;

namespace Hexmoor.Dev;

/// <summary>
/// The titles of glass panels as they are drawn: a panel's title is read against its glass, and what lies behind the glass, which the
/// glass only tints, must not run through the title's line as lines of its own, as a rail of the room behind reads as drawn over it.
/// The glass may show the scenery's shapes elsewhere, as the theme's glass does.
/// </summary>
internal static partial class ScreenLooks
{
    // A panel is glass while its fill lets what lies behind show, below this alpha, and a panel while it covers this share of the screen.
    private const float MostGlass = 0.95f;
    private const float LeastPanel = 0.05f;

    // Room kept round what is drawn over the glass, in canvas units: the soft edges of letters and the shadows of buttons.
    private const float AroundDrawn = 6;

    // A title is set at this size or over, as the theme's titles are (36 to 48), and a panel's title stands in its top fifth.
    private const float LeastTitle = 30;

    // Room kept inside a panel's stroke, in canvas units, where its edge is smoothed into the glass.
    private const float AroundEdge = 2;

    // An edge through the glass is a step of more than this, out of 255 on a channel, between pixels this far apart; a header fails
    // where more than this share of its bare glass lies on one. The theme's glass of $ink/0.72 over the lodgings' green room lets its
    // clothes rail through as steps of 15 to 26, a line across the title; glass of $ink/0.9 leaves no step over 14 there.
    private const int EdgeStep = 14;
    private const int Apart = 2;
    private const float MostEdges = 0.005f;

    // Over this alpha a part drawn over a panel shows as its own, as a divider's hairline.
    private const float LeastDrawn = 0.05f;

    /// <summary>Headers of glass panels through which what lies behind shows as lines of its own, each in a line.</summary>
    public static List<string> HeaderFaults(List<(Graphic Graphic, Rect Area)> areas, List<Label> labels)
    {
        var unit = Screen.Width / Target.DefaultCanvas.X;
        var panels = areas.Where(found => found.Graphic is Shape shape && shape.Fill.A >= LeastShown && shape.Fill.A < MostGlass
                && found.Area.Width * found.Area.Height >= Screen.Width * Screen.Height * LeastPanel)
            .Select(found => (Panel: (Shape)found.Graphic, found.Area, Title: Title(found.Graphic, found.Area, labels, unit)))
            .Where(found => found.Title is not null).ToList();
        if (panels.Count == 0)
        {
            return [];
        }

        // What is drawn over a panel is none of what lies behind it, however faint, as a section's hairline across the glass.
        var drawn = EngineObject.FindObjectsOfType<Graphic>().Where(graphic => Draws(graphic, LeastDrawn))
            .Select(graphic => (Graphic: graphic, Area: WidgetQuery.VisibleArea(graphic.SceneObject))).Where(found => found.Area is not null)
            .Select(found => (found.Graphic, Area: found.Area!.Value)).ToList();
        var faults = new List<string>();
        var picture = FrameRenderer.Capture();
        try
        {
            using var pixels = SKBitmap.FromImage(picture.Image!);
            foreach (var (panel, area, title) in panels)
            {
                // The band of the title's line across the panel, short of its rounded corners and inside its edge.
                var inset = panel.Radius * unit;
                var edge = (panel.StrokeWidth + AroundEdge) * unit;
                var band = Rect.FromMinMax(new Vector2(area.X + inset, title!.Value.Y - (AroundDrawn * unit)),
                    new Vector2(area.XMax - inset, Math.Min(area.YMax - edge, title.Value.YMax + (AroundDrawn * unit))));
                var drawnOver = drawn.Where(found => found.Graphic != panel && found.Area.Overlaps(band)
                        && WidgetQuery.IsDrawnOver(found.Graphic.SceneObject, panel.SceneObject))
                    .Select(found => Grown(found.Graphic is Label label && WidgetQuery.InkArea(label) is { } ink ? ink : found.Area, AroundDrawn * unit))
                    .ToList();
                if (EdgeShare(pixels, band, drawnOver) is { } share && share > MostEdges)
                {
                    faults.Add($"What lies behind runs through the glass of {Name(panel)} as lines over {share:P0} of its title's line, at {Where(panel)} ({panel.Transform.Path}).");
                }
            }
        }
        finally
        {
            EngineObject.DestroyImmediate(picture);
        }

        return faults;
    }

    /// <summary>
    /// The letters of the panel's title: the first line of a title's size (<see cref="LeastTitle"/> and over) in its top fifth; null
    /// when it has none.
    /// </summary>
    private static Rect? Title(Graphic panel, Rect area, List<Label> labels, float unit) =>
        labels.Where(label => label.FontSize >= LeastTitle && label.Transform.IsChildOf(panel.Transform)).Select(WidgetQuery.InkArea).OfType<Rect>()
            .Where(ink => ink.YMax <= area.YMax - unit && ink.Y >= area.YMax - (area.Height / 5)).OrderByDescending(ink => ink.YMax).Cast<Rect?>().FirstOrDefault();

    /// <summary>
    /// The share of the band's bare glass, where nothing is drawn over it, that lies on an edge of something behind: a pixel whose
    /// colour differs from the one two pixels below it or beside it by more than <see cref="EdgeStep"/> on a channel. The glass softens
    /// what it lies on, so that the shapes behind still show, but a crisp line through it reads as drawn over the header. Null when
    /// no glass is bare.
    /// </summary>
    private static float? EdgeShare(SKBitmap pixels, Rect band, List<Rect> drawnOver)
    {
        // The picture may be drawn smaller than the screen's pixels, in which areas lie with y upward.
        var (x, y) = ((float)pixels.Width / Screen.Width, (float)pixels.Height / Screen.Height);
        var (top, bottom) = (Math.Max(0, (int)((Screen.Height - band.YMax) * y)), Math.Min(pixels.Height, (int)((Screen.Height - band.Y) * y)));
        var (left, right) = (Math.Max(0, (int)(band.X * x)), Math.Min(pixels.Width, (int)(band.XMax * x)));
        if (bottom - top <= Apart || right - left <= Apart)
        {
            return null;
        }

        var bare = new bool[bottom - top, right - left];
        for (var row = top; row < bottom; row++)
        {
            for (var column = left; column < right; column++)
            {
                var point = new Vector2(column / x, Screen.Height - (row / y));
                bare[row - top, column - left] = !drawnOver.Exists(area => area.Contains(point));
            }
        }

        var (glass, edges) = (0, 0);
        for (var row = 0; row < bottom - top - Apart; row++)
        {
            for (var column = 0; column < right - left - Apart; column++)
            {
                if (!bare[row, column] || !bare[row + Apart, column] || !bare[row, column + Apart])
                {
                    continue;
                }

                glass++;
                var here = pixels.GetPixel(left + column, top + row);
                if (Step(here, pixels.GetPixel(left + column, top + row + Apart)) > EdgeStep || Step(here, pixels.GetPixel(left + column + Apart, top + row)) > EdgeStep)
                {
                    edges++;
                }
            }
        }

        return glass == 0 ? null : (float)edges / glass;

        static int Step(SKColor one, SKColor other) =>
            Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue)));
    }

    private static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
