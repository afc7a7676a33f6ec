/*
 * Pauses the battle and brings it back after a countdown. OnPause stops the sound, freezes the
 * scene through SetPauseFlg and opens a menu; Resume starts CountDownAsync, which restarts the
 * sound and unfreezes through EndCountDown. Two fields tell the phase: isPause stays true from the
 * pause to the end of the countdown, and m_countDownCoroutine is set while the countdown runs.
 * UpdatePauseButton keeps the button on screen and the back key in step with that phase.
 */
using MIRLAK;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using RhythmGame.UI;

namespace RhythmGame;

public sealed partial class Main
{
    [Bound] private CountDownUI countDownUI = null!;

    private Routine? m_countDownCoroutine;

    public bool isPause { get; private set; }

    /// <summary>The button stays during the countdown, so that the player can pause again.</summary>
    public bool IsDispPauseButton() =>
        currentState == State.GameMain && (!isPause || m_countDownCoroutine is not null) && !IsTutorial1_4() && !notesManager.IsEnded;

    public void OnPause()
    {
        if (currentState != State.GameMain)
        {
            return;
        }

        // A pause during the countdown ends it early, which clears isPause, so the code below
        // pauses afresh and opens the menu again. The music has not restarted by then, since
        // CountDownAsync resumes it at its very end.
        if (m_countDownCoroutine is not null)
        {
            StopRoutine(m_countDownCoroutine);
            EndCountDown();
        }

        // Reached while paused with no countdown running: the call then closes the menu instead of
        // opening a second one.
        if (isPause)
        {
            pauseUI.Close();
            return;
        }

        CueSoundManager.Suspend();
        SetPauseFlg(true);

        // Now, so that the menu's own back action goes on top.
        UpdatePauseButton();
        if (Option.isPlayTutorial)
        {
            ModalManager.OpenTutorialSkip(Resume, SkipTutorial);
        }
        else
        {
            pauseUI.Open(GetRemainTimeBgm(), OnPauseMenuClosed);
        }
    }

    /// <summary>
    /// A second call during a countdown keeps the one already running.
    /// </summary>
    public void Resume() => m_countDownCoroutine ??= StartRoutine(CountDownAsync());

    public void SetPauseFlg(bool isPaused)
    {
        isPause = isPaused;
        notesManager.UpdateGamePauseStatus(isPaused);
        foreach (var character in playerCharacters.Values)
        {
            character.OnChangedPauseGame(isPaused);
        }

        effectManager.UpdateGamePauseStatus(isPaused);
        backGround?.SetEnableAnimations(!isPaused);
        backGround?.SetEnableParticles(!isPaused);
        // The fever stage may be missing or hidden; its animations are touched just while it is
        // shown.
        if (stageFever?.SceneObject.ActiveSelf == true)
        {
            stageFever.SetEnableAnimations(!isPaused);
        }

        SetViewAnimationSpeed(isPaused ? 0 : 1);
        if (isPaused)
        {
            ResynchroniseMusic();
        }

        // In a tutorial a pause hides the mask whatever the command is. On the way back it returns
        // only if the current command is Marker_1, the one that uses it.
        if (Option.isPlayTutorial && (isPaused || currentTutorialCommand?.msgCmd == MusicScoreSO.TutorialMessageCommand.Marker_1))
        {
            SetEnableTutorialMaskOfHitMaker(!isPaused);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        // OnPause closes the menu of a battle already paused, so the app going to the background
        // must not call it then. Coming back does not resume the battle.
        if (paused && !isPause)
        {
            OnPause();
        }
    }

    private void OnPressedPause()
    {
        SePlayer.PlaySE(SeId.Select);
        OnPause();
    }

    private void OnPauseMenuClosed(bool retired)
    {
        // Retiring skips the countdown and changes state directly; closing the menu otherwise
        // leads to Resume.
        if (retired)
        {
            SwitchState(State.GameRetire);
        }
        else
        {
            Resume();
        }
    }

    private void SkipTutorial()
    {
        RemoveAllTutorialViews();
        SetEnableAutoPerformance(false);
        SwitchState(State.GameEnd);
    }

    private IEnumerator CountDownAsync()
    {
        countDownUI.SceneObject.SetActive(true);
        // Checked once a frame, after the panel has been switched on.
        while (countDownUI.IsPlaying())
        {
            yield return null;
        }

        // No yield stands between this and EndCountDown, so the music and the notes start again in
        // the same step.
        CueSoundManager.Resume();
        EndCountDown();
    }

    private void EndCountDown()
    {
        // Forgets the routine without stopping it, so a caller that cuts the countdown short must
        // stop it first, as OnPause does.
        m_countDownCoroutine = null;
        countDownUI.SceneObject.SetActive(false);
        SetPauseFlg(false);
    }

    /// <summary>
    /// The pause button, or in a tutorial battle the Skip button in its place, and the back key with it: the key pauses as the button
    /// does for as long as the button shows.
    /// </summary>
    private void UpdatePauseButton()
    {
        if (Option.isPlayTutorial)
        {
            SetSkipButtonShown(IsDispPauseButton());
        }
        else
        {
            SetPauseButtonShown(IsDispPauseButton());
        }
    }

    private void SetSkipButtonShown(bool shown)
    {
        var skip = tutorialUI.SkipButton.SceneObject;
        // Acts on a change alone, so repeated updates do not register the back action again.
        if (skip.ActiveSelf != shown)
        {
            skip.SetActive(shown);
            HoldBackKey(shown);
        }
    }

    private void SetPauseButtonShown(bool shown)
    {
        // The same guard as for the Skip button: the back action is set once when the button
        // appears and removed once when it goes.
        if (pauseUI.IsEnable == shown)
        {
            return;
        }

        pauseUI.SetEnable(shown);
        HoldBackKey(shown);
    }

    private void HoldBackKey(bool shown)
    {
        if (shown)
        {
            BackButtonManager.SetBackAction(OnPause);
        }
        else
        {
            ReleaseBackKey();
        }
    }

    /// <summary>
    /// Must name the same method that HoldBackKey registered, as delegates compare equal by target
    /// and method.
    /// </summary>
    private void ReleaseBackKey() => BackButtonManager.DelItemBackAction(OnPause);
}
