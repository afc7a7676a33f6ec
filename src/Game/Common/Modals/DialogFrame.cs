namespace Common.Modal;

/// <summary>
/// Marks the paper frame of a dialog drawn in the common frame, so that what floats over every screen, such as a toast, can keep
/// clear of the dialog on top. Dialogs that live inside a screen and have no backdrop count too, and so may a popup that opens over
/// a screen like one, such as the map's event folder or the home's app drawer.
/// </summary>
public sealed class DialogFrame : BehaviourBase
{
    private static readonly List<DialogFrame> open = [];

    /// <summary>
    /// A panel of a screen rather than a dialog, such as an event page's hunt panel under the header: a bar that fits beside it moves
    /// there, and one that does not keeps to its lane, for below or over the panel it would only hide the screen's other buttons
    /// (<c>DialogFrame.besideOnly="true"</c>).
    /// </summary>
    [Bound] private bool besideOnly;

    /// <summary>The frame of the dialog that was shown last and is still up, if any. One that has faded out as it closes no longer counts.</summary>
    public static DialogFrame? Topmost => open.FindLast(frame => frame != null && frame.SceneObject.ActiveInHierarchy && frame.IsShown);

    // A frame fades with the groups above it too, such as a page of the home that stays active while out of sight.
    public bool IsShown => IsShownAt(Transform);

    /// <summary>Whether a part of a screen shows through the groups that hold it.</summary>
    public static bool IsShownAt(Transform part)
    {
        var alpha = 1f;
        for (var at = part; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha > 0.5f;
    }

    /// <summary>
    /// The frame at rest, as distances from the top and the left of the screen that holds it: a frame that pops in or out counts at
    /// full size. <c>Head</c> is where its first row ends, such as the dialog's title; a frame with no rows has its top there.
    /// <c>Foot</c> is where its buttons start: the last row that holds a button, so that a row of buttons above a check box or a note
    /// counts, not the note; a frame whose rows hold no button has the start of its last row there, and a frame of one row or none its
    /// bottom. <c>Buttons</c> are those that stand between the two, in its body. <c>Around</c> are the buttons of the same screen
    /// outside the frame that still take presses while it is up, such as the dock's icons under the home's app drawer.
    /// </summary>
    /// <param name="overCanvases">Whether <c>Around</c> also holds the buttons of the canvases drawn over the frame's screen; a bar that
    /// slides in across the screen, as a common toast does, keeps to those of its own canvas.</param>
    public Edges? Span(bool overCanvases = false)
    {
        if (Transform is not RectTransform frame || frame.Parent is not RectTransform parent)
        {
            return null;
        }

        // A popup may lie inside a panel of the screen, such as the home's app drawer: the screen is the canvas that holds it.
        var screen = parent;
        while (screen.SceneObject.GetComponent<Canvas>() is null && screen.Parent is RectTransform outer)
        {
            screen = outer;
        }

        Vector2 At(float x, float y) => screen == parent
            ? new Vector2(frame.LocalPosition.X + x, frame.LocalPosition.Y + y)
            : Flat(screen.InverseTransformPoint(parent.TransformPoint(new Vector3(frame.LocalPosition.X + x, frame.LocalPosition.Y + y, 0))));
        float EdgeAt(float y) => screen.Rect.YMax - At(0, y).Y;
        float SideAt(float x) => At(x, 0).X - screen.Rect.XMin;
        var top = EdgeAt(frame.Rect.YMax);
        var (first, last) = (Row(frame, fromEnd: false), ButtonRow(frame) ?? Row(frame, fromEnd: true));
        var head = first is { } row ? EdgeAt(row.LocalPosition.Y + row.Rect.YMin) : top;
        var bottom = EdgeAt(frame.Rect.YMin);
        var foot = last is { } end && end != first ? EdgeAt(end.LocalPosition.Y + end.Rect.YMax) : bottom;
        var (left, right) = (SideAt(frame.Rect.XMin), SideAt(frame.Rect.XMax));
        return new(top, bottom, head, left, right, foot, BodyButtons(frame, screen, head, foot), besideOnly,
            AroundButtons(frame, screen, new Area(top, bottom, left, right), overCanvases));
    }

    /// <summary>
    /// The buttons of the screen that stand clear of the frame and can be pressed. One that meets the frame, such as the backdrop that
    /// closes it, is not beside it. They are looked for in the frame's own canvas and in the canvases of the same screen drawn over it,
    /// such as the home's dock and its Arrange button beside the page of apps, each in its own canvas; those drawn under it, such as a
    /// dialog's under the one on top, and those faded out or letting presses through, such as a page out of sight, are not.
    /// </summary>
    private static List<Area> AroundButtons(RectTransform frame, RectTransform screen, Area edges, bool overCanvases)
    {
        var areas = new List<Area>();
        var order = screen.SceneObject.GetComponent<Canvas>()?.SortingOrder ?? 0;
        foreach (var button in (overCanvases ? screen.Root : screen).SceneObject.GetComponentsInChildren<Selectable>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable || button.Transform.IsChildOf(frame)
                || (!button.Transform.IsChildOf(screen) && !(InFront(button.Transform, order) && Pressable(button.Transform))))
            {
                continue;
            }

            var area = AreaOf(button.RectTransform, screen);
            if (area.Bottom <= edges.Top || area.Top >= edges.Bottom || area.Right <= edges.Left || area.Left >= edges.Right)
            {
                areas.Add(area);
            }
        }

        return areas;
    }

    /// <summary>Whether the canvas nearest above the object is drawn at that order or over it.</summary>
    private static bool InFront(Transform target, int order)
    {
        for (var at = target; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.SortingOrder >= order;
            }
        }

        return false;
    }

    /// <summary>Whether the groups above the object leave it in sight and taking presses.</summary>
    private static bool Pressable(Transform target)
    {
        var alpha = 1f;
        for (var at = target; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.BlocksRaycasts)
                {
                    return false;
                }

                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha > 0.5f;
    }

    private static Area AreaOf(RectTransform rect, RectTransform screen)
    {
        var (low, high) = (Flat(screen.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.Min, 0)))),
            Flat(screen.InverseTransformPoint(rect.TransformPoint(new Vector3(rect.Rect.Max, 0)))));
        return new Area(screen.Rect.YMax - MathF.Max(low.Y, high.Y), screen.Rect.YMax - MathF.Min(low.Y, high.Y),
            MathF.Min(low.X, high.X) - screen.Rect.XMin, MathF.Max(low.X, high.X) - screen.Rect.XMin);
    }

    /// <summary>
    /// Where the buttons that can be pressed stand between the first row's end and the foot, such as a cart's goods and their prices, and
    /// the tabs under a title, the chosen one among them, which the player reads and goes on to.
    /// </summary>
    private static List<Area> BodyButtons(RectTransform frame, RectTransform screen, float head, float foot)
    {
        var areas = new List<Area>();
        var tabs = frame.SceneObject.GetComponentsInChildren<Toggle>().Where(tab => tab.IsActiveAndEnabled);
        foreach (var button in frame.SceneObject.GetComponentsInChildren<PushButton>().Where(button => button.IsInteractable).Cast<Selectable>().Concat(tabs))
        {
            if (!button.IsActiveAndEnabled)
            {
                continue;
            }

            var area = AreaOf(button.RectTransform, screen);
            if (area.Bottom > head && area.Top < foot)
            {
                areas.Add(area);
            }
        }

        return areas;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static RectTransform? Row(RectTransform frame, bool fromEnd)
    {
        for (var n = 0; n < frame.ChildCount; n++)
        {
            // The frame's hairline and what else floats free of its column are not rows.
            var i = fromEnd ? frame.ChildCount - 1 - n : n;
            if (frame.GetChild(i) is RectTransform row && row.SceneObject.ActiveSelf
                && row.SceneObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The row of the frame's own buttons at its foot, if any: the lowest row but the first that holds a button.</summary>
    public RectTransform? FootRow => Transform is RectTransform frame ? ButtonRow(frame) : null;

    /// <summary>The lowest row but the first that holds a button that shows, if any.</summary>
    private static RectTransform? ButtonRow(RectTransform frame)
    {
        var first = Row(frame, fromEnd: false);
        for (var i = frame.ChildCount - 1; i >= 0; i--)
        {
            if (frame.GetChild(i) is RectTransform row && row != first && row.SceneObject.ActiveSelf
                && row.SceneObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true }
                && row.SceneObject.GetComponentsInChildren<PushButton>().Length > 0)
            {
                return row;
            }
        }

        return null;
    }

    protected override void OnEnable() => open.Add(this);

    protected override void OnDisable() => open.Remove(this);

    /// <summary>
    /// Where a frame stands: its top, bottom, first row's end and last row's start from the screen's top, its sides from the screen's
    /// left. Without a last row of its own, the foot is the bottom.
    /// </summary>
    public readonly record struct Edges(float Top, float Bottom, float Head, float Left, float Right, float Foot = float.PositiveInfinity,
        IReadOnlyList<Area>? Buttons = null, bool BesideOnly = false, IReadOnlyList<Area>? Around = null);

    /// <summary>What a button takes of the screen: its top and bottom from the screen's top, its sides from the screen's left.</summary>
    public readonly record struct Area(float Top, float Bottom, float Left, float Right);
}
