using Common.Modal;

namespace MIRLAK.Tutorial;

/// <summary>
/// What the screen shows that the guide had better not lie over, besides what a step lights or names: the written lines and the
/// buttons of the screens under it, in screen pixels. The guide's own window, hands and dimmer are none of it.
/// </summary>
public static class GuideSight
{
    /// <summary>A line's ink below its baseline and above it, as shares of its font's size.</summary>
    private const float Descent = 0.28f;

    private const float Ascent = 0.86f;

    /// <summary>Lines so faint that they do not read are none, and so are the lines and controls of a group faded out, as a panel not yet shown.</summary>
    private const float LeastAlpha = 0.2f;

    /// <summary>The share of the screen beyond which a control is a place to press rather than a thing to read.</summary>
    private const float LargestButtonShare = 0.25f;

    /// <summary>The area of each button of the screen that answers, as screen rects.</summary>
    public static List<Rect> ButtonAreas() => [.. Buttons().Select(button => button.Area)];

    /// <summary>
    /// Whether what stands there is hidden by the frame of the dialog on top, drawn over it, such as the lines of the page under a
    /// card's details: the dialog shows in their place, so the guide need not leave them in sight.
    /// </summary>
    private static Func<Transform, Rect, bool> UnderDialog()
    {
        if (DialogFrame.Topmost is not { } frame || frame.RectTransform.ScreenRect() is not { Width: > 0, Height: > 0 } covered)
        {
            return (_, _) => false;
        }

        return (transform, rect) => covered.Contains(rect.Center) && !transform.IsChildOf(frame.Transform) && IsDrawnUnder(transform, frame.Transform);
    }

    /// <summary>
    /// Whether the one is drawn before the other: on a canvas of a lower layer, or of a lower order in the same layer, or earlier in the
    /// same canvas. Canvases that sort alike are not weighed, and so do not hide each other here.
    /// </summary>
    private static bool IsDrawnUnder(Transform one, Transform other)
    {
        if (SortingCanvasOf(one) is not { } below || SortingCanvasOf(other) is not { } above)
        {
            return false;
        }

        if (below == above)
        {
            return PathOf(one).AsSpan().SequenceCompareTo(PathOf(other)) < 0;
        }

        var (low, high) = (SortingLayers.Rank(below.SortingLayer), SortingLayers.Rank(above.SortingLayer));
        return low < high || (low == high && below.SortingOrder < above.SortingOrder);
    }

    private static Canvas? SortingCanvasOf(Transform transform) =>
        Array.Find(transform.GetComponentsInParent<Canvas>(), canvas => canvas.OverrideSorting || canvas.IsRoot);

    private static int[] PathOf(Transform target) => target.Parent is null ? [] : [.. PathOf(target.Parent), target.GetSiblingIndex()];

    /// <summary>The inked part of each visible line, as screen rects.</summary>
    public static List<Rect> Lines() => [.. ShownLines().Select(line => line.Ink)];

    /// <summary>Each visible line with the inked part of it, as a screen rect.</summary>
    internal static List<(Label Label, Rect Ink)> ShownLines()
    {
        var shown = new List<(Label, Rect)>();
        var hidden = UnderDialog();
        foreach (var label in EngineObject.FindObjectsOfType<Label>())
        {
            if (label.Color.A * CanvasGroup.AlphaOf(label.Transform) < LeastAlpha || string.IsNullOrWhiteSpace(label.Text) || IsGuides(label.Transform)
                || Ink(label) is not { } ink
                || hidden(label.Transform, ink))
            {
                continue;
            }

            shown.Add((label, ink));
        }

        return shown;
    }

    /// <summary>
    /// The controls of the screen that answer a press, with their screen rects. One that takes in more than a quarter of the screen
    /// is a place to press rather than a thing to read, such as a lane's half of the screen in a song or the backdrop that closes a
    /// sheet: its own lines count, its area does not. Nor do those that the dialog on top hides, or that a group has faded out.
    /// </summary>
    public static IEnumerable<(Selectable Button, Rect Area)> Buttons()
    {
        var hidden = UnderDialog();
        return EngineObject.FindObjectsOfType<Selectable>()
            .Where(button => button.IsActiveAndEnabled && button.IsInteractable && CanvasGroup.AlphaOf(button.Transform) >= LeastAlpha && !IsGuides(button.Transform))
            .Select(button => (button, button.RectTransform.ScreenRect()))
            .Where(pair => pair.Item2.Width > 0 && pair.Item2.Height > 0
                && pair.Item2.Width * pair.Item2.Height <= LargestButtonShare * Screen.Width * Screen.Height
                && !hidden(pair.Item1.Transform, pair.Item2));
    }

    /// <summary>What the guide lights, as screen rects, with the sides that its holes give up to the neighbours of what they light.</summary>
    public static List<Rect> Lit() => TutorialManager.filterObj is { } filter && filter.SceneObject.ActiveInHierarchy
        ? [.. filter.Unmasks.Where(hole => hole != null && hole.SceneObject.ActiveInHierarchy).Select(hole => hole.LitArea is { Width: > 0, Height: > 0 } lit ? lit : hole.RectTransform.ScreenRect())
            .Where(rect => rect.Width > 0 && rect.Height > 0)]
        : [];

    /// <summary>
    /// Whether it belongs to a guide: a window, a hand or a dimmer, the manager's or a screen's own, such as the song's lesson window,
    /// whose words would otherwise send it away from its own anchor.
    /// </summary>
    private static bool IsGuides(Transform transform) =>
        transform.GetComponentInParent<Message>() != null || transform.GetComponentInParent<Arrow>() != null
        || transform.GetComponentInParent<Filter>() != null;

    /// <summary>The screen rect round the line's letters, rather than round its box, which may be far wider than what it says.</summary>
    internal static Rect? Ink(Label label)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var glyph in label.Glyphs)
        {
            if (glyph.IsPlaceholder || glyph.Width <= 0)
            {
                continue;
            }

            min = Vector2.Min(min, new Vector2(glyph.Position.X, glyph.Position.Y - (Descent * glyph.FontSize)));
            max = Vector2.Max(max, new Vector2(glyph.Position.X + glyph.Width, glyph.Position.Y + (Ascent * glyph.FontSize)));
        }

        if (min.X >= max.X || min.Y >= max.Y)
        {
            return null;
        }

        var camera = label.Transform.ViewCamera();
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
        {
            var point = RectPoints.WorldToScreen(camera, label.Transform.TransformPoint(new Vector3(corner, 0)));
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }

        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
