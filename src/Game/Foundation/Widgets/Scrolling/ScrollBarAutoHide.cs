/*
 * Drives one small state machine for each scroll bar, fading its handle rather than switching it
 * off. Reset finds the bars and makes a watch for each; in each frame OnFrame steps the watches
 * with the shared drag flag, which the pointer handlers set. A watch runs from Visible through
 * DisableWait and Disable to VisibleWait and back to Visible, while a drag takes it straight to
 * Drag.
 */
namespace UI;

/// <summary>Fades a list's scroll bars out a second after it has come to rest, and back in when it is dragged or moves noticeably.</summary>
public sealed class ScrollBarAutoHide : UIBase, IBeginDragHandler, IEndDragHandler, IPressCancelHandler
{
    private const float hideSecThreshold = 1;
    private const float FadeSeconds = 0.1f;
    private const float SmallMove = 0.001f;
    private const float LargeMove = 0.1f;
    private const float NoticedResize = 0.01f;

    [Bound] private ScrollView? scrollRect;

    /// <summary>The vertical bar, then the horizontal one; the scroll view's own where none is given.</summary>
    [Bound] private ScrollBar?[] scrollbars = [];

    private BarWatch[] watches = [];
    private bool bDrag;

    private enum BarState
    {
        Visible = 0,
        Disable = 1,
        DisableWait = 2,
        VisibleWait = 3,
        Drag = 4,
    }

    public void Reset()
    {
        scrollRect ??= GetComponent<ScrollView>();
        // Index 0 is the vertical bar and 1 the horizontal. A short array or a null entry falls
        // back to the scroll view's own bar, and a bar found nowhere gets no watch.
        ScrollBar?[] bars =
        [
            scrollbars.ElementAtOrDefault(0) ?? scrollRect?.VerticalScrollBar,
            scrollbars.ElementAtOrDefault(1) ?? scrollRect?.HorizontalScrollBar,
        ];
        watches = [.. bars.OfType<ScrollBar>().Select(bar => new BarWatch(bar))];
    }

    public void OnBeginDrag(PointerEvent pointer) => bDrag = true;

    public void OnEndDrag(PointerEvent pointer) => bDrag = false;

    public void OnPressCancel() => bDrag = false;

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => bDrag = false;

    protected override void OnFrame()
    {
        foreach (var watch in watches)
        {
            watch.Step(bDrag);
        }
    }

    /// <summary>The state of one bar.</summary>
    private sealed class BarWatch
    {
        private readonly ScrollBar bar;
        private readonly Graphic? handle;
        private BarState state;
        private float time;
        private float lastValue;
        private float lastSize;

        public BarWatch(ScrollBar bar)
        {
            this.bar = bar;
            handle = bar.TargetGraphic ?? bar.Handle?.GetComponentInChildren<Graphic>();
            // A handle that starts transparent starts in Disable, so the first small move brings
            // it in; with no handle the bar counts as Visible.
            state = handle is { Tint.A: <= 0 } ? BarState.Disable : BarState.Visible;
            Record();
        }

        public void Step(bool dragging)
        {
            // Arms are tried from the top, so a drag wins over resting and moving. With a bar
            // recorded at 0.50, a drift to 0.55 keeps DisableWait and one to 0.61 leaves it; in
            // the next frame the smaller limit then fades the bar in, unless it has moved back.
            state = state switch
            {
                BarState.Visible when dragging => StartDrag(),
                BarState.Disable or BarState.DisableWait when dragging => Show(BarState.Drag),
                BarState.Visible => CountRest(),
                BarState.DisableWait when HasMoved(LargeMove) => BarState.Disable,
                BarState.Disable => TakeMove() ? Show(BarState.VisibleWait) : state,
                BarState.VisibleWait => TakeMove() ? state : BarState.Visible,
                BarState.Drag when !dragging => BarState.Visible,
                _ => state,
            };
        }

        private BarState CountRest()
        {
            time += Time.UnscaledDelta;
            if (time < hideSecThreshold)
            {
                return BarState.Visible;
            }

            handle?.FadeAlpha(0, FadeSeconds);
            // The place at the fade is what DisableWait measures from; it is not renewed there, so
            // small moves add up.
            Record();
            return BarState.DisableWait;
        }

        // A bar that shows keeps its look: only a hidden one is faded back in.
        private BarState StartDrag()
        {
            time = 0;
            return BarState.Drag;
        }

        private BarState Show(BarState next)
        {
            time = 0;
            handle?.FadeAlpha(1, FadeSeconds);
            return next;
        }

        private bool HasMoved(float least) => Math.Abs(bar.Value - lastValue) > least || Math.Abs(bar.Size - lastSize) > NoticedResize;

        private bool TakeMove()
        {
            // Compared before recording: the other way round, the difference would be zero and no
            // move would be found.
            var moved = HasMoved(SmallMove);
            Record();
            return moved;
        }

        private void Record() => (lastValue, lastSize) = (bar.Value, bar.Size);
    }
}
