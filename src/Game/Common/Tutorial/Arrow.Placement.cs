namespace MIRLAK.Tutorial;

// Where the hand stands once its way is chosen: its tip on the target's corner, deep enough there that a press at the fingertip lands
// on what the ring asks for, or just off what takes no press; its motion on the target's drawn face; past a dragged target's edge;
// wholly on the screen; and its ring under the tip or round a small target. ArrowTip holds the rule; this asks it of the screen.
public sealed partial class Arrow
{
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
    private bool StandsBeside => target != null && dragWay is null && placement != Placement.AtPivot && offset == Vector2.Zero && ArrowTurn.Turns.Contains(dir);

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
