namespace MIRLAK.Tutorial;

/// <summary>
/// Where an arrow's tip may stand, in the space of the arrow's parent: on its target and kept in from the target's edges, at the
/// corner that its slant points to; deep enough there that a press at the fingertip lands on what the ring asks for, or just off the
/// corner of what takes no press; on the drawn face of a round button or a pill; past a dragged target's edge; and with the whole hand
/// on the screen. Also which way the hand comes from, where more than one leaves the tip so. <see cref="Arrow"/> is the view that asks
/// these of its own pictures and of the screen.
/// </summary>
public static class ArrowTip
{
    /// <summary>How far the tap's motion draws the hand back from where it rests.</summary>
    public const float MotionReach = 26;

    /// <summary>The room kept between a drag's arrow and the ring that the cut-out draws round its target.</summary>
    public const float CutoutClearance = 10;

    /// <summary>
    /// How far inside the target's edges the ring where a press is asked for stays, in the parent's units: a little over the radius of
    /// the ring drawn round it at rest, so that the whole ring lies on the target rather than across the edge that it shares with its
    /// neighbour, as the rows of a list, the tabs of a bar and the icons of a dock do.
    /// </summary>
    public const float TipInset = 40;

    /// <summary>
    /// How far inside the edges of a control the tip of a slanted hand still stands, in the parent's units, when its motion has drawn
    /// it furthest back, so that a press at the fingertip lands on the control in every pose; little enough that the hand lies beside
    /// what it points at rather than over the mark, count or name that the step speaks of. The ring lies deeper in.
    /// </summary>
    public const float TipClearance = 10;

    /// <summary>How far inside the rounded outline of a round button or a pill the fingertip stands in every pose, in its own units.</summary>
    public const float FaceClearance = 4;

    /// <summary>
    /// How far inside what takes the press every pose of a fingertip that asks for one stands, in screen pixels, whatever the scale of
    /// the screen that it points into: a newcomer presses a few pixels off the tip that they see.
    /// </summary>
    public const float PressMargin = 6;

    /// <summary>How much deeper in, in the parent's units, the tip goes each time a press at it would miss what the ring reaches.</summary>
    public const float TipStep = 6;

    /// <summary>How far off the corner of what takes no press the tip stands, in the parent's units, pointing at it.</summary>
    public const float TipGap = 6;

    /// <summary>How much less of the screen's lines and buttons, in screen pixels, a turn must leave hidden to be taken.</summary>
    public const float TurnGain = 150;

    /// <summary>
    /// A point brought onto the target, whose corners are <paramref name="low"/> and <paramref name="high"/>: a corner, or a pivot and
    /// offsets that lie past an edge, would leave the ring half on a neighbour, and a newcomer who taps there taps the neighbour. It
    /// keeps the depth from each edge, or to the middle of a target narrower than twice that. Kept near the corner rather than in the
    /// middle, the hand leaves the target's own picture in sight, such as a face on a pin or an app's glyph. A bare point, such as an
    /// anchor that a step places the arrow by, is no area to keep to.
    /// </summary>
    public static Vector2 OnTarget(Vector2 low, Vector2 high, Vector2 tip, float depth)
    {
        if (high.X - low.X < 1 || high.Y - low.Y < 1)
        {
            return tip;
        }

        var inset = Vector2.Min(new Vector2(depth), (high - low) / 2);
        return Vector2.Clamp(tip, low + inset, high - inset);
    }

    /// <summary>
    /// The point of the area that a hand slanted that way touches, y upward: the corner it comes to, or the middle for an upward one;
    /// none for the others, which stand by their pivot.
    /// </summary>
    public static Vector2 Corner(Rect area, ArrowDir dir) => dir switch
    {
        ArrowDir.BottomRight => new Vector2(area.XMin, area.YMax),
        ArrowDir.BottomLeft => area.Max,
        ArrowDir.TopRight => area.Min,
        ArrowDir.TopLeft => new Vector2(area.XMax, area.YMin),
        ArrowDir.Top => area.Center,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// How far inside the corner of a control the tip stands: as far as the motion that the hand plays draws it back along its slant,
    /// measured across and down, and then its clearance, so that the clip's own bob decides it.
    /// </summary>
    public static float Depth(float drawnBack, Vector2 pointing) => (drawnBack * MathF.Max(MathF.Abs(pointing.X), MathF.Abs(pointing.Y))) + TipClearance;

    /// <summary>Where a hand that only shows stands, pointing at the corner of what takes no press: just off it.</summary>
    public static Vector2 OffCorner(Vector2 corner, Vector2 pointing) => corner - (pointing * TipGap);

    /// <summary>
    /// The depth at which a press at the fingertip reaches what a press at the ring does: a rounded corner, or a control whose rect
    /// reaches past what takes its press, can leave a tip so near the corner on nothing, so it goes deeper in, step by step, as far as
    /// the ring.
    /// </summary>
    public static float Deepened(float depth, Func<float, bool> reaches)
    {
        while (depth < TipInset && !reaches(depth))
        {
            depth = MathF.Min(TipInset, depth + TipStep);
        }

        return depth;
    }

    /// <summary>
    /// Where a slanted hand's tip stands by the corner that it comes to, with the depth from the target's edges and whether it points
    /// into what it only shows. One that asks for a press stands as deep as its motion draws it back (<paramref name="drawnDepth"/>),
    /// and deeper while a press at the fingertip would miss what a press at its ring reaches (<paramref name="reachesAt"/>, for a
    /// depth; null where the ring reaches nothing): a rounded corner, or a control whose rect reaches past what takes its press, can
    /// leave a tip so near the corner on nothing, as can the corner of a round button's square. One that only shows stands just off
    /// the corner, clear of the count or mark beside it, unless its tip would rest there on a control beside it
    /// (<paramref name="restsOnOther"/>), such as a list's page button, and read as asking for that press: it then points into what
    /// it shows, as far in as its motion draws it back. <paramref name="onTarget"/> brings a point onto the target at a depth.
    /// </summary>
    public static (Vector2 Tip, float Depth, bool DrawnIn) Beside(Vector2 corner, Vector2 pointing, float drawnDepth, bool asksPress,
        Func<Vector2, float, Vector2> onTarget, Func<float, bool>? reachesAt, Func<Vector2, bool> restsOnOther)
    {
        if (asksPress)
        {
            var depth = reachesAt is null ? drawnDepth : Deepened(drawnDepth, reachesAt);
            return (onTarget(corner, depth), depth, false);
        }

        var off = onTarget(OffCorner(corner, pointing), -TipGap);
        return restsOnOther(off) ? (onTarget(corner, drawnDepth), drawnDepth, true) : (off, -TipGap, false);
    }

    /// <summary>
    /// Where the tip of a hand that asks for a press rests so that its fingertip stays on the target in every pose of its motion, which
    /// draws it back by <paramref name="drawnBack"/> (from the resting tip to the furthest pose), in the space of the target's corners
    /// <paramref name="low"/> and <paramref name="high"/>: where it stands already, when every pose lies on the target's face
    /// (<paramref name="onFace"/>); else moved as little as keeps the whole motion inside the target's edges, by
    /// <see cref="FaceClearance"/>; else, as on a small round button whose face cannot hold the motion from its edge, with its motion
    /// centred on the target's middle. A press where the fingertip is seen, drawn back too, then lands on the target rather than on the
    /// dimmer beside it.
    /// </summary>
    public static Vector2 HoldsMotion(Vector2 tip, Vector2 drawnBack, Vector2 low, Vector2 high, Func<Vector2, bool> onFace)
    {
        bool Holds(Vector2 at) => onFace(at) && onFace(at + (drawnBack / 2)) && onFace(at + drawnBack);
        if (Holds(tip))
        {
            return tip;
        }

        var middle = ((low + high) / 2) - (drawnBack / 2);
        var (from, to) = (low + new Vector2(FaceClearance) - Vector2.Min(drawnBack, Vector2.Zero), high - new Vector2(FaceClearance) - Vector2.Max(drawnBack, Vector2.Zero));
        var fitted = new Vector2(from.X <= to.X ? Math.Clamp(tip.X, from.X, to.X) : middle.X, from.Y <= to.Y ? Math.Clamp(tip.Y, from.Y, to.Y) : middle.Y);
        return Holds(fitted) ? fitted : middle;
    }

    /// <summary>
    /// Whether a press at a point of an area, in the area's own space and y upward, lands on its drawn face: an ellipse, or a box with
    /// corners rounded by the shares <paramref name="corners"/> (top left, top right, bottom right, bottom left) of the radius, kept the
    /// clearance inside its outline.
    /// </summary>
    public static bool OnFace(Rect area, Vector2 at, bool ellipse, Vector4 corners, float radius, float clearance)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return true;
        }

        if (ellipse)
        {
            var (dx, dy) = ((at.X - area.Center.X) / (area.Width / 2), (at.Y - area.Center.Y) / (area.Height / 2));
            var (rx, ry) = (MathF.Max(1, (area.Width / 2) - clearance), MathF.Max(1, (area.Height / 2) - clearance));
            (dx, dy) = (dx * area.Width / 2 / rx, dy * area.Height / 2 / ry);
            return (dx * dx) + (dy * dy) <= 1;
        }

        var top = at.Y > area.Center.Y;
        var left = at.X < area.Center.X;
        var share = (top, left) switch
        {
            (true, true) => corners.X,
            (true, false) => corners.Y,
            (false, false) => corners.Z,
            _ => corners.W,
        };
        var round = share * MathF.Max(0, MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2));
        var centre = new Vector2(left ? area.XMin + round : area.XMax - round, top ? area.YMax - round : area.YMin + round);
        var beyond = new Vector2(left ? MathF.Min(0, at.X - centre.X) : MathF.Max(0, at.X - centre.X),
            top ? MathF.Max(0, at.Y - centre.Y) : MathF.Min(0, at.Y - centre.Y));
        return round <= clearance || beyond.Length() <= round + 0.5f - clearance;
    }

    /// <summary>
    /// How far a hand that shows a drag must go along it, from where it stands, for its pictures (<paramref name="handMin"/> to
    /// <paramref name="handMax"/>) to start past the target's edge on that side, clear of the cut-out's ring and of the hand's motion.
    /// </summary>
    public static Vector2 PastTarget(Vector2 handMin, Vector2 handMax, Vector2 low, Vector2 high, Vector2 along)
    {
        float Reach(Vector2 point) => Vector2.Dot(point, along);
        var handNear = new[] { handMin, handMax, new Vector2(handMin.X, handMax.Y), new Vector2(handMax.X, handMin.Y) }.Min(Reach);
        var targetFar = new[] { low, high, new Vector2(low.X, high.Y), new Vector2(high.X, low.Y) }.Max(Reach);
        return along * MathF.Max(0, targetFar + CutoutClearance + MotionReach - handNear);
    }

    /// <summary>
    /// How far the hand, whose pictures in every pose of its motion lie from <paramref name="handMin"/> to <paramref name="handMax"/>,
    /// must move to lie wholly on the screen (<paramref name="screenMin"/> to <paramref name="screenMax"/>): a hand half off the edge
    /// points at nothing. A hand placed by offsets alone first comes closer along its own line (<paramref name="line"/>); one that
    /// points at a target slides along the edge, since coming closer would lay it over the target. What the first cannot mend, it
    /// mends by sliding too.
    /// </summary>
    public static Vector2 IntoScreen(Vector2 handMin, Vector2 handMax, Vector2 screenMin, Vector2 screenMax, Vector2 line, bool pointsAtTarget)
    {
        if (handMin.X > handMax.X)
        {
            return Vector2.Zero;
        }

        var need = Vector2.Max(screenMin - handMin, Vector2.Zero) - Vector2.Max(handMax - screenMax, Vector2.Zero);
        var reach = pointsAtTarget ? 0 : MathF.Max(Along(need.X, line.X), Along(need.Y, line.Y));
        var moved = line * reach;
        return new Vector2(Covered(need.X, moved.X), Covered(need.Y, moved.Y));

        static float Along(float need, float line) => need * line > 0.01f ? need / line : 0;

        static float Covered(float need, float moved) => need switch
        {
            > 0 => MathF.Max(need, moved),
            < 0 => MathF.Min(need, moved),
            _ => moved,
        };
    }

    /// <summary>
    /// Whether a way for the hand to come from is better than the best so far, by what each hides of what the step speaks of and of
    /// the rest of the screen, in screen pixels: a hand drawn into what it only shows loses to one that stands just off it; else a way
    /// is taken that hides a turn's gain less of what the step speaks of, or as much of that and a turn's gain less of the rest.
    /// </summary>
    public static bool TurnsBetter((float Spoken, float Others) hidden, bool drawnIn, (float Spoken, float Others) best, bool bestDrawnIn) =>
        (bestDrawnIn && !drawnIn) || (bestDrawnIn == drawnIn
            && (hidden.Spoken < best.Spoken - TurnGain || (hidden.Spoken <= best.Spoken + TurnGain && hidden.Others < best.Others - TurnGain)));
}
