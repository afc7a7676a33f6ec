using MIRLAK.Tutorial;

namespace Hexmoor.Dev;

/// <summary>The verbs that follow the guide as a newcomer does: by where its hand points, not by the name of what it means.</summary>
internal static class GuideVerbs
{
    private const int FramesToStandStill = 3;
    private const float StillPixels = 2;
    private const float SecondsBetweenTaps = 0.3f;
    private const float DragSeconds = 0.3f;

    private static Arrow[] hands = [];
    private static long listedAt = -1;

    [Verb("tap-guide [TARGET] [nth=1] [in=@Name] [through=TARGET] [every=0.3] [hold=SECONDS] [within=30]",
        "Waits until the guide's hand stands still, pointing at the target if one is named, and taps its ring; fails when the ring misses what the guide lights, nothing there answers a tap, or its window covers it. With through, taps there meanwhile, as a newcomer taps on through the guide's words until it points; with hold, presses the ring that long.")]
    public static void TapGuide(Journey journey, JourneyLine line)
    {
        var meant = line.Count > 0 ? line.Target(0) : null;
        var through = line.TargetOption("through");
        var every = line.Number("every", SecondsBetweenTaps);
        var nextThrough = journey.PlayedSeconds;
        string? miss = null;
        Vector2? point = null;
        var stillFrames = 0;
        var pointed = journey.TryWaitUntil(() =>
        {
            // Of several hands, as a song's lesson shows one for each lane, the one that points at the target is taken.
            var points = EventSystem.IsListening ? [.. Hands().Select(arrow => arrow.TapPoint).OfType<Vector2>()] : new List<Vector2>();
            var previous = point;
            point = points.Where(at => meant == null || Reaches(at, meant)).Cast<Vector2?>().DefaultIfEmpty(points.Count > 0 ? points[0] : null).First();
            var aimed = point is { } tip && (meant == null || Reaches(tip, meant));
            if (through != null && !aimed && journey.PlayedSeconds >= nextThrough && through.FindPressPoint() is { } onward)
            {
                // The words before the pointing are read and tapped on, wherever the guide lets a tap through.
                nextThrough = journey.PlayedSeconds + every;
                (point, stillFrames) = (null, 0);
                journey.Tap(onward);
                return false;
            }

            stillFrames = point is { } now && previous is { } before && Vector2.Distance(now, before) <= StillPixels ? stillFrames + 1 : 0;
            if (stillFrames < FramesToStandStill || point is not { } at)
            {
                return false;
            }

            // A hand still standing where the last step left it is waited out; one that stays beside what it means is a failure.
            miss = Miss(at) ?? Unanswered(at) ?? (meant != null && !Reaches(at, meant) ? $"where a press does not reach {meant}" : null)
                ?? FingertipMisses(at);
            return miss == null;
        }, line.Patience);
        if (!pointed)
        {
            throw new JourneyFailure(point is { } at && miss != null
                ? $"The guide points at {Describe(at)}, {miss}."
                : $"Waited {line.Patience} s for the guide's hand to point{(meant != null ? $" at {meant}" : "")}.");
        }

        if (line.Option("hold") is null)
        {
            journey.Tap(point!.Value);
            return;
        }

        journey.Hands.Move(point!.Value);
        journey.Hands.Press();
        journey.Wait(line.Number("hold", 1));
        journey.Hands.Release();
        journey.Step();
    }

    [Verb("drag-guide FROM [TO] [by=DX,DY] [hold=0] [seconds=0.3] [rest=0] [within=30]",
        "Waits until the guide's hand stands still by what it shows to be dragged, presses there (at its ring, or on the thing itself when the hand lies beside it to show the way) and drags to the other target or by the offset; fails when the press is not on what the guide lights, or the guide's window lies over the place it is dropped.")]
    public static void DragGuide(Journey journey, JourneyLine line)
    {
        var meant = line.Target(0);
        Vector2? point = null;
        string? miss = null;
        var stillFrames = 0;
        var pointed = journey.TryWaitUntil(() =>
        {
            var previous = point;
            point = EventSystem.IsListening ? Hands().Select(arrow => PressPoint(arrow, meant)).OfType<Vector2>().Cast<Vector2?>().FirstOrDefault() : null;
            stillFrames = point is { } now && previous is { } before && Vector2.Distance(now, before) <= StillPixels ? stillFrames + 1 : 0;
            if (stillFrames < FramesToStandStill || point is not { } at)
            {
                return false;
            }

            miss = Miss(at);
            return miss == null;
        }, line.Patience);
        if (!pointed)
        {
            throw new JourneyFailure(point is { } at && miss != null
                ? $"The guide shows the drag at {Describe(at)}, {miss}."
                : $"Waited {line.Patience} s for the guide's hand to show a drag of {meant}.");
        }

        var from = point!.Value;
        var to = from;
        if (line.Count > 1)
        {
            var goal = line.Target(1);
            journey.WaitUntil(goal.IsShown, goal.ToString(), line.Patience);
            to = goal.FindShownPoint()!.Value;
        }

        to += line.Option("by") is { } offset ? Target.ParseOffset(offset) : Vector2.Zero;
        if (EventSystem.HitAt(to).Target is { } dropped && TutorialManager.messageObj is { } message && message.SceneObject.ActiveInHierarchy
            && dropped.Transform.IsChildOf(message.Transform))
        {
            throw new JourneyFailure($"The guide's window lies over {Describe(to)}, where the drag is to end.");
        }

        journey.Hands.Move(from);
        journey.Hands.Press();
        journey.Step();
        journey.Wait(line.Number("hold", 0));
        var seconds = Math.Max(float.Epsilon, line.Number("seconds", DragSeconds));
        for (var share = 0f; share < 1;)
        {
            share = Math.Min(1, share + (Time.UnscaledDelta / seconds));
            journey.Hands.Move(Vector2.Lerp(from, to, share));
            journey.Step();
        }

        journey.Wait(line.Number("rest", 0));
        journey.Hands.Release();
        journey.Step();
    }

    [Verb("hand-clear TARGET... [within=30]",
        "Waits until the guide's hand shows and stands still, and fails unless it leaves each target in sight, lit or dimmed: the hand as it is drawn, not the box round its slanted picture. A hand that only shows fails too where its fingertip, in any pose, rests on a control that the guide does not light, which would read as a press asked for there.")]
    public static void HandClear(Journey journey, JourneyLine line)
    {
        Vector2? point = null;
        var stillFrames = 0;
        var still = journey.TryWaitUntil(() =>
        {
            var previous = point;
            point = Hands().Select(arrow => arrow.TapPoint).OfType<Vector2>().Cast<Vector2?>().FirstOrDefault();
            stillFrames = point is { } now && previous is { } before && Vector2.Distance(now, before) <= StillPixels ? stillFrames + 1 : 0;
            return stillFrames >= FramesToStandStill;
        }, line.Patience);
        if (!still)
        {
            throw new JourneyFailure($"Waited {line.Patience} s for the guide's hand to show and stand still.");
        }

        if (Hands().Where(arrow => arrow.ShowsOnly).Select(RestsOnAnother).OfType<string>().FirstOrDefault() is { } beside)
        {
            throw new JourneyFailure(beside);
        }

        // What the guide dims is still there to be read, and the hand must leave it in sight as much as what it lights.
        foreach (var target in line.Targets)
        {
            List<Rect> Areas() => [.. target.Candidates().Select(WidgetQuery.VisibleArea).OfType<Rect>()];
            journey.WaitUntil(() => Areas().Count > 0, target.ToString(), line.Patience);
            var areas = Areas();
            if (Hands().FirstOrDefault(arrow => areas.Exists(arrow.Hides)) is { } over)
            {
                throw new JourneyFailure($"The guide's hand {over.Transform.Path} lies over {target} at {string.Join(", ", areas)}.");
            }
        }
    }

    /// <summary>
    /// Where a newcomer presses to drag what the hand shows: its ring when that lies on the thing, else the thing's middle, as a hand
    /// that lies beside it to show the way of the drag asks; null when the hand shows something else.
    /// </summary>
    private static Vector2? PressPoint(Arrow arrow, Target meant)
    {
        if (arrow.TapPoint is { } ring && Reaches(ring, meant))
        {
            return ring;
        }

        return arrow.Target is { } shown && shown.ScreenRect().Center is var middle && Reaches(middle, meant) ? middle : null;
    }

    /// <summary>
    /// Why a tap at the point would go unanswered, as a tip on the corner of a round button's square, outside its circle, does; null
    /// when something there takes the tap.
    /// </summary>
    private static string? Unanswered(Vector2 point)
    {
        if (EventSystem.HitAt(point).Target is not { } hit)
        {
            return "where nothing takes a press";
        }

        return (Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit)) is null
            ? $"where a press lands on {hit.Transform.Path}, which does not answer it"
            : null;
    }

    /// <summary>
    /// Why a press at the fingertip of the hand whose ring is at the point would not reach what a press at the ring reaches, in any
    /// pose of its motion, as a tip on the rounded corner of an icon or on the corner of a round button's square does, where the
    /// press lands beside the circle or on nothing drawn; null when every pose reaches the same control on its drawn face.
    /// </summary>
    private static string? FingertipMisses(Vector2 ring)
    {
        if (Hands().FirstOrDefault(arrow => arrow.TapPoint is { } at && Vector2.Distance(at, ring) < 1) is not { } hand
            || hand.TipPoint is not { } rest || Vector2.Distance(rest, ring) < 1)
        {
            return null;
        }

        static SceneObject? Taker(Vector2 point) => EventSystem.HitAt(point).Target is { } hit
            ? Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit)
            : null;

        if (Taker(ring) is not { } atRing)
        {
            return null;
        }

        foreach (var tip in hand.TipPoses())
        {
            if (Taker(tip) is var atTip && atTip != atRing)
            {
                return $"while a press at its fingertip, {Describe(tip)}, lands on {atTip?.Transform.Path ?? "nothing that answers it"}";
            }

            // Outside the light the dimmer takes the press, however near the button's face it lies.
            if (Lit().ToList() is { Count: > 0 } lit && !lit.Exists(hole => hole.Area.Contains(tip)))
            {
                return $"while its fingertip, {Describe(tip)}, stands outside what the guide lights";
            }

            if (!Arrow.OnDrawnFace(tip, ArrowTip.FaceClearance / 2))
            {
                return $"while its fingertip, {Describe(tip)}, stands beside the drawn face of {atRing.Transform.Path}, on the corner of its square";
            }
        }

        return null;
    }

    /// <summary>
    /// Why a hand that only shows reads as asking for a press elsewhere: its fingertip, in a pose of its motion, rests on a control
    /// that the guide does not light, such as the page button beside a lit row; null when it rests on none.
    /// </summary>
    private static string? RestsOnAnother(Arrow hand)
    {
        var lit = Lit().ToList();
        foreach (var tip in hand.TipPoses())
        {
            var other = GuideSight.Buttons().FirstOrDefault(button => button.Area.Contains(tip)
                && !(hand.Target is { } shown && Related(shown, button.Button.Transform))
                && !lit.Exists(hole => hole.Area.Contains(button.Area.Center) || (hole.Target is { } litThing && Related(litThing, button.Button.Transform))));
            if (other.Button != null)
            {
                return $"The guide's hand {hand.Transform.Path} only shows {Name(hand.Target)}, but its fingertip, {Describe(tip)}, rests on {other.Button.Transform.Path}, which is not lit.";
            }
        }

        return null;
    }

    /// <summary>Whether a press at the point is taken by the target or by the control that holds it.</summary>
    private static bool Reaches(Vector2 point, Target target)
    {
        if (EventSystem.HitAt(point).Target is not { } hit)
        {
            return false;
        }

        // A text is reached through the control that it labels; a bare graphic behind the target is not the target.
        var reached = Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit);
        return target.Candidates().Any(found => hit.Transform.IsChildOf(found.Transform)
            || (reached != null && (reached.Transform.IsChildOf(found.Transform) || found.Transform.IsChildOf(reached.Transform))));
    }

    /// <summary>Why a tap at the point would not be a tap on what the guide lights; null when it is.</summary>
    internal static string? Miss(Vector2 point)
    {
        var lit = Lit().ToList();
        var aimed = Hands().FirstOrDefault(arrow => arrow.TapPoint is { } at && Vector2.Distance(at, point) < 1)?.Target;
        if (lit.Count > 0 && !lit.Exists(hole => hole.Area.Contains(point)))
        {
            return $"outside what it lights ({string.Join(", ", lit.Select(hole => $"{Name(hole.Target)} at {hole.Area}"))})";
        }

        if (lit.Count == 0 && aimed != null && !aimed.ScreenRect().Contains(point))
        {
            return $"beside {Name(aimed)} that it means, at {aimed.ScreenRect()}";
        }

        var hit = EventSystem.HitAt(point).Target;
        if (hit == null)
        {
            return null;
        }

        if (TutorialManager.messageObj is { } message && hit.Transform.IsChildOf(message.Transform))
        {
            return "under its own window";
        }

        // What takes the press must be what is lit: within the lit thing or holding it, or standing in the light, as a back button
        // does under the lit header that it belongs to. A neighbour that reaches into the light only with its edge is not.
        var reached = Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit;
        var holes = lit.Where(hole => hole.Area.Contains(point)).ToList();
        var meant = holes.Select(hole => hole.Target).Append(aimed).OfType<RectTransform>().ToList();
        var middle = reached.RectTransform.ScreenRect().Center;
        return meant.Exists(target => Related(target, hit.Transform) || Related(target, reached.Transform)) || holes.Exists(hole => hole.Area.Contains(middle))
            || (meant.Count == 0 && holes.Count == 0)
            ? null
            : $"where a press lands on {reached.Transform.Path}, not on {string.Join(" or ", meant.Select(Name).DefaultIfEmpty("the light"))}";
    }

    private static bool Related(Transform target, Transform other) => other.IsChildOf(target) || target.IsChildOf(other);

    /// <summary>Every guide's hand that shows: the shared ones, and those that a scene keeps of its own, as a song's lesson does.</summary>
    internal static IEnumerable<Arrow> Hands()
    {
        if (listedAt != Hierarchy.StructureVersion)
        {
            (listedAt, hands) = (Hierarchy.StructureVersion, EngineObject.FindObjectsOfType<Arrow>());
        }

        return new[] { TutorialManager.arrowObj, TutorialManager.arrow2Obj }.Concat(hands).Distinct()
            .Where(arrow => arrow != null && arrow.SceneObject.ActiveInHierarchy)!;
    }

    /// <summary>The holes in the guide's dimming that show, and what each follows.</summary>
    internal static IEnumerable<(Rect Area, RectTransform? Target)> Lit() =>
        TutorialManager.filterObj is { } filter && filter.SceneObject.ActiveInHierarchy
            ? filter.Unmasks.Where(hole => hole != null && hole.SceneObject.ActiveInHierarchy)
                .Select(hole => (hole.RectTransform.ScreenRect(), hole.FitTarget))
                .Where(hole => hole.Item1.Width > 0 && hole.Item1.Height > 0)
            : [];

    private static string Name(Transform? target) => target?.Path ?? "a place";

    private static string Describe(Vector2 point) => $"{point.X:0},{point.Y:0} on the screen";
}
