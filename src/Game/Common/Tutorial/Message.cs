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

    /// <summary>Screen pixels kept between the window and what it stays off.</summary>
    private const float CutoutGap = 12;

    /// <summary>Canvas units kept between the window and the screen's edge, as the anchors keep, and the grid on which it looks for a clear place.</summary>
    private const float EdgeUnits = 28;

    private const float GridUnits = 8;

    /// <summary>Canvas units left beyond the widest line of a window shaped to its words, so that they break there as they did.</summary>
    private const float WordsSlack = 2;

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

    /// <summary>Areas in screen pixels that the window stays clear of until it closes, asked afresh each frame: what no widget holds.</summary>
    private Func<IEnumerable<Rect>>? keptAreas;

    /// <summary>The window's own size, as its template gives it; it is narrowed only while no place of this size is clear.</summary>
    private Vector2? fullSize;

    /// <summary>Where the window stood when it last had to step aside, in screen pixels, kept while it stays clear.</summary>
    private Rect? placed;

    /// <summary>The last place found and what from, so that a still step does not search the screen again each frame.</summary>
    private readonly GuidePlacement.Memory placement = new();

    /// <summary>The last frame in which a window came in or waited for a tap; -1 when none has.</summary>
    private static int wordsFrame = -1;

    private static Message? wordsHeldBy;

    /// <summary>The back key's moment when the words last began to hold presses (<see cref="BackButtonManager.Pushes"/>).</summary>
    private static long wordsHeldSince;

    /// <summary>Whether the window that holds the presses waits for a tap, rather than coming in.</summary>
    private static bool waitsForTap;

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

    /// <summary>
    /// Whether words come in or wait for a tap, in this frame or the last: a press then is the words', and the guide's holes keep it
    /// from what they light, so that a tap meant to read on presses nothing beneath them. A window whose routine was stopped, or that
    /// is gone, holds nothing.
    /// </summary>
    public static bool WordsHoldPresses =>
        wordsHeldBy != null && wordsHeldBy.IsActiveAndEnabled && wordsFrame >= Time.FrameCount - 1;

    /// <summary>
    /// Whether the words hold the back key: from what stood when they began to hold presses, as a tap reaches nothing beneath them,
    /// but not from a dialog opened over them since, such as a network failure or the quit question, which the key answers as a tap does.
    /// </summary>
    public static bool WordsHoldBackKey => WordsHoldPresses && BackButtonManager.TopPushedBy(wordsHeldSince);

    /// <summary>Whether words wait for a tap, as they do once they have come in, in this frame or the last.</summary>
    public static bool WordsWaitForTap => WordsHoldPresses && waitsForTap;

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
            placed = null;
        }
    }

    public void SetSortingOrder(int sortingOrder) => canvas.SortingOrder = sortingOrder;

    /// <summary>
    /// Keeps the window off these too while they show, as off what is lit, until it closes: what the step names without lighting
    /// it, such as the character's line or face that the guide speaks beside, or the number that its words explain.
    /// </summary>
    public void KeepClearOf(params RectTransform?[] rects)
    {
        keptClear.Clear();
        keptClear.AddRange(rects.OfType<RectTransform>());
    }

    /// <summary>
    /// Keeps the window off these areas too, in screen pixels, until it closes: what the step names that no widget holds, such as a
    /// figure's face, or widgets that come and go as a list scrolls. Asked again each frame, so that they may move.
    /// </summary>
    public void KeepClearOf(Func<IEnumerable<Rect>>? areas) => keptAreas = areas;

    /// <summary>An open window only changes its text.</summary>
    public IEnumerator Open(string text, bool isSpecial = false)
    {
        SetText(textSentence, text);
        placement.Forget();
        SetActive(anmInOut, true);
        raycastTargets ??= [.. GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic.RaycastTarget)];
        SetTouchable(true);
        if (!bOpen)
        {
            anmInOut.SetAnimationName(isSpecial ? SpecialInClip : InClip, OutClip);
            var coming = anmInOut.In();
            while (coming.KeepWaiting && !coming.IsLost)
            {
                HoldPresses(false);
                yield return null;
            }

            bOpen = true;
        }
    }

    /// <summary>
    /// Waits for a release anywhere on the screen, or for Space or Enter. A press begun on a dialog that opened after the wait began,
    /// such as the quit question of the back key, is that dialog's, and its release does not end the wait; nor do the keys while it is
    /// open.
    /// </summary>
    public IEnumerator WaitTap()
    {
        var before = ModalManager.ObjectList.ToHashSet();
        var pressOnDialog = false;

        // The release that ended the last wait must not end this one too, nor the later clicks of a double or triple click that
        // pressed the step before: each would read a line away unseen.
        HoldPresses(true);
        yield return null;
        while (!Input.MouseUp || pressOnDialog || Input.MousePressRepeats)
        {
            HoldPresses(true);
            if (LineKeys.WasPressed(before))
            {
                // A key presses no button, so a button that the guide points at takes nothing from it.
                LastTapPosition = new(float.NaN, float.NaN);
                SePlayer.PlaySE(SeId.Tap);
                wordsHeldBy = null;
                yield break;
            }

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
        wordsHeldBy = null;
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

    private void HoldPresses(bool forTap)
    {
        if (wordsHeldBy != this || !WordsHoldPresses)
        {
            wordsHeldSince = BackButtonManager.Pushes;
            Filter.StepBegan(wordsHeldSince);
        }

        (wordsHeldBy, wordsFrame, waitsForTap) = (this, Time.FrameCount, forTap);
    }

    public IEnumerator Close()
    {
        bOpen = false;
        keptClear.Clear();
        keptAreas = null;
        if (anmInOut.IsActiveAndEnabled)
        {
            yield return anmInOut.Out();
        }

        SetTouchable(false);
        Unplace();
    }

    /// <summary>Opens the window with the text and waits for a tap.</summary>
    public IEnumerator Say(string text)
    {
        yield return Open(text);
        yield return WaitTap();
    }

    protected override void OnCreate()
    {
        // The back key reaches nothing beneath the words while they wait, as a press does not.
        BackButtonManager.HeldWhile = TutorialManager.HoldsBackKey;
        SetActive(anmInOut, false);
    }

    protected override void OnLateFrame()
    {
        if (anmInOut.IsActiveAndEnabled)
        {
            Place();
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
    /// own row under the header, so that neither a toast over its words nor its words over a toast's news go unread. So do what it
    /// lights and its hands there, such as a back button in the header that the words send the player to.
    /// </summary>
    private void HoldToastLane()
    {
        var (window, screen) = (RectMessageWindow, canvas.Transform as RectTransform);
        if (!bOpen || !anmInOut.IsActiveAndEnabled || screen == null || screen.Rect.Height <= 0 || Screen.Height <= 0)
        {
            ToastLane.Release(this);
            return;
        }

        var (low, high) = (screen.InverseTransformPoint(window.TransformPoint(new Vector3(window.Rect.Min, 0))),
            screen.InverseTransformPoint(window.TransformPoint(new Vector3(window.Rect.Max, 0))));
        var reach = screen.Rect.Height * LaneReach;
        var units = screen.Rect.Height / Screen.Height;
        // Only what lies within the top's reach: a large lit list that starts under the header does not send the toasts away.
        var bands = Pointed().Select(rect => (Top: (Screen.Height - rect.YMax) * units, Bottom: (Screen.Height - rect.Y) * units))
            .Where(band => band.Bottom <= 2 * reach)
            .Append((Top: screen.Rect.YMax - Math.Max(low.Y, high.Y), Bottom: screen.Rect.YMax - Math.Min(low.Y, high.Y)))
            .Where(band => band.Top <= reach && band.Bottom > band.Top).ToList();
        if (bands.Count == 0)
        {
            ToastLane.Release(this);
            return;
        }

        ToastLane.Keep(this, 0, bands.Max(band => band.Bottom));
    }

    /// <summary>What the guide lights (its cut-outs) and its hands that point, as screen rects.</summary>
    private IEnumerable<Rect> Pointed()
    {
        var holes = TutorialManager.filterObj is { } filter && filter.SceneObject.ActiveInHierarchy
            ? filter.Unmasks.Where(hole => hole != null && hole.SceneObject.ActiveInHierarchy && hole.FitTarget?.IsChildOf(Transform) != true)
                .Select(hole => hole.LitArea is { Width: > 0, Height: > 0 } lit ? lit : hole.RectTransform.ScreenRect())
            : [];
        return holes.Concat(new[] { TutorialManager.arrowObj, TutorialManager.arrow2Obj }.SelectMany(arrow => arrow?.HandAreas() ?? []))
            .Where(rect => rect.Width > 0 && rect.Height > 0);
    }

    /// <summary>
    /// Stands the window where <see cref="GuidePlacement"/> finds room: at its anchor, unless that lies over what is lit (the
    /// cut-outs), the hands that point, what the step names, or the lines and buttons of the screen; then at the nearest clear place
    /// over the fewest of those, narrower only if it must, and never squeezed into a column for what the step only names.
    /// </summary>
    private void Place()
    {
        var root = transMessageRoot.RectTransform;
        var own = fullSize ??= root.SizeDelta;
        root.SizeDelta = own;
        root.AnchoredPosition = Vector2.Zero;
        var anchored = root.ScreenRect();
        if (anchored.Width <= 0 || anchored.Height <= 0 || own.Y <= 0)
        {
            return;
        }

        static List<Rect> Grown(IEnumerable<Rect> rects) => [.. rects.Where(rect => rect.Width > 0 && rect.Height > 0)
            .Select(rect => new Rect(rect.X - CutoutGap, rect.Y - CutoutGap, rect.Width + (2 * CutoutGap), rect.Height + (2 * CutoutGap)))];
        var avoid = Grown(Pointed());
        var named = Grown(keptClear.Where(rect => rect != null && rect.SceneObject.ActiveInHierarchy).Select(rect => rect.ScreenRect())
            .Concat(keptAreas?.Invoke() ?? []));
        var scale = anchored.Height / own.Y;
        var edge = EdgeUnits * scale;
        var bounds = new Rect(edge, edge, Screen.Width - (2 * edge), Screen.Height - (2 * edge));
        // The words' box narrows with the window, by as much as the window does; each width is laid out once, as a search asks
        // of the same widths again.
        var sentence = textSentence.RectTransform.Width;
        var laidOut = new Dictionary<float, TextLayout>();
        TextLayout WordsAt(float width) => laidOut.TryGetValue(width, out var words) ? words : laidOut[width] = new(textSentence.Text,
            textSentence.SettingsFor(new Vector2(sentence - ((anchored.Width - width) / scale), float.PositiveInfinity)) with { BestFit = false });
        // A narrower window is shaped to its words: as wide as their widest line, where they break there as they do in the wider box,
        // and as tall as their lines, with the margins that the template keeps round them.
        var margins = new Vector2(anchored.Width / scale - sentence, own.Y - textSentence.RectTransform.Height);
        Vector2 Fitted(float width)
        {
            var words = WordsAt(width);
            var trimmed = (MathF.Ceiling(words.Size.X) + margins.X + WordsSlack) * scale;
            if (trimmed < width && WordsAt(trimmed).Lines.Select(line => line.StartIndex).SequenceEqual(words.Lines.Select(line => line.StartIndex)))
            {
                width = trimmed;
            }

            return new Vector2(width, (words.Size.Y + margins.Y) * scale);
        }

        var place = placement.Find(anchored, bounds, avoid, GridUnits * scale, placed, GuideSight.Lines, GuideSight.ButtonAreas,
            width => WordsAt(width).Lines.Count, width => ReadsWhole(WordsAt(width)), Fitted, named);
        placed = place == anchored ? null : place;
        root.SizeDelta = place.Size / scale;
        root.AnchoredPosition = (place.Center - anchored.Center) / scale;
    }

    /// <summary>
    /// Whether words laid out in the window read whole: no line ends inside a word, and none is left with one or two characters.
    /// A narrower window is only taken where they do.
    /// </summary>
    public static bool ReadsWhole(TextLayout words) => !words.BreaksAWord && !words.EndsShort;

    private void Unplace()
    {
        if (fullSize is { } size)
        {
            transMessageRoot.RectTransform.SizeDelta = size;
        }

        placed = null;
        transMessageRoot.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    private void SetTouchable(bool flag) => Array.ForEach(raycastTargets ?? [], graphic => SetRaycastTarget(graphic, flag));
}
