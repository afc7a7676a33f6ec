/// <summary>The rhythm game's shaped transition, which also runs while the game is paused. The scene must hold one.</summary>
public sealed class MaskFade : SingletonBase<MaskFade>
{
    private const string cFADEIN_ANIM = "Chapter_Change_Out";
    private const string cFADEOUT_ANIM = "Chapter_Change_In";

    [Bound] private UnscaledAnimation m_animation = null!;

    private Routine? m_execCoroutine;
    private bool m_isFadeOut;
    private Action? m_onActionEndEvent;

    public static bool IsExec => Instance!.m_execCoroutine is { IsDone: false };

    /// <summary>The last finished fade covered the screen.</summary>
    public static bool IsFadeOut => Instance!.m_isFadeOut;

    public static void FadeIn(Action? onEndEvent = null) => Instance!.Begin(cover: false, onEndEvent);

    public static void FadeOut(Action? onEndEvent = null) => Instance!.Begin(cover: true, onEndEvent);

    private void Begin(bool cover, Action? onEndEvent)
    {
        // A fade asked for while another runs takes its place; whoever waits for the one replaced is told as the new one ends.
        var replaced = m_execCoroutine is { IsDone: false } ? m_onActionEndEvent : null;
        StopRoutine(m_execCoroutine);
        m_onActionEndEvent = replaced + onEndEvent;
        m_execCoroutine = StartRoutine(Run(cover));
    }

    private IEnumerator Run(bool cover)
    {
        m_animation.SceneObject.SetActive(true);
        m_animation.Play(cover ? cFADEOUT_ANIM : cFADEIN_ANIM);
        while (m_animation.IsPlaying())
        {
            yield return null;
        }

        m_animation.SceneObject.SetActive(cover);
        m_execCoroutine = null;
        m_isFadeOut = cover;
        m_onActionEndEvent?.Invoke();
    }
}
