using SkiaSharp;
using EngineUtil;
using MIRLAK.Modal;
using MIRLAK.Tutorial;

namespace Hexmoor.Dev;

/// <summary>
/// A newcomer who presses everything before doing what the guide asks. At each step of the guide, once it stands still, it presses
/// the back key, unless the hand points at a back or close button, which the key stands for, and then every control that a press
/// would reach but the one that the guide asks for, inside what it lights and outside; where the hand points, Space and Enter too,
/// unless they press what it points at. Where it points, the step must still
/// stand after each, with no dialog come up over it: the guide waits for a press that can still be made. Where its words wait for
/// a tap, a tap anywhere reads on, so one control is pressed, the one pressed least so far, and what it did shows later on the way.
/// Where a hand points while the words wait, the words ask for its press: no other control is pressed, the journey's own tap must
/// be where the hand points, and that one tap must both read the words on and do what the hand asks, so that the guide no longer
/// points there after it.
/// </summary>
internal sealed partial class GuideSweep
{
    // A step stands this long before it is swept: a hand left for a moment where the last press was, as the game moves on by
    // itself to the next screen, is no step that waits.
    private const int FramesToStandStill = 30;
    private const float Settle = 0.4f;

    // How long a veil that lights something with nothing said may stand before a tap, as while words go out and the next come in.
    private const float SilentStands = 0.6f;
    private const float LongestReturn = 2;

    // How long a press on what a hand asks for may take to move the guide on, as a request is answered or a screen comes in.
    private const float PressMovesOn = 3;
    private const int FramesWithoutAStep = 30;

    // How far, in levels of a colour channel, the veil must change the screen's dark corner for the frame to tell whether it is drawn.
    private const float VeilSeen = 8;

    // The grid of spots at which the frame is looked at for the veil.
    private const int SpotColumns = 6;
    private const int SpotRows = 4;

    // A double click lets go of its second press some 60 ms after the first.
    private const int FramesBeforeAnotherClick = 3;

    // Held longer than the longest press that a control waits for before it takes a press as held, as an icon does before it moves.
    private const float LongPress = 1.2f;

    // Keys that a player may press beside the back key, Space and Enter: the song's lanes, the visit's shake and a field's keys.
    private static readonly Key[] OtherKeys =
        [Hexmoor.Engine.Key.Tab, Hexmoor.Engine.Key.Left, Hexmoor.Engine.Key.Right, Hexmoor.Engine.Key.Up, Hexmoor.Engine.Key.Down,
        Hexmoor.Engine.Key.Backspace, Hexmoor.Engine.Key.Delete, Hexmoor.Engine.Key.F, Hexmoor.Engine.Key.D, Hexmoor.Engine.Key.J,
        Hexmoor.Engine.Key.K, Hexmoor.Engine.Key.S];

    private readonly Dictionary<string, int> pressed = [];
    private readonly List<string> steps = [];

    /// <summary>What the hands of the steps swept so far pointed at, also while their words waited.</summary>
    private readonly HashSet<string> pointedAt = [];
    private string? swept;
    private string? seen;
    private int seenFrames;
    private int bareFrames;
    private bool busy;

    /// <summary>The step whose hand pointed while its words waited, once the journey has tapped where it points, until the guide leaves it.</summary>
    private (Step Step, RectTransform Target, double By)? tapped;

    /// <summary>
    /// The step that the journey's tap is made at, where, and whether it is on what the step's hand asks for, until the tap is let go.
    /// </summary>
    private (string Id, bool Words, Vector2 Point, RectTransform? Target, bool Asked)? tapping;

    private static GuideSweep? running;

    /// <summary>The step whose hand's target the journey pressed, until the guide moves on or the time it has runs out.</summary>
    private (string Step, RectTransform Target, double By)? pressedAt;

    /// <summary>
    /// How many steps were swept, of words and of pointing, how many of the words' steps had a hand that pointed meanwhile, and how many
    /// presses and keys that took.
    /// </summary>
    public (int Words, int Pointing, int Both, int Presses, int Keys) Count { get; private set; }

    /// <summary>
    /// How many turns of the wheel, drags across the light's edge, presses in the light beside what the hand asks for, clicks after
    /// the journey's own, as of a double click or while the guide moves on, and presses of the back key between two steps, the sweep
    /// made.
    /// </summary>
    public (int Wheels, int Drags, int Beside, int Again, int Between) Others { get; private set; }

    [Verb("sweep-guide", "From here on, at each step of the guide, presses the back key and every control that the step leaves pressable, and where the hand points Space and Enter, before the journey goes on to do what the guide asks; fails where a press moves the game off a step that points.")]
    public static void Start(Journey journey, JourneyLine line)
    {
        running = new GuideSweep();
        journey.AfterFrame = running.AfterFrame;
        journey.BeforeTap = running.BeforeTap;
        journey.AfterTap = running.AfterTap;
    }

    [Verb("swept [words=0] [pointing=0] [both=0]",
        "Prints how many of the guide's steps the sweep has swept since sweep-guide, and fails unless there were at least that many of each kind: words, pointing, and words with a hand that points meanwhile.")]
    public static void Swept(Journey journey, JourneyLine line)
    {
        var count = running?.Count ?? default;
        var others = running?.Others ?? default;
        Console.WriteLine($"Swept {count.Words} steps of words, {count.Both} of them with a hand that points, and {count.Pointing} that point, with {count.Presses} presses and {count.Keys} keys.");
        Console.WriteLine($"  and {others.Wheels} turns of the wheel, {others.Drags} drags across the light's edge, long pressed or not, {others.Beside} presses in the light beside what a hand asks for, {others.Again} clicks again after the journey's, and {others.Between} presses of the back key between steps.");
        Console.WriteLine($"  The guide's windows said {running?.Spoken.Marked ?? 0} lines that point at the screen, each while it lit what they point at, and {running?.Spoken.Plain ?? 0} that do not.");
        if (journey.Options.Verbose)
        {
            running?.steps.ForEach(step => Console.WriteLine($"  {step}"));
        }

        if (count.Words < line.Int("words", 0) || count.Pointing < line.Int("pointing", 0) || count.Both < line.Int("both", 0))
        {
            throw new JourneyFailure($"The sweep met fewer of the guide's steps than {line.Int("words", 0)} of words, {line.Int("both", 0)} of them with a hand, and {line.Int("pointing", 0)} that point.");
        }
    }

    /// <summary>
    /// A step that the journey is about to tap past is swept first, once it stands still, however soon the tap comes. Words that came
    /// to stand meanwhile hold the tap back, as a goal that the journey taps on until it shows may be those words. Where a hand points
    /// while the words wait, the tap must be where it points.
    /// </summary>
    private bool BeforeTap(Journey journey, Vector2 point)
    {
        // A veil that lights something with nothing said is waited on as a step is, as the game may go on by itself from it.
        if (!busy && Current() == null && Silent() != null)
        {
            busy = true;
            try
            {
                journey.TryWaitUntil(() => Current() != null || Silent() == null, SilentStands);
            }
            finally
            {
                busy = false;
            }
        }

        if (!busy && Current() == null && Silent() is { } lit)
        {
            throw new JourneyFailure($"The guide lights {lit} and waits, with no words and no hand that asks for a press, and the journey taps at {point.X:0},{point.Y:0} to go on: a newcomer sees nothing that says a tap goes on. Say what is lit while it is lit.");
        }

        if (busy || Current() is not { } step)
        {
            return true;
        }

        if (step.Id != swept)
        {
            StandAndSweep(journey);
            if (Current() is { Words: true, Hand: null } words && words.Id == swept)
            {
                return false;
            }
        }

        tapping = Current() is { } at ? (at.Id, at.Words, point, at.Hand?.Target, Asked(at, point)) : null;

        if (Current() is { Words: true, Hand.Target: { } meant } both && both.Id == swept)
        {
            if (!Asked(both, point))
            {
                throw new JourneyFailure($"At the guide's step {both.Id}, its hand points at {meant.Path} while its words wait, and the journey taps at {point.X:0},{point.Y:0}, where a press does not reach it: tap where the hand points, as a newcomer does.");
            }

            tapped = (both, meant, journey.PlayedSeconds + LongestReturn);
        }

        return true;
    }

    /// <summary>
    /// After the journey's tap on what a hand asks for, clicks there again as a double click does, while the guide still stands at
    /// that step or moves on; and after any tap on a step, while the guide moves on to the next under its veil, presses the back key,
    /// as a newcomer who meant to go back a moment too late does. A step that the second click does twice, or a screen that a press
    /// takes away as the guide changes steps, shows later on the way, as a step that is not met or totals that differ. No click is
    /// made where the next step already stands, or where the guide's words are up, which a click reads on: those presses are the
    /// journey's next lines.
    /// </summary>
    private void AfterTap(Journey journey, Vector2 point)
    {
        if (busy || tapping is not { } done || done.Point != point)
        {
            return;
        }

        tapping = null;
        busy = true;
        try
        {
            for (var frame = 0; frame < FramesBeforeAnotherClick; frame++)
            {
                journey.Step();
            }

            if (!done.Words)
            {
                if ((Current() is not { } next || next.Id == done.Id) && TutorialManager.messageObj is not { bOpen: true })
                {
                    Others = Others with { Again = Others.Again + 1 };
                    Say(journey, $"clicks again at {point.X:0},{point.Y:0}");
                    journey.Hands.Move(point);
                    journey.Hands.Press();
                    journey.Step();
                    journey.Hands.Release();
                    journey.Step();
                }
            }

            if (Current() == null && Veiled())
            {
                var dialogs = OpenDialogs();
                Count = Count with { Keys = Count.Keys + 1 };
                Others = Others with { Between = Others.Between + 1 };
                Say(journey, "presses the back key as the guide moves on");
                journey.Hands.KeyDown(Input.BackKey);
                journey.Step();
                journey.Hands.KeyUp(Input.BackKey);
                journey.Step();
                Decline(journey, () => OpenDialogs().FirstOrDefault(dialog => !dialogs.Contains(dialog)));

                // The key closed what the step's press opened, as a list that the guide points into next: the guide leads back to
                // the step, whose press is made again, as a newcomer does.
                if (journey.TryWaitUntil(() => Current() is { Words: false, Hand.TapPoint: not null } again && again.Id == done.Id, Settle)
                    && Current() is { Hand.TapPoint: { } ring })
                {
                    Say(journey, $"goes back on through {done.Id}");
                    journey.Tap(ring);
                }
            }

            if (!done.Words && done.Asked && done.Target != null)
            {
                pressedAt = (done.Id, done.Target, journey.PlayedSeconds + PressMovesOn);
            }
        }
        finally
        {
            busy = false;
        }
    }

    /// <summary>
    /// Fails at once where the journey's press on what a hand asks for leaves the guide standing at that step, as a press that goes
    /// nowhere or a step that waits for something else does, rather than at the journey's next wait. Between steps the guide may
    /// stand at none, as while input is held for a moment: it has moved on once another step stands, or none does when the time is
    /// up. It is watched frame by frame, as the journey goes on.
    /// </summary>
    private void MovesOn(Journey journey)
    {
        if (pressedAt is not { } was)
        {
            return;
        }

        // A hand that moves on to the next of a list's rows points at another object of the same name.
        var same = Current() is { } now && now.Id == was.Step && now.Hand?.Target == was.Target;
        if (Current() != null && !same)
        {
            pressedAt = null;
        }
        else if (journey.PlayedSeconds >= was.By)
        {
            pressedAt = null;
            if (same)
            {
                throw new JourneyFailure($"At the guide's step {was.Step}, a press on what its hand asks for did not move the guide on within {PressMovesOn} s: "
                    + "the press goes nowhere, or the step waits for something else. What a hand asks for must do the step.");
            }
        }
    }

    /// <summary>
    /// Why the screen that a hand asks to press on shows no veil over what is shut, or null where it does: the veil shows, dims by
    /// at least half as it is drawn, with every group over it, and darkens the screen in the frame where nothing is lit, against the
    /// same frame drawn without it.
    /// </summary>
    private static string? Unveiled()
    {
        if (TutorialManager.filterObj is not { } filter || !filter.SceneObject.ActiveInHierarchy
            || filter.GetComponentInChildren<CutoutCover>() is not { IsActiveAndEnabled: true } dim)
        {
            return "the veil is down";
        }

        var alpha = (dim.Color * dim.Tint).A * CanvasGroup.AlphaOf(dim.Transform);
        if (alpha < 0.5f)
        {
            return $"the veil dims by {alpha:0.00} only, as it is drawn";
        }

        var lit = GuideVerbs.Lit().Select(hole => hole.Area).ToList();
        if (Dark(lit) is { } dark && !dim.RectTransform.ScreenRect().Contains(dark))
        {
            return $"the veil does not reach {dark.X:0},{dark.Y:0}";
        }

        // Spots across the whole screen, not only its corners: what is drawn over the veil, as a screen on a later layer, may
        // leave the corners dark and the rest at full brightness.
        var size = Screen.Size;
        var guides = filter.GetComponentsInChildren<Graphic>().Where(graphic => graphic != dim && graphic.IsActiveAndEnabled)
            .Select(graphic => graphic.RectTransform.ScreenRect()).ToList();
        var spots = Enumerable.Range(0, SpotRows * SpotColumns)
            .Select(i => new Vector2(((i % SpotColumns) + 0.5f) * size.X / SpotColumns, ((i / SpotColumns) + 0.5f) * size.Y / SpotRows))
            .Where(point => !lit.Exists(area => area.Contains(point)) && !OnTheGuidesWindow(point) && !guides.Exists(area => area.Contains(point))
                && dim.RectTransform.ScreenRect().Contains(point))
            .ToList();
        if (spots.Count == 0)
        {
            return null;
        }

        var (veiled, bare) = PixelsWithAndWithout(dim, spots);
        var shade = dim.Color * dim.Tint;
        float Drawn(float under, float over) => (under * (1 - alpha)) + (over * 255 * alpha);
        // What the veil greys first loses its colour, by the share that it greys.
        var greys = Math.Clamp(dim.Greys, 0, 1);
        for (var i = 0; i < spots.Count; i++)
        {
            var grey = (0.299f * bare[i].Red) + (0.587f * bare[i].Green) + (0.114f * bare[i].Blue);
            float Greyed(byte channel) => float.Lerp(channel, grey, greys);
            var expected = (Drawn(Greyed(bare[i].Red), shade.R), Drawn(Greyed(bare[i].Green), shade.G), Drawn(Greyed(bare[i].Blue), shade.B));

            // Over a spot that is nearly the veil's own colour, the veil cannot be told from the screen: nothing is judged there.
            var change = Distance(expected, bare[i]);
            if (change >= VeilSeen && Distance(expected, veiled[i]) > change / 2)
            {
                return $"the frame at {spots[i].X:0},{spots[i].Y:0} shows {Rgb(veiled[i])} where the veil would darken {Rgb(bare[i])} to about "
                    + $"{expected.Item1:0},{expected.Item2:0},{expected.Item3:0}: something is drawn over the veil there, or it is not drawn";
            }
        }

        return null;
    }

    private static float Distance((float R, float G, float B) one, SKColor other) =>
        MathF.Max(MathF.Abs(one.R - other.Red), MathF.Max(MathF.Abs(one.G - other.Green), MathF.Abs(one.B - other.Blue)));

    private static string Rgb(SKColor color) => $"{color.Red},{color.Green},{color.Blue}";

    /// <summary>The frame's pixels at points of the screen, drawn as it stands.</summary>
    private static List<SKColor> PixelsAt(List<Vector2> points)
    {
        var picture = FrameRenderer.Capture();
        try
        {
            using var pixels = SKBitmap.FromImage(picture.Image!);

            // The picture may be drawn smaller than the screen's pixels, with y downward.
            return points.ConvertAll(point => pixels.GetPixel(
                Math.Clamp((int)(point.X * pixels.Width / Screen.Width), 0, pixels.Width - 1),
                Math.Clamp((int)((Screen.Height - point.Y) * pixels.Height / Screen.Height), 0, pixels.Height - 1)));
        }
        finally
        {
            EngineObject.DestroyImmediate(picture);
        }
    }

    /// <summary>The frame's pixels at the points as it stands, and drawn again with the veil clear, which is then put back as it was.</summary>
    private static (List<SKColor> Veiled, List<SKColor> Bare) PixelsWithAndWithout(CutoutCover dim, List<Vector2> points)
    {
        var veiled = PixelsAt(points);
        var color = dim.Color;
        dim.Color = color.WithAlpha(0);
        try
        {
            return (veiled, PixelsAt(points));
        }
        finally
        {
            dim.Color = color;
        }
    }


    /// <summary>
    /// Whether the guide's veil stands over the screen and takes presses with nothing on it, as between two steps of a lesson: no words
    /// and no hand, not even one that only shows the way, where the key is the screen's.
    /// </summary>
    private static bool Veiled() =>
        TutorialManager.filterObj is { } filter && filter.SceneObject.ActiveInHierarchy
        && filter.GetComponentInChildren<CutoutCover>() is { IsActiveAndEnabled: true, RaycastTarget: true }
        && !Message.WordsHoldPresses && !GuideVerbs.Hands().Any();

    private void StandAndSweep(Journey journey)
    {
        busy = true;
        var (last, stood) = ((string?)null, 0);
        try
        {
            journey.TryWaitUntil(() =>
            {
                var id = Current()?.Id;
                (stood, last) = (id != null && id == last ? stood + 1 : 0, id);
                return id == null || stood >= FramesToStandStill;
            }, LongestReturn);
        }
        finally
        {
            busy = false;
        }

        if (last != null && stood >= FramesToStandStill && last != swept)
        {
            (seen, seenFrames) = (last, FramesToStandStill);
            AfterFrame(journey);
        }
    }

    private void AfterFrame(Journey journey)
    {
        JudgeWords();
        MovesOn(journey);

        // Between a press and its release, or a key's, the journey is in the middle of a line of its own.
        if (busy || Input.MouseHeld || Input.MouseUp || Input.AnyKeyHeld || Input.HasPendingEvents)
        {
            return;
        }

        var step = Current();
        Followed(journey, step);
        if (step == null)
        {
            if (++bareFrames >= FramesWithoutAStep)
            {
                swept = null;
            }

            (seen, seenFrames) = (null, 0);
            return;
        }

        bareFrames = 0;
        seenFrames = step.Id == seen ? seenFrames + 1 : 0;
        if (seenFrames == 0)
        {
            Input.ForgetAskedKeys();
        }

        seen = step.Id;
        if (seenFrames < FramesToStandStill || step.Id == swept)
        {
            return;
        }

        busy = true;
        try
        {
            Sweep(journey, step);
        }
        finally
        {
            busy = false;
            swept = Current()?.Id ?? step.Id;
        }
    }

    /// <summary>
    /// Fails where the tap on what a hand pointed at while its words waited only read them on: the guide still points there, with its
    /// words gone, or with other words that come before its press, which the hand then points beside.
    /// </summary>
    private void Followed(Journey journey, Step? now)
    {
        if (tapped is not { } was)
        {
            return;
        }

        if (now?.Hand?.Target is not { } still || !Related(was.Target, still))
        {
            tapped = null;
            return;
        }

        if (journey.PlayedSeconds < was.By)
        {
            return;
        }

        tapped = null;
        throw new JourneyFailure(now.Words
            ? $"At the guide's step {was.Step.Id}, its hand points at {was.Target.Path} while its words wait, but a press there only read them on, and {now.Id} wait with the hand still there: a hand that asks for a press shows with the words that ask for it, not before."
            : $"At the guide's step {was.Step.Id}, its hand points at {was.Target.Path} while its words wait, but a press there only read them on: the guide still points there.");
    }

    /// <summary>Whether a press at the point reaches what the step's hand points at, or what a press at its ring reaches.</summary>
    private static bool Asked(Step step, Vector2 point) =>
        EventSystem.HitAt(point).Target is { } hit
        && (Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit) is var taker
        && ((step.Reached is { } asked && Related(asked.Transform, taker.Transform)) || (step.Hand?.Target is { } meant && Related(meant, taker.Transform)));

    private void Sweep(Journey journey, Step step)
    {
        var dialogs = OpenDialogs();
        steps.Add(step.Id);
        if (step.Hand?.Target is { } target)
        {
            pointedAt.Add(target.Path);
        }
        Say(journey, $"stands at {step.Id}");
        Count = step.Words ? Count with { Words = Count.Words + 1, Both = Count.Both + (step.Hand != null ? 1 : 0) }
            : Count with { Pointing = Count.Pointing + 1 };
        // The back key goes back as a back or close button does: where the hand points at one, it does what the guide asks.
        if (!GoesBack(step))
        {
            Key(journey, step, Input.BackKey, dialogs);
        }

        if (!step.Words && KeysMiss(step) is { } missed)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, the hand asks for {missed}, a button of a dialog that takes the keys, and Space and Enter do not press it: a keyboard player cannot finish the step.");
        }

        if (!step.Words)
        {
            foreach (var key in new[] { Hexmoor.Engine.Key.Space, Hexmoor.Engine.Key.Enter })
            {
                // A key that presses what the hand points at does what the guide asks.
                if (!PressesTheTarget(key, step))
                {
                    Key(journey, step, key, dialogs);
                }
            }
        }

        if (!step.Words && Unveiled() is { } why)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, the hand asks for a press with no veil over the rest of the screen: {why}; a newcomer cannot see what is shut.");
        }

        if (!step.Words && RingOnNothing(step) is { } empty)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, the hand's ring {empty}: a newcomer looks there for what to press and sees nothing to press.");
        }

        if (step.Words && step.Id == EmptyWords)
        {
            throw new JourneyFailure("The guide's window waits for a tap with no words in it: a newcomer sees a face and nothing said. Say what the step is about, or close the window.");
        }

        if (!step.Words && LitButShut(step) is { } shut)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, a beckoning frame lights {shut}, which looks pressable, but the hand asks for another press and a press there is shut: a newcomer presses it and nothing answers. Light only what answers, or let it do the step.");
        }

        if (TutorialManager.filterObj is { } veil && veil.SceneObject.ActiveInHierarchy
            && veil.GetComponentInChildren<CutoutCover>() is { IsActiveAndEnabled: true, RaycastTarget: true } && LiveButShut(step) is { } live)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, the hand asks for a press and {live}, while the veil takes its presses: a newcomer presses it and nothing answers. Let it wear its shut look while it is shut.");
        }

        if (OverOthersWords(step) is { } over)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, {over}: a newcomer cannot read them, nor tell which words the guide means. Let the hand come from a side where it covers no words, and the frame clear them.");
        }

        if (!step.Words && LitAndSilent(journey, step, dialogs) is { } silent)
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, the guide lights {silent}, which wears its live look and takes no press, and a press on it says nothing: say why it is shut, or let it wear its shut look.");
        }

        // The keys that the screens read while the step stood and those bound to their controls, beside those that a player may
        // press anyway.
        var read = Input.AskedKeys.Concat(EngineObject.FindObjectsOfType<KeyFinger>().Where(finger => finger.IsActiveAndEnabled && !finger.Inert).Select(finger => finger.Key))
            .Where(key => key is not (Input.BackKey or Hexmoor.Engine.Key.Space or Hexmoor.Engine.Key.Enter)).ToList();
        Keys(journey, step, [.. OtherKeys.Union(read)], dialogs);
        Wheel(journey, step, dialogs);
        var controls = Pressable(step);
        if (step.Words)
        {
            // Where a hand points meanwhile, the tap that reads on is the one where it points, which the journey makes.
            if (step.Hand == null && controls.OrderBy(control => pressed.GetValueOrDefault(control.Path)).FirstOrDefault() is { Object: not null } one)
            {
                Press(journey, one);
            }

            return;
        }

        foreach (var control in controls)
        {
            if (control.Object == null || ScreenSurvey.PressPoint(control.Object) is null)
            {
                continue;
            }

            Press(journey, control);
            Stands(journey, step, dialogs, $"a press on {control.Path}");
        }

        Beside(journey, step, dialogs);
        Drags(journey, step, dialogs);
    }

    /// <summary>
    /// Presses each key in turn, a frame apart, and asks whether the step stands; what a key sets going later shows by the wheel's
    /// turns after, which wait a key's time.
    /// </summary>
    private void Keys(Journey journey, Step step, Key[] keys, HashSet<SceneObject> dialogs)
    {
        // Each key goes up in the frame that the next goes down, as fingers that run along the keys.
        Say(journey, $"presses {string.Join(", ", keys)}");
        for (var index = 0; index <= keys.Length; index++)
        {
            if (index > 0)
            {
                journey.Hands.KeyUp(keys[index - 1]);
            }

            if (index < keys.Length)
            {
                Count = Count with { Keys = Count.Keys + 1 };
                journey.Hands.KeyDown(keys[index]);
            }

            journey.Step();
        }

        journey.Wait(Settle / 4);
        Stands(journey, step, dialogs, $"one of the keys {string.Join(", ", keys)}");
    }

    /// <summary>
    /// Turns the wheel both ways over what the hand points at, or over the light where words wait, and over the dark: a list that it
    /// scrolls must not take what the hand points at from under its ring.
    /// </summary>
    private void Wheel(Journey journey, Step step, HashSet<SceneObject> dialogs)
    {
        var lit = GuideVerbs.Lit().Select(hole => hole.Area).ToList();
        var over = step.Hand?.TapPoint ?? (lit.Count > 0 ? lit[0].Center : null);
        foreach (var (point, notches) in new[] { (over, -3), (over, 3), (Dark(lit), -3) })
        {
            if (point is not { } at)
            {
                continue;
            }

            Others = Others with { Wheels = Others.Wheels + 1 };
            Say(journey, $"turns the wheel {notches} at {at.X:0},{at.Y:0}");
            journey.Hands.Move(at);
            journey.Step();
            journey.Hands.Wheel(notches);
            journey.Step();
            journey.Wait(Settle / 4);
            Stands(journey, step, dialogs, $"the wheel turned {(notches < 0 ? "down" : "up")} at {at.X:0},{at.Y:0}");
        }

        // What a turn sets going, as a list that glides on, shows once it has had the time that a key's press has.
        journey.Wait(Settle);
        Stands(journey, step, dialogs, "the wheel");
    }

    /// <summary>
    /// Presses the corners of each of the light's holes where a press does not reach what the hand asks for: what lies in the light
    /// beside the target, such as the plus beside a level, or a list under a round button's corners.
    /// </summary>
    private void Beside(Journey journey, Step step, HashSet<SceneObject> dialogs)
    {
        const float In = 4;
        var corners = GuideVerbs.Lit().Select(hole => hole.Area)
            .SelectMany(area => new[]
            {
                new Vector2(area.X + In, area.Y + In), new Vector2(area.X + area.Width - In, area.Y + In),
                new Vector2(area.X + In, area.Y + area.Height - In), new Vector2(area.X + area.Width - In, area.Y + area.Height - In),
            })
            .Where(point => !Asked(step, point)).ToList();
        foreach (var point in corners)
        {
            Others = Others with { Beside = Others.Beside + 1 };
            Say(journey, $"presses beside the target at {point.X:0},{point.Y:0}");
            journey.Hands.Move(point);
            journey.Hands.Press();
            journey.Step();
            journey.Hands.Release();
            journey.Step();
            Stands(journey, step, dialogs, $"a press in the light at {point.X:0},{point.Y:0}, beside what the hand asks for");
        }
    }

    /// <summary>
    /// Presses what the hand points at, drags it out of the light and lets go in the dark; then holds a press in the dark as a long
    /// press and lets go on what the hand points at. Neither is the tap that the hand asks for. A long press on what the hand points
    /// at is the press that it asks for, or its own, as an icon's that starts to move it, and a hand that asks to be held or swiped,
    /// or shows the way to drag, is left to the journey.
    /// </summary>
    private void Drags(Journey journey, Step step, HashSet<SceneObject> dialogs)
    {
        if (step.Hand is not { TapPoint: { } ring }
            || GuideVerbs.Hands().Any(hand => hand.ShowsTheWay || hand.Gesture is ArrowAnimationKey.LongTap or ArrowAnimationKey.Swipe)
            || Dark(GuideVerbs.Lit().Select(hole => hole.Area).ToList()) is not { } dark)
        {
            return;
        }

        foreach (var (from, to, hold, what) in new[]
        {
            (ring, dark, 0f, "a press on what the hand points at, dragged into the dark"),
            (dark, ring, LongPress, "a long press in the dark, dragged onto what the hand points at"),
        })
        {
            Others = Others with { Drags = Others.Drags + 1 };
            Say(journey, $"drags from {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}");
            journey.Hands.Move(from);
            journey.Hands.Press();
            journey.Wait(hold);
            foreach (var share in new[] { 0.25f, 0.5f, 0.75f, 1f })
            {
                journey.Hands.Move(Vector2.Lerp(from, to, share));
                journey.Step();
            }

            journey.Hands.Release();
            journey.Step();
            Stands(journey, step, dialogs, what);
        }
    }

    /// <summary>A point of the screen that the light leaves dark, away from the guide's window: the screen's corner furthest from the light.</summary>
    private static Vector2? Dark(List<Rect> lit)
    {
        const float In = 24;
        var size = Screen.Size;
        return new[] { new Vector2(In, In), new Vector2(size.X - In, In), new Vector2(In, size.Y - In), new Vector2(size.X - In, size.Y - In) }
            .Where(point => !lit.Exists(area => area.Contains(point)) && !OnTheGuidesWindow(point))
            .Cast<Vector2?>()
            .OrderByDescending(point => lit.Count == 0 ? 0 : lit.Min(area => Vector2.Distance(area.Center, point!.Value)))
            .FirstOrDefault();
    }

    private static bool OnTheGuidesWindow(Vector2 point) =>
        EventSystem.HitAt(point).Target is { } hit && hit.Transform.GetComponentInParent<Message>() != null;

    private void Press(Journey journey, (SceneObject Object, string Path) control)
    {
        if (control.Object == null || ScreenSurvey.PressPoint(control.Object) is not { } point)
        {
            return;
        }

        pressed[control.Path] = pressed.GetValueOrDefault(control.Path) + 1;
        Count = Count with { Presses = Count.Presses + 1 };
        Say(journey, $"presses {control.Path} at {point.X:0},{point.Y:0}");
        journey.Tap(point);
        journey.Wait(Settle);
    }

    private void Key(Journey journey, Step step, Key key, HashSet<SceneObject> dialogs)
    {
        Count = Count with { Keys = Count.Keys + 1 };
        Say(journey, $"presses {key}");
        journey.Hands.KeyDown(key);
        journey.Step();
        journey.Hands.KeyUp(key);
        journey.Wait(Settle);
        Stands(journey, step, dialogs, key == Input.BackKey ? "the back key" : $"the key {key}");
    }

    /// <summary>
    /// Fails unless the step comes back to stand as it stood. A dialog that the press opened, as the back key's question whether to
    /// skip the first song, is answered no, by the back key or its cancel button, as a newcomer who did not mean it does; the step
    /// must then stand again.
    /// </summary>
    private void Stands(Journey journey, Step step, HashSet<SceneObject> dialogs, string what)
    {
        SceneObject? Opened() => OpenDialogs().FirstOrDefault(dialog => !dialogs.Contains(dialog));
        string? Off() => Opened() is { } opened ? $"it opened {opened.Transform.Path}, which neither the back key nor a cancel button closed"
            : Current() is not { } now || now.Id != step.Id ? $"the guide now stands at {Current()?.Id ?? "nothing"}"
            // What the hand asks for must still be what a press at its ring reaches, not a row that a list moved under it.
            : !now.Words && step.Reached is { ActiveInHierarchy: true } asked && now.Reached is { } reached && !Related(asked.Transform, reached.Transform)
                ? $"its hand's ring now reaches {reached.Transform.Path}, not {asked.Transform.Path}"
            : null;

        journey.TryWaitUntil(() => Off() == null, Settle);
        Decline(journey, Opened);

        // A key that goes back one step, as the back key from a list that the guide opened, is answered as the guide then asks:
        // its press at the earlier step must lead to this one again.
        journey.TryWaitUntil(() => Off() == null, Settle);
        if (Off() != null && Opened() == null && Current() is { Words: false, Hand.TapPoint: { } ring } earlier && earlier.Id != step.Id
            && (steps.Contains(earlier.Id) || (earlier.Hand.Target is { } at && pointedAt.Contains(at.Path))))
        {
            Say(journey, $"goes back on through {earlier.Id}");
            journey.Tap(ring);
        }

        if (!journey.TryWaitUntil(() => Off() == null, LongestReturn))
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, {what} moved the game off it: {Off()}.");
        }
    }

    /// <summary>Answers no to a dialog that a press opened, by the back key or its cancel button, as a newcomer who did not mean it does.</summary>
    private static void Decline(Journey journey, Func<SceneObject?> opened)
    {
        if (opened() is null)
        {
            return;
        }

        journey.Hands.KeyDown(Input.BackKey);
        journey.Step();
        journey.Hands.KeyUp(Input.BackKey);
        if (!journey.TryWaitUntil(() => opened() == null, LongestReturn) && opened() is { } still
            && still.GetComponentsInChildren<PushButton>().FirstOrDefault(button => Declines(button.SceneObject.Name) && ScreenSurvey.PressPoint(button.SceneObject) != null) is { } no)
        {
            journey.Tap(ScreenSurvey.PressPoint(no.SceneObject)!.Value);
        }
    }

    private static void Say(Journey journey, string what)
    {
        if (journey.Options.Verbose)
        {
            Console.WriteLine($"  The sweep {what}.");
        }
    }

    /// <summary>
    /// The first control that a beckoning hole of the guide was made to light, beside what the hand asks for, which a press cannot
    /// reach: a frame that beckons says "press here", so what it lights must answer. A hole that stands still only shows, and a
    /// neighbour that the light reaches over is no hole's own.
    /// </summary>
    private static string? LitButShut(Step step)
    {
        if (TutorialManager.filterObj is not { } filter || !filter.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        foreach (var hole in filter.Unmasks)
        {
            if (hole == null || !hole.SceneObject.ActiveInHierarchy || hole.FitTarget is not { } lit
                || !hole.GetComponentsInChildren<ClipPlayer>().Any(clips => clips.IsPlaying) || IsAsked(step, lit))
            {
                continue;
            }

            var control = lit.GetComponentInParent<Selectable>() ?? lit.GetComponentInChildren<Selectable>();
            if (control is not { IsActiveAndEnabled: true, IsInteractable: true } || IsAsked(step, control.Transform)
                || ScreenSurvey.ShownPoint(control.SceneObject) is not { } point)
            {
                continue;
            }

            if (ScreenSurvey.PressPoint(control.SceneObject) is null || !Reaches(point, control.Transform))
            {
                return control.Transform.Path;
            }
        }

        return null;
    }

    /// <summary>
    /// What the veil lights while the guide neither speaks nor has a hand that asks for a press, or null where it lights nothing, where
    /// words show, where a hand asks, or where the screen takes no presses, as while a scene loads under the veil.
    /// </summary>
    private static string? Silent()
    {
        if (TutorialManager.filterObj is not { } filter || !filter.SceneObject.ActiveInHierarchy
            || filter.GetComponentInChildren<CutoutCover>() is not { IsActiveAndEnabled: true, RaycastTarget: true }
            || Message.WordsHoldPresses || TutorialManager.messageObj is { bOpen: true, SceneObject.ActiveInHierarchy: true } || Pointing() != null || !EventSystem.Enabled || MIRLAK.Common.Loading.LoadingManager.IsViewSimple)
        {
            return null;
        }

        var lit = GuideVerbs.Lit().ToList();
        return lit.Count == 0 ? null : string.Join(" and ", lit.Select(hole => hole.Target?.Path ?? $"{hole.Area}"));
    }

    /// <summary>
    /// Why the ring of a hand that asks for a press lies where nothing is to be seen, or null where it lies on a drawn part of what it
    /// reaches or points at: outside every hole where the veil lights some, or on a bare corner of a lit frame, where only the stage
    /// behind shows.
    /// </summary>
    private static string? RingOnNothing(Step step)
    {
        if (step.Hand is not { TapPoint: { } ring, Target: { } meant })
        {
            return null;
        }

        var lit = GuideVerbs.Lit().ToList();
        if (lit.Count > 0 && !lit.Exists(hole => hole.Area.Contains(ring)))
        {
            return $"at {ring.X:0},{ring.Y:0} lies outside every lit frame ({string.Join(", ", lit.Select(hole => hole.Area))})";
        }

        var owners = new[] { meant, step.Reached?.Transform }.OfType<Transform>().ToList();
        var drawn = owners.SelectMany(owner => owner.GetComponentsInChildren<Graphic>())
            .Any(graphic => graphic.IsActiveAndEnabled && graphic.Color.A * graphic.Tint.A * CanvasGroup.AlphaOf(graphic.Transform) > 0.1f
                && !(graphic is Label { PlainText: var text } && string.IsNullOrWhiteSpace(text))
                // As the frame shows it: faded by its groups, shrunk by its scale, clipped by the masks and lists above it.
                && WidgetQuery.VisibleArea(graphic.SceneObject) is { } shown && shown.Contains(ring));
        return drawn ? null : $"at {ring.X:0},{ring.Y:0} lies on nothing that {meant.Path} or what a press there reaches draws";
    }

    private static bool Reaches(Vector2 point, Transform control) =>
        EventSystem.HitAt(point).Target is { } hit
        && (Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit) is var taker
        && Related(control, taker.Transform);

    private static bool GoesBack(Step step) => new[] { step.Hand?.Target?.SceneObject, step.Reached }.OfType<SceneObject>()
        .Any(part => new[] { "Back", "Close", "Cancel" }.Any(word => part.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));

    private static bool Declines(string name) =>
        new[] { "Cancel", "Negative", "Close", "No" }.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether Space or Enter would press the control that the hand asks for.</summary>
    /// <summary>
    /// The path of the dialog's button that the hand asks for, one that the keys may press, where the dialog's Space and Enter press
    /// another or none.
    /// </summary>
    private static string? KeysMiss(Step step) =>
        step.Reached?.GetComponentInParent<PushButton>() is { } button
        && EngineObject.FindObjectsOfType<Common.Modal.DialogKeys>().Any(keys => keys.IsActiveAndEnabled && keys.MayPress(button))
        && !PressesTheTarget(Hexmoor.Engine.Key.Space, step) ? button.Transform.Path : null;

    private static bool PressesTheTarget(Key key, Step step) =>
        step.Reached != null && (EngineObject.FindObjectsOfType<Common.Modal.DialogKeys>().Any(keys => keys.IsActiveAndEnabled
            && keys.Target is { } button && Related(step.Reached.Transform, button.Transform))
            // A page's own key binding, such as the draw's, rests its finger on the control that it presses.
            || EngineObject.FindObjectsOfType<KeyFinger>().Any(finger => finger.IsActiveAndEnabled && finger.Key == key && !finger.Inert
                && Related(step.Reached.Transform, finger.Transform)));

    /// <summary>
    /// Every control that a press would reach now, but the guide's own and what its hand asks for, in reading order. A press that the
    /// guide takes for the one that it asks, as on the gauge that holds what the hand points at, is what the journey does next.
    /// </summary>
    private static List<(SceneObject Object, string Path)> Pressable(Step step) => [.. ScreenSurvey.Controls()
        .Select(control => control.SceneObject).Distinct()
        .Where(control => !IsGuides(control.Transform) && !IsAsked(step, control.Transform))
        .Select(control => (Object: control, Point: ScreenSurvey.PressPoint(control)))
        .Where(control => control.Point != null && !Asked(step, control.Point.Value))
        .OrderBy(control => control.Point!.Value.Y).ThenBy(control => control.Point!.Value.X)
        .Select(control => (control.Object, control.Object.Transform.Path))];

    private static bool IsAsked(Step step, Transform control) =>
        (step.Reached is { } asked && Related(asked.Transform, control)) || (step.Hand?.Target is { } meant && Related(meant, control));

    private static bool IsGuides(Transform part) =>
        part.GetComponentInParent<Filter>() != null || part.GetComponentInParent<Message>() != null || part.GetComponentInParent<Arrow>() != null;

    private static bool Related(Transform target, Transform other) => other.IsChildOf(target) || target.IsChildOf(other);

    private static HashSet<SceneObject> OpenDialogs() => [.. ModalManager.ObjectList.Where(dialog => dialog.ActiveInHierarchy)];

    /// <summary>The step that the guide stands at: its words waiting for a tap, or else a hand that asks for a press; null for neither.</summary>
    private static Step? Current()
    {
        // Words wait for a tap whether or not the screen takes presses, also while the loading overlay holds it, as while a room
        // loads its next scene under them, and where a hand points meanwhile, as at the draw lesson's end, the tap there must still
        // do what it asks. A tap reads them on all the same, so they are a step to sweep whatever the timing of the load.
        var waiting = Message.WordsWaitForTap && TutorialManager.messageObj is { } shown && shown.SceneObject.ActiveInHierarchy;
        if (!waiting && (!EventSystem.Enabled || MIRLAK.Common.Loading.LoadingManager.IsViewSimple))
        {
            return null;
        }

        if (waiting && TutorialManager.messageObj is { } message)
        {
            var words = string.Join(" ", message.GetComponentsInChildren<Label>().Select(label => label.PlainText.Trim()).Where(text => text != ""));
            return new Step($"the words \"{words}\"", true, Pointing()?.Hand, Pointing()?.Reached);
        }

        // Words that come in are no step yet, unless a hand asks for a press beside them.
        return Pointing() is { } pointing ? new Step($"the hand at {pointing.Hand.Target!.Path}", false, pointing.Hand, pointing.Reached) : null;
    }

    /// <summary>
    /// The hand that asks for a press, and what a press at its ring reaches. A hand that points at nothing, as a song's lesson shows a
    /// lane's beat or the way to scroll, asks for no control's press, and a song's moments pass by themselves.
    /// </summary>
    private static (Arrow Hand, SceneObject? Reached)? Pointing()
    {
        if (GuideVerbs.Hands().FirstOrDefault(hand => !hand.ShowsOnly && hand.TapPoint != null && hand.Target != null) is not { } pointing)
        {
            return null;
        }

        var reached = EventSystem.HitAt(pointing.TapPoint!.Value).Target is { } hit
            ? Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit
            : null;
        // Named by what it points at, not by where its ring stands, which its clip moves.
        return (pointing, reached);
    }

    /// <summary>The name of a step whose window waits with nothing written in it.</summary>
    private const string EmptyWords = "the words \"\"";

    private sealed record Step(string Id, bool Words, Arrow? Hand, SceneObject? Reached);
}
