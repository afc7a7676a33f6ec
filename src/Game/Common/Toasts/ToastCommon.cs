namespace MIRLAK.Common;

/// <summary>The toasts of one screen orientation. Bars that are still shown move aside for a new one.</summary>
public sealed class ToastCommon : UIBase
{
    private const float nextTime = 0.1f;

    private readonly List<ToastCommonBar> barList = [];

    [Bound] private SceneObject bar = null!;
    [Bound] private SceneObject root = null!;

    private Canvas? _canvas;
    private float oldTime;

    public bool isEnd => barList.Count == 0;

    public Canvas? canvas => _canvas ??= GetComponent<Canvas>();

    public void Set(string text) => StartRoutine(ShowBar(text));

    private IEnumerator ShowBar(string text)
    {
        while (!isEnd && Time.Now <= oldTime + nextTime)
        {
            yield return null;
        }

        oldTime = Time.Now;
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
