using Common.Modal;

namespace Hexmoor.Dev;

/// <summary>
/// Judges a screen as a player reads it: a text that its box, the screen's edge or a mask cuts short, a text drawn under the smallest
/// size, a text over which something of another part of the screen is
/// drawn, two labelled faces of different parts of the screen laid over each other, as a sale's balloon over the gems held, and the
/// header of a glass panel through which what lies behind shows. What a dialog or a veil covers is not judged, nor what lies beyond a
/// list's view.
/// </summary>
internal static partial class ScreenLooks
{
    // Below this a picture or a text barely shows, as a fading toast; the same share that lets a graphic cover another for a press.
    private const float LeastShown = 0.4f;

    // How much two things must share, in canvas units each way, to be counted as one over the other rather than touching.
    private const float LeastShared = 3;

    // The least room, in canvas units, that keeps two faces of different parts of the screen apart.
    private const float LeastRoom = 2;

    // A face of at most this share of another's area, standing on its edge, is a mark of it, as a count badge on a tab or a tag on a box.
    private const float MarkShare = 0.25f;

    // A face larger than this share of the screen is a panel or a backdrop, on which other faces stand.
    private const float PanelShare = 0.125f;

    // A backing of this share of the screen or more lays a window over all that lies behind it.
    private const float WholeScreen = 0.9f;

    // The smallest text that the game shows, in units of the screen's canvas, as best fit leaves it and the window shows it.
    private const float SmallestText = 16;

    /// <summary>
    /// What is wrong with the screen once it has settled: what is found half a second after the last line and again a second later, as
    /// a player who looks at it sees it, rather than a row that is sliding in or a button that turns into another.
    /// </summary>
    public static List<string> Settled(Journey journey)
    {
        journey.Wait(0.5f);
        var first = Faults();
        if (first.Count == 0)
        {
            return first;
        }

        journey.Wait(1);
        var again = Faults().Select(Places).ToHashSet();
        return [.. first.Where(fault => again.Contains(Places(fault)))];

        // A fault is known by the places that it names, as a countdown's text moves on between the two looks.
        static string Places(string fault) => fault[fault.LastIndexOf(" (", StringComparison.Ordinal)..];
    }

    /// <summary>What is wrong with the screen as it stands, each fault in a line; empty when nothing is.</summary>
    public static List<string> Faults()
    {
        var unit = Screen.Width / Target.DefaultCanvas.X;
        var graphics = EngineObject.FindObjectsOfType<Graphic>().Where(Shows).ToList();
        var areas = graphics.Select(graphic => (Graphic: graphic, Area: WidgetQuery.VisibleArea(graphic.SceneObject))).Where(found => found.Area is not null)
            .Select(found => (found.Graphic, Area: found.Area!.Value)).ToList();
        var faults = new List<string>();
        var labels = new List<Label>();
        foreach (var label in graphics.OfType<Label>().Where(label => label.PlainText.Trim() != ""))
        {
            if (WidgetQuery.VisibleArea(label.SceneObject) is not { } shown || WidgetQuery.InkArea(label) is not { } ink || !shown.Overlaps(ink))
            {
                continue;
            }

            // Over the letters: what lies over them all, as a dialog's dim or a button's face for another state laid over its caption,
            // leaves them unread; what covers a part of them, as a window laid over half of a title, is a fault.
            var letters = shown.Intersect(ink);
            var over = areas.Where(found => found.Graphic != label && !Related(found.Graphic.Transform, label.Transform)
                    && !OverFromAnotherWindow(found.Graphic, label) && WidgetQuery.IsDrawnOver(found.Graphic.SceneObject, label.SceneObject))
                .Select(found => (found.Graphic, Area: found.Graphic is Label other && WidgetQuery.InkArea(other) is { } theirs ? found.Area.Intersect(theirs) : found.Area))
                .Where(found => Meet(letters, found.Area, unit)).ToList();
            // What lies wholly under a picture or a face is hidden, whichever window that belongs to, as the home under the
            // launcher's backing.
            if (areas.Exists(found => found.Graphic is not Label && found.Graphic != label && !Related(found.Graphic.Transform, label.Transform)
                && Within(letters, found.Area) && WidgetQuery.IsDrawnOver(found.Graphic.SceneObject, label.SceneObject)))
            {
                continue;
            }

            labels.Add(label);
            if (DrawnSize(label) is { } size && size < SmallestText - 0.5f)
            {
                faults.Add($"\"{label.PlainText}\" is drawn {size:0.#} units high, under the smallest text of {SmallestText}, at {Where(label)} ({label.Transform.Path}).");
            }

            if (label.Layout.VisibleCharacterCount < label.PlainText.Length)
            {
                faults.Add($"\"{label.PlainText}\" is cut short by its box, at {Where(label)} ({label.Transform.Path}).");
            }
            else if (Cut(label, ink, unit) is { } cut)
            {
                faults.Add($"\"{label.PlainText}\" is cut by {cut}, at {Where(label)} ({label.Transform.Path}).");
            }

            if (over.Find(found => !Within(letters, found.Area)) is ({ } cover, _))
            {
                faults.Add($"{Name(cover)} is drawn over \"{label.PlainText}\" at {Where(label)} ({cover.Transform.Path} over {label.Transform.Path}).");
            }
        }

        var faces = areas.Where(found => found.Graphic is Shape { Fill.A: >= LeastShown } && found.Area.Width * found.Area.Height < Screen.Width * Screen.Height * PanelShare
            && found.Graphic.GetComponentsInChildren<Label>().Any(labels.Contains)).ToList();
        foreach (var (over, area) in faces)
        {
            foreach (var (under, below) in faces)
            {
                if (over == under || !Touch(area, below, unit) || Within(area, below) || Within(below, area) || IsMark(area, below) || IsMark(below, area)
                    || Related(over.Transform, under.Transform) || OneControl(over.Transform, under.Transform) || OverFromAnotherWindow(over, under)
                    || !WidgetQuery.IsDrawnOver(over.SceneObject, under.SceneObject))
                {
                    continue;
                }

                faults.Add($"{Name(over)} is drawn over or against {Name(under)} at {Where(under)} ({over.Transform.Path} over {under.Transform.Path}).");
            }
        }

        faults.AddRange(HeaderFaults(areas, labels));
        return faults;
    }

    /// <summary>
    /// What cuts a label's letters from sight: the screen's edge, or a mask over it, as a title pushed half off the screen or a panel
    /// narrower than its caption; null when they show whole. A row scrolled half out of a list that scrolls is not cut: the list
    /// brings the rest.
    /// </summary>
    private static string? Cut(Label label, Rect ink, float unit)
    {
        var letters = new Rect(ink.X + unit, ink.Y + unit, ink.Width - (2 * unit), ink.Height - (2 * unit));
        if (letters.Width <= 0 || letters.Height <= 0 || WidgetQuery.CutBy(label.SceneObject, letters) is not { } cutter)
        {
            return null;
        }

        // A list that scrolls cuts its rows where they leave its view or the screen, which the map's or a list's view may reach past.
        var edge = !Within(letters, Screen.SafeArea);
        if (label.GetComponentsInParent<ScrollView>().Any(list => list.Content is { } content && label.Transform.IsChildOf(content.Transform)
                && (edge || content.Transform.IsChildOf(cutter)) && Scrolls(list)))
        {
            return null;
        }

        return edge ? "the screen's edge" : $"the mask of {cutter.SceneObject.Name}";

        static bool Scrolls(ScrollView list) => list.Enabled && list.Content is { } content
            && ((list.Horizontal && content.Rect.Width > list.Viewport.Rect.Width + 1) || (list.Vertical && content.Rect.Height > list.Viewport.Rect.Height + 1));
    }

    /// <summary>
    /// The size a label's letters are drawn at, in units of the screen's canvas: what best fit left of its size, times the scale that
    /// its parents lay on it. An upright screen stands in a window as high as the desktop, which is most often no higher than the
    /// landscape window is: its words are measured as they show there, shrunk by the upright screen's short side over its long one.
    /// </summary>
    private static float? DrawnSize(Label label)
    {
        var (rect, shown) = (label.RectTransform.Rect, label.RectTransform.ScreenRect());
        if (label.Layout.FontSize <= 0 || rect.Height <= 0 || shown.Height <= 0)
        {
            return null;
        }

        var upright = MathF.Min(1, MathF.Min(Screen.CanvasSize.X, Screen.CanvasSize.Y) / Screen.CanvasSize.Y);
        return label.Layout.FontSize * (shown.Height / rect.Height) * (Screen.CanvasSize.Y / Screen.Height) * upright;
    }

    /// <summary>
    /// Whether a graphic draws something that hides what lies under it: not a glow that fades to nothing, nor a toast, which stands
    /// over the screen for a moment to say something and goes.
    /// </summary>
    private static bool Shows(Graphic graphic) => Draws(graphic, LeastShown) && !graphic.Transform.Path.Contains("Toast", StringComparison.Ordinal);

    /// <summary>Whether a graphic draws something of at least that alpha: a picture that it has, a fill or a stroke.</summary>
    private static bool Draws(Graphic graphic, float least) =>
        graphic.IsActiveAndEnabled && graphic is not HitArea and not BackdropBlur
        && (graphic is not Image image || image is Shape || image.Sprite is not null) && (graphic is not RawImage raw || raw.Texture is not null)
        && (graphic is not Shape shape || (shape.Fill.A >= least && (shape.FillEnd?.A ?? 1) >= least) || (shape.StrokeWidth > 0 && shape.Stroke.A >= least))
        && graphic.Color.A * graphic.Tint.A * CanvasGroup.AlphaOf(graphic.Transform) >= least;

    private static bool Meet(Rect one, Rect other, float unit)
    {
        var shared = one.Intersect(other);
        return one.Overlaps(other) && shared.Width >= LeastShared * unit && shared.Height >= LeastShared * unit;
    }

    /// <summary>Whether two faces meet or stand closer than a hairline apart, with no room between them to tell one from the other.</summary>
    private static bool Touch(Rect one, Rect other, float unit) =>
        new Rect(one.X - (LeastRoom * unit), one.Y - (LeastRoom * unit), one.Width + (2 * LeastRoom * unit), one.Height + (2 * LeastRoom * unit)).Overlaps(other);

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>Whether the one is a mark standing on the other's edge, as a badge or a NEW chip on a tab's corner.</summary>
    private static bool IsMark(Rect mark, Rect of) => mark.Width * mark.Height <= of.Width * of.Height * MarkShare;

    /// <summary>
    /// Whether the one belongs to a dialog or a window laid over the screen that the other is no part of, as the stage's preparation
    /// over the map: a window covers what lies behind it, and only what it holds is judged against its own parts.
    /// </summary>
    private static bool OverFromAnotherWindow(Graphic over, Graphic under) =>
        (over.GetComponentInParent<DialogFrame>() is { } frame && under.GetComponentInParent<DialogFrame>() != frame)
        || (WindowOf(over.Transform) is { } window && !under.Transform.IsChildOf(window));

    /// <summary>
    /// The panel that holds a part, or that it is: the nearest face of at least <see cref="PanelShare"/> of the screen, or the nearest
    /// window that lays a backing over the whole screen first, as the cinema's player, a card's picture shown whole and the upright
    /// clips do beside their own parts, or a catch for the presses outside it, as an open drop-down's list does to close.
    /// </summary>
    private static Transform? WindowOf(Transform part)
    {
        for (var at = part; at is not null; at = at.Parent)
        {
            if ((at.GetComponent<Shape>() is { Enabled: true } face && face.RectTransform.ScreenRect() is var area
                && area.Width * area.Height >= Screen.Width * Screen.Height * PanelShare)
                || (at.Children.Count > 0 && at.Children[0].GetComponent<Graphic>() is { IsActiveAndEnabled: true } backing
                    && (Shows(backing) || backing.RaycastTarget) && Covers(backing)))
            {
                return at;
            }
        }

        return null;

        static bool Covers(Graphic backing) => backing.RectTransform.ScreenRect().Intersect(new Rect(0, 0, Screen.Width, Screen.Height)) is var shown
            && shown.Width * shown.Height >= Screen.Width * Screen.Height * WholeScreen;
    }

    /// <summary>
    /// Whether two faces are parts of one control, as a reward's tile and the tag on its edge: the nearest object that holds both is a
    /// view of its own, which lays its parts out together, and neither a window nor a dialog's frame, which hold many controls.
    /// </summary>
    private static bool OneControl(Transform one, Transform other)
    {
        var holder = one.Parent;
        while (holder is not null && !other.IsChildOf(holder))
        {
            holder = holder.Parent;
        }

        return holder is not null && WindowOf(holder) != holder && holder.SceneObject.Components.Any(part => part is BehaviourBase and not DialogFrame);
    }

    private static bool Related(Transform one, Transform other) => one.IsChildOf(other) || other.IsChildOf(one);

    private static string Name(Graphic graphic) =>
        graphic is Label label ? $"\"{label.PlainText}\""
        : graphic.GetComponentsInChildren<Label>().FirstOrDefault(label => label.PlainText.Trim() != "") is { } caption ? $"the {graphic.SceneObject.Name} \"{caption.PlainText}\""
        : $"the {graphic.SceneObject.Name}";

    private static string Where(Graphic graphic)
    {
        var area = WidgetQuery.VisibleArea(graphic.SceneObject) ?? graphic.RectTransform.ScreenRect();
        return $"{area.Center.X / Screen.Width * Target.DefaultCanvas.X:0},{(1 - area.Center.Y / Screen.Height) * Target.DefaultCanvas.Y:0}";
    }
}
