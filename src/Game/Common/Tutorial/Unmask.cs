namespace MIRLAK.Tutorial;

/// <summary>One hole in the tutorial's dimming.</summary>
public sealed class Unmask : BehaviourBase
{
    /// <summary>
    /// Room left between the hole's edge and the letters of a text that it lights, on every side, in the target's units: about what a
    /// lit button leaves between its frame and its label, so that a lit title or sentence does not touch its frame.
    /// </summary>
    private const float TextMargin = 16;

    /// <summary>Room between the frames of two things lit side by side, in the target's units.</summary>
    private const float FrameGap = 12;

    private const string BeckonClip = "Beckon";

    private readonly ResizeWatch window = new();
    private RectTransform? target;
    private bool follows;

    /// <summary>The rectangle whose place and size the hole follows, on whatever canvas.</summary>
    public RectTransform? FitTarget
    {
        get => follows ? target : null;
        set => Cover(value, follow: true);
    }

    /// <summary>
    /// What the hole lights, on the screen, before it gives up the sides that reach over its target's neighbours: the guide's window
    /// and hands keep off all of it, as off what the step speaks of. Empty until the hole has a target.
    /// </summary>
    public Rect LitArea { get; private set; }

    /// <summary>The frame stops beckoning and stands at its full light.</summary>
    public void StandStill()
    {
        foreach (var clips in GetComponentsInChildren<ClipPlayer>())
        {
            clips.Stop();
            clips.Sample(BeckonClip, 0);
        }
    }

    /// <summary>Covers the rectangle where it is now, and stays there when it moves.</summary>
    public void FitOnce(RectTransform rect) => Cover(rect, follow: false);

    protected override void OnLateFrame()
    {
        if (window.IsSettling() || follows)
        {
            Fit();
        }

        Arrow.FadeWith(this, follows ? target : null);
    }

    private void Cover(RectTransform? rect, bool follow)
    {
        (target, follows) = (rect, follow);
        Fit();
    }

    private void Fit()
    {
        if (target == null || Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var lit = ApartFromSiblings(target, Lit(target), parent);
        LitArea = lit;
        var area = TakesPresses(target) ? lit : ClearOfNeighbours(target, lit);
        var (min, max) = (parent.ScreenToLocal(area.Min), parent.ScreenToLocal(area.Max));
        Transform.LocalPosition = new Vector3((min + max) / 2, 0);
        RectTransform.SizeDelta = max - min;
    }

    /// <summary>
    /// A hole lights its target and nothing beside it: where it reaches over part of a line or a control that is neither the target's
    /// own nor holds it, such as a heading above a panel's edge or a button laid over its corner, it gives up the side where they
    /// meet, to a frame's gap short of the neighbour, on the side that leaves the most of the target's own lines and pictures lit. A
    /// neighbour that no side can leave out without darkening what the target shows stays lit with it, and so does one that lies wholly
    /// inside a target that shows nothing of its own.
    /// </summary>
    private static Rect ClearOfNeighbours(RectTransform target, Rect area)
    {
        if (target.Rect.Width <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return area;
        }

        var gap = FrameGap * target.ScreenRect().Width / target.Rect.Width / 2;
        var own = OwnShown(target);
        var shown = own.Sum(Area);
        var region = target.ScreenRect();
        var face = Face(target, own, area);
        foreach (var neighbour in Neighbours(target))
        {
            if (!neighbour.Overlaps(area) || Area(area.Intersect(neighbour)) <= 0 || neighbour.Union(area).Equals(neighbour)
                || (shown <= 0 && Within(neighbour, region)))
            {
                continue;
            }

            var cuts = new[]
            {
                Rect.FromMinMax(area.Min, new Vector2(area.XMax, Math.Min(area.YMax, neighbour.Y - gap))),
                Rect.FromMinMax(new Vector2(area.X, Math.Max(area.Y, neighbour.YMax + gap)), area.Max),
                Rect.FromMinMax(area.Min, new Vector2(Math.Min(area.XMax, neighbour.X - gap), area.YMax)),
                Rect.FromMinMax(new Vector2(Math.Max(area.X, neighbour.XMax + gap), area.Y), area.Max),
            };
            var (best, lost) = (area, float.MaxValue);
            foreach (var cut in cuts.Where(cut => cut.Width > 0 && cut.Height > 0 && Holds(cut, face)))
            {
                var darkened = own.Sum(part => Area(part) - Area(part.Intersect(cut)));
                if (darkened < lost - 0.5f || (darkened <= lost + 0.5f && Area(cut) > Area(best)))
                {
                    (best, lost) = (cut, darkened);
                }
            }

            if (lost < float.MaxValue && lost <= shown * DarkenedShare)
            {
                area = best;
            }
        }

        return area;
    }

    /// <summary>
    /// Whether the one lies inside the other, to a pixel. A target that draws nothing of its own is a region laid over what it stands
    /// for, as the area round a performer and the gauge under them: what lies wholly inside it is what it lights, not its neighbour,
    /// and only what reaches over its edge is kept out.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;

    /// <summary>
    /// What shows the target, which no side given up may cut into: the letters of its lines, its own among them, or where it shows
    /// none, as a copy laid over a name only to be lit, its own box. A neighbour over it, as the name that the copy stands on, stays
    /// lit with it.
    /// </summary>
    private static Rect Face(RectTransform target, List<Rect> own, Rect area)
    {
        var copy = !target.SceneObject.ActiveInHierarchy;
        var letters = target.GetComponentsInChildren<Label>(includeInactive: copy)
            .Where(label => (copy || label.IsActiveAndEnabled) && !string.IsNullOrWhiteSpace(label.Text) && label.Color.A > 0)
            .Select(GuideSight.Ink).OfType<Rect>().Where(ink => ink.Width > 0 && ink.Height > 0).ToList();
        var parts = letters.Count > 0 ? letters : own.Count > 0 ? own : [target.ScreenRect()];
        var face = parts.Aggregate((a, b) => a.Union(b));
        return face.Overlaps(area) ? face.Intersect(area) : face;
    }

    private static bool Holds(Rect cut, Rect face) =>
        cut.X <= face.X + 0.5f && cut.Y <= face.Y + 0.5f && cut.XMax >= face.XMax - 0.5f && cut.YMax >= face.YMax - 0.5f;

    /// <summary>
    /// Whether the target is a control that answers presses, or holds or lies on one: a press anywhere on it must pass the dimmer, so
    /// its hole stays whole.
    /// </summary>
    private static bool TakesPresses(RectTransform target) =>
        target.GetComponentInParent<HitArea>() != null
        || target.GetComponentInParent<Selectable>() is { IsInteractable: true }
        || target.GetComponentsInChildren<Selectable>().Any(control => control.IsActiveAndEnabled && control.IsInteractable);

    /// <summary>The share of what the target shows that a hole may leave dark to keep off a neighbour: the edge of a frame or a shadow.</summary>
    private const float DarkenedShare = 0.02f;

    /// <summary>The lines' letters and the pictures that the target holds, on the screen, its own face aside.</summary>
    private static List<Rect> OwnShown(RectTransform target)
    {
        var shown = new List<Rect>();
        foreach (var graphic in target.GetComponentsInChildren<Graphic>())
        {
            if (graphic.Transform == target.Transform || !graphic.IsActiveAndEnabled || graphic.Color.A <= 0 || graphic is HitArea)
            {
                continue;
            }

            if (graphic is Label label)
            {
                if (!string.IsNullOrWhiteSpace(label.Text) && GuideSight.Ink(label) is { Width: > 0, Height: > 0 } ink)
                {
                    shown.Add(ink);
                }
            }
            else if (graphic.RectTransform.ScreenRect() is { Width: > 0, Height: > 0 } picture)
            {
                shown.Add(picture);
            }
        }

        return shown;
    }

    /// <summary>
    /// The lines and controls that the screen shows, as the guide's window stays off them, that are neither the target's own nor hold it.
    /// </summary>
    private static IEnumerable<Rect> Neighbours(RectTransform target)
    {
        bool Apart(Transform other) => !other.IsChildOf(target.Transform) && !target.Transform.IsChildOf(other);
        var lines = GuideSight.ShownLines().Where(line => Apart(line.Label.Transform)).Select(line => line.Ink);
        var controls = GuideSight.Buttons().Where(button => Apart(button.Button.Transform)).Select(button => button.Area);
        return lines.Concat(controls).Where(rect => rect.Width > 0 && rect.Height > 0);
    }

    private static float Area(Rect rect) => rect.Width > 0 && rect.Height > 0 ? rect.Width * rect.Height : 0;

    /// <summary>What the hole shows of its rectangle, on the screen, before it stands apart from its neighbours.</summary>
    private static Rect Lit(RectTransform target)
    {
        var own = target.ScreenRect();
        var hugged = HugText(target, own);
        return WithMarks(target, own, AroundText(target, hugged.Equals(own) ? TakenPresses(target, own) : hugged));
    }

    /// <summary>
    /// The area grown over the marks that stand on the target's edge and hang over it, as a count badge on a tab's corner: a mark half
    /// under the veil, cut by the frame's edge, reads as hidden. A mark is a shown picture or text of the target's own, or of what holds
    /// it and covers no more than it does (as a tab's node holds its face and the badge beside it), outside any mask of theirs, that
    /// meets the target's rectangle and is no more than half as wide and as high as it is.
    /// </summary>
    private static Rect WithMarks(RectTransform target, Rect own, Rect area)
    {
        if (own.Width <= 0 || own.Height <= 0)
        {
            return area;
        }

        var holder = target;
        while (holder.Parent is RectTransform up && Covers(own, up.ScreenRect()))
        {
            holder = up;
        }

        foreach (var graphic in holder.GetComponentsInChildren<Graphic>())
        {
            if (graphic.Transform == target.Transform || graphic.Transform == holder.Transform || !graphic.IsActiveAndEnabled
                || graphic.Color.A <= 0 || graphic is HitArea || Masked(graphic.Transform, holder.Transform))
            {
                continue;
            }

            var mark = graphic.RectTransform.ScreenRect();
            if (mark.Width > 0 && mark.Height > 0 && mark.Width <= own.Width / 2 && mark.Height <= own.Height / 2 && mark.Overlaps(own)
                && !Within(mark, area))
            {
                area = area.Union(mark);
            }
        }

        return area;

        // What holds the target reaches no further than its hit margin beyond it.
        static bool Covers(Rect own, Rect up) => up.Width > 0 && Within(up, new Rect(own.X - 8, own.Y - 8, own.Width + 16, own.Height + 16));

        static bool Masked(Transform graphic, Transform target)
        {
            for (var above = graphic.Parent; above is not null && above != target; above = above.Parent)
            {
                if (above.GetComponent<PaintScope>() is { Enabled: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Two passages of words lit at once, as a title and the words under it, each keep their frame: where the holes' margins would make
    /// their frames cross, each gives up half of what they share and a gap is left between them. A hole inside another is left as it is,
    /// and so are the parts of one control, as an icon and its name, which read as one.
    /// </summary>
    private Rect ApartFromSiblings(RectTransform target, Rect area, RectTransform parent)
    {
        if (!IsWordsToRead(target))
        {
            return area;
        }

        var gap = FrameGap * target.ScreenRect().Width / Math.Max(1, target.Rect.Width);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GetComponent<Unmask>() is not { } other || other == this || !other.SceneObject.ActiveSelf
                || other.target == null || other.target == target || !IsWordsToRead(other.target))
            {
                continue;
            }

            area = Apart(area, Ink(target), Lit(other.target), Ink(other.target), gap);
        }

        return area;
    }

    /// <summary>
    /// Words that are only there to be read: a text, or a box of texts, or a picture of words such as a title drawn as a logo, that no
    /// control takes presses for.
    /// </summary>
    private static bool IsWordsToRead(RectTransform target) =>
        target.GetComponentInParent<Selectable>() == null && target.GetComponentInParent<HitArea>() == null
        && (target.GetComponent<Label>() != null || target.GetComponentsInChildren<Label>().Any()
            || target.GetComponent<Graphic>() is (RawImage or Image) and not Shape and { RaycastTarget: false });

    /// <summary>
    /// The area cut back from the other one along the side where they meet, by half the gap from a line between them: half way between
    /// the letters of each, so that both keep as much of their margin; where only one of them is words, at the edge of that one's frame,
    /// as a picture only there to be read, such as a title drawn as a logo, is framed by its box, whose empty room beside its picture
    /// gives way before the margin of the words beside it; where neither is, half way across their overlap.
    /// </summary>
    private static Rect Apart(Rect area, Rect? ink, Rect other, Rect? otherInk, float gap)
    {
        if (!area.Overlaps(other) || area.Union(other).Equals(area) || area.Union(other).Equals(other))
        {
            return area;
        }

        var shared = area.Intersect(other);
        if (shared.Height <= shared.Width)
        {
            var below = area.Center.Y < other.Center.Y;
            var cut = (ink, otherInk) switch
            {
                ({ } own, { } theirs) when (below ? own.YMax < theirs.Y : theirs.YMax < own.Y) => below ? (own.YMax + theirs.Y) / 2 : (theirs.YMax + own.Y) / 2,
                ({ }, null) => below ? area.YMax + (gap / 2) : area.Y - (gap / 2),
                (null, { }) => below ? other.Y - (gap / 2) : other.YMax + (gap / 2),
                _ => shared.Center.Y,
            };
            return below
                ? Rect.FromMinMax(area.Min, new Vector2(area.XMax, Math.Min(area.YMax, cut - (gap / 2))))
                : Rect.FromMinMax(new Vector2(area.X, Math.Max(area.Y, cut + (gap / 2))), area.Max);
        }

        var left = area.Center.X < other.Center.X;
        var split = (ink, otherInk) switch
        {
            ({ } own, { } theirs) when (left ? own.XMax < theirs.X : theirs.XMax < own.X) => left ? (own.XMax + theirs.X) / 2 : (theirs.XMax + own.X) / 2,
            ({ }, null) => left ? area.XMax + (gap / 2) : area.X - (gap / 2),
            (null, { }) => left ? other.X - (gap / 2) : other.XMax + (gap / 2),
            _ => shared.Center.X,
        };
        return left
            ? Rect.FromMinMax(area.Min, new Vector2(Math.Min(area.XMax, split - (gap / 2)), area.YMax))
            : Rect.FromMinMax(new Vector2(Math.Max(area.X, split + (gap / 2)), area.Y), area.Max);
    }

    /// <summary>The letters of the target's lines, on the screen; null for a target that writes none, such as a picture.</summary>
    private static Rect? Ink(RectTransform target)
    {
        Rect? inked = null;
        foreach (var label in target.GetComponentsInChildren<Label>())
        {
            if (label.SceneObject.ActiveInHierarchy && label.Color.A > 0 && !string.IsNullOrWhiteSpace(label.Text) && GuideSight.Ink(label) is { Width: > 0, Height: > 0 } letters)
            {
                inked = inked is { } so ? so.Union(letters) : letters;
            }
        }

        return inked;
    }

    /// <summary>
    /// The rectangle and the parts laid on it that take presses for it where they hang over its edge, such as the number plate under a
    /// map's panel: the hole shows all that a press can reach. What a mask clips, as the rows of a list beyond its view, is left out.
    /// </summary>
    private static Rect TakenPresses(Transform target, Rect area)
    {
        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (child is not RectTransform rect || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true })
            {
                area = area.Union(rect.ScreenRect());
            }

            if (child.GetComponent<PaintScope>() is not { Enabled: true })
            {
                area = TakenPresses(child, area);
            }
        }

        return area;
    }

    /// <summary>
    /// The hole round a text, or a box of texts with no face of its own, grown so that the letters stand the margin inside its edge,
    /// as a title or a sentence whose box hugs its words would touch it; it grows by no more than the margin, so that a line that runs
    /// on beyond the hole, as one of a list clipped by its view, does not draw it out after it.
    /// </summary>
    private static Rect AroundText(RectTransform target, Rect area)
    {
        if (target.Rect.Width <= 0 || area.Width <= 0)
        {
            return area;
        }

        var margin = TextMargin * target.ScreenRect().Width / target.Rect.Width;
        var most = Grown(area, margin);
        var own = target.GetComponent<Graphic>();
        if (own is { Enabled: true } && own.Color.A > 0 && own is not (Label or HitArea))
        {
            // A picture that is only there to be read, as a title drawn as a logo, has its letters to its sides, where it gets the
            // margin; its height holds the room above and below them. What draws a face of its own, as a button or a tag does, is
            // framed by its face, with its label inside it.
            return own is (RawImage or Image) and not Shape && !own.RaycastTarget ? area with { X = area.X - margin, Width = area.Width + (2 * margin) } : area;
        }

        var grown = area;
        foreach (var label in target.GetComponentsInChildren<Label>())
        {
            if (label.SceneObject.ActiveInHierarchy && label.Color.A > 0 && !string.IsNullOrWhiteSpace(label.Text)
                && GuideSight.Ink(label) is { } ink && ink.Overlaps(area))
            {
                grown = grown.Union(Grown(ink, margin).Intersect(most));
            }
        }

        return grown;

        static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
    }

    /// <summary>
    /// A box that holds nothing but a one-line word is often wider than the word, to leave room for longer names; the hole
    /// then narrows to the word, so that it does not reach into its neighbours.
    /// </summary>
    private static Rect HugText(RectTransform target, Rect area)
    {
        var label = target.GetComponent<Label>() ?? (target.ChildCount == 1 ? target.GetChild(0).GetComponent<Label>() : null);
        if (label == null || !label.SceneObject.ActiveInHierarchy || label.Wrap || string.IsNullOrEmpty(label.Text) || target.Rect.Width <= 0)
        {
            return area;
        }

        var scale = area.Width / target.Rect.Width;
        var width = (label.PreferredWidth + 2 * TextMargin) * scale;
        if (width >= area.Width)
        {
            return area;
        }

        // The word stands the margin inside the hole on both sides, where it starts at the box's edge too.
        var x = label.Alignment switch
        {
            Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => area.X - (TextMargin * scale),
            Alignment.TopRight or Alignment.Right or Alignment.BottomRight => area.XMax - width + (TextMargin * scale),
            _ => area.X + (area.Width - width) / 2,
        };
        return new Rect(x, area.Y, width, area.Height);
    }
}
