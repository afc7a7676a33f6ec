namespace MIRLAK.Tutorial;

/// <summary>Dims the screen and blocks presses, except over its cut-outs.</summary>
public sealed class Filter : UIBase
{
    public Action? OnClick;

    private static readonly List<Filter> shown = [];

    /// <summary>Set while the holes pass every press, to learn what lies beneath them or to place a hand as when it asks.</summary>
    private static bool allPass;

    private readonly List<Unmask> unmasks = [];

    /// <summary>Whether the holes pass presses to what they light, when no words hold them: false for what is lit only to be looked at.</summary>
    private bool holesPass = true;

    /// <summary>Whether words waited for a tap as the frame ended: then only a press that a hand asks for passes the holes.</summary>
    private bool wordsWait;

    /// <summary>
    /// The back key's moment when the veil came up, or when the last step under it began, its words or a hand that asks for a press
    /// (<see cref="BackButtonManager.Pushes"/>); null while it is down.
    /// </summary>
    private long? veiledSince;

    [Bound] private Canvas canvas = null!;
    [Bound] private PointerRelay eventTrigger = null!;
    [Bound] private Unmask unmaskTemplate = null!;
    [Bound] private CutoutCover raycastFilter = null!;

    public List<Unmask> Unmasks => unmasks;

    /// <summary>One cut-out follows each rectangle; that of an absent one stays in the screen's middle.</summary>
    public void SetUnmask(params RectTransform?[] transforms)
    {
        RemoveUnmask();
        foreach (var rect in transforms)
        {
            AddUnmask().FitTarget = rect;
        }
    }

    /// <summary>
    /// Lights the rectangles only to be looked at, while the words speak of them: their frames stand still rather than beckon, and a press
    /// on them is the screen's like any other, so that a lit button is not taken for one that the step waits for.
    /// </summary>
    public void SetShown(params RectTransform?[] transforms)
    {
        SetUnmask(transforms);
        raycastFilter.HolesPassPresses = holesPass = false;
        foreach (var unmask in unmasks)
        {
            unmask.StandStill();
        }
    }

    /// <summary>A single cut-out over where the rectangle is now.</summary>
    public void SetUnmaskOhter(RectTransform targetrect)
    {
        RemoveUnmask();
        AddUnmask().FitOnce(targetrect);
    }

    public void RemoveUnmask()
    {
        foreach (var unmask in unmasks.Where(unmask => unmask != null))
        {
            Destroy(unmask.SceneObject);
        }

        unmasks.Clear();
        raycastFilter.Holes.Clear();
        holesPass = true;
        HoldWhileWordsWait();
    }

    public void SetSortingOrder(int sortingOrder) => canvas.SortingOrder = sortingOrder;

    public void SetEnableRaycastTarget(bool enable) => SetRaycastTarget(raycastFilter, enable);

    protected override void OnCreate()
    {
        eventTrigger.Clicked = _ => OnClick?.Invoke();
        SetActive(unmaskTemplate, false);
        raycastFilter.PassesThrough = PassesThrough;
    }

    /// <summary>
    /// Does the work as presses meet the holes once the words have been read: a hand finds its place by what a press at its tip
    /// reaches when the step asks for it, though words still wait.
    /// </summary>
    public static void AsWhenRead(Action work)
    {
        var (held, was) = (shown.FindAll(filter => filter.holesPass && !filter.raycastFilter.HolesPassPresses), allPass);
        held.ForEach(filter => filter.raycastFilter.HolesPassPresses = true);
        allPass = true;
        try
        {
            work();
        }
        finally
        {
            allPass = was;
            held.ForEach(filter => filter.raycastFilter.HolesPassPresses = false);
        }
    }

    /// <summary>
    /// Whether a veil that takes presses holds the back key between two steps of a lesson, while nothing stands on it, as one line of
    /// the words goes and the next comes, or one hand goes and the next points: from what stood when its last step began, as a press
    /// there reaches nothing beneath it. A screen's way back would leave the lesson half way, to start again at the next visit or not
    /// at all, as the stage's preparation would close under its tour; what opened since, as a list that the step's press opened or a
    /// network failure over the guide, still answers it. A step that stands holds the key by its own rule: words by theirs, a hand that
    /// asks for a press by its, and one that only shows the way, as to scroll, leaves it to the screen.
    /// </summary>
    internal static bool HoldsBackKey => shown.Exists(filter => filter.veiledSince is { } since && filter.raycastFilter.IsActiveAndEnabled
        && filter.raycastFilter.RaycastTarget && BackButtonManager.TopPushedBy(since))
        && !Message.WordsHoldPresses && !EngineObject.FindObjectsOfType<Arrow>().Any(hand => hand.IsActiveAndEnabled);

    /// <summary>A step began under the veil at the back key's moment: the veil holds the key from what stood then, until the next.</summary>
    internal static void StepBegan(long moment)
    {
        foreach (var filter in shown)
        {
            filter.veiledSince = Math.Max(filter.veiledSince ?? moment, moment);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shown.Add(this);
        veiledSince = BackButtonManager.Pushes;
        BackButtonManager.HeldWhile = TutorialManager.HoldsBackKey;
    }

    protected override void OnDisable()
    {
        shown.Remove(this);
        veiledSince = null;
        base.OnDisable();
    }

    // Set after the routines of the frame, where the words say whether they wait, for the presses of the next.
    protected override void OnLateFrame() => HoldWhileWordsWait();

    /// <summary>
    /// While the guide's words come in or wait for a tap, a press anywhere is theirs: the holes show what the words speak of, and a
    /// tap to read on presses none of it, such as the plus beside the level that the words explain. Where a hand already points at
    /// what the words ask for, the press that it asks for is both: it reads them on and reaches what the hand points at, so that one
    /// tap where the words say does what they say.
    /// </summary>
    private void HoldWhileWordsWait()
    {
        wordsWait = Message.WordsWaitForTap;
        raycastFilter.HolesPassPresses = holesPass && (!Message.WordsHoldPresses || (wordsWait && AskingHands().Count > 0));
    }

    /// <summary>
    /// Whether a hand of the guide asks for a press on the control: it points at it, or a press at its ring reaches it. A dialog's
    /// Space and Enter press that one, as the step waits for it, whichever of its buttons is drawn as the main one.
    /// </summary>
    public static bool AsksFor(Transform control) => AskingHands().Exists(hand => (hand.Target is { } meant && Related(meant, control))
        || (hand.TapPoint is { } ring && Beneath(ring) is { } asked && Related(asked, control)));

    /// <summary>The guide's hands that ask for a press on something, rather than only show the way.</summary>
    private static List<Arrow> AskingHands() => [.. new[] { TutorialManager.arrowObj, TutorialManager.arrow2Obj }.OfType<Arrow>()
        .Where(hand => hand != null && hand.SceneObject.ActiveInHierarchy && !hand.ShowsOnly && hand.Target != null)];

    /// <summary>
    /// Where a hand of the guide asks for a press on something, a hole passes only the presses that reach what a press at its ring reaches, or
    /// what it points at: the block covers every other control, also one that the light reaches, such as a neighbour beside a lit
    /// icon, so that the step waits for the one press that it names. A hand that points at nothing, only showing the way to scroll,
    /// leaves what is lit to the player.
    /// </summary>
    private bool PassesThrough(Vector2 point)
    {
        if (allPass)
        {
            return true;
        }

        var hands = AskingHands();
        if (hands.Count == 0)
        {
            // Words that wait with no hand that asks pass nothing to what is lit.
            return !wordsWait;
        }

        var cover = raycastFilter.RectTransform;
        if (Beneath(RectPoints.WorldToScreen(cover.ViewCamera(), cover.TransformPoint(new Vector3(point, 0)))) is not { } taker)
        {
            return true;
        }

        return hands.Exists(hand => (hand.TapPoint is { } ring && Beneath(ring) is { } asked && Related(asked, taker))
            || (hand.Target is { } meant && Related(meant, taker)));
    }

    /// <summary>What a press at the screen point would reach beneath the guide: the control that holds what it lands on, or that itself.</summary>
    private static Transform? Beneath(Vector2 screen)
    {
        var was = allPass;
        allPass = true;
        try
        {
            return EventSystem.HitAt(screen).Target is { } hit
                ? (Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit).Transform
                : null;
        }
        finally
        {
            allPass = was;
        }
    }

    private static bool Related(Transform one, Transform other) => one.IsChildOf(other) || other.IsChildOf(one);

    private Unmask AddUnmask()
    {
        var unmask = Instantiate<Unmask>(unmaskTemplate.SceneObject, unmaskTemplate.Transform.Parent)!;
        SetActive(unmask, true);
        unmasks.Add(unmask);
        raycastFilter.Holes.Add(unmask.RectTransform);
        return unmask;
    }
}
