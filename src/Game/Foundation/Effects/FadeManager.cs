using EngineUtil;

/// <summary>The full-screen colour fade of start-up, quests and battles. It runs in game time, and does nothing without an instance.</summary>
public sealed class FadeManager : SingletonBase<FadeManager>
{
    /// <summary>
    /// The cover is the flow's that put it up: it lifts when that flow is stopped or loses its host, unless another has faded since. A
    /// scene load carries it to the next scene, as it does the other covers.
    /// </summary>
    private static readonly HeldSwitch Covered = new("The colour fade's cover", () => FadeIn(0));

    [Bound] private Color m_color = Color.Black;
    [Bound] private Graphic? m_image;
    [Bound] private Canvas? m_canvas;

    private bool m_fadeout;
    private Routine? m_execCoroutine;
    private Action? m_onFinish;

    public static bool IsExec => Instance?.m_execCoroutine is { IsDone: false };

    /// <summary>The last fade covers the screen, or is on its way there.</summary>
    public static bool IsFadeOut => Instance is { m_fadeout: true };

    private Graphic Cover => m_image ??= GetComponentInChildren<Graphic>(includeInactive: true)!;

    /// <summary>Uncovers the screen. Refused while it is being uncovered; a running cover is dropped with its callback.</summary>
    public static bool FadeIn(float time, Action? onFinish = null) => IsInstance && Instance.Begin(cover: false, time, onFinish);

    /// <summary>Covers the screen. Refused while it is being covered; a running uncovering is dropped with its callback.</summary>
    public static bool FadeOut(float time, Action? onFinish = null) => IsInstance && Instance.Begin(cover: true, time, onFinish);

    public static void SetColor(Color color)
    {
        if (Instance is { } manager)
        {
            manager.m_color = color;
            manager.Cover.Color = color.WithAlpha(manager.Cover.Alpha);
        }
    }

    public void Reset()
    {
        Cover.Enabled = false;
        Cover.Color = m_color.WithAlpha(0);
    }

    protected override void AwakeChild() => Reset();

    private bool Begin(bool cover, float time, Action? onFinish)
    {
        if (m_execCoroutine is { IsDone: false } && m_fadeout == cover)
        {
            return false;
        }

        StopRoutine(m_execCoroutine);
        m_onFinish = onFinish;
        m_execCoroutine = StartRoutine(Run(cover, time));

        // Claimed after the fade's own routine has started, so that the cover stays the caller's, a handler's as a routine's, and does
        // not go with that routine, which ends as the fade does.
        Covered.Set(cover, skipping: typeof(FadeManager));
        return true;
    }

    private IEnumerator Run(bool cover, float time)
    {
        m_canvas.SetCanvasCamera((int)Layer.Modal);
        Cover.Enabled = true;
        m_fadeout = cover;
        var (start, target) = (Cover.Alpha, cover ? 1f : 0f);
        var elapsed = 0f;
        do
        {
            elapsed += Time.Delta;
            Cover.Alpha = Maths.Lerp(start, target, time > 0 ? elapsed / time : 1);
            yield return null;
        }
        while (start != target && time > 0 && elapsed <= time);

        Cover.Enabled = cover;
        Cover.Alpha = target;

        // Forgotten before the callback, which may well start the next fade.
        var onFinish = m_onFinish;
        m_onFinish = null;
        m_execCoroutine = null;
        onFinish?.Invoke();
    }
}
