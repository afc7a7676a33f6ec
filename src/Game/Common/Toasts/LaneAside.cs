using Common.Modal;

namespace MIRLAK.Common;

/// <summary>
/// A figure of a screen that stands at one end of the toasts' lane and belongs with the screen rather than the header, such as the
/// home's clock: a notice toast that would stand over its words stands beside them instead, towards the middle of the screen, so that
/// the time is never hidden; below the figure lie the screen's own buttons, such as the home's banners. While a dialog is open over
/// the screen the figure lies under its shade and holds nothing back.
/// </summary>
public sealed class LaneAside : BehaviourBase
{
    // The room kept between a toast and the figure's words, as between neighbouring controls.
    private const float Room = 16;

    private static readonly List<LaneAside> shown = [];

    static LaneAside() => FrameLoop.Resetting += shown.Clear;

    /// <summary>
    /// How far a panel whose band would start at top and take height, between those sides (counted from the top and the left of a
    /// screen that is width wide), must move sideways to keep clear of every figure whose words it would meet: negative to the left.
    /// </summary>
    public static float Aside(float top, float height, float left, float right, float width)
    {
        if (DialogFrame.Topmost is not null)
        {
            return 0;
        }

        var shift = 0f;
        foreach (var aside in shown)
        {
            if (!aside.IsSeen() || aside.Span() is not { } span || span.Top >= top + height || span.Bottom <= top
                || span.Left >= right + shift || span.Right <= left + shift)
            {
                continue;
            }

            shift = (span.Left + span.Right) / 2 > width / 2
                ? MathF.Min(shift, span.Left - Room - right)
                : MathF.Max(shift, span.Right + Room - left);
        }

        return shift;
    }

    /// <summary>
    /// Whether a page or a screen over the figures' own screen hides every one of them, as the home's missions hide its clock: a toast
    /// of that screen's own then speaks over a page that it is not about. Null where no figure stands.
    /// </summary>
    public static bool? AllHidden => shown.Count == 0 ? null : !shown.Exists(aside => aside.IsSeen());

    protected override void OnEnable()
    {
        base.OnEnable();
        shown.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shown.Remove(this);
    }

    /// <summary>Whether its words can be seen: a page or a screen over it, such as the home's missions, hides it and it holds nothing back.</summary>
    private bool IsSeen() => Array.Exists(GetComponentsInChildren<Label>(), label => label.SceneObject.ActiveInHierarchy && WidgetQuery.IsSeen(label));

    /// <summary>
    /// Where the figure's words stand, as the lines of its texts are laid out (a clock's digits end well inside its box), counted from
    /// the top and the left of the canvas that holds it; nothing while it shows no words.
    /// </summary>
    private (float Left, float Right, float Top, float Bottom)? Span()
    {
        if (Transform is not RectTransform figure || figure.Parent is not RectTransform screen)
        {
            return null;
        }

        while (screen.SceneObject.GetComponent<Canvas>() is null && screen.Parent is RectTransform outer)
        {
            screen = outer;
        }

        (float Left, float Right, float Top, float Bottom)? span = null;
        foreach (var label in GetComponentsInChildren<Label>())
        {
            if (!label.Enabled || !label.SceneObject.ActiveInHierarchy || label.Glyphs.IsEmpty || label.Transform is not RectTransform box)
            {
                continue;
            }

            var rect = box.Rect;
            foreach (var line in label.Layout.Lines.Take(label.Layout.VisibleLineCount))
            {
                var low = screen.InverseTransformPoint(box.TransformPoint(new Vector3(rect.X + line.Left, rect.YMax - line.Top - line.Height, 0)));
                var high = screen.InverseTransformPoint(box.TransformPoint(new Vector3(rect.X + line.Left + line.Width, rect.YMax - line.Top, 0)));
                var (l, r, t, b) = (MathF.Min(low.X, high.X) - screen.Rect.XMin, MathF.Max(low.X, high.X) - screen.Rect.XMin,
                    screen.Rect.YMax - MathF.Max(low.Y, high.Y), screen.Rect.YMax - MathF.Min(low.Y, high.Y));
                span = span is { } s ? (MathF.Min(s.Left, l), MathF.Max(s.Right, r), MathF.Min(s.Top, t), MathF.Max(s.Bottom, b)) : (l, r, t, b);
            }
        }

        return span;
    }
}
