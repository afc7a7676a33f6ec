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
                || meant.Exists(target => Owns(target, label.Transform)))
            {
                continue;
            }

            // Words that a sheet or window of the screen lies over are hidden by it, whatever the guide draws.
            foreach (var line in LineAreas(label).Where(line => WidgetQuery.PaintedOver(label, line.Center, Opaque) == null))
            {
                var words = $"\"{Lines.Plain(label.PlainText)}\" of {label.Transform.Path} at {line.Center.X:0},{line.Center.Y:0}";
                // A hand or frame that grazes the room round a line hides none of its letters; one over a good part of a letter does.
                var least = LetterShare * line.Height * line.Height;
                if (hands.Find(hand => hand.HiddenOf(line) >= least && !Known(hand.Target, label)) is { } hand)
                {
                    return $"its hand at {hand.Target?.Path ?? "nothing"} is drawn over {words}";
                }

                if (lit.Find(hole => FrameOver(hole.Area, line) >= least && !Known(hole.Target, label)) is { Area.Width: > 0 } frame)
                {
                    return $"the frame that lights {Name(frame.Target, frame.Area)} is drawn over {words}";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the words are what the step lights or points at, or its caption: a label beside it in a holder that holds no other
    /// control, as the name under an icon.
    /// </summary>
    private static bool Owns(RectTransform target, Transform label) => Related(target, label)
        || (target.Parent is { } holder && label.IsChildOf(holder)
            && holder.GetComponentsInChildren<Selectable>().All(control => Related(target, control.Transform)));

    /// <summary>
    /// Where a hand or frame is still known to lie over a neighbour's words, not yet placed clear of them: what the hand points at or
    /// the frame lights (empty for a frame laid round a bare place), and whose words it covers, each as the end of its path, or as a
    /// part of it ending in a slash for all the words of one holder.
    /// </summary>
    private static readonly (string At, string Words)[] StillOver =
    [
        ("Slots/Slot3/App_Card/Wobble/Button", "Slots/Slot2/App_Gacha/Wobble/Button/Tile/Badge_Num/badgeNumBGImage/rootLayoutTexts/badgeNumLabel"),
        ("", "SceneGacha/Screen/Top/Board/Ten/FirstFree"),
        ("Common_Canvas/PageLeft", "Common_Canvas/PageLeftMissions/"),
        ("CardList/Lists/List1/Viewport/Content/CardTemplate", "CardList/Lists/List1/Viewport/Content/CardTemplate/btn/cardS/New/Label"),
        ("DateMenu/Present/Button", "DateMenu/Costume/Caption"),
        ("Frame/Stage/scrollViewRewards/Viewport/Content/Reward_Icon/rootComboFinishMark", "Frame/Stage/dropItemText/Label"),
        ("Frame/Stage/scrollViewRewards", "Frame/Stage/dropItemText/Label"),
        ("Frame/Stage/Row/Stamina", "Quest/Screen/Widgets/mapInfoUI/chapterTitle"),
        ("Frame/Team/unitScrollView", "Frame/Team/rootButtonLayoutPage2Skip/goClearRankRoots/textClearRanks"),
        ("Frame/Team/Node/Support1", "Frame/Team/supportItemTitle"),
        ("Frame/Stage/scrollViewRewards/Viewport/Content/Reward_Icon/itemUI", "Frame/Stage/Row/Text"),
        ("Frame/Stage/canvasGroupButtonNext/Prepare", "Frame/Stage/scrollViewRewards/Viewport/Content/Reward_Icon/itemUI/numHaveObj/Label"),
    ];

    private static bool Known(RectTransform? at, Label words) => Array.Exists(StillOver, known =>
        (known.At == "" ? at == null : at != null && at.Path.EndsWith(known.At, StringComparison.Ordinal))
        && (words.Transform.Path.EndsWith(known.Words, StringComparison.Ordinal) || (known.Words.EndsWith('/') && words.Transform.Path.Contains(known.Words, StringComparison.Ordinal))));

    private static bool Opaque(Graphic graphic) => graphic.IsActiveAndEnabled && !IsGuides(graphic.Transform)
        && graphic.Color.A * graphic.Tint.A * CanvasGroup.AlphaOf(graphic.Transform) >= 0.4f;

    /// <summary>
    /// How much of a line of words the frame drawn round a lit hole runs through, in screen pixels: the band just outside the hole's
    /// edge. What lies inside the hole is lit with it and read whole.
    /// </summary>
    private static float FrameOver(Rect hole, Rect line)
    {
        var outer = Grown(hole, FrameBand * Screen.Height / Screen.CanvasSize.Y);
        return Area(outer.Intersect(line)) - Area(hole.Intersect(line));
    }

    private static float Area(Rect area) => area.Width > 0 && area.Height > 0 ? area.Width * area.Height : 0;

    private static Rect Grown(Rect area, float by) => Rect.FromMinMax(area.Min - new Vector2(by), area.Max + new Vector2(by));

    /// <summary>How much of a square as high as a line must be hidden for the line to be covered: a good part of one letter.</summary>
    private const float LetterShare = 0.25f;

    /// <summary>How far out from a hole's edge its bright frame is drawn, in units of the screen's canvas.</summary>
    private const float FrameBand = 5;

    /// <summary>Every text that shows now, as words, toasts and dialogs say them.</summary>
    private static HashSet<string> Said() =>
        [.. EngineObject.FindObjectsOfType<Label>().Where(label => label.IsActiveAndEnabled && label.PlainText.Trim() != ""
            && ScreenSurvey.ShownPoint(label.SceneObject) != null).Select(label => label.PlainText.Trim())];
}
