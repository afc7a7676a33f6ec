using System.Runtime.CompilerServices;

namespace MIRLAK.Tutorial;

/// <summary>
/// Points at what a tutorial wants pressed. Its tip is its origin, and it is drawn by its parent's canvas. Where the tip may stand is
/// <see cref="ArrowTip"/>'s rule; this is the view that asks it of its pictures, its clips and the screen.
/// </summary>
public sealed class Arrow : UIBase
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

    /// <summary>The directions that a hand pointing at a target may turn to, so that it lies over less of what the screen shows.</summary>
    private static readonly ArrowDir[] Turns = [ArrowDir.BottomRight, ArrowDir.TopRight, ArrowDir.TopLeft, ArrowDir.BottomLeft];

    /// <summary>How much a part of the hand beyond the screen's edge counts: a hand that comes from off the screen shows nothing.</summary>
    private const float OffScreenWeight = 4;

    /// <summary>How many times more a line hidden by the hand counts than the same area of a button's face, mostly its picture.</summary>
    private const float LineWeight = 4;

    /// <summary>
    /// How many times more a line inside what is lit beside the target counts, hidden by the hand, than one that the light only
    /// touches or that lies on the target.
    /// </summary>
    private const float InsideLitWeight = 3;

    /// <summary>How many points across and down each of the hand's pictures is weighed by.</summary>
    private const int HandGrain = 24;

    /// <summary>How opaque the hand's picture must be at a point for the point to hide what lies under it.</summary>
    private const float DrawnAlpha = 0.3f;

    /// <summary>The points of each picture of the hand that it draws on, by picture.</summary>
    private static readonly ConditionalWeakTable<Sprite, bool[,]> Silhouettes = new();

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

    private void Aim(Placement how, RectTransform? trans, float offsetX, float offsetY)
    {
        (placement, target, offset) = (how, trans, new Vector2(offsetX, offsetY));
        Place();
    }

    /// <summary>
    /// Points the way the step asked, unless another way lays the hand over fewer of the lines and buttons that the screen shows,
    /// such as a heading beside its target or the text under it: the tip stays on the target whichever way the hand comes from.
    /// </summary>
    private void Place() => Filter.AsWhenRead(PlaceNow);

    private void PlaceNow()
    {
        if (target == null || dragWay is not null || placement == Placement.AtPivot || offset != Vector2.Zero || !Turns.Contains(asked)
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
        // The hand must lie on its target, so some of what that holds is hidden whichever way it comes; what is lit beside it, such as
        // the mark over a reward, is lit only to be read.
        var beside = lit.Where(hole => !hole.Contains(pointed.Center)).ToList();
        var spoken = shown.Where(line => lit.Exists(hole => hole.Overlaps(line)))
            .Select(line => (Line: line, Weight: beside.Exists(hole => hole.Contains(line.Center)) ? InsideLitWeight : 1)).ToList();
        // A line like one that the step speaks of, in the same row, such as the held count under the reward beside the lit one, is
        // read with it: the player compares them, so hiding it weighs as hiding what is lit.
        spoken.AddRange(shown.Where(line => !spoken.Exists(each => each.Line == line) && spoken.Exists(each => Twins(each.Line, line)))
            .Select(line => (Line: line, Weight: 1f)).ToList());
        // A turn must leave the press where the asked way puts it: a control inside the target, such as a row's favourite toggle,
        // would otherwise take the press that the tip asks for. Nor may it take the hand further off the screen than the asked way.
        SceneObject? askedTaker = null;
        var askedOff = 0f;
        var (best, least, bestIn) = (asked, (Spoken: float.MaxValue, Others: float.MaxValue), false);
        foreach (var way in Turns.OrderBy(way => way == asked ? 0 : 1))
        {
            Turn(way);
            PlaceAs();
            var taker = TapPoint is { } tap ? Taker(tap) : null;
            var samples = HandSamples().ToList();
            var off = samples.Where(sample => !screen.Contains(sample.Point)).Sum(sample => sample.Area);
            if (way == asked)
            {
                (askedTaker, askedOff) = (taker, off);
            }
            else if (!ReferenceEquals(taker, askedTaker) || off > askedOff + 1)
            {
                continue;
            }

            // A line with any part under the hand no longer reads, so it counts in full: a sliver of a mark hides the mark as
            // surely as a whole count hides the count. A button's face counts by how much of it the hand lies over.
            bool Under(Rect line) => samples.Exists(sample => line.Contains(sample.Point));
            var hidden = (Spoken: spoken.Where(line => Under(line.Line)).Sum(line => Area(line.Line) * line.Weight),
                Others: shown.Where(Under).Sum(line => Area(line) * LineWeight)
                    + samples.Sum(sample => !shown.Exists(line => line.Contains(sample.Point)) && buttons.Exists(button => button.Contains(sample.Point)) ? sample.Area : 0)
                    + (OffScreenWeight * off));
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

    /// <summary>
    /// Points spread evenly over the hand's pictures as they are turned, in screen pixels, each with the share of their area that it
    /// stands for: the pictures' own rects stood on end would count the empty corners beside a slanted hand.
    /// </summary>
    private IEnumerable<(Vector2 Point, float Area)> HandSamples()
    {
        foreach (var hand in GetComponentsInChildren<Image>().Where(image => image is not Shape))
        {
            // Weighed in the pose of its motion nearest to what it points at: a hand that only shows never comes closer than its
            // clip keeps it, so what lies between that pose and the target stays in sight.
            var (rect, camera) = (hand.RectTransform.Rect, hand.Transform.ViewCamera());
            var shift = Vector2.Zero;
            var nearest = new Vector3(-NearestBack(currentAnimationKey ?? ArrowAnimationKey.Tap), 0, 0);
            if (hand.Transform.Parent is { } parent && hand.RectTransform.AnchoredPosition is var moved && new Vector3(moved, 0) != nearest)
            {
                shift = RectPoints.WorldToScreen(camera, parent.TransformPoint(new Vector3(moved, 0)))
                    - RectPoints.WorldToScreen(camera, parent.TransformPoint(nearest));
            }

            var a = RectPoints.WorldToScreen(camera, hand.Transform.TransformPoint(new Vector3(rect.Min, 0)));
            var b = RectPoints.WorldToScreen(camera, hand.Transform.TransformPoint(new Vector3(rect.XMax, rect.YMin, 0)));
            var c = RectPoints.WorldToScreen(camera, hand.Transform.TransformPoint(new Vector3(rect.XMin, rect.YMax, 0)));
            var each = Vector2.Distance(a, b) * Vector2.Distance(a, c) / (HandGrain * HandGrain);
            var drawn = Silhouette(hand);
            for (var i = 0; i < HandGrain; i++)
            {
                for (var j = 0; j < HandGrain; j++)
                {
                    if (drawn != null && !drawn[i, j])
                    {
                        continue;
                    }

                    var (u, v) = ((i + 0.5f) / HandGrain, (j + 0.5f) / HandGrain);
                    yield return (a + ((b - a) * u) + ((c - a) * v) - shift, each);
                }
            }
        }
    }

    /// <summary>
    /// Which points of the grid over the hand's picture it draws on, read once a picture: the arrow's head is wide and its tip thin,
    /// so the picture's empty corners beside the tip would count lines that the arrow leaves in sight. Null for a picture that cannot
    /// be read, all of whose points count.
    /// </summary>
    private static bool[,]? Silhouette(Image hand)
    {
        if (hand.Sprite is not { } sprite || sprite.Rect.Width < 1 || sprite.Rect.Height < 1)
        {
            return null;
        }

        return Silhouettes.GetValue(sprite, static picture =>
        {
            var copy = picture.Texture.Copy(picture.Rect);
            var drawn = new bool[HandGrain, HandGrain];
            for (var i = 0; i < HandGrain; i++)
            {
                for (var j = 0; j < HandGrain; j++)
                {
                    var (x, y) = ((i + 0.5f) / HandGrain * copy.Width, (j + 0.5f) / HandGrain * copy.Height);
                    drawn[i, j] = copy.GetPixel((int)x, (int)y).A >= DrawnAlpha;
                }
            }

            DestroyImmediate(copy);
            return drawn;
        });
    }

    /// <summary>Whether two lines stand side by side in one row at one size, as the counts under a row of tiles do.</summary>
    private static bool Twins(Rect a, Rect b) => MathF.Abs(a.Height - b.Height) <= 1 && MathF.Abs(a.Center.Y - b.Center.Y) <= 1
        && !a.Overlaps(b);

    private static float Area(Rect rect) => rect.Width > 0 && rect.Height > 0 ? rect.Width * rect.Height : 0;

    /// <summary>What a press at the screen point is answered by: the control that holds what it lands on, or that itself.</summary>
    private static SceneObject? Taker(Vector2 point) => EventSystem.HitAt(point).Target is { } hit
        ? Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit) ?? hit
        : null;

    private void PlaceAs()
    {
        placedOn = target != null ? CornersOf(target) : default;
        placedLit = LitNow();
        pressAt = null;
        pointsIn = false;
        Transform.LocalPosition = new Vector3(target == null ? offset : TipOn(target), 0);
        var onTarget = target != null && dragWay is null && !(placement == Placement.OtherCanvas && dir == ArrowDir.Bottom);
        if (target != null && dragWay is { } along)
        {
            Transform.LocalPosition += new Vector3(PastTarget(target, along), 0);
        }
        var depth = ArrowTip.TipInset;
        var asksPressHere = false;
        if (onTarget)
        {
            var corner = Transform.LocalPosition.XY();
            Transform.LocalPosition = new Vector3(OnTarget(target!, corner, ArrowTip.TipInset), 0);

            // A slanted hand stands at the corner and asks for the press at the ring deeper in, so that it lies beside the target
            // rather than over what it holds: its tip just on a control, for a newcomer who presses at the fingertip, and just off
            // what takes no press, or what the step only shows while the hand rests, such as a count or a mark.
            if (StandsBeside)
            {
                pressAt = Transform.LocalPosition.XY();

                // Whether it takes a press is asked of the screen, and of the target itself and what it holds, as the screen may still
                // be opening, with its presses held back, when the hand is placed.
                var taker = TakerAt(pressAt.Value) ?? TakerAt(OnTarget(target!, corner, float.MaxValue))
                    ?? Handlers.Find<IPointerClickHandler>(target!.SceneObject) ?? Handlers.Find<IPointerDownHandler>(target!.SceneObject)
                    ?? (object?)target!.GetComponentInChildren<IPointerClickHandler>() ?? target!.GetComponentInChildren<IPointerDownHandler>();
                var asksPress = taker != null && currentAnimationKey != ArrowAnimationKey.Wait;
                asksPressHere = asksPress;
                var atRing = asksPress ? TakerAt(pressAt.Value) : null;
                (var tip, depth, pointsIn) = ArrowTip.Beside(corner, Pointing, TipDepth(), asksPress, (point, deep) => OnTarget(target!, point, deep),
                    atRing is null ? null : deeper => TipReaches(OnTarget(target!, corner, deeper), atRing), OnOtherControl);
                Transform.LocalPosition = new Vector3(tip, 0);
            }
        }

        Transform.LocalPosition += new Vector3(IntoScreen(), 0);

        // Near a corner of the screen the hand's reach would push its tip off a small target, such as a round back button, where a
        // newcomer who taps at the fingertip misses: the tip stays on what it points at, as it is drawn there in every pose.
        if (onTarget)
        {
            Transform.LocalPosition = new Vector3(OnTarget(target!, Transform.LocalPosition.XY(), depth), 0);
        }

        // A hand that asks for a press keeps its fingertip on the target's face in every pose, which a small round button cannot hold
        // from its edge: there the motion is centred on the button, as a press at the fingertip must land on it however it is drawn.
        if (onTarget && asksPressHere)
        {
            var back = -Pointing * DrawnBack(currentAnimationKey ?? ArrowAnimationKey.Tap);
            var (a, b) = (ToParentSpace(target!, target!.Rect.Min), ToParentSpace(target!, target!.Rect.Max));
            Transform.LocalPosition = new Vector3(ArrowTip.HoldsMotion(Transform.LocalPosition.XY(), back, Vector2.Min(a, b), Vector2.Max(a, b), OnTargetFace), 0);
        }

        PlaceRipple();
    }

    /// <summary>
    /// Whether a point, in the parent's space, lies on the face that the target draws, kept <see cref="ArrowTip.FaceClearance"/> inside
    /// its outline: the round or rounded shape of a button, else its rect. Asked of the target itself rather than of the screen, whose
    /// presses may still be held back while it opens.
    /// </summary>
    private bool OnTargetFace(Vector2 point)
    {
        if (target == null || Transform.Parent is not RectTransform parent)
        {
            return true;
        }

        var screen = RectPoints.WorldToScreen(parent.ViewCamera(), parent.TransformPoint(new Vector3(point, 0)));
        var local = target.ScreenToLocal(screen);
        var area = target.Rect;
        var scale = area.Width > 0 ? target.ScreenRect().Width / area.Width : 1;
        var clearance = MathF.Max(ArrowTip.FaceClearance, scale > 0 ? ArrowTip.PressMargin / scale : 0);
        var inside = area.Width <= 2 * clearance || area.Height <= 2 * clearance
            || (local.X >= area.XMin + clearance && local.X <= area.XMax - clearance && local.Y >= area.YMin + clearance && local.Y <= area.YMax - clearance);

        // The face is the target's own shape, or the one inside it that fills it, as a round button's circle inside its square, or
        // the one that it is drawn on, as the picture on a round button: the point must lie on the target, which is what is lit, and
        // on that face.
        // Outside what the guide lights, its dimmer takes the press: a hole that gave up a side to a neighbour, as the effect's
        // picture does to the button beside it, is smaller than the target.
        var margin = ArrowTip.PressMargin;
        var lit = GuideSight.Lit().ToList();
        inside &= lit.Count == 0 || lit.Exists(hole => screen.X >= hole.XMin + margin && screen.X <= hole.XMax - margin
            && screen.Y >= hole.YMin + margin && screen.Y <= hole.YMax - margin);
        return inside && ((target.GetComponent<Shape>() ?? FaceInside(target) ?? FaceUnder(target)) is not { Path.Length: 0, Form: ShapeForm.Box or ShapeForm.Ellipse } shape
            || ArrowTip.OnFace(shape.RectTransform.Rect, shape.RectTransform.ScreenToLocal(screen), shape.Form == ShapeForm.Ellipse, shape.Corners,
                shape.Radius, clearance));
    }

    /// <summary>The shape beside the target, under the same parent, that the target is drawn on: the face of the button that holds it.</summary>
    private static Shape? FaceUnder(RectTransform target)
    {
        if (target.Parent is not { } holder)
        {
            return null;
        }

        var whole = target.ScreenRect();
        return holder.GetComponentsInChildren<Shape>().Where(shape => shape.Transform.Parent == holder && shape.Transform != target
                && shape.RectTransform.ScreenRect() is var drawn && drawn.Contains(whole.Min) && drawn.Contains(whole.Max))
            .OrderBy(shape => shape.RectTransform.ScreenRect().Width).FirstOrDefault();
    }

    /// <summary>A shape that fills the whole of the target, drawn as its face.</summary>
    private static Shape? FaceInside(RectTransform target)
    {
        var whole = target.ScreenRect();
        return target.GetComponentsInChildren<Shape>().FirstOrDefault(shape => shape.RectTransform.ScreenRect() is var drawn
            && MathF.Abs(drawn.Width - whole.Width) <= 1 && MathF.Abs(drawn.Height - whole.Height) <= 1
            && Vector2.Distance(drawn.Center, whole.Center) <= 1);
    }

    /// <summary>
    /// Whether the fingertip at the point, in the parent's space, rests on a control of the screen that is not lit, nor the target, what
    /// it holds or what holds it, in any pose of the hand's motion, or within a few units of one.
    /// </summary>
    private bool OnOtherControl(Vector2 tip)
    {
        if (target == null || Transform.Parent is not RectTransform parent)
        {
            return false;
        }

        var (camera, back) = (parent.ViewCamera(), DrawnBack(currentAnimationKey ?? ArrowAnimationKey.Tap));
        var units = Vector2.Distance(RectPoints.WorldToScreen(camera, parent.TransformPoint(Vector3.Zero)),
            RectPoints.WorldToScreen(camera, parent.TransformPoint(Vector3.UnitX)));
        var margin = NeighbourMargin * units;
        var poses = new[] { 0f, 0.5f, 1f }.Select(share => RectPoints.WorldToScreen(camera, parent.TransformPoint(new Vector3(tip - (Pointing * back * share), 0))))
            .ToList();
        var lit = GuideSight.Lit();
        return GuideSight.Buttons().Any(button => !button.Button.Transform.IsChildOf(target) && !target.IsChildOf(button.Button.Transform)
            && !lit.Exists(hole => hole.Contains(button.Area.Center))
            && poses.Exists(pose => pose.X >= button.Area.X - margin && pose.X <= button.Area.XMax + margin
                && pose.Y >= button.Area.Y - margin && pose.Y <= button.Area.YMax + margin));
    }

    /// <summary>
    /// How far inside the corner of a control the tip stands: as far as the motion that the hand plays draws it back along its slant,
    /// measured across and down, and then its clearance, so that the clip's own bob decides it.
    /// </summary>
    private float TipDepth() => ArrowTip.Depth(DrawnBack(currentAnimationKey ?? ArrowAnimationKey.Tap), Pointing);

    /// <summary>
    /// How far the clip of a pose draws the hand back from where it rests, along the way it points, in the parent's units: the most
    /// that its tracks of the pictures' x take them below their rest.
    /// </summary>
    private float DrawnBack(ArrowAnimationKey key)
    {
        if (!AnimationNames.TryGetValue(key, out var name) || anim.GetClip(name) is not { } clip)
        {
            return 0;
        }

        var back = 0f;
        foreach (var each in clip.Tracks.Where(track => track.Property == "x").SelectMany(track => track.Keys))
        {
            if (float.TryParse(each.Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var x))
            {
                back = MathF.Max(back, -x);
            }
        }

        return back;
    }

    /// <summary>
    /// How far back, in the parent's units, the clip of a pose keeps the hand even where it comes nearest: none for a tap, which comes
    /// to rest on its target, and some for the resting pose of a hand that only shows.
    /// </summary>
    private float NearestBack(ArrowAnimationKey key)
    {
        if (!AnimationNames.TryGetValue(key, out var name) || anim.GetClip(name) is not { } clip)
        {
            return 0;
        }

        var keys = clip.Tracks.Where(track => track.Property == "x").SelectMany(track => track.Keys)
            .Select(each => float.TryParse(each.Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var x) ? x : 0)
            .ToList();
        return keys.Count > 0 ? MathF.Max(0, -keys.Max()) : 0;
    }

    /// <summary>What the guide lights, summed up so that a change shows without keeping the rects.</summary>
    private static Vector4 LitNow() => GuideSight.Lit().Aggregate(Vector4.Zero, (sum, hole) => sum + new Vector4(hole.X, hole.Y, hole.XMax, hole.YMax));

    /// <summary>The way the hand points, in its parent's space.</summary>
    private Vector2 Pointing => Transform.LocalEulerAngles.Z * MathF.PI / 180 is var angle ? new Vector2(MathF.Cos(angle), MathF.Sin(angle)) : Vector2.Zero;

    /// <summary>
    /// The control of the screen that a press at the point, in the parent's space, reaches: null for the guide's dimmer or nothing.
    /// </summary>
    private object? TakerAt(Vector2 point)
    {
        if (Transform.Parent is not RectTransform parent
            || EventSystem.HitAt(RectPoints.WorldToScreen(parent.ViewCamera(), parent.TransformPoint(new Vector3(point, 0)))).Target is not { } hit)
        {
            return null;
        }

        var taker = Handlers.Find<IPointerClickHandler>(hit) ?? Handlers.Find<IPointerDownHandler>(hit);
        return taker != null && taker.Transform.GetComponentInParent<Filter>() == null ? taker : null;
    }

    /// <summary>
    /// Whether a press at the fingertip, in the parent's space, reaches the control that a press at the ring does, on its drawn face,
    /// both where the hand rests and where its motion draws it furthest back.
    /// </summary>
    private bool TipReaches(Vector2 tip, object atRing)
    {
        if (Transform.Parent is not RectTransform parent)
        {
            return true;
        }

        var back = DrawnBack(currentAnimationKey ?? ArrowAnimationKey.Tap);
        foreach (var pose in new[] { tip, tip - (Pointing * (back / 2)), tip - (Pointing * back) })
        {
            var screen = RectPoints.WorldToScreen(parent.ViewCamera(), parent.TransformPoint(new Vector3(pose, 0)));
            if (TakerAt(pose) != atRing || !OnDrawnFace(screen, ArrowTip.FaceClearance))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the hand comes slanted to a corner of its target by the step's own rule, rather than by its offsets or pivot.</summary>
    private bool StandsBeside => target != null && dragWay is null && placement != Placement.AtPivot && offset == Vector2.Zero && Turns.Contains(dir);

    /// <summary>
    /// A target no bigger than the tap's ring, such as a round button, is circled by it; on a bigger one the ring stays under the tip, at
    /// the corner pointed to.
    /// </summary>
    private void PlaceRipple()
    {
        if (ripple == null)
        {
            return;
        }

        ripple.LocalPosition = Vector3.Zero;
        if (target == null || placement == Placement.AtPivot || dragWay is not null || Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var (a, b) = (ToParentSpace(target, target.Rect.Min), ToParentSpace(target, target.Rect.Max));
        var size = Vector2.Abs(b - a);
        if (size.X > RippleSpan || size.Y > RippleSpan)
        {
            if (pressAt is { } press)
            {
                ripple.Position = parent.TransformPoint(new Vector3(press, 0));
            }

            return;
        }

        ripple.Position = parent.TransformPoint(new Vector3((a + b) / 2, 0));
    }

    /// <summary>A point brought onto the target, in the parent's space, as <see cref="ArrowTip.OnTarget"/> keeps it.</summary>
    private Vector2 OnTarget(RectTransform rect, Vector2 tip, float depth)
    {
        var (a, b) = (ToParentSpace(rect, rect.Rect.Min), ToParentSpace(rect, rect.Rect.Max));
        return ArrowTip.OnTarget(Vector2.Min(a, b), Vector2.Max(a, b), tip, depth);
    }

    /// <summary>How far the arrow must go the way of the drag for its pictures to start at the target's edge on that side.</summary>
    private Vector2 PastTarget(RectTransform rect, Vector2 along)
    {
        if (Transform.Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var world = (rect.TransformPoint(new Vector3(rect.Rect.Min, 0)), rect.TransformPoint(new Vector3(rect.Rect.Max, 0)));
        var camera = rect.ViewCamera() ?? parent.ViewCamera();
        var (a, b) = (parent.ScreenToLocal(RectPoints.WorldToScreen(camera, world.Item1)), parent.ScreenToLocal(RectPoints.WorldToScreen(camera, world.Item2)));
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        var (min, max) = HandBounds(parent);
        if (min.X > max.X)
        {
            return Vector2.Zero;
        }

        return ArrowTip.PastTarget(min, max, low, high, along);
    }

    /// <summary>The hand's pictures at rest, in the parent's space.</summary>
    private (Vector2 Min, Vector2 Max) HandBounds(RectTransform parent)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var hand in GetComponentsInChildren<Image>().Where(image => image is not Shape))
        {
            var area = hand.RectTransform.BoundsIn(parent);
            (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
        }

        return (min, max);
    }

    /// <summary>How far the hand must move to lie wholly on the screen, in every pose of its motion (<see cref="ArrowTip.IntoScreen"/>).</summary>
    private Vector2 IntoScreen()
    {
        if (Transform.Parent is not RectTransform parent || Transform.Root is not RectTransform screen || screen.Rect.Size == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var hand in GetComponentsInChildren<Image>().Where(image => image is not Shape))
        {
            var area = hand.RectTransform.BoundsIn(parent);
            (min, max) = (Vector2.Min(min, area.Min - new Vector2(ArrowTip.MotionReach)), Vector2.Max(max, area.Max + new Vector2(ArrowTip.MotionReach)));
        }

        var on = screen.BoundsIn(parent);
        var angle = Transform.LocalEulerAngles.Z * MathF.PI / 180;
        return ArrowTip.IntoScreen(min, max, on.Min, on.Max, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), target != null);
    }

    private Vector2 TipOn(RectTransform rect) => (placement, dir) switch
    {
        (Placement.AtPivot, _) => ToParentSpace(rect, offset),
        (Placement.ByDirection, _) => ToParentSpace(rect, PointOf(rect.Rect) + offset),
        (_, ArrowDir.Bottom) => offset,
        (_, ArrowDir.Neutral) => ToParentSpace(rect, rect.Rect.Center) + offset,
        _ => ToParentSpace(rect, PointOf(rect.Rect)) + offset,
    };

    private Vector2 PointOf(Rect area) => ArrowTip.Corner(area, dir);

    private static (Vector2 Min, Vector2 Max) CornersOf(RectTransform rect)
    {
        var camera = rect.ViewCamera();
        return (RectPoints.WorldToScreen(camera, rect.TransformPoint(new Vector3(rect.Rect.Min, 0))),
            RectPoints.WorldToScreen(camera, rect.TransformPoint(new Vector3(rect.Rect.Max, 0))));
    }

    // By way of the screen, since the target's camera need not be the arrow's.
    private Vector2 ToParentSpace(RectTransform rect, Vector2 point)
    {
        var world = rect.TransformPoint(new Vector3(point, 0));
        return Transform.Parent is RectTransform parent
            ? parent.ScreenToLocal(RectPoints.WorldToScreen(rect.ViewCamera() ?? parent.ViewCamera(), world))
            : world.XY();
    }
}
