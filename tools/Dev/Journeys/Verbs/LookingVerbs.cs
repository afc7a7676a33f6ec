/*
 * Checks where things stand on the screen, and takes pictures or prints of it. Most checks first
 * wait with WaitUntil until a target shows, then measure it once and throw a JourneyFailure that
 * names what is wrong; Apart measures at once, without waiting. VisibleArea gives null for an
 * object that does not show, and the checks use that to leave such candidates out. Areas are in
 * screen pixels with y upward, so YMax is the top edge.
 */
namespace Hexmoor.Dev;

/// <summary>The verbs that watch the screen.</summary>
internal static class LookingVerbs
{
    // Long enough for things to ease in.
    private const float SettleSeconds = 0.5f;

    [Verb("see TARGET... [nth=1] [in=@Name] [within=30]", "Waits until each target shows and nothing covers it.")]
    public static void See(Journey journey, JourneyLine line)
    {
        // Targets are waited for in turn, each with the full patience, and an earlier one is not
        // looked at again, so they need not all show at the same moment.
        foreach (var target in line.Targets)
        {
            journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
        }
    }

    [Verb("gone TARGET... [nth=1] [in=@Name] [within=30]", "Waits until each target no longer shows.")]
    public static void Gone(Journey journey, JourneyLine line)
    {
        foreach (var target in line.Targets)
        {
            // A target that has not appeared yet passes at once, so a line before this one should
            // see it first if its going is what matters.
            journey.WaitUntil(() => !target.IsShown(), $"{target} to go", line.Patience);
        }
    }

    [Verb("apart TARGET TARGET... [in=@Name]", "Fails unless the first target shows and meets none of the others where they show, such as a toast and the row under it.")]
    public static void Apart(Journey journey, JourneyLine line)
    {
        var targets = line.Targets.ToList();
        var first = ShownAreas(targets[0]);
        if (first.Count == 0)
        {
            throw new JourneyFailure($"{targets[0]} does not show.");
        }

        foreach (var other in targets.Skip(1))
        {
            // A target may have several candidates, so every pair of areas is tried. One that does
            // not show has no areas and so meets nothing.
            if (ShownAreas(other).Exists(area => first.Exists(area.Overlaps)))
            {
                throw new JourneyFailure($"{targets[0]} meets {other}.");
            }
        }
    }

    [Verb("whole TARGET... [in=@Name]", "Fails unless each target shows, and the texts among it and under it show every letter, none cut off by their box.")]
    public static void Whole(Journey journey, JourneyLine line)
    {
        foreach (var target in line.Targets)
        {
            journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
            // A label is cut when its layout shows fewer characters than its plain text holds,
            // such as 9 of 12. Labels that do not show are passed over.
            var cut = target.Candidates()
                .SelectMany(found => found.GetComponentsInChildren<Label>())
                .FirstOrDefault(label => WidgetQuery.VisibleArea(label.SceneObject) is not null
                    && label.Layout.VisibleCharacterCount < label.PlainText.Length);
            if (cut is not null)
            {
                throw new JourneyFailure($"\"{cut.PlainText}\" of {target} is cut off in {cut.Transform.Path}.");
            }
        }
    }

    [Verb("inside TARGET... [in=@Name] [within=30]", "Fails unless each target shows and lies wholly on the screen, such as a guide's pointing hand.")]
    public static void Inside(Journey journey, JourneyLine line)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var target in line.Targets)
        {
            journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
            // VisibleArea only picks the candidates that show; what is measured is the full
            // ScreenRect, so a part beyond the edge counts. Touching the edge exactly is allowed.
            var outside = target.Candidates().Where(found => WidgetQuery.VisibleArea(found) is not null).Select(found => found.RectTransform.ScreenRect())
                .FirstOrDefault(area => area.XMin < screen.XMin || area.YMin < screen.YMin || area.XMax > screen.XMax || area.YMax > screen.YMax);
            // With nothing outside, FirstOrDefault has no real area to give, and the width test
            // tells that apart from a find.
            if (outside is { Width: > 0 })
            {
                throw new JourneyFailure($"{target} reaches off the screen: {outside}.");
            }
        }
    }

    [Verb("in-light TARGET... [in=@Name] [within=30]",
        "Fails unless each target shows and lies wholly inside one of the guide's lit holes, such as a count badge on the corner of a lit tab, which a frame's edge would cut.")]
    public static void InLight(Journey journey, JourneyLine line)
    {
        foreach (var target in line.Targets)
        {
            journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
            // Read after the wait, and anew for each target, since the guide may light something
            // else meanwhile.
            var holes = GuideVerbs.Lit().Select(hole => hole.Area).ToList();
            foreach (var area in target.Candidates().Select(WidgetQuery.VisibleArea).OfType<Rect>())
            {
                // One hole must hold the whole area; two that cover it between them do not count.
                // Half a pixel is forgiven on each side: an area from 100 to 140 fits a hole from
                // 100.4 to 139.6.
                if (!holes.Exists(hole => hole.XMin <= area.XMin + 0.5f && hole.YMin <= area.YMin + 0.5f && hole.XMax >= area.XMax - 0.5f
                    && hole.YMax >= area.YMax - 0.5f))
                {
                    throw new JourneyFailure($"{target} at {Box(area)} is not wholly lit; the guide lights {(holes.Count == 0 ? "nothing" : string.Join(", ", holes.Select(Box)))}.");
                }
            }
        }
    }

    [Verb("looks-whole",
        "Once the screen has settled, fails where a text that shows is cut short by its box, cut by the screen's edge or a mask, or drawn under the smallest size, where something of another part of the screen is drawn over a text, or where two labelled faces of different parts meet, as a balloon on the gems held; a badge on its own control's edge aside.")]
    public static void LooksWhole(Journey journey, JourneyLine line)
    {
        if (ScreenLooks.Settled(journey) is { Count: > 0 } faults)
        {
            throw new JourneyFailure(string.Join(Environment.NewLine, faults));
        }
    }

    [Verb("inset TARGET... [of=@Name] [least=16] [most=N] [edges=left,right,top,bottom] [within=30]",
        "Fails unless each target shows and lies inside that one, at least that many of the screen's pixels from each of those edges and, with most, no further, such as the buttons of a panel or a title that keeps no empty place before it.")]
    public static void Inset(Journey journey, JourneyLine line)
    {
        var frame = line.TargetOption("of") ?? throw new JourneyFailure("inset needs of=@Name, the view that the targets lie in.");
        var least = line.Number("least", 16);
        var edges = (line.Option("edges") ?? "left,right,top,bottom").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        journey.WaitUntil(frame.IsShown, frame.ToString(), line.Patience);
        // The frame's first shown candidate sets the bounds, taken once for all the targets.
        var bounds = frame.Candidates().Where(found => WidgetQuery.VisibleArea(found) is not null).Select(found => found.RectTransform.ScreenRect()).First();
        foreach (var target in line.Targets)
        {
            journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
            foreach (var area in target.Candidates().Where(found => WidgetQuery.VisibleArea(found) is not null).Select(found => found.RectTransform.ScreenRect()))
            {
                // Each gap is measured inward from the frame's edge, so a target that sticks out
                // has a negative one. In a frame from 0 to 400, a target from 20 to 370 has 20 at
                // the left and 30 at the right: least=16 passes, and most=25 fails on the right.
                var gaps = new Dictionary<string, float>
                {
                    ["left"] = area.XMin - bounds.XMin,
                    ["right"] = bounds.XMax - area.XMax,
                    ["bottom"] = area.YMin - bounds.YMin,
                    ["top"] = bounds.YMax - area.YMax,
                };
                var gap = edges.Min(edge => gaps.TryGetValue(edge, out var found) ? found
                    : throw new JourneyFailure($"inset knows the edges left, right, top and bottom, not \"{edge}\"."));
                // The names can be looked up directly here, because Min above has already thrown
                // on an unknown one.
                var far = edges.Max(edge => gaps[edge]);
                if (gap < least)
                {
                    throw new JourneyFailure($"{target} lies {gap:0} from an edge of {frame}, less than {least:0}.");
                }

                // The option's presence is tested first, since without it there is no upper limit
                // and the default of 0 would fail nearly everything.
                if (line.Option("most") is not null && far > line.Number("most", 0))
                {
                    throw new JourneyFailure($"{target} lies {far:0} from an edge of {frame}, more than {line.Number("most", 0):0}.");
                }
            }
        }
    }

    [Verb("wait SECONDS", "Lets the game run.")]
    public static void Wait(Journey journey, JourneyLine line) => journey.Wait(line.Number(0));

    [Verb("shot NAME [after=0.5] [frames=0]", "Lets the screen settle, and keeps a picture if shots are asked for; frames are drawn before it.")]
    public static void Shot(Journey journey, JourneyLine line)
    {
        // GetFileName drops any folder in the name, so the picture lands directly in the shot
        // folder.
        var file = Path.GetFileName(line.Word(0)) + ".png";
        var settled = Time.UnscaledPrecise + line.Number("after", SettleSeconds);
        while (Time.UnscaledPrecise < settled)
        {
            RhythmVerbs.StepPlaying(journey);
        }

        // The steps are taken whether or not shots are asked for, so the game moves on by as many
        // frames either way; only the drawing is left out.
        for (var frame = 0; frame < line.Number("frames", 0); frame++)
        {
            if (journey.Options.ShotFolder is not null)
            {
                FrameRenderer.Draw();
            }

            RhythmVerbs.StepPlaying(journey);
        }

        if (journey.Options.ShotFolder is { } folder)
        {
            journey.SaveShot(Path.Combine(folder, file));
        }
    }

    [Verb("look [@Name] [after=0.5]", "Prints the visible texts and buttons, or the tree of objects under a name.")]
    public static void Look(Journey journey, JourneyLine line)
    {
        journey.Wait(line.Number("after", SettleSeconds));
        Console.WriteLine($"{line}\n{(line.Count > 0 ? ScreenSurvey.DescribeTree(line.Target(0)) : ScreenSurvey.Describe())}");
    }

    private static string Box(Rect area) => $"{area.X:0},{area.Y:0} {area.Width:0}x{area.Height:0}";

    /// <summary>
    /// OfType drops the nulls of candidates that do not show, so an empty list means that nothing
    /// of the target is visible.
    /// </summary>
    private static List<Rect> ShownAreas(Target target) => [.. target.Candidates().Select(WidgetQuery.VisibleArea).OfType<Rect>()];
}
