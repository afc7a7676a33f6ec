using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Tutorial;

/// <summary>The window in which a tutorial speaks.</summary>
public sealed class Message : UIBase
{
    private const string InClip = "Tutorial_In_01";
    private const string SpecialInClip = "Tutorial_In_02";
    private const string OutClip = "Wid_Out";
    private const string PlainWindow = "Wid_Nomal";

    /// <summary>Screen pixels kept between the window and a cut-out that it has stepped aside from.</summary>
    private const float CutoutGap = 12;

    /// <summary>The share of the screen's height from its top within which an open window holds the toasts' lane below it.</summary>
    private const float LaneReach = 0.2f;

    [Bound] private Canvas canvas = null!;
    [Bound] private Transform?[] transforms = [];
    [Bound] private Transform transMessageRoot = null!;
    [Bound] private AnimationInOut anmInOut = null!;
    [Bound] private RectTransform rectMessageWindow = null!;
    [Bound] private EmojiText textSentence = null!;
    private Graphic[]? raycastTargets;
    private RectTransform? rectRhythmGameTutorialWindow;

    /// <summary>What the window stays clear of besides the cut-outs, until it closes: a line that the guide speaks beside.</summary>
    private readonly List<RectTransform> keptClear = [];

    /// <summary>The window's own size, while a step has it smaller until it closes.</summary>
    private Vector2? fullSize;

    /// <summary>How far a smaller window stands from the middle of its anchor, so that it keeps to the anchor's outer edge.</summary>
    private Vector2 sizedOffset;

    public enum Position
    {
        Bottom,
        Top,
        Right,
        Left,
        Center,
        BottomLeft,
    }

    public bool bOpen { get; private set; }

    /// <summary>Where the release that ended the last wait for a tap lay, in screen pixels.</summary>
    public Vector2 LastTapPosition { get; private set; } = new(float.NaN, float.NaN);

    public Position Pos
    {
        set => SetPos((int)value);
    }

    public RectTransform RectMessageWindow =>
        (rectRhythmGameTutorialWindow ??= rectMessageWindow.Find(PlainWindow) as RectTransform) ?? rectMessageWindow;

    public void SetPos(int pos)
    {
        if (transforms.ElementAtOrDefault(pos) is { } anchor)
        {
            transMessageRoot.SetParent(anchor, false);
            transMessageRoot.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    public void SetSortingOrder(int sortingOrder) => canvas.SortingOrder = sortingOrder;

    /// <summary>
    /// Makes the window this size until it closes, against the outer edge of its anchor: for a dialog that leaves room for the
    /// guide's words only beside what they speak of, such as over a card's picture beside its skill.
    /// </summary>
    public void SetSize(Vector2 size)
    {
        var root = transMessageRoot.RectTransform;
        fullSize ??= root.SizeDelta;
        root.SizeDelta = size;
        var spare = (fullSize.Value - size) / 2;
        sizedOffset = transMessageRoot.Parent == transforms.ElementAtOrDefault((int)Position.Left) ? new Vector2(-spare.X, 0)
            : transMessageRoot.Parent == transforms.ElementAtOrDefault((int)Position.Right) ? new Vector2(spare.X, 0)
            : Vector2.Zero;
        root.AnchoredPosition = sizedOffset;
    }

    private void RestoreSize()
    {
        if (fullSize is { } size)
        {
            transMessageRoot.RectTransform.SizeDelta = size;
        }

        (fullSize, sizedOffset) = (null, Vector2.Zero);
        transMessageRoot.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Keeps the window clear of these too while they show, as of the cut-outs, until it closes: a character's line that the guide
    /// speaks beside is not lit, yet it must stay readable.
    /// </summary>
    public void KeepClearOf(params RectTransform?[] rects)
    {
        keptClear.Clear();
        keptClear.AddRange(rects.OfType<RectTransform>());
    }

    /// <summary>An open window only changes its text.</summary>
    public IEnumerator Open(string text, bool isSpecial = false)
    {
        SetText(textSentence, text);
        SetActive(anmInOut, true);
        raycastTargets ??= [.. GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic.RaycastTarget)];
        SetTouchable(true);
        if (!bOpen)
        {
            anmInOut.SetAnimationName(isSpecial ? SpecialInClip : InClip, OutClip);
            yield return anmInOut.In();
            bOpen = true;
        }
    }

    /// <summary>
    /// Waits for a release anywhere on the screen. A press begun on a dialog that opened after the wait began, such as the quit
    /// question of the back key, is that dialog's, and its release does not end the wait.
    /// </summary>
    public IEnumerator WaitTap()
    {
        var before = ModalManager.ObjectList.ToHashSet();
        var pressOnDialog = false;

        // The release that ended the last wait must not end this one too.
        yield return null;
        while (!Input.MouseUp || pressOnDialog)
        {
            if (Input.MouseDown)
            {
                pressOnDialog = ModalManager.ObjectList.Exists(dialog => !before.Contains(dialog) && dialog.ActiveInHierarchy);
            }
            else if (Input.MouseUp)
            {
                pressOnDialog = false;
            }

            yield return null;
        }

        LastTapPosition = Input.MousePosition;
        SePlayer.PlaySE(SeId.Tap);
    }

    /// <summary>
    /// A tap that ended the wait on the button that the guide points at is also that button's press: a newcomer taps where the
    /// pointer is, and the guide, not the player, would otherwise take it. True when it pressed.
    /// </summary>
    public bool PassTapTo(PushButton? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable || !button.RectTransform.ScreenRect().Contains(LastTapPosition))
        {
            return false;
        }

        LastTapPosition = new(float.NaN, float.NaN);
        button.Clicked.Invoke();
        return true;
    }

    public IEnumerator Close()
    {
        bOpen = false;
        keptClear.Clear();
        if (anmInOut.IsActiveAndEnabled)
        {
            yield return anmInOut.Out();
        }

        SetTouchable(false);
        RestoreSize();
    }

    /// <summary>Opens the window with the text and waits for a tap.</summary>
    public IEnumerator Say(string text)
    {
        yield return Open(text);
        yield return WaitTap();
    }

    protected override void OnCreate()
    {
        SetActive(anmInOut, false);
    }

    protected override void OnLateFrame()
    {
        if (anmInOut.IsActiveAndEnabled)
        {
            StayClearOfCutouts();
        }

        HoldToastLane();
    }

    protected override void OnDisable()
    {
        ToastLane.Release(this);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        ToastLane.Release(this);
        base.OnDestroy();
    }

    /// <summary>
    /// An open window at the top of the screen stands where the toasts do: they stand below it while it speaks, as below a screen's
    /// own row under the header, so that neither a toast over its words nor its words over a toast's news go unread.
    /// </summary>
    private void HoldToastLane()
    {
        var (window, screen) = (RectMessageWindow, canvas.Transform as RectTransform);
        if (!bOpen || !anmInOut.IsActiveAndEnabled || screen == null || screen.Rect.Height <= 0)
        {
            ToastLane.Release(this);
            return;
        }

        var (low, high) = (screen.InverseTransformPoint(window.TransformPoint(new Vector3(window.Rect.Min, 0))),
            screen.InverseTransformPoint(window.TransformPoint(new Vector3(window.Rect.Max, 0))));
        var (top, bottom) = (screen.Rect.YMax - Math.Max(low.Y, high.Y), screen.Rect.YMax - Math.Min(low.Y, high.Y));
        if (top > screen.Rect.Height * LaneReach)
        {
            ToastLane.Release(this);
            return;
        }

        ToastLane.Keep(this, 0, bottom);
    }

    /// <summary>
    /// A window at its anchor that would hide what a cut-out shows, or the hand that points at it, moves up or down past the
    /// cut-outs and the hands, the shorter way, as long as it fits there on the screen; otherwise it stays where its anchor puts
    /// it. Past them it goes on to the screen's edge, where the top and bottom anchors hold it, when there is room: just past the
    /// cut-outs it would lie over what stands beside them, which the guide is often speaking of, such as the team's power beside
    /// the team.
    /// </summary>
    private void StayClearOfCutouts()
    {
        var root = transMessageRoot.RectTransform;
        root.AnchoredPosition = sizedOffset;
        if (TutorialManager.filterObj is not { } filter || !filter.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var window = root.ScreenRect();
        var holes = filter.Unmasks
            .Where(hole => hole != null && hole.SceneObject.ActiveInHierarchy && hole.FitTarget?.IsChildOf(Transform) != true)
            .Select(hole => hole.RectTransform.ScreenRect())
            .Concat(keptClear.Where(rect => rect != null && rect.SceneObject.ActiveInHierarchy).Select(rect => rect.ScreenRect()))
            .Concat(new[] { TutorialManager.arrowObj, TutorialManager.arrow2Obj }.SelectMany(arrow => arrow?.HandAreas() ?? []))
            .Where(hole => hole.Width > 0 && hole.Height > 0)
            .ToList();
        var covered = holes.Where(hole => hole.Overlaps(window)).ToList();
        if (covered.Count == 0 || window.Height <= 0)
        {
            return;
        }

        var shift = ShiftPast(covered, window);
        var (top, bottom) = (covered.Max(hole => hole.YMax), covered.Min(hole => hole.Y));

        // Further on, the window stops short of the edge at a cut-out in its way there.
        var inColumn = holes.Where(hole => hole.X < window.XMax && hole.XMax > window.X).ToList();
        if (shift > 0)
        {
            var ceiling = inColumn.Where(hole => hole.Y >= top).Select(hole => hole.Y - CutoutGap).Append(EdgeY(Position.Top)).Min();
            shift = Math.Max(shift, ceiling - window.YMax);
        }
        else if (shift < 0)
        {
            var floor = inColumn.Where(hole => hole.YMax <= bottom).Select(hole => hole.YMax + CutoutGap).Append(EdgeY(Position.Bottom)).Max();
            shift = Math.Min(shift, floor - window.Y);
        }

        // A move that lands the window on another of them is worked out again past those too, or not made.
        if (holes.Where(hole => hole.Overlaps(window with { Y = window.Y + shift })).Except(covered).ToList() is { Count: > 0 } more)
        {
            shift = ShiftPast([.. covered, .. more], window);
            shift = holes.Any(hole => hole.Overlaps(window with { Y = window.Y + shift })) ? 0 : shift;
        }

        root.AnchoredPosition = sizedOffset + new Vector2(0, shift * root.Rect.Height / window.Height);
    }

    /// <summary>How far the window must move up or down to clear all of the areas, the shorter way that fits on the screen.</summary>
    private static float ShiftPast(List<Rect> covered, Rect window)
    {
        var (top, bottom) = (covered.Max(hole => hole.YMax), covered.Min(hole => hole.Y));
        var above = top + CutoutGap + window.Height <= Screen.Height ? top + CutoutGap - window.Y : float.NaN;
        var below = bottom - CutoutGap - window.Height >= 0 ? bottom - CutoutGap - window.YMax : float.NaN;
        return (float.IsNaN(above), float.IsNaN(below)) switch
        {
            (true, true) => 0f,
            (false, true) => above,
            (true, false) => below,
            _ => Math.Abs(above) <= Math.Abs(below) ? above : below,
        };
    }

    /// <summary>Where the window's top (or bottom) stands on the screen when that anchor holds it, or the screen's edge.</summary>
    private float EdgeY(Position edge) => (transforms.ElementAtOrDefault((int)edge), edge) switch
    {
        ({ } anchor, Position.Top) => anchor.RectTransform.ScreenRect().YMax,
        ({ } anchor, _) => anchor.RectTransform.ScreenRect().Y,
        (null, Position.Top) => Screen.Height,
        _ => 0,
    };

    private void SetTouchable(bool flag) => Array.ForEach(raycastTargets ?? [], graphic => SetRaycastTarget(graphic, flag));
}
