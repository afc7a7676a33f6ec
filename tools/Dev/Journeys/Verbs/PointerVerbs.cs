/*
 * Turns the lines of a journey into mouse input: taps go through the journey, while presses,
 * glides and wheel turns drive its Hands. Pressing and releasing each play a frame afterwards, so
 * that the game meets them one after the other. A drag is a press, a glide from where the pointer
 * then is, and a release. The button and the pointer's place outlast a line, so press, move and
 * release can also stand on lines of their own with other verbs between them.
 */
namespace Hexmoor.Dev;

/// <summary>The verbs of the mouse.</summary>
internal static class PointerVerbs
{
    private const float DragSeconds = 0.3f;
    private const float GlanceSeconds = 2;
    private const float TapOnPatience = 180;
    private const float SecondsBetweenTaps = 0.3f;
    private const float ScrollPause = 0.4f;
    private const int MostScrolls = 100;

    [Verb("tap TARGET [nth=1] [in=@Name] [times=1] [double=0] [within=30]",
        "Waits until the target can be pressed, and taps it; taps on one spot come a double click's time apart, unless double=1 clicks twice as a double click does.")]
    public static void Tap(Journey journey, JourneyLine line)
    {
        // The target is looked for afresh before each tap, with the full patience each time, so it
        // may move or vanish for a while in between; times=0 taps nothing.
        for (var left = line.Number("times", 1); left > 0; left--)
        {
            journey.TapOn(line.Target(0), line.Patience);
            if (line.Int("double", 0) == 1)
            {
                journey.ClickAgain();
            }
        }
    }

    [Verb("tap-if TARGET [nth=1] [in=@Name] [within=2]", "Taps the target if it shows up soon; goes on either way.")]
    public static void TapIf(Journey journey, JourneyLine line)
    {
        var within = line.Number("within", GlanceSeconds);
        // A target that never comes within reach ends the loop quietly. One that was reached but
        // whose tap did not succeed is looked for again.
        while (journey.TryReach(line.Target(0), within) is { } point && !journey.Tap(point))
        {
            // The patience is spent on the first look only, so a retry takes the target as it
            // stands now or gives up.
            within = 0;
        }
    }

    [Verb("tap-until GOAL [TARGET...] [every=0.3] [within=180]",
        "Keeps tapping the first target that can be pressed (or the screen's middle) until the goal shows.")]
    public static void TapUntil(Journey journey, JourneyLine line) => KeepTapping(journey, line, line.Target(0).IsShown, "did not show");

    [Verb("tap-through @NAME [TARGET...] [every=0.3] [within=180]", "The same, until no object of that name is left: for a scene that ends.")]
    public static void TapThrough(Journey journey, JourneyLine line) => KeepTapping(journey, line, () => !line.Target(0).Candidates().Any(), "is still there");

    /// <summary>
    /// Word 0 is the goal and the words after it are what to tap: "tap-until A B C" taps B or C
    /// until A shows, and "tap-until A" taps the middle.
    /// </summary>
    private static void KeepTapping(Journey journey, JourneyLine line, Func<bool> isDone, string otherwise) => KeepTapping(
        journey, line, [.. Enumerable.Range(1, line.Count - 1).Select(line.Target).DefaultIfEmpty(Target.Centre)], isDone, $"{line.Target(0)} {otherwise}");

    /// <summary>
    /// The line's own within= wins over the patience that the caller passes.
    /// </summary>
    internal static void KeepTapping(Journey journey, JourneyLine line, List<Target> targets, Func<bool> isDone, string otherwise, float patience = TapOnPatience)
    {
        patience = line.Number("within", patience);
        var end = journey.PlayedSeconds + patience;
        // This wait is both the check and the pause between taps. As it comes first, a goal that
        // is already met costs no tap, and one met during the last pause still counts although the
        // time is up.
        while (!journey.TryWaitUntil(isDone, line.Number("every", SecondsBetweenTaps)))
        {
            if (journey.PlayedSeconds > end || Application.IsQuitting)
            {
                throw new JourneyFailure($"Tapped for {patience} s, and {otherwise}.");
            }

            // The order of the targets is their priority: a later one is tapped only while none
            // before it can be pressed.
            if (targets.Select(target => target.FindPressPoint()).FirstOrDefault(point => point != null) is { } point)
            {
                journey.Tap(point);
            }
            else
            {
                // With nothing to press, a frame is played all the same, so that the game can
                // bring up a target or the goal.
                journey.Step();
            }
        }
    }

    [Verb("hold TARGET [SECONDS] [nth=1] [in=@Name] [within=30]", "Presses the target for a second, or as long as given.")]
    public static void Hold(Journey journey, JourneyLine line)
    {
        Press(journey, line);
        journey.Wait(line.Count > 1 ? line.Number(1) : 1);
        Release(journey, line);
    }

    [Verb("drag FROM [TO] [by=DX,DY] [hold=0] [seconds=0.3] [rest=0] [flick=0] [nth=1] [in=@Name] [within=30]",
        "Presses, holds, moves to the other target or by an offset, rests, and lets go. Without a rest it is a swipe; "
        + "with flick=1 the pointer jumps there and lets go in one frame, as a quick mouse does.")]
    public static void Drag(Journey journey, JourneyLine line)
    {
        Press(journey, line);
        journey.Wait(line.Number("hold", 0));
        var flick = line.Number("flick", 0) > 0;
        // A flick still glides for seconds=, but plays no frame after its last move, and rest= is
        // ignored, so the release follows that move directly.
        Slide(journey, line, line.Count > 1 ? line.Target(1) : null, stepLast: !flick);
        journey.Wait(flick ? 0 : line.Number("rest", 0));
        Release(journey, line);
    }

    [Verb("press TARGET [nth=1] [in=@Name] [within=30]", "Presses and keeps the button down.")]
    public static void Press(Journey journey, JourneyLine line)
    {
        // The pointer must be on the target before the button goes down, since the press lands
        // wherever the pointer is.
        journey.Hands.Move(journey.Reach(line.Target(0), line.Patience));
        journey.Hands.Press();
        journey.Step();
    }

    [Verb("move [TARGET] [by=DX,DY] [seconds=0.3] [nth=1] [in=@Name] [within=30]", "Moves the pointer, pressed or not.")]
    public static void Move(Journey journey, JourneyLine line) => Slide(journey, line, line.Count > 0 ? line.Target(0) : null);

    [Verb("release", "Lets the button go.")]
    public static void Release(Journey journey, JourneyLine line)
    {
        journey.Hands.Release();
        journey.Step();
    }

    [Verb("scroll TARGET NOTCHES [nth=1] [in=@Name] [within=30]", "Turns the wheel over the target; positive goes further down the list.")]
    public static void Scroll(Journey journey, JourneyLine line)
    {
        journey.Hands.Move(journey.Reach(line.Target(0), line.Patience));
        Turn(journey, line.Int(1));
    }

    [Verb("scroll-to GOAL [over=TARGET] [notches=1] [nth=1] [in=@Name]",
        "Turns the wheel, over the screen's middle by default, until the goal can be pressed.")]
    public static void ScrollTo(Journey journey, JourneyLine line)
    {
        var goal = line.Target(0);
        // The pointer is placed once, over the list and not the goal, which may still be out of
        // sight.
        journey.Hands.Move(journey.Reach(line.TargetOption("over") ?? Target.Centre));
        // A goal that can be pressed already needs no turn. The goal is looked at once more after
        // the hundredth turn before the verb fails, which takes at least 40 s of pauses (100 ×
        // 0.4).
        for (var turns = 0; goal.FindPressPoint() == null; turns++)
        {
            if (turns == MostScrolls)
            {
                throw new JourneyFailure($"Scrolled {MostScrolls} times for {goal}: {goal.WhyNotPressable()}.");
            }

            Turn(journey, line.Int("notches", 1));
        }
    }

    private static void Turn(Journey journey, int notches)
    {
        // The wheel's sign is the opposite of the verb's: 3 notches down the list are sent as -3.
        journey.Hands.Wheel(-notches);
        journey.Wait(ScrollPause);
    }

    private static void Slide(Journey journey, JourneyLine line, Target? target, bool stepLast = true)
    {
        var from = journey.Hands.Position;
        var to = from;
        if (target != null)
        {
            // Being shown is enough here, as the pointer only travels to the target; it need not
            // be pressable. The wait also guarantees the point read next.
            journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
            to = target.FindShownPoint()!.Value;
        }

        // The offset is added to the target's point, or to the pointer's own place when there is
        // no target.
        to += line.Option("by") is { } offset ? Target.ParseOffset(offset) : Vector2.Zero;
        Glide(journey, from, to, line.Number("seconds", DragSeconds), stepLast);
    }

    /// <summary>
    /// Presses at a point and swipes from it as a mouse does, in small moves over a few frames; a flick lets go in the frame of the last
    /// move, while the pointer still moves, as a quick hand does.
    /// </summary>
    public static void Swipe(Journey journey, Vector2 from, Vector2 to, bool flick)
    {
        journey.Hands.Move(from);
        journey.Hands.Press();
        journey.Step();
        Glide(journey, from, to, DragSeconds, stepLast: !flick);
        journey.Hands.Release();
        journey.Step();
    }

    private static void Glide(Journey journey, Vector2 from, Vector2 to, float seconds, bool stepLast)
    {
        // Keeps the division below from being by zero: seconds=0 makes the first share 1, a single
        // jump.
        seconds = Math.Max(float.Epsilon, seconds);
        for (var share = 0f; share < 1;)
        {
            // The share follows real frame time, whatever the game's time scale, and is capped so
            // that the glide ends on its goal. Frames of 0.125 s over 0.3 s give shares of about
            // 0.42, 0.83 and 1.
            share = Math.Min(1, share + Time.UnscaledDelta / seconds);
            journey.Hands.Move(Vector2.Lerp(from, to, share));
            if (share < 1 || stepLast)
            {
                journey.Step();
            }
        }
    }
}
