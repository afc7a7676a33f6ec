/*
 * Fades the fever scenery in and out: the fade methods start a clip and note its name, and OnFrame
 * waits for its end to settle whether the object stays visible.
 */
namespace RhythmGame;

/// <summary>The scenery of a fever.</summary>
public sealed class FeverStage : StageBackGround
{
    public const string FadeInAnimation = "Fever_BG_In";
    public const string FadeOutAnimation = "Fever_BG_Out";

    [Bound] private ClipPlayer animationMain = null!;

    private string playingAnimationName = "";

    public void FadeIn()
    {
        SceneObject.SetActive(true);
        PlayAnimation(FadeInAnimation);
    }

    public void FadeOut() => PlayAnimation(FadeOutAnimation);

    public void PlayAnimation(string name)
    {
        animationMain.Play(name);
        playingAnimationName = name;
    }

    protected override void OnFrame()
    {
        // An empty name means that no clip is awaited, so visibility is settled once per clip.
        if (playingAnimationName == "" || animationMain.IsPlayingClip(playingAnimationName))
        {
            return;
        }

        SceneObject.SetActive(playingAnimationName != FadeOutAnimation);
        playingAnimationName = "";
    }
}
