namespace Hexmoor.Engine;

/// <summary>Tells what a player could see and press, for journeys.</summary>
public static class WidgetQuery
{
    private const float LeastSeenAlpha = 0.1f;
    private const float LeastCoveringAlpha = 0.4f;

    private static readonly Vector2[] probes = [new(0.5f), new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.04f)];

    private static Canvas? lastCover;

    /// <summary>
    /// The part of an object's rectangle that masks and the screen leave, in screen pixels; null when none, or it is faded out.
    /// </summary>
    public static Rect? VisibleArea(SceneObject target)
    {
        if (!target.ActiveInHierarchy || SortingCanvasOf(target) is not { IsOnScreen: true } canvas
            || CanvasGroup.Combined(target.Transform).Alpha < LeastSeenAlpha)
        {
            return null;
        }

        var area = OwnArea(target).Intersect(Screen.SafeArea);
        for (var above = target.Transform; above != canvas.Transform.Parent && above is not null; above = above.Parent)
        {
            if (above.GetComponent<Canvas>() is { Enabled: false })
            {
                return null;
            }

            if (LayoutSystem.Working<RectMask>(above) is not null || LayoutSystem.Working<Mask>(above) is { Invert: false })
            {
                area = area.Intersect(above.RectTransform.ScreenRect());
            }
        }

        return area is { Width: >= 1, Height: >= 1 } ? area : null;
    }

    /// <summary>Whether a graphic shows, and no fairly solid shape or picture that takes presses lies over its middle.</summary>
    public static bool IsSeen(Graphic graphic)
    {
        if (!graphic.Enabled || graphic.Color.A * graphic.Tint.A < LeastSeenAlpha || VisibleArea(graphic.SceneObject) is not { } area)
        {
            return false;
        }

        var own = SortingCanvasOf(graphic.SceneObject)!;
        var rank = CanvasRaycaster.HitOf(own, graphic.SceneObject);
        bool IsCoveredBy(Canvas canvas) => CanvasRaycaster.Find(canvas, area.Center, Covers) is { Target: { } cover } hit
            && (canvas == own ? IsPaintedAfter(cover.Transform, graphic.Transform) : rank.IsBehind(hit));

        // What covered the last graphic most often covers the next one too, as a movie or a dialog covers a whole panel, so it is
        // asked first; which canvas is asked first changes nothing in the answer.
        if (lastCover is { } last && Drawables.All.Contains(last))
        {
            if (IsCoveredBy(last))
            {
                return false;
            }
        }
        else
        {
            lastCover = null;
        }

        foreach (var drawable in Drawables.All)
        {
            if (drawable is Canvas canvas && !ReferenceEquals(canvas, lastCover) && IsCoveredBy(canvas))
            {
                lastCover = canvas;
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Where a label's letters are drawn, on the screen: the ink of its glyphs as the faces give it, tighter than the lines' boxes,
    /// which take in the room above and below the letters. Null when it draws none.
    /// </summary>
    public static Rect? InkArea(Label label)
    {
        Rect? ink = null;
        foreach (var glyph in label.Glyphs)
        {
            if (glyph.Face is not { } face || glyph.Width <= 0 || face.InkOf(glyph.Id, glyph.FontSize) is not { Width: > 0, Height: > 0 } drawn)
            {
                continue;
            }

            var letter = Rect.FromMinMax(new Vector2(glyph.Position.X + drawn.Left, glyph.Position.Y - drawn.Bottom),
                new Vector2(glyph.Position.X + drawn.Right, glyph.Position.Y - drawn.Top));
            ink = ink is { } so ? so.Union(letter) : letter;
        }

        return ink is { } local ? label.RectTransform.ToScreen(local) : null;
    }

    /// <summary>
    /// What leaves part of an area of an object out of sight, in screen pixels: the screen's edge, named by the object's canvas, or the
    /// nearest mask above the object that the area reaches past. Null when the whole area shows, or the object lies on no canvas.
    /// </summary>
    public static Transform? CutBy(SceneObject target, Rect area)
    {
        if (SortingCanvasOf(target) is not { } canvas)
        {
            return null;
        }

        if (!Holds(Screen.SafeArea, area))
        {
            return canvas.Transform;
        }

        for (var above = target.Transform; above != canvas.Transform.Parent && above is not null; above = above.Parent)
        {
            if ((LayoutSystem.Working<RectMask>(above) is not null || LayoutSystem.Working<Mask>(above) is { Invert: false })
                && !Holds(above.RectTransform.ScreenRect(), area))
            {
                return above;
            }
        }

        return null;

        static bool Holds(Rect outer, Rect inner) =>
            inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
    }

    /// <summary>
    /// Whether one object is drawn after the other, and so over it where they meet: later in the tree on one canvas, or on a canvas
    /// that sorts in front of the other's. False when either lies on no canvas that is on the screen.
    /// </summary>
    public static bool IsDrawnOver(SceneObject over, SceneObject under)
    {
        if (SortingCanvasOf(over) is not { IsOnScreen: true } top || SortingCanvasOf(under) is not { IsOnScreen: true } below)
        {
            return false;
        }

        return top == below ? IsPaintedAfter(over.Transform, under.Transform)
            : CanvasRaycaster.HitOf(below, under).IsBehind(CanvasRaycaster.HitOf(top, over));
    }

    /// <summary>
    /// The last-painted graphic that lies over a graphic at a point, hiding what is under it, and that the test accepts, whether or not
    /// it takes presses, as a toast drawn over a dialog's words; null where none does. Words and areas that only take presses hide nothing.
    /// </summary>
    public static Graphic? PaintedOver(Graphic graphic, Vector2 point, Func<Graphic, bool> accepts)
    {
        if (SortingCanvasOf(graphic.SceneObject) is not { } own)
        {
            return null;
        }

        var rank = CanvasRaycaster.HitOf(own, graphic.SceneObject);
        (Graphic Graphic, PointerHit Hit)? top = null;
        foreach (var drawable in Drawables.All)
        {
            if (drawable is Canvas canvas && CanvasRaycaster.Find(canvas, point, other => other != graphic && other.Opacity > 0 && accepts(other)) is { Target: { } cover } hit
                && (canvas == own ? IsPaintedAfter(cover.Transform, graphic.Transform) : rank.IsBehind(hit))
                && (top is not { } above || !hit.IsBehind(above.Hit)) && cover.GetComponent<Graphic>() is { } painted)
            {
                top = (painted, hit);
            }
        }

        return top?.Graphic;
    }

    /// <summary>The last-painted graphic at a point that hides what is under it and that the test accepts; null where none does.</summary>
    public static Graphic? PaintedAt(Vector2 point, Func<Graphic, bool> accepts)
    {
        (Graphic Graphic, PointerHit Hit)? top = null;
        foreach (var drawable in Drawables.All)
        {
            if (drawable is Canvas canvas && CanvasRaycaster.Find(canvas, point, other => other.Opacity > 0 && accepts(other)) is { Target: { } cover } hit
                && (top is not { } above || !hit.IsBehind(above.Hit)) && cover.GetComponent<Graphic>() is { } painted)
            {
                top = (painted, hit);
            }
        }

        return top?.Graphic;
    }

    /// <summary>A screen point at which a press would reach the object, or the control that it belongs to; null when there is none.</summary>
    public static Vector2? PressPoint(SceneObject target)
    {
        if (VisibleArea(target) is not { } area)
        {
            return null;
        }

        var owner = (Handlers.Find<IPointerClickHandler>(target) ?? Handlers.Find<IPointerDownHandler>(target) ?? target).Transform;
        foreach (var probe in probes)
        {
            var point = area.Min + area.Size * probe;
            if (EventSystem.HitAt(point).Target is { } hit && hit.Transform.IsChildOf(owner))
            {
                return point;
            }
        }

        return null;
    }

    private static Rect OwnArea(SceneObject target)
    {
        if (target.GetComponent<Label>() is not { Glyphs.IsEmpty: false } label)
        {
            return target.RectTransform.ScreenRect();
        }

        var rect = target.RectTransform.Rect;
        var lines = label.Layout.Lines.Select(line => new Rect(rect.X + line.Left, rect.YMax - line.Top - line.Height, line.Width, line.Height));
        return target.RectTransform.ToScreen(lines.Take(label.Layout.VisibleLineCount).Aggregate((all, line) => all.Union(line)));
    }

    private static bool Covers(Graphic graphic) =>
        graphic.RaycastTarget
            && graphic.Opacity * graphic.Color.A * graphic.Tint.A * CanvasGroup.Combined(graphic.Transform).Alpha >= LeastCoveringAlpha;

    private static Canvas? SortingCanvasOf(SceneObject target) =>
        Array.Find(target.GetComponentsInParent<Canvas>(), canvas => canvas.SortsItself);

    private static bool IsPaintedAfter(Transform one, Transform other) => PathOf(one).AsSpan().SequenceCompareTo(PathOf(other)) > 0;

    private static int[] PathOf(Transform target) => target.Parent is null ? [] : [.. PathOf(target.Parent), target.GetSiblingIndex()];
}
