namespace MIRLAK.Tutorial;

/// <summary>
/// Points at what a tutorial wants pressed. Its tip is its origin, and it is drawn by its parent's canvas. Where the tip may stand is
/// <see cref="ArrowTip"/>'s rule; this is the view that asks it of its pictures, its clips and the screen.
/// </summary>
public sealed partial class Arrow : UIBase
{
    private static readonly Dictionary<ArrowAnimationKey, string> AnimationNames = new()
    {
        [ArrowAnimationKey.Tap] = "Tutorial_Arrow_Tap",
        [ArrowAnimationKey.LongTap] = "Tutorial_Arrow_LongTap",
        [ArrowAnimationKey.Swipe] = "Tutorial_Arrow_Swipe",
        [ArrowAnimationKey.Wait] = "Tutorial_Arrow_Wait",
        [ArrowAnimationKey.OneTapNotes] = "Tutorial_Arrow_OneTap_Note",
        [ArrowAnimationKey.LongTapNotes] = "Tutorial_Arrow_LongTap_Note",
    };

    private static readonly Dictionary<ArrowDir, float> Angles = new()
    {
        [ArrowDir.BottomRight] = -45,
        [ArrowDir.BottomLeft] = 225,
        [ArrowDir.TopRight] = 45,
        [ArrowDir.TopLeft] = 135,
        [ArrowDir.Top] = 90,
        [ArrowDir.Bottom] = -90,
        [ArrowDir.Neutral] = 0,
    };

    /// <summary>The room kept between the hold's gauge and the lower edge of what is held, clear of the cut-out's ring.</summary>
    private const float GaugeClearance = 12;

    /// <summary>The tap's ring at its widest, a little over the size it is drawn at.</summary>
    private const float RippleSpan = 88;

    /// <summary>How near a control beside what it only shows, in the parent's units, a resting fingertip reads as pointing at it.</summary>
    private const float NeighbourMargin = 8;

    private readonly ResizeWatch window = new();

    [Bound] private ClipPlayer anim = null!;
    [Bound] private Slider? slider;
    [Bound] private RectTransform? ripple;
    private ArrowDir dir;

    /// <summary>The direction that the step asked for; the hand turns from it only to hide less.</summary>
    private ArrowDir asked;

    /// <summary>The direction chosen for the target where it stood, so that a target placed again each frame is not weighed again.</summary>
    private (RectTransform Target, ArrowDir Asked, (Vector2, Vector2) Corners, Vector4 Lit, ArrowDir Chosen)? turned;

    private RectTransform? target;
    private Vector2 offset;
    private Placement placement;
    private ArrowAnimationKey? currentAnimationKey;

    /// <summary>Where the ring asks for the press, in the parent's space, when it lies deeper in the target than the tip.</summary>
    private Vector2? pressAt;

    /// <summary>
    /// Whether the hand that only shows was last placed with its tip inside what it shows, as just off its corner it would have rested
    /// on a control beside it.
    /// </summary>
    private bool pointsIn;

    /// <summary>The way a drag goes, in screen terms, when the arrow shows one rather than pointing at its target.</summary>
    private Vector2? dragWay;

    /// <summary>How many back actions had been pushed when the hand began to point, until it is hidden.</summary>
    private long? pointingSince;

    /// <summary>Where the target's corners stood, on the screen, when the arrow was last placed.</summary>
    private (Vector2 Min, Vector2 Max) placedOn;

    /// <summary>What the guide lit when the arrow was last placed, summed up: a step often lights its target just after pointing.</summary>
    private Vector4 placedLit;

    private enum Placement
    {
        ByDirection,
        OtherCanvas,
        AtPivot,
    }

    public ArrowDir Dir
    {
        set => SetDir(value);
    }

    /// <summary>What the arrow points at, if anything.</summary>
    public RectTransform? Target => target;

    /// <summary>
    /// Where on the screen the arrow asks to be tapped: the middle of its ring, which lies at its tip or round a small target. Null
    /// while the arrow does not show.
    /// </summary>
    public Vector2? TapPoint
    {
        get
        {
            if (!SceneObject.ActiveInHierarchy)
            {
                return null;
            }

            var centre = ripple != null ? ripple.Position : Transform.Position;
            return RectPoints.WorldToScreen(RectTransform.ViewCamera(), centre);
        }
    }

    /// <summary>Whether the hand only shows what the words speak of, resting with no ring, rather than asking for a press.</summary>
    public bool ShowsOnly => currentAnimationKey == ArrowAnimationKey.Wait;

    /// <summary>The motion that the hand plays, and so what it asks for: a tap, a long press or a swipe; null before any.</summary>
    public ArrowAnimationKey? Gesture => currentAnimationKey;

    /// <summary>Whether the hand shows the way that something is to be dragged.</summary>
    public bool ShowsTheWay => dragWay != null;

    /// <summary>
    /// Where on the screen the hand's fingertip stands, where a newcomer presses who reads the hand rather than its ring. Null while
    /// the arrow does not show.
    /// </summary>
    public Vector2? TipPoint => SceneObject.ActiveInHierarchy ? RectPoints.WorldToScreen(RectTransform.ViewCamera(), Transform.Position) : null;

    /// <summary>
    /// Where on the screen the fingertip stands in the poses of the hand's motion: at rest, drawn furthest back along its slant, and
    /// half way, so that a press wherever the player sees the tip can be checked. Empty while the arrow does not show.
    /// </summary>
    public IEnumerable<Vector2> TipPoses()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            yield break;
        }

        var (camera, back) = (RectTransform.ViewCamera(), DrawnBack(currentAnimationKey ?? ArrowAnimationKey.Tap));
        foreach (var share in new[] { 0f, 0.5f, 1f })
        {
            yield return RectPoints.WorldToScreen(camera, Transform.TransformPoint(new Vector3(-back * share, 0, 0)));
        }
    }

    /// <summary>
    /// Whether a press at the screen point lands on the drawn face of what takes it: a round button or a pill takes a press on the
    /// corners of its square, where a player who sees the circle does not think to press, nor should a fingertip stand.
    /// </summary>
    public static bool OnDrawnFace(Vector2 point, float clearance = 0) =>
        EventSystem.HitAt(point).Target?.GetComponent<Shape>() is not { } shape || shape.Path.Length > 0
        || shape.Form is not (ShapeForm.Box or ShapeForm.Ellipse)
        || ArrowTip.OnFace(shape.RectTransform.Rect, shape.RectTransform.ScreenToLocal(point), shape.Form == ShapeForm.Ellipse, shape.Corners,
            shape.Radius, clearance);

    public void SetDir(ArrowDir dir)
    {
        (asked, dragWay) = (dir, null);
        Turn(dir);
        SetTarget(target, offset.X, offset.Y);
    }

    private void Turn(ArrowDir to)
    {
        dir = to;
        if (Angles.TryGetValue(to, out var angle))
        {
            Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        }
    }

    /// <summary>A slanted arrow touches the target's nearest corner, an upward one its centre, the others its pivot.</summary>
    public void SetTarget(RectTransform? trans, float offsetX = 0, float offsetY = 0) => Aim(Placement.ByDirection, trans, offsetX, offsetY);

    /// <summary>The offsets are in the arrow's own units. A neutral arrow touches the centre, and a downward one ignores the target.</summary>
    public void SetTargetOther(RectTransform? trans, float offsetX = 0, float offsetY = 0) => Aim(Placement.OtherCanvas, trans, offsetX, offsetY);

    /// <summary>Touches the target's pivot, whatever the direction.</summary>
    public void SetPos(RectTransform? trans, float offsetX = 0, float offsetY = 0) => Aim(Placement.AtPivot, trans, offsetX, offsetY);

    /// <summary>
    /// Shows a drag of the target rather than pointing at it: the arrow turns the way of the drag and lies just outside the target on
    /// that side, its tail at the target's edge, so that it neither hides what is to be dragged nor points against the drag. It keeps
    /// to this while the target is placed again; a new direction ends it.
    /// </summary>
    public void ShowDrag(Vector2 way)
    {
        dragWay = way == Vector2.Zero ? null : Vector2.Normalize(way);
        if (dragWay is { } along)
        {
            Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
        }

        Place();
    }

    public void SetAnimation(ArrowAnimationKey key)
    {
        if (!AnimationNames.TryGetValue(key, out var clip))
        {
            return;
        }

        anim.Play(clip);
        if (currentAnimationKey == ArrowAnimationKey.LongTap)
        {
            anim.Transform.LocalPosition = Vector3.Zero;
        }

        var showsOnly = (currentAnimationKey == ArrowAnimationKey.Wait) != (key == ArrowAnimationKey.Wait);
        currentAnimationKey = key;

        // A hand that comes to rest where it asked for a press, or the other way round, stands again by what it points at.
        if (showsOnly && target != null)
        {
            turned = null;
            Place();
        }
    }

    public void SetLongTapMode()
    {
        SetAnimation(ArrowAnimationKey.LongTap);
        SetSliderValue(0);
    }

    public void SetSliderActive(bool flag) => SetActive(slider, flag);

    public void SetSliderValue(float delta) => SetSliderValue(slider, delta);

    /// <summary>Where the hand's pictures lie on the screen in every pose of its motion, while it shows.</summary>
    public IEnumerable<Rect> HandAreas()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var hand in GetComponentsInChildren<Image>().Where(image => image is not Shape))
        {
            var (area, size) = (hand.RectTransform.ScreenRect(), hand.RectTransform.Rect.Size);
            var reach = size.X > 0 ? ArrowTip.MotionReach * area.Width / size.X : 0;

            // Measured from where the hand rests rather than where its motion has taken it this frame, so that what the window keeps
            // clear of stands still while the hand taps.
            if (hand.Transform.Parent is { } parent && hand.RectTransform.AnchoredPosition is var moved && moved != Vector2.Zero)
            {
                var camera = hand.Transform.ViewCamera();
                var shift = RectPoints.WorldToScreen(camera, parent.TransformPoint(new Vector3(moved, 0)))
                    - RectPoints.WorldToScreen(camera, parent.TransformPoint(Vector3.Zero));
                area = area with { X = area.X - shift.X, Y = area.Y - shift.Y };
            }

            yield return new Rect(area.X - reach, area.Y - reach, area.Width + (2 * reach), area.Height + (2 * reach));
        }
    }

    /// <summary>Whether the hand, as it is drawn where it rests, lies over any part of the screen rect.</summary>
    public bool Hides(Rect area) => SceneObject.ActiveInHierarchy && HandSamples().Any(sample => area.Contains(sample.Point));

    /// <summary>How much of the screen rect the hand, as it is drawn where it rests, lies over, in screen pixels.</summary>
    public float HiddenOf(Rect area) => SceneObject.ActiveInHierarchy ? HandSamples().Where(sample => area.Contains(sample.Point)).Sum(sample => sample.Area) : 0;

    protected override void OnCreate() => SetDir(ArrowDir.BottomRight);

    protected override void OnFrame()
    {
        if (currentAnimationKey == ArrowAnimationKey.OneTapNotes && !anim.IsPlaying)
        {
            SetAnimation(ArrowAnimationKey.Wait);
        }
    }

    protected override void OnLateFrame()
    {
        // The gauge reads from left to right wherever the arrow points.
        slider?.Transform.Rotation = Quaternion.Identity;
        // A target that moves, as a toast does when the lane above it frees, takes the arrow along.
        if (target != null && (window.IsSettling() || CornersOf(target) != placedOn || LitNow() != placedLit))
        {
            Place();
        }

        PlaceGauge();
        FadeWith(this, target);
    }

    /// <summary>
    /// Fades a part of the guide as far as what it points at or lights has faded, so that it does not stay on the screen by a
    /// dialog fading out, as by a closing card's Close button: the groups over the target count, not those over the part itself.
    /// </summary>
    internal static void FadeWith(BehaviourBase part, Transform? target)
    {
        if (part.GetComponent<CanvasGroup>() is not { } own)
        {
            return;
        }

        var alpha = 1f;
        for (var over = target; over != null && !part.Transform.IsChildOf(over); over = over.Parent)
        {
            if (over.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        own.Alpha = alpha;
    }

    /// <summary>The hold's gauge lies centred under what is held, so that its progress shows with the card and never over it.</summary>
    private void PlaceGauge()
    {
        if (slider is not { SceneObject.ActiveSelf: true } || target == null || Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var area = target.Rect;
        var (foot, head) = (ToParentSpace(target, new Vector2(area.Center.X, area.YMin)), ToParentSpace(target, new Vector2(area.Center.X, area.YMax)));
        var down = foot == head ? -Vector2.UnitY : Vector2.Normalize(foot - head);
        var gauge = slider.Transform is RectTransform rect ? rect.Rect.Height / 2 : 0;
        slider.Transform.Position = parent.TransformPoint(new Vector3(foot + (down * (GaugeClearance + gauge)), 0));
    }

    /// <summary>
    /// Whether the hand asks for a press on something that a screen's back action from before it began to point would take away: the
    /// back key then waits, as the step is left only by the press that it asks for. An action pushed since, as by a list that the
    /// step's own press opened, still runs, and the guide leads back into it; so does one that a lesson pushes as it points, to answer
    /// the key as the button pointed at.
    /// </summary>
    internal bool HoldsBackKey => IsActiveAndEnabled && !ShowsOnly && target != null && pointingSince is { } since && BackButtonManager.TopPushedBy(since);

    protected override void OnDisable()
    {
        pointingSince = null;
        base.OnDisable();
    }

    private void Aim(Placement how, RectTransform? trans, float offsetX, float offsetY)
    {
        (placement, target, offset) = (how, trans, new Vector2(offsetX, offsetY));
        if (trans != null && pointingSince == null)
        {
            pointingSince = BackButtonManager.Pushes;
            Filter.StepBegan(pointingSince.Value);
            BackButtonManager.HeldWhile = TutorialManager.HoldsBackKey;
        }

        Place();
    }

    /// <summary>
    /// Points the way the step asked, unless another way lays the hand over fewer of the lines and buttons that the screen shows,
    /// such as a heading beside its target or the text under it: the tip stays on the target whichever way the hand comes from.
    /// </summary>
    private void Place() => Filter.AsWhenRead(PlaceNow);

    private void PlaceNow()
    {
        if (target == null || dragWay is not null || placement == Placement.AtPivot || offset != Vector2.Zero || !ArrowTurn.Turns.Contains(asked)
            || !SceneObject.ActiveInHierarchy)
        {
            // A way chosen for the last target is no way for this one: a hand placed by its pivot or offsets points as asked.
            if (dragWay is null && dir != asked)
            {
                Turn(asked);
            }

            PlaceAs();
            return;
        }

        var corners = CornersOf(target);
        var litNow = LitNow();
        if (turned is { } was && was.Target == target && was.Asked == asked && was.Corners == corners && was.Lit == litNow)
        {
            Turn(was.Chosen);
            PlaceAs();
            return;
        }

        // What is lit, and what the hand points at, is what the step speaks of: a line that they touch, hidden by the hand, weighs
        // first, and one inside what is lit beside the target the most; then the rest of the screen's lines,
        // and the buttons' faces least. The control that the tip lies on is none of it, as the hand must lie on it whichever way it
        // comes. What the hand points at counts as lit before the step has cut the light round it, which it may do just after.
        var (low, high) = (Vector2.Min(corners.Item1, corners.Item2), Vector2.Max(corners.Item1, corners.Item2));
        var shown = GuideSight.Lines();
        var buttons = GuideSight.Buttons().Select(button => button.Area)
            .Where(area => !(area.Contains(low + Vector2.One) && area.Contains(high - Vector2.One))).ToList();
        var pointed = new Rect(low, high - low);
        var lit = GuideSight.Lit().Append(pointed).ToList();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var spoken = ArrowTurn.Spoken(shown, lit, pointed);
        // A turn must leave the press where the asked way puts it: a control inside the target, such as a row's favourite toggle,
        // would otherwise take the press that the tip asks for. Nor may it take the hand further off the screen than the asked way.
        SceneObject? askedTaker = null;
        var askedOff = 0f;
        var (best, least, bestIn) = (asked, (Spoken: float.MaxValue, Others: float.MaxValue), false);
        foreach (var way in ArrowTurn.Turns.OrderBy(way => way == asked ? 0 : 1))
        {
            Turn(way);
            PlaceAs();
            var taker = TapPoint is { } tap ? Taker(tap) : null;
            var samples = HandSamples().ToList();
            var off = ArrowTurn.OffScreen(samples, screen);
            if (way == asked)
            {
                (askedTaker, askedOff) = (taker, off);
            }
            else if (!ReferenceEquals(taker, askedTaker) || off > askedOff + 1)
            {
                continue;
            }

            var hidden = ArrowTurn.Hidden(samples, spoken, shown, buttons, off);
            // A hand that only shows stands just off what it shows where a way leaves its tip on no other control: one drawn into
            // the thing, over it, is taken only where every way would rest on a neighbour.
            if (way == asked || ArrowTip.TurnsBetter(hidden, pointsIn, least, bestIn))
            {
                (best, least, bestIn) = (way, hidden, pointsIn);
            }
        }

        turned = (target, asked, corners, litNow, best);
        Turn(best);
        PlaceAs();
    }

    /// <summary>Points over the hand's pictures where they are drawn, in the pose of its motion nearest to what it points at.</summary>
    private IEnumerable<(Vector2 Point, float Area)> HandSamples() =>
        HandSilhouette.Samples(GetComponentsInChildren<Image>().Where(image => image is not Shape), NearestBack(currentAnimationKey ?? ArrowAnimationKey.Tap));

    /// <summary>What a press at the screen point is answered by: the control that holds what it lands on, or that itself.</summary>
    private static SceneObject? Taker(Vector2 point) => EventSystem.HitAt(point).Target is { } hit
        ? Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit
        : null;
}
