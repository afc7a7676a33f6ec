/*
 * Plays the "Count" clip each time the object is enabled; callers poll IsPlaying until its
 * normalized time reaches 1.
 */
namespace RhythmGame.UI;

/// <summary>The count before play goes on.</summary>
public sealed class CountDownUI : Behaviour
{
    [Bound] private Animator m_animation = null!;

    public bool IsPlaying() => m_animation.NormalizedTime < 1;

    public void PlaySE() => Sound.Manager.PlaySE("meeting004");

    protected override void OnEnable()
    {
        // Unscaled time lets the count run even while the game's time scale is 0.
        m_animation.UseUnscaledTime = true;
        m_animation.Play("Count", 0);
    }
}
