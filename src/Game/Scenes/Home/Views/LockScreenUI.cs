/*
 * Plays the unlock through LockScreenAnimation and waits until it stops, whether it ran to its end
 * or onFadeOut answered false. Without lockAnim it ends at once and onFadeOut is not called.
 */
namespace MIRLAK.SceneHome.UI;

/// <summary>The phone's lock screen, which opens onto the home.</summary>
public sealed class LockScreenUI : UIBase
{
    [Bound] private LockScreenAnimation animation = null!;
    [Bound] private ClipPlayer? lockAnim;

    public IEnumerator PlayUnlockAnimation(Func<bool>? onFadeOut)
    {
        if (lockAnim == null)
        {
            yield break;
        }

        animation.Play(onFadeOut);
        yield return new WaitWhile(() => animation.IsPlayingAnimation);
    }
}
