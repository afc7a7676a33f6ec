using Common.Modal;
using MIRLAK.Common.Loading;

namespace MIRLAK.Common;

/// <summary>
/// The toasts of one screen orientation. The newest bar heads the column, in the lane under the header; bars that are still shown move
/// down a place for it, so that none ever rises over the header.
/// </summary>
public sealed class ToastCommon : UIBase
{
    private const float nextTime = 0.1f;

    /// <summary>
    /// The most bars that stand in the column at once. Messages that come faster than they go, as when a player taps through a run of
    /// rewards, would otherwise pile up over what the screen shows of them; the oldest make way instead.
    /// </summary>
    public const int MaxShown = 3;

    /// <summary>The room kept above and below a message's bubble, together.</summary>
    private const float BubbleMargin = 16;

    /// <summary>The least room kept between a bar and the top of the screen.</summary>
    private const float ScreenMargin = 2;

    /// <summary>The least room kept on either side of a bar that stands beside a dialog's frame, between the frame and the screen's edge.</summary>
    private const float SideMargin = 28;

    private readonly List<ToastCommonBar> barList = [];

    [Bound] private SceneObject bar = null!;
    [Bound] private SceneObject root = null!;

    /// <summary>How far below the top of the screen a toast sits when nothing is in its way: under the header's band.</summary>
    [Bound] private float laneTop = 96;

    private Canvas? _canvas;
    private float oldTime;

    /// <summary>The dialog on top when the column was last placed.</summary>
    private DialogFrame? placedBeside;

    /// <summary>The control that the column stood above when it was last placed, if any, and how tall its older bars stood under the newest.</summary>
    private ToastSpot? placedSpot;

    private float placedOlder;

    /// <summary>How far the column stood below its lane, for a toast shown before it, when it was last placed.</summary>
    private float placedDrop;

    // Where the frame placed the column, and how much lower the toasts already standing there put it.
    private float placedEnd;
    private float placedBelow;
    private bool placedAway;

    public bool isEnd => barList.Count == 0;

    public Canvas? canvas => _canvas ??= GetComponent<Canvas>();

    public void Set(string text) => StartRoutine(ShowBar(Shown(text)));

    /// <summary>The text that a bar shows: a line break at the end of a message would only give the bar an empty last line.</summary>
    public static string Shown(string text) => text.TrimEnd('\r', '\n');

    /// <summary>
    /// Where the newest bar ends, counted down from the top of the screen, and how far the column stands right of the screen's middle.
    /// A toast keeps to its lane under the header, so that it never hides the figures that it reports. An open dialog that reaches
    /// into the lane where the bar stands moves the bar beside its frame. A frame that keeps to one half of the screen, such as a
    /// folder that opens from its edge, has the bar stay in the lane, in the middle of the room on the frame's other side, if it
    /// fits there. Otherwise the bar goes into the larger space below the frame if it fits there, and above it if it fits there. A dialog that leaves room for none has the bar laid over its body, just under its
    /// title, so that it hides neither the title nor the buttons; when its first row is no title but a picture that reaches down to its
    /// buttons, the bar lies over that picture's lower end instead, and over the room just above the buttons when the picture is lower than the bar.
    /// A panel of a screen that only sends bars beside it leaves one that does not fit there in the lane. Below or above the frame, the
    /// bar keeps off the buttons still pressable beside it: in the middle of that space when they leave room there, else just under the
    /// frame when <paramref name="nearFrame"/> is set, where they may leave more, such as beside the dock under the home's page of apps
    /// (a common toast's bar, which slides in from the side, would cross the dock on its way). <paramref name="beside"/> false keeps a
    /// bar out of the lane beside the frame, for a panel that does not stand in the screen's middle.
    /// </summary>
    public static (float End, float Shift) PlaceBar(float laneTop, Vector2 bar, Vector2 screen, DialogFrame.Edges? frame, bool beside = true, bool nearFrame = false)
    {
        var lane = laneTop + bar.Y;
        var (barLeft, barRight) = ((screen.X - bar.X) / 2, (screen.X + bar.X) / 2);
        if (frame is not { } edges || edges.Bottom <= laneTop || edges.Top >= lane || edges.Right <= barLeft || edges.Left >= barRight)
        {
            return (lane, 0);
        }

        // A frame that keeps to one half of the screen leaves the other half beside it; a centred dialog leaves no side for the bar.
        var onLeft = edges.Right <= screen.X / 2;
        var side = onLeft ? screen.X - edges.Right : edges.Left >= screen.X / 2 ? edges.Left : 0;
        if (beside && side >= bar.X + (2 * SideMargin))
        {
            var middle = onLeft ? edges.Right + (side / 2) : side / 2;
            return (lane, middle - (screen.X / 2));
        }

        if (edges.BesideOnly)
        {
            return (lane, 0);
        }

        // Below or above the frame, the bar keeps off the buttons that stay pressable beside it, in the widest room between them.
        var below = screen.Y - edges.Bottom;
        if (below >= bar.Y && Clear(edges.Bottom + ((below - bar.Y) / 2) + bar.Y, bar, screen, edges.Around) is { } under)
        {
            return under;
        }

        if (nearFrame && below >= bar.Y + ToastLane.Gap && Clear(edges.Bottom + ToastLane.Gap + bar.Y, bar, screen, edges.Around) is { } justUnder)
        {
            return justUnder;
        }

        if (edges.Top >= bar.Y + ScreenMargin && Clear(edges.Top, bar, screen, edges.Around) is { } over)
        {
            return over;
        }

        var foot = MathF.Min(edges.Foot, edges.Bottom);
        if (edges.Head + bar.Y <= foot)
        {
            var past = PastButtons(edges.Head, bar.Y, barLeft, barRight, edges.Buttons);
            return (past + bar.Y <= foot ? past + bar.Y : edges.Head + bar.Y, 0);
        }

        return (edges.Head - bar.Y >= edges.Top ? MathF.Min(edges.Head, foot) : foot, 0);
    }

    /// <summary>
    /// The place of a bar that ends there, in the middle of the screen if no button there is in its way, else in the middle of the
    /// widest room that the buttons leave it across the screen; none when no room holds it.
    /// </summary>
    private static (float End, float Shift)? Clear(float end, Vector2 bar, Vector2 screen, IReadOnlyList<DialogFrame.Area>? buttons)
    {
        var inBand = (buttons ?? []).Where(area => area.Top < end + ToastLane.Gap && area.Bottom + ToastLane.Gap > end - bar.Y)
            .OrderBy(area => area.Left).ToList();
        var (barLeft, barRight) = ((screen.X - bar.X) / 2, (screen.X + bar.X) / 2);
        if (!inBand.Exists(area => area.Right + ToastLane.Gap > barLeft && area.Left - ToastLane.Gap < barRight))
        {
            return (end, 0);
        }

        var (from, widest, at) = (0f, 0f, 0f);
        foreach (var edge in inBand.Select(area => (area.Left - ToastLane.Gap, area.Right + ToastLane.Gap)).Append((screen.X, screen.X)))
        {
            if (edge.Item1 - from > widest)
            {
                (widest, at) = (edge.Item1 - from, from + ((edge.Item1 - from) / 2));
            }

            from = MathF.Max(from, edge.Item2);
        }

        return widest >= bar.X + (2 * SideMargin) ? (end, at - (screen.X / 2)) : null;
    }

    /// <summary>Where a bar that would start at top starts once it has gone down past every button of the body that it would meet.</summary>
    private static float PastButtons(float top, float height, float left, float right, IReadOnlyList<DialogFrame.Area>? buttons)
    {
        var y = top;
        foreach (var button in (buttons ?? []).Where(area => area.Right > left && area.Left < right).OrderBy(area => area.Top))
        {
            if (button.Top < y + height && button.Bottom + ToastLane.Gap > y)
            {
                y = button.Bottom + ToastLane.Gap;
            }
        }

        return y;
    }

    /// <summary>
    /// A dialog often closes in the step that asks for its toast, and another may open while it shows; a notice that came first may
    /// go: the column follows.
    /// </summary>
    protected override void OnLateFrame()
    {
        // Above a control the newest bar stands as high as the older ones under it need: it comes down as they go.
        if (!isEnd && (DialogFrame.Topmost != placedBeside || ToastSpot.For(DialogFrame.Topmost) != placedSpot || LaneDrop() != placedDrop
            || DropAt(placedEnd) != placedBelow || (placedSpot is not null && BarsHeight(barList.Count - 1) != placedOlder)))
        {
            Place();
        }
    }

    /// <summary>
    /// A frozen picture of the screen, such as the one that stands while a scene loads, is taken without the toasts: they go on above
    /// it, and a bar caught in the picture would stand a second time beside the live one as it moves.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        LoadingManager.WillCapture += HideForCapture;
        LoadingManager.DidCapture += ShowAfterCapture;
    }

    protected override void OnDestroy()
    {
        LoadingManager.WillCapture -= HideForCapture;
        LoadingManager.DidCapture -= ShowAfterCapture;
        ToastLane.Release(this);
        base.OnDestroy();
    }

    private void HideForCapture() => canvas?.Enabled = false;

    private void ShowAfterCapture() => canvas?.Enabled = true;

    /// <summary>
    /// How far the whole column, the older bars below the newest among them, must stand lower to keep clear of a toast shown before it.
    /// </summary>
    private float LaneDrop()
    {
        if (bar.Transform is not RectTransform one)
        {
            return 0;
        }

        var column = MathF.Max(one.Height, BarsHeight(barList.Count));
        return ToastLane.Drop(this, laneTop, column);
    }

    /// <summary>How far a column placed to end there, away from the lane beside or below a frame, must stand lower for the toasts already there.</summary>
    private float DropAt(float end)
    {
        if (bar.Transform is not RectTransform one || !placedAway)
        {
            return 0;
        }

        var column = MathF.Max(one.Height, BarsHeight(barList.Count));
        return ToastLane.Drop(this, end - one.Height, column);
    }

    private void Place()
    {
        placedBeside = DialogFrame.Topmost;
        placedSpot = ToastSpot.For(placedBeside);
        if (root.Transform is RectTransform column && bar.Transform is RectTransform one && Transform is RectTransform screen)
        {
            // A message of two lines grows out of its bar, evenly above and below: it is placed by the room it takes.
            var bubble = barList.Count > 0 ? barList[^1].Transform.FindDeep("Bubble") as RectTransform : null;
            var extent = MathF.Max(one.Height, (bubble?.Height ?? 0) + BubbleMargin);
            placedDrop = LaneDrop();

            // The whole column is placed, the older bars under the newest, so that none of them comes down over a dialog's buttons.
            var older = BarsHeight(barList.Count - 1);
            if (placedSpot?.Span() is { } spot)
            {
                // Above the control that was pressed, the whole column clear of it, the newest bar highest.
                var low = spot.Top - ToastLane.Gap - older;
                (placedEnd, placedAway, placedBelow, placedOlder) = (low, false, 0, older);
                ToastLane.Claim(this, low - extent, low + older);
                var across = ToastSpot.Shift(spot.Left, spot.Right, ColumnWidth(), screen.Rect.Width, SideMargin);
                var newestSlot = barList.Count > 0 && barList[^1].Transform is RectTransform last ? last.Height : one.Height;
                column.AnchoredPosition = new Vector2(across, -(low - ((extent + newestSlot) / 2)));
                return;
            }

            var (columnEnd, shift) = PlaceBar(laneTop + placedDrop, new Vector2(ColumnWidth(), extent + older), screen.Rect.Size, placedBeside?.Span());
            var end = columnEnd - older;
            (placedEnd, placedAway) = (end, end != laneTop + placedDrop + extent);
            placedBelow = DropAt(end);
            end += placedBelow;
            ToastLane.Claim(this, end - extent, end + BarsHeight(barList.Count - 1));
            var newest = barList.Count > 0 && barList[^1].Transform is RectTransform slot ? slot.Height : one.Height;
            var top = end - ((extent + newest) / 2);
            column.AnchoredPosition = new Vector2(shift, -top);
        }
    }

    /// <summary>How tall the first bars of the column stand together, the oldest first, each as tall as its message.</summary>
    private float BarsHeight(int count)
    {
        var height = 0f;
        foreach (var shown in barList.Take(count))
        {
            height += shown.Transform is RectTransform slot ? slot.Height : 0;
        }

        return height;
    }

    /// <summary>The width of the widest bubble in the column; a bubble whose text is not laid out yet counts as none.</summary>
    private float ColumnWidth()
    {
        var width = 0f;
        foreach (var shown in barList)
        {
            if (shown.Transform.FindDeep("Bubble") is RectTransform bubble)
            {
                width = MathF.Max(width, bubble.Width);
            }
        }

        return width;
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
        var most = ToastSpot.For(DialogFrame.Topmost)?.Most ?? MaxShown;
        for (var i = 0; i < barList.Count - most; i++)
        {
            barList[i].Leave();
        }

        // Its bubble is measured once the text has been laid out; it is still fading in. A message of two lines takes the room it
        // needs in the column, so that the bars beside it keep clear of it.
        yield return null;
        if (shown.Transform is RectTransform slot && shown.Transform.FindDeep("Bubble") is RectTransform bubble && bar.Transform is RectTransform one)
        {
            slot.Height = MathF.Max(one.Height, bubble.Height + BubbleMargin);
        }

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
