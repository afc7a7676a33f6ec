using Common.Modal;

namespace MIRLAK.Common;

/// <summary>The toasts of one screen orientation. Bars that are still shown move aside for a new one.</summary>
public sealed class ToastCommon : UIBase
{
    private const float nextTime = 0.1f;

    private readonly List<ToastCommonBar> barList = [];

    [Bound] private SceneObject bar = null!;
    [Bound] private SceneObject root = null!;

    /// <summary>How far below the top of the screen a toast sits when nothing is in its way: under the header's band.</summary>
    [Bound] private float laneTop = 96;

    private Canvas? _canvas;
    private float oldTime;

    /// <summary>The dialog on top when the column was last placed.</summary>
    private ModalBlur? placedBeside;

    public bool isEnd => barList.Count == 0;

    public Canvas? canvas => _canvas ??= GetComponent<Canvas>();

    public void Set(string text) => StartRoutine(ShowBar(text));

    /// <summary>
    /// Where the newest bar ends, counted down from the top of the screen. A toast keeps to its lane under the header, so
    /// that it never hides the figures that it reports. An open dialog that reaches into the lane moves it into the larger
    /// space left beside its frame, below it if the bar fits there and above it otherwise, clear of the dialog's title.
    /// </summary>
    public static float PlaceBar(float laneTop, float barHeight, float screenHeight, (float Top, float Bottom)? frame)
    {
        var lane = laneTop + barHeight;
        if (frame is not var (top, bottom) || bottom <= laneTop || top >= lane)
        {
            return lane;
        }

        var below = screenHeight - bottom;
        if (below >= barHeight)
        {
            return bottom + ((below - barHeight) / 2) + barHeight;
        }

        return MathF.Max(top, barHeight + 2);
    }

    /// <summary>The topmost dialog's frame, as distances from the top of its screen.</summary>
    private static (float Top, float Bottom)? TopDialogFrame()
    {
        if (ModalBlur.Topmost is not { } blur || blur.Transform is not RectTransform screen ||
            screen.Find("Frame") is not RectTransform frame || !frame.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        // The frame's own scale is left out: it pops in and out, but its place is where it comes to rest.
        float EdgeAt(float y) => screen.Rect.YMax - screen.InverseTransformPoint(frame.Parent!.TransformPoint(frame.LocalPosition + new Vector3(0, y, 0))).Y;
        return (EdgeAt(frame.Rect.YMax), EdgeAt(frame.Rect.YMin));
    }

    /// <summary>A dialog often closes in the step that asks for its toast, and another may open while it shows: the column follows.</summary>
    protected override void OnLateFrame()
    {
        if (!isEnd && ModalBlur.Topmost != placedBeside)
        {
            Place();
        }
    }

    private void Place()
    {
        placedBeside = ModalBlur.Topmost;
        if (root.Transform is RectTransform column && bar.Transform is RectTransform one && Transform is RectTransform screen)
        {
            var drop = PlaceBar(laneTop, one.Height, screen.Rect.Height, TopDialogFrame());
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

        yield return new WaitUntil(() => shown.isEnd);
        barList.Remove(shown);
        Destroy(shown.SceneObject);
    }
}
