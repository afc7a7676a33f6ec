/*
 * Shows a line of speech while its clip plays; the owner watches IsPlayingAnimation and removes
 * the bubble, which does not hide or destroy itself.
 */
namespace RhythmGame.UI;

/// <summary>The bubble in which a big boss speaks.</summary>
public sealed class BossDialogueUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private Label textDialogue = null!;

    public bool IsPlayingAnimation => animationMain.IsPlaying;

    public void PlayAnimation(string text)
    {
        SceneObject.SetActive(true);
        animationMain.Play();
        textDialogue.Text = text;
    }

    public void SetPauseAnimation(bool isPause) => animationMain.SetSpeed(isPause ? 0 : 1);
}
