/*
 * Shows the retry question in three separately animated pieces: background, modal and game over.
 * Initialize comes first; it hides all three, writes the remaining time once and connects the
 * buttons. The caller then starts each piece and can poll the IsPlaying properties to learn when
 * it has finished. The answer comes back through the callback, and hiding the modal afterwards is
 * left to the caller.
 */
using MIRLAK.Util.Sound;

namespace RhythmGame.UI;

/// <summary>Asks a fallen team whether to go on.</summary>
public sealed class RetryUI : Behaviour
{
    public const int GameOverVoice = 15;

    [Bound] private ClipPlayer animationFade = null!;
    [Bound] private ClipPlayer animationModal = null!;
    [Bound] private ClipPlayer animationGameOver = null!;
    [Bound] private Label textRemainTime = null!;
    [Bound] private PushButton buttonYes = null!;
    [Bound] private PushButton buttonNo = null!;

    public bool IsPlayingFadeAnimation => animationFade.IsPlaying;

    public bool IsPlayingModalAnimation => animationModal.IsPlaying;

    public bool IsPlayingGameOverAnimation => animationGameOver.IsPlaying;

    public void Initialize(long remainMsec, Action<bool> onSelectedRetry)
    {
        animationFade.SceneObject.SetActive(false);
        animationGameOver.SceneObject.SetActive(false);
        DisableModal();
        textRemainTime.Text = PauseUI.RemainTimeText(remainMsec);
        ConnectAnswers(buttonYes, buttonNo, onSelectedRetry);
    }

    public void PlayFadeBackGround(bool isFadeIn) => animationFade.ShowAndPlay(true, isFadeIn ? "Fade_In" : "Fade_Out");

    public void PlayFadeModal(bool isFadeIn) => animationModal.ShowAndPlay(true, isFadeIn ? "In" : "Out");

    public void PlayFadeInGameOver(int charaId)
    {
        animationGameOver.ShowAndPlay(true);
        CharacterVoiceManager.PlayVoice(charaId, GameOverVoice);
    }

    public void DisableModal() => animationModal.SceneObject.SetActive(false);

    /// <summary>
    /// Both buttons share one local function, which plays the sound before the callback, so the
    /// sound is already requested if the callback closes the screen.
    /// </summary>
    internal static void ConnectAnswers(PushButton yes, PushButton no, Action<bool> onAnswer)
    {
        UIBase.SetButtonListener(yes, () => Answer(true));
        UIBase.SetButtonListener(no, () => Answer(false));

        void Answer(bool isYes)
        {
            SePlayer.PlaySE(isYes ? SeId.DecideSmall : SeId.Cancel);
            onAnswer(isYes);
        }
    }
}
