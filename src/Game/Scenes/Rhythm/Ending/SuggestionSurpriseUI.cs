namespace RhythmGame.UI;

/// <summary>The knock at the door that announces a visit.</summary>
public sealed class SuggestionSurpriseUI : Behaviour
{
    [Bound] private ClipPlayer anim = null!;

    public bool IsEnd => !anim.IsPlaying && SceneObject.ActiveInHierarchy;

    public void Initialize() => anim.ShowAndPlay(true);
}
