namespace Hexmoor.Dev;

/// <summary>
/// Where the things of a row of rewards are drawn: their pictures and shapes, and the letters of their texts rather than the boxes that
/// hold them, which are often taller than the row; each must show whole where it is drawn, and meet nothing else of its screen.
/// </summary>
internal static partial class RowVerbs
{
    // A letter's ink reaches about this far above its baseline and below it, for the fonts and the scripts of the game.
    private const float Ascent = 0.78f;
    private const float Descent = 0.2f;

    // Less than this, a graphic draws nothing that a player sees.
    private const float LeastAlpha = 0.1f;

    // Two things that share less than this much across or down only touch, as a pill's box holds a little more than its round ends.
    private const float Touching = 3;

    // The canvas's height in its units, which the measures here are in.
    private const float CanvasHeight = 750;

    /// <summary>A part of a thing as it is drawn, and where it shows of that.</summary>
    private readonly record struct Drawn(Graphic Graphic, Rect Area, Rect? Shown);

    /// <summary>How the drawn parts of a row's things are cut short or meet another part of the screen; null where none is.</summary>
    private static string? DrawnDisagreement(Listing listing, IReadOnlyList<SceneObject> shown)
    {
        var scroll = listing.Row.Parent?.GetComponentInParent<ScrollView>() is { IsActiveAndEnabled: true } working ? working : null;
        var scrolls = scroll is { Horizontal: true };
        // A list that scrolls down brings the rest of its rows into sight: what its height cuts, or hides wholly, is judged where it shows.
        var scrollsDown = scroll is { Vertical: true };
        var parts = shown.Select(thing => (thing, drawn: DrawnParts(thing)
            .Select(part => scrollsDown ? part with { Area = part.Area.Intersect(part.Shown ?? default) } : part)
            .Where(part => !scrollsDown || part.Area is { Width: >= 1, Height: >= 1 }).ToList())).ToList();
        var pixel = Screen.Height / CanvasHeight;
        foreach (var (thing, drawn) in parts)
        {
            foreach (var part in drawn)
            {
                // A row that scrolls sideways brings the rest of a thing into sight, but nothing of what its height cuts.
                var seen = part.Area.Intersect(part.Shown ?? default);
                if (seen.Height < (part.Area.Height * LeastShown) - (Slack * pixel)
                    || (!scrolls && seen.Width < (part.Area.Width * LeastShown) - (Slack * pixel)))
                {
                    return $"{Name(part.Graphic)} of {thing.Name} in {listing.What} shows {seen.Width / pixel:0}×{seen.Height / pixel:0} of the "
                        + $"{part.Area.Width / pixel:0}×{part.Area.Height / pixel:0} it draws.";
                }
            }
        }

        // Beside the row, its screen's texts and controls; not what the row lies on, which holds each thing whole.
        var row = listing.Row;
        var neighbours = listing.Within.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(graphic => !graphic.Transform.IsChildOf(row) && !row.IsChildOf(graphic.Transform)
                && (graphic is Label || graphic.GetComponentInParent<Selectable>() is not null))
            .Select(graphic => Draws(graphic) is { } area ? new Drawn(graphic, area, null) : (Drawn?)null).OfType<Drawn>().ToList();
        for (var i = 0; i < parts.Count; i++)
        {
            foreach (var part in parts[i].drawn)
            {
                var others = parts.Where((_, j) => j != i).SelectMany(other => other.drawn)
                    .Concat(neighbours.Where(other => !Holds(other.Area, part.Area)));
                if (others.FirstOrDefault(other => Meet(part.Area, other.Area, Touching * pixel)) is { Graphic: not null } met)
                {
                    return $"{Name(part.Graphic)} of {parts[i].thing.Name} in {listing.What} meets {Name(met.Graphic)} ({met.Graphic.Transform.Path}).";
                }
            }
        }

        return null;
    }

    /// <summary>The parts of a thing that draw something, each where it draws and where the masks above it and the screen let it show.</summary>
    private static IEnumerable<Drawn> DrawnParts(SceneObject thing) =>
        thing.GetComponentsInChildren<Graphic>().Select(graphic => Draws(graphic) is { } area ? new Drawn(graphic, area, ClipAbove(graphic.Transform)) : (Drawn?)null)
            .OfType<Drawn>();

    /// <summary>Where the masks above an object and the screen let it show: a text's letters may hang out of its own box.</summary>
    private static Rect ClipAbove(Transform target)
    {
        var area = Screen.SafeArea;
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<RectMask>() is { Enabled: true } || above.GetComponent<Mask>() is { Enabled: true, Invert: false })
            {
                area = area.Intersect(above.RectTransform.ScreenRect());
            }
        }

        return area;
    }

    /// <summary>Where a graphic draws on the screen, its letters for a text; null where it draws nothing that shows.</summary>
    private static Rect? Draws(Graphic graphic)
    {
        if (!graphic.Enabled || graphic.Color.A * graphic.Tint.A < LeastAlpha || WidgetQuery.VisibleArea(graphic.SceneObject) is null
            || CanvasGroup.AlphaOf(graphic.Transform) < LeastAlpha)
        {
            return null;
        }

        if (graphic is not Label label)
        {
            return graphic.RectTransform.ScreenRect();
        }

        Rect? ink = null;
        foreach (var glyph in label.Glyphs)
        {
            if (!glyph.IsPlaceholder && glyph.Width > 0)
            {
                var letter = OnScreen(label.RectTransform, new Rect(glyph.Position.X, glyph.Position.Y - (glyph.FontSize * Descent), glyph.Width, glyph.FontSize * (Ascent + Descent)));
                ink = ink?.Union(letter) ?? letter;
            }
        }

        return ink;
    }

    private static Rect OnScreen(RectTransform target, Rect local)
    {
        var camera = target.ViewCamera();
        var min = RectPoints.WorldToScreen(camera, Vector3.Transform(new Vector3(local.XMin, local.YMin, 0), target.LocalToWorld));
        var max = RectPoints.WorldToScreen(camera, Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), target.LocalToWorld));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static bool Meet(Rect one, Rect other, float touching) =>
        one.Intersect(other) is var shared && shared.Width >= touching && shared.Height >= touching;

    // What a thing lies on, such as the panel under the row, holds it whole.
    private static bool Holds(Rect outer, Rect inner) =>
        outer.XMin <= inner.XMin + Slack && outer.YMin <= inner.YMin + Slack && outer.XMax >= inner.XMax - Slack && outer.YMax >= inner.YMax - Slack;

    private static string Name(Graphic graphic) => graphic is Label label ? $"\"{label.PlainText}\"" : graphic.SceneObject.Name;
}
