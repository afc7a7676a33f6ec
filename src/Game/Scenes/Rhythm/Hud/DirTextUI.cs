/*
 * Shows a banner, plays its default clip and reports the end, with an optional action at a chosen
 * frame on the way.
 */
namespace RhythmGame.UI;

/// <summary>A banner that opens or closes the performance.</summary>
public sealed class DirTextUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;

    private Action? setAnimationEvent;

    public void PlayAnimation(Action? onEnd)
    {
        SceneObject.SetActive(true);
        this.PlayThen(animationMain, null, onEnd);
    }

    public void SetAnimationEvent(int targetFrame, Action onEvent)
    {
        // Frames are counted at 60 a second, so frame 90 falls at 1.5 seconds. The clip finds
        // AnimationEvent by its name, and that method runs the action stored last.
        animationMain.DefaultState?.Clip.AddEvent(new ClipEvent(targetFrame / 60f, nameof(AnimationEvent)));
        setAnimationEvent = onEvent;
    }

    public void AnimationEvent() => setAnimationEvent?.Invoke();
}
