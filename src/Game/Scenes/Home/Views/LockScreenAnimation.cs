namespace MIRLAK.SceneHome.UI;

/// <summary>Plays the unlock, and asks its caller at the fade-out whether to play on.</summary>
public sealed class LockScreenAnimation : UIBase
{
    private const string UnlockClip = "Unlock";
    private const float FramesPerSecond = 60;

    public int FadeOutScreenFrame = 158;

    [Bound] private ClipPlayer animation = null!;

    private Func<bool>? onFadeOut;

    public bool IsPlayingAnimation => animation.IsPlaying;

    /// <param name="onFadeOut">Answers false to stop the unlock at its fade-out.</param>
    public void Play(Func<bool>? onFadeOut)
    {
        this.onFadeOut = onFadeOut;
        animation.Play();
    }

    public void OnFadeOutScreen()
    {
        if (onFadeOut?.Invoke() == false)
        {
            animation.Stop();
        }

        onFadeOut = null;
    }

    protected override void OnStart() =>
        animation[UnlockClip]?.Clip.AddEvent(new ClipEvent(FadeOutScreenFrame / FramesPerSecond, nameof(OnFadeOutScreen)));
}
