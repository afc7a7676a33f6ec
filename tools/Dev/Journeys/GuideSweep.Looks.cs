using MIRLAK.Tutorial;

namespace Hexmoor.Dev;

/// <summary>
/// Whether what a guided step shows pressable is what it lets be pressed: a control under the veil that wears its live look while
/// the veil takes its presses reads as one that answers, and a lit control that takes no press must say something when pressed.
/// </summary>
internal sealed partial class GuideSweep
{
    /// <summary>The controls seen wearing their shut look under the guide's veil, and not seen to take a press since.</summary>
    private readonly HashSet<string> seenShut = [];

    /// <summary>
    /// Whether the control wears its live look, its shut look, or has no shut look to wear, as a plain picture that tints nothing:
    /// null then. A standard button wears its shade when shut, whatever its presses.
    /// </summary>
    private static bool? LooksLive(Selectable control)
    {
        if (control.GetComponentInParent<UI.TextButton>() is { GoDisableBase: { } shade } button && button.Button == control)
        {
            return !shade.ActiveInHierarchy && control.State != SelectionState.Disabled;
        }

        if (control.DisabledColor == control.NormalColor && control.DisabledEffect == null)
        {
            return null;
        }

        return control.State != SelectionState.Disabled;
    }

    /// <summary>
    /// Where the control is drawn on the screen, and whether a press there reaches it and, the guide's veil lifted, would reach it;
    /// null where it is not drawn, or where something other than the guide lies over it, as a dialog over the page.
    /// </summary>
    private static (Vector2 Point, bool Takes, bool Lifted)? Shown(Selectable control)
    {
        if (WidgetQuery.VisibleArea(control.SceneObject) is not { } area
            || !control.GetComponentsInChildren<Graphic>().Any(graphic => graphic.IsActiveAndEnabled && graphic.Color.A * graphic.Tint.A > 0.1f
                && WidgetQuery.VisibleArea(graphic.SceneObject) != null))
        {
            return null;
        }

        var point = area.Center;
        if (Reaches(point, control.Transform))
        {
            return (point, true, true);
        }

        if (EventSystem.HitAt(point).Target is not { } hit || !IsGuides(hit.Transform) || TutorialManager.filterObj is not { } filter)
        {
            return null;
        }

        // Lifted, a press lands on the control, falls through it to what it stands on, or lands on what lies over it.
        var taking = filter.GetComponentsInChildren<Graphic>().Where(graphic => graphic.RaycastTarget).ToList();
        taking.ForEach(graphic => graphic.RaycastTarget = false);
        try
        {
            var under = EventSystem.HitAt(point).Target;
            return under != null && under.Transform.IsChildOf(control.Transform) ? (point, false, true)
                : under == null || control.Transform.IsChildOf(under.Transform) ? (point, false, false)
                : null;
        }
        finally
        {
            taking.ForEach(graphic => graphic.RaycastTarget = true);
        }
    }

    /// <summary>
    /// The first control outside the light that wears its live look while a press on it is taken by the veil, at a step whose hand
    /// asks for another press: one whose shut look this lesson showed before, or one that a press would not reach with the veil
    /// lifted either, as a button whose presses are switched off under a look that it keeps. Null where none does.
    /// </summary>
    private string? LiveButShut(Step step)
    {
        var lit = GuideVerbs.Lit().Select(hole => hole.Area).ToList();
        var under = EngineObject.FindObjectsOfType<Selectable>()
            .Where(control => control.IsActiveAndEnabled && !IsGuides(control.Transform) && !IsAsked(step, control.Transform))
            .Select(control => (Control: control, Look: LooksLive(control), At: Shown(control)))
            .Where(control => control.Look != null && control.At is { } at && !lit.Exists(area => area.Contains(at.Point)))
            .ToList();
        foreach (var (control, look, at) in under)
        {
            if (look == false)
            {
                seenShut.Add(control.Transform.Path);
            }
            else if (at!.Value.Takes)
            {
                seenShut.Remove(control.Transform.Path);
            }
        }

        if (step.Words)
        {
            return null;
        }

        var shut = under.Where(control => control.Look == true && !control.At!.Value.Takes).ToList();
        if (KeepsItsColour(shut.ConvertAll(control => (control.Control, control.At!.Value.Point))) is { } coloured)
        {
            return coloured;
        }

        foreach (var (control, _, at) in shut)
        {
            var point = at!.Value.Point;
            if (seenShut.Contains(control.Transform.Path))
            {
                return $"{control.Transform.Path} at {point.X:0},{point.Y:0}, which this lesson showed shut before, wears its live look again";
            }

            if (!at.Value.Lifted)
            {
                return $"{control.Transform.Path} at {point.X:0},{point.Y:0} wears its live look, though a press there would not reach it with the veil lifted either";
            }
        }

        return null;
    }

    /// <summary>
    /// The first of the controls under the veil whose colour shows through it, judged by the frame drawn with the veil and without:
    /// where the veil only darkens what it shuts, a control that wears its live look keeps it, however dark the veil; what it shuts
    /// must lose its colour too. Over a spot whose colour is too faint for that to be seen, nothing is judged.
    /// </summary>
    private static string? KeepsItsColour(List<(Selectable Control, Vector2 Point)> controls)
    {
        if (controls.Count == 0 || TutorialManager.filterObj?.GetComponentInChildren<CutoutCover>() is not { } dim)
        {
            return null;
        }

        // Where the guide's own frames, hands or words are drawn over a control, they are what shows there.
        var guides = EngineObject.FindObjectsOfType<Graphic>().Where(graphic => graphic != dim && graphic.IsActiveAndEnabled && IsGuides(graphic.Transform))
            .Select(graphic => graphic.RectTransform.ScreenRect()).ToList();
        controls = controls.FindAll(control => !guides.Exists(area => area.Contains(control.Point)));
        if (controls.Count == 0)
        {
            return null;
        }

        var (veiled, bare) = PixelsWithAndWithout(dim, controls.ConvertAll(control => control.Point));
        var shade = dim.Color * dim.Tint;
        var alpha = shade.A * CanvasGroup.AlphaOf(dim.Transform);
        float Drawn(float under, float over) => (under * (1 - alpha)) + (over * 255 * alpha);
        for (var i = 0; i < controls.Count; i++)
        {
            var (red, green, blue) = (bare[i].Red, bare[i].Green, bare[i].Blue);
            var grey = (0.299f * red) + (0.587f * green) + (0.114f * blue);
            var coloured = (Drawn(red, shade.R), Drawn(green, shade.G), Drawn(blue, shade.B));
            var greyed = (Drawn(grey, shade.R), Drawn(grey, shade.G), Drawn(grey, shade.B));
            var apart = MathF.Max(MathF.Abs(coloured.Item1 - greyed.Item1), MathF.Max(MathF.Abs(coloured.Item2 - greyed.Item2), MathF.Abs(coloured.Item3 - greyed.Item3)));
            if (apart >= VeilSeen && Distance(coloured, veiled[i]) < Distance(greyed, veiled[i]))
            {
                var (control, point) = controls[i];
                return $"{control.Transform.Path} at {point.X:0},{point.Y:0} keeps its colour under the veil, {Rgb(veiled[i])} where greyed it would be "
                    + $"about {greyed.Item1:0},{greyed.Item2:0},{greyed.Item3:0}, so it wears its live look";
            }
        }

        return null;
    }

    /// <summary>
    /// The first lit control, beside what the hand asks for, that wears its live look and that a press does not reach, and that says
    /// nothing when pressed: no words, no toast, no dialog come up. Null where each answers or takes its press.
    /// </summary>
    private string? LitAndSilent(Journey journey, Step step, HashSet<SceneObject> dialogs)
    {
        foreach (var (_, target) in GuideVerbs.Lit().ToList())
        {
            if (target == null || IsAsked(step, target))
            {
                continue;
            }

            var control = target.GetComponentInParent<Selectable>() ?? target.GetComponentInChildren<Selectable>();
            if (control is not { IsActiveAndEnabled: true } || IsAsked(step, control.Transform) || LooksLive(control) != true
                || Shown(control) is not { Takes: false } shown)
            {
                continue;
            }

            var before = Said();
            Count = Count with { Presses = Count.Presses + 1 };
            Say(journey, $"presses the lit {control.Transform.Path} at {shown.Point.X:0},{shown.Point.Y:0}");
            journey.Tap(shown.Point);
            journey.Wait(Settle);
            var answered = Said().Except(before).Any() || OpenDialogs().Any(dialog => !dialogs.Contains(dialog));
            Stands(journey, step, dialogs, $"a press on the lit {control.Transform.Path}");
            if (!answered)
            {
                return $"{control.Transform.Path} at {shown.Point.X:0},{shown.Point.Y:0}";
            }
        }

        return null;
    }

    /// <summary>
    /// The first line of words on the screen, but the guide's own and those of what the step lights or points at, that the guide's
    /// hand or the frame round a lit hole is drawn over: a newcomer reads neither the words nor which of them the guide means. Null
    /// where none is.
    /// </summary>
    private static string? OverOthersWords(Step step)
    {
        var lit = GuideVerbs.Lit().ToList();
        var meant = lit.Select(hole => hole.Target).Append(step.Hand?.Target).OfType<RectTransform>().ToList();
        var hands = GuideVerbs.Hands().Where(hand => ScreenSurvey.ShownPoint(hand.SceneObject) != null).ToList();
        foreach (var label in EngineObject.FindObjectsOfType<Label>())
        {
            if (!label.IsActiveAndEnabled || label.PlainText.Trim() == "" || IsGuides(label.Transform)
                || label.Color.A * CanvasGroup.AlphaOf(label.Transform) < 0.2f || WidgetQuery.VisibleArea(label.SceneObject) == null
                || meant.Exists(target => Related(target, label.Transform)))
            {
                continue;
            }

            foreach (var line in LineAreas(label))
            {
                var words = $"\"{Lines.Plain(label.PlainText)}\" of {label.Transform.Path} at {line.Center.X:0},{line.Center.Y:0}";
                if (hands.Find(hand => hand.Hides(line)) is { } hand)
                {
                    return $"its hand at {hand.Target?.Path ?? "nothing"} is drawn over {words}";
                }

                if (lit.Find(hole => Crosses(hole.Area, line)) is { Area.Width: > 0 } frame)
                {
                    return $"the frame that lights {Name(frame.Target, frame.Area)} is drawn over {words}";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the frame drawn round a lit hole, a band just outside its edge, runs through a line of words: one that lies wholly
    /// inside the hole, lit with it, or wholly clear of the band, is read whole.
    /// </summary>
    private static bool Crosses(Rect hole, Rect line)
    {
        var outer = Grown(hole, FrameBand * Screen.Height / Screen.CanvasSize.Y);
        return outer.Overlaps(line) && !(hole.Contains(line.Min) && hole.Contains(line.Max));
    }

    private static Rect Grown(Rect area, float by) => Rect.FromMinMax(area.Min - new Vector2(by), area.Max + new Vector2(by));

    /// <summary>How far out from a hole's edge its bright frame is drawn, in units of the screen's canvas.</summary>
    private const float FrameBand = 5;

    /// <summary>Every text that shows now, as words, toasts and dialogs say them.</summary>
    private static HashSet<string> Said() =>
        [.. EngineObject.FindObjectsOfType<Label>().Where(label => label.IsActiveAndEnabled && label.PlainText.Trim() != ""
            && ScreenSurvey.ShownPoint(label.SceneObject) != null).Select(label => label.PlainText.Trim())];
}
