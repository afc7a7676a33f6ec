using Common.Modal;

namespace MIRLAK.Common;

/// <summary>The toasts of one screen orientation. Bars that are still shown move aside for a new one.</summary>
public sealed class ToastCommon : UIBase
{
    private const float nextTime = 0.1f;

    /// <summary>The room kept above and below a message's bubble, together.</summary>
    private const float BubbleMargin = 16;

    /// <summary>The least room kept between a bar and the top of the screen.</summary>
    private const float ScreenMargin = 2;

    private readonly List<ToastCommonBar> barList = [];

    [Bound] private SceneObject bar = null!;
    [Bound] private SceneObject root = null!;

    /// <summary>How far below the top of the screen a toast sits when nothing is in its way: under the header's band.</summary>
    [Bound] private float laneTop = 96;

    private Canvas? _canvas;
    private float oldTime;

    /// <summary>The dialog on top when the column was last placed.</summary>
    private DialogFrame? placedBeside;

    /// <summary>How far the column stood below its lane, for a toast shown before it, when it was last placed.</summary>
    private float placedDrop;

    public bool isEnd => barList.Count == 0;

    public Canvas? canvas => _canvas ??= GetComponent<Canvas>();

    public void Set(string text) => StartRoutine(ShowBar(text));

    /// <summary>
    /// Where the newest bar ends, counted down from the top of the screen. A toast keeps to its lane under the header, so
    /// that it never hides the figures that it reports. An open dialog that reaches into the lane moves it into the larger
    /// space left beside its frame, below it if the bar fits there and above it if it fits there. A dialog that leaves room for
    /// neither has the bar laid over its body, just under its title, so that it hides neither the title nor the buttons.
    /// </summary>
    public static float PlaceBar(float laneTop, float barHeight, float screenHeight, (float Top, float Bottom, float Head)? frame)
    {
        var lane = laneTop + barHeight;
        if (frame is not var (top, bottom, head) || bottom <= laneTop || top >= lane)
        {
            return lane;
        }

        var below = screenHeight - bottom;
        if (below >= barHeight)
        {
            return bottom + ((below - barHeight) / 2) + barHeight;
        }

        return top >= barHeight + ScreenMargin ? top : head + barHeight;
    }

    /// <summary>
    /// A dialog often closes in the step that asks for its toast, and another may open while it shows; a notice that came first may
    /// go: the column follows.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!isEnd && (DialogFrame.Topmost != placedBeside || LaneDrop() != placedDrop))
        {
            Place();
        }
    }

    protected override void OnDestroy()
    {
        ToastLane.Release(this);
        base.OnDestroy();
    }

    /// <summary>
    /// How far the whole column, the older bars above the newest among them, must stand lower to keep clear of a toast shown before it.
    /// </summary>
    private float LaneDrop()
    {
        if (bar.Transform is not RectTransform one)
        {
            return 0;
        }

        var column = one.Height * Math.Max(barList.Count, 1);
        return ToastLane.Drop(this, laneTop + one.Height - column, column);
    }

    private void Place()
    {
        placedBeside = DialogFrame.Topmost;
        if (root.Transform is RectTransform column && bar.Transform is RectTransform one && Transform is RectTransform screen)
        {
            // A message of two lines grows out of its bar, evenly above and below: it is placed by the room it takes.
            var bubble = barList.Count > 0 ? barList[^1].Transform.FindDeep("Bubble") as RectTransform : null;
            var extent = MathF.Max(one.Height, (bubble?.Height ?? 0) + BubbleMargin);
            placedDrop = LaneDrop();
            var end = PlaceBar(laneTop + placedDrop, extent, screen.Rect.Height, placedBeside?.Span());
            ToastLane.Claim(this, end - extent - (one.Height * Math.Max(barList.Count - 1, 0)), end);
            var drop = end - ((extent - one.Height) / 2);
            column.AnchoredPosition = new Vector2(column.AnchoredPosition.X, -drop);
        }
    }

    private IEnumerator ShowBar(string text)
    {
        while (!isEnd && Time.Now <= oldTime + nextTime)
        {
            yield return null;
        }

        oldTime = Time.Now;
        Place();

        barList.ForEach(older => older.Move());
        var shown = Instantiate<ToastCommonBar>(bar, root.Transform)!;
        barList.Add(shown);
        shown.Set(text);
        SetActive(shown, true);

        // Its bubble is measured once the text has been laid out; it is still fading in.
        yield return null;
        if (barList[^1] == shown)
        {
            Place();
        }

        yield return new WaitUntil(() => shown.isEnd);
        barList.Remove(shown);
        Destroy(shown.SceneObject);
        if (isEnd)
        {
            ToastLane.Release(this);
        }
    }
}
