namespace RhythmGame;

/// <summary>The scenery of a fever.</summary>
public sealed class FeverStage : StageBackGround
{
    public const string FadeInAnimation = "Fever_BG_In";
    public const string FadeOutAnimation = "Fever_BG_Out";

    [Bound] private ClipPlayer animationMain = null!;

    private string playingAnimationName = "";

    /// <summary>The scenery behind, whose hidden parts go unpainted while the fever is fully shown.</summary>
    private StageBackGround? behind;

    public void FadeIn(StageBackGround? background = null)
    {
        behind = background ?? behind;
        SceneObject.SetActive(true);
        PlayAnimation(FadeInAnimation);
    }

    public void FadeOut() => PlayAnimation(FadeOutAnimation);

    /// <summary>Whatever the clip, the scenery behind shows through it, so it is painted again at once.</summary>
    public void PlayAnimation(string name)
    {
        behind?.SetCovered(false);
        animationMain.Play(name);
        playingAnimationName = name;
    }

    protected override void OnFrame()
    {
        if (playingAnimationName == "" || animationMain.IsPlayingClip(playingAnimationName))
        {
            return;
        }

        var shown = playingAnimationName != FadeOutAnimation;
        SceneObject.SetActive(shown);
        behind?.SetCovered(shown && playingAnimationName == FadeInAnimation);
        playingAnimationName = "";
    }
}
