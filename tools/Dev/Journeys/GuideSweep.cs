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
internal sealed class GuideSweep
{
    // A step stands this long before it is swept: a hand left for a moment where the last press was, as the game moves on by
    // itself to the next screen, is no step that waits.
    private const int FramesToStandStill = 30;
    private const float Settle = 0.4f;
    private const float LongestReturn = 2;
    private const int FramesWithoutAStep = 30;

    private readonly Dictionary<string, int> pressed = [];
    private readonly List<string> steps = [];
    private string? swept;
    private string? seen;
    private int seenFrames;
    private int bareFrames;
    private bool busy;

    /// <summary>The step whose hand pointed while its words waited, once the journey has tapped where it points, until the guide leaves it.</summary>
    private (Step Step, RectTransform Target, double By)? tapped;

    private static GuideSweep? running;

    /// <summary>
    /// How many steps were swept, of words and of pointing, how many of the words' steps had a hand that pointed meanwhile, and how many
    /// presses and keys that took.
    /// </summary>
    public (int Words, int Pointing, int Both, int Presses, int Keys) Count { get; private set; }

    [Verb("sweep-guide", "From here on, at each step of the guide, presses the back key and every control that the step leaves pressable, and where the hand points Space and Enter, before the journey goes on to do what the guide asks; fails where a press moves the game off a step that points.")]
    public static void Start(Journey journey, JourneyLine line)
    {
        running = new GuideSweep();
        journey.AfterFrame = running.AfterFrame;
        journey.BeforeTap = running.BeforeTap;
    }

    [Verb("swept [words=0] [pointing=0] [both=0]",
        "Prints how many of the guide's steps the sweep has swept since sweep-guide, and fails unless there were at least that many of each kind: words, pointing, and words with a hand that points meanwhile.")]
    public static void Swept(Journey journey, JourneyLine line)
    {
        var count = running?.Count ?? default;
        Console.WriteLine($"Swept {count.Words} steps of words, {count.Both} of them with a hand that points, and {count.Pointing} that point, with {count.Presses} presses and {count.Keys} keys.");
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
    /// A step that the journey is about to tap past is swept first, once it stands still, however soon the tap comes. Where its hand
    /// points while its words wait, the tap must be where it points.
    /// </summary>
    private void BeforeTap(Journey journey, Vector2 point)
    {
        if (busy || Current() is not { } step)
        {
            return;
        }

        if (step.Id != swept)
        {
            StandAndSweep(journey);
        }

        if (Current() is { Words: true, Hand.Target: { } meant } both && both.Id == swept)
        {
            if (!Asked(both, point))
            {
                throw new JourneyFailure($"At the guide's step {both.Id}, its hand points at {meant.Path} while its words wait, and the journey taps at {point.X:0},{point.Y:0}, where a press does not reach it: tap where the hand points, as a newcomer does.");
            }

            tapped = (both, meant, journey.PlayedSeconds + LongestReturn);
        }
    }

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
        Say(journey, $"stands at {step.Id}");
        Count = step.Words ? Count with { Words = Count.Words + 1, Both = Count.Both + (step.Hand != null ? 1 : 0) }
            : Count with { Pointing = Count.Pointing + 1 };
        // The back key goes back as a back or close button does: where the hand points at one, it does what the guide asks.
        if (!GoesBack(step))
        {
            Key(journey, step, Input.BackKey, dialogs);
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
    }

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
            : Current() is { } now && now.Id == step.Id ? null : $"the guide now stands at {Current()?.Id ?? "nothing"}";

        journey.TryWaitUntil(() => Off() == null, Settle);
        if (Opened() is { } dialog)
        {
            journey.Hands.KeyDown(Input.BackKey);
            journey.Step();
            journey.Hands.KeyUp(Input.BackKey);
            if (!journey.TryWaitUntil(() => Opened() == null, LongestReturn) && Opened() is { } still
                && still.GetComponentsInChildren<PushButton>().FirstOrDefault(button => Declines(button.SceneObject.Name) && ScreenSurvey.PressPoint(button.SceneObject) != null) is { } no)
            {
                journey.Tap(ScreenSurvey.PressPoint(no.SceneObject)!.Value);
            }
        }

        // A key that goes back one step, as the back key from a list that the guide opened, is answered as the guide then asks:
        // its press at the earlier step must lead to this one again.
        journey.TryWaitUntil(() => Off() == null, Settle);
        if (Off() != null && Opened() == null && Current() is { Words: false, Hand.TapPoint: { } ring } earlier && earlier.Id != step.Id
            && steps.Contains(earlier.Id))
        {
            Say(journey, $"goes back on through {earlier.Id}");
            journey.Tap(ring);
        }

        if (!journey.TryWaitUntil(() => Off() == null, LongestReturn))
        {
            throw new JourneyFailure($"At the guide's step {step.Id}, {what} moved the game off it: {Off()}.");
        }
    }

    private static void Say(Journey journey, string what)
    {
        if (journey.Options.Verbose)
        {
            Console.WriteLine($"  The sweep {what}.");
        }
    }

    private static bool GoesBack(Step step) => new[] { step.Hand?.Target?.SceneObject, step.Reached }.OfType<SceneObject>()
        .Any(part => new[] { "Back", "Close", "Cancel" }.Any(word => part.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));

    private static bool Declines(string name) =>
        new[] { "Cancel", "Negative", "Close", "No" }.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether Space or Enter would press the control that the hand asks for.</summary>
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

    private sealed record Step(string Id, bool Words, Arrow? Hand, SceneObject? Reached);
}
