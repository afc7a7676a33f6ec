namespace RhythmGame.UI;

/// <summary>An effect that plays once and is gone.</summary>
public sealed class CommonEffectUI : UIBase
{
    [Bound] private ClipPlayer animation = null!;

    public void Play(Action? onEnd) => this.PlayThen(animation, null, onEnd + (() => Destroy(SceneObject)));
}
