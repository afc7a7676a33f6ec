namespace RhythmGame.UI;

/// <summary>A view that comes with the clip "name_In" and goes with "name_Out".</summary>
public abstract class CutInView(string clipName) : Behaviour
{
    [Bound] protected ClipPlayer animationMain = null!;

    public bool IsPlayingAnimation => animationMain.IsPlaying;

    public void FadeIn(Action? onEnd) => this.PlayThen(animationMain, clipName + "_In", onEnd);

    public void FadeOut(Action? onEnd) => this.PlayThen(animationMain, clipName + "_Out", onEnd);

    public void Dismiss() => FadeOut(() => Destroy(SceneObject));
}
