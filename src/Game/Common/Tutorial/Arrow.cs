namespace MIRLAK.Tutorial;

/// <summary>Points at what a tutorial wants pressed. Its tip is its origin, and it is drawn by its parent's canvas.</summary>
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

    /// <summary>How far the tap's motion draws the hand back from where it rests.</summary>
    private const float MotionReach = 26;

    private readonly ResizeWatch window = new();

    [Bound] private ClipPlayer anim = null!;
    [Bound] private Slider? slider;
    private ArrowDir dir;
    private RectTransform? target;
    private Vector2 offset;
    private Placement placement;
    private ArrowAnimationKey? currentAnimationKey;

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

    public void SetDir(ArrowDir dir)
    {
        this.dir = dir;
        if (Angles.TryGetValue(dir, out var angle))
        {
            Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        }

        SetTarget(target, offset.X, offset.Y);
    }

    /// <summary>A slanted arrow touches the target's nearest corner, an upward one its centre, the others its pivot.</summary>
    public void SetTarget(RectTransform? trans, float offsetX = 0, float offsetY = 0) => Aim(Placement.ByDirection, trans, offsetX, offsetY);

    /// <summary>The offsets are in the arrow's own units. A neutral arrow touches the centre, and a downward one ignores the target.</summary>
    public void SetTargetOther(RectTransform? trans, float offsetX = 0, float offsetY = 0) => Aim(Placement.OtherCanvas, trans, offsetX, offsetY);

    /// <summary>Touches the target's pivot, whatever the direction.</summary>
    public void SetPos(RectTransform? trans, float offsetX = 0, float offsetY = 0) => Aim(Placement.AtPivot, trans, offsetX, offsetY);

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

        currentAnimationKey = key;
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
            var reach = size.X > 0 ? MotionReach * area.Width / size.X : 0;
            yield return new Rect(area.X - reach, area.Y - reach, area.Width + (2 * reach), area.Height + (2 * reach));
        }
    }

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
        if (window.IsSettling() && target != null)
        {
            Place();
        }
    }

    private void Aim(Placement how, RectTransform? trans, float offsetX, float offsetY)
    {
        (placement, target, offset) = (how, trans, new Vector2(offsetX, offsetY));
        Place();
    }

    private void Place()
    {
        Transform.LocalPosition = new Vector3(target == null ? offset : TipOn(target), 0);
        Transform.LocalPosition += new Vector3(IntoScreen(), 0);
    }

    // How far the hand must move to lie wholly on the screen, in every pose of its motion: a hand half off the edge points at nothing.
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
            (min, max) = (Vector2.Min(min, area.Min - new Vector2(MotionReach)), Vector2.Max(max, area.Max + new Vector2(MotionReach)));
        }

        var on = screen.BoundsIn(parent);
        if (min.X > max.X)
        {
            return Vector2.Zero;
        }

        // The hand first comes closer along its own line, so that it points further into its target; what that cannot mend, it mends by
        // sliding along the edge.
        var need = Vector2.Max(on.Min - min, Vector2.Zero) - Vector2.Max(max - on.Max, Vector2.Zero);
        var angle = Transform.LocalEulerAngles.Z * MathF.PI / 180;
        var line = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var reach = MathF.Max(Along(need.X, line.X), Along(need.Y, line.Y));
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

    private Vector2 TipOn(RectTransform rect) => (placement, dir) switch
    {
        (Placement.AtPivot, _) => ToParentSpace(rect, offset),
        (Placement.ByDirection, _) => ToParentSpace(rect, PointOf(rect.Rect) + offset),
        (_, ArrowDir.Bottom) => offset,
        (_, ArrowDir.Neutral) => ToParentSpace(rect, rect.Rect.Center) + offset,
        _ => ToParentSpace(rect, PointOf(rect.Rect)) + offset,
    };

    private Vector2 PointOf(Rect area) => dir switch
    {
        ArrowDir.BottomRight => new Vector2(area.XMin, area.YMax),
        ArrowDir.BottomLeft => area.Max,
        ArrowDir.TopRight => area.Min,
        ArrowDir.TopLeft => new Vector2(area.XMax, area.YMin),
        ArrowDir.Top => area.Center,
        _ => Vector2.Zero,
    };

    // By way of the screen, since the target's camera need not be the arrow's.
    private Vector2 ToParentSpace(RectTransform rect, Vector2 point)
    {
        var world = rect.TransformPoint(new Vector3(point, 0));
        return Transform.Parent is RectTransform parent
            ? parent.ScreenToLocal(RectPoints.WorldToScreen(rect.ViewCamera() ?? parent.ViewCamera(), world))
            : world.XY();
    }
}
