/*
 * Runs the pause menu from Open to the closing callback, which is told whether the player retires.
 * Resume and the back button go through Close; a confirmed retire goes through Exit, which sets
 * the exit flag and then closes. The first press on retire plays the panel out and brings it back
 * with the question, and the second confirms. Open resets the flags that these steps share, and
 * the callback runs when the closing clip has ended.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace RhythmGame.UI;

/// <summary>The pause button and its menu. Retiring is asked twice, on the same panel.</summary>
public sealed class PauseUI : Behaviour
{
    private const string cIN_ANIM = "In";
    private const string cOUT_ANIM = "Out";

    [Bound] private ClipPlayer m_animation = null!;
    [Bound] private AnimationInOut? m_blur;
    [Bound] private Label m_titleLabel = null!;
    [Bound] private Label m_contentLabel = null!;
    [Bound] private Label m_remainTimeLabel = null!;
    [Bound] private PushButton m_bootButton = null!;
    [Bound] private PushButton m_retireButton = null!;
    [Bound] private PushButton m_resumeButton = null!;

    private Action<bool>? m_onCloseEvent;
    /// <summary>
    /// The answer given to the close callback: true for a retire, false for a return to play.
    /// </summary>
    private bool m_isExit;

    // The interface camera, which draws with the blur while the menu is open.
    private Camera? m_blurTargetCamera;
    private bool isAskingRetire;
    /// <summary>
    /// Stays true after the menu has closed, until the next Open clears it.
    /// </summary>
    private bool isClosing;

    public bool IsEnable => m_bootButton.SceneObject.ActiveSelf;

    /// <summary>
    /// Whole seconds, with the rest cut off: 61999 gives 61.
    /// </summary>
    public static string RemainTimeText(long remainMsec) => string.Format(LocalizeManager.Get("BATTLE_REMAIN_TIME"), remainMsec / 1000);

    public void SetEnable(bool enable) => m_bootButton.SceneObject.SetActive(enable);

    public void SetOnPressedPauseButton(Action? pressed) => UIBase.SetButtonListener(m_bootButton, pressed);

    public void Open(long remainMsec, Action<bool> onCloseEvent)
    {
        // Looked up on the first Open that finds it, then kept for later ones.
        m_blurTargetCamera ??= SceneManager.GetCamera((int)Layer.UI, SceneManager.CurrentSceneCameras);
        m_remainTimeLabel.Text = RemainTimeText(remainMsec);
        (m_isExit, isAskingRetire, isClosing, m_onCloseEvent) = (false, false, false, onCloseEvent);
        SceneObject.SetActive(true);
        m_animation.Play(cIN_ANIM);
        m_blurTargetCamera?.SetBlurRenderer();
        m_blur?.In();
        // Retiring is not offered during this step of the tutorial.
        m_retireButton.SceneObject.SetActive(!TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_4));
        SetPauseModalView();
    }

    public void Close()
    {
        // A second request during the closing clip would restart it, so it is ignored, as is one
        // made while the menu is hidden.
        if (isClosing || !SceneObject.ActiveSelf)
        {
            return;
        }

        isClosing = true;
        // Drops a pending switch to the retire question, which would otherwise bring the panel
        // back in. It must come before PlayThen, whose own routine has to survive.
        StopAllRoutines();
        if (m_blur != null)
        {
            // The normal renderer returns once the blur has faded; without a blur it returns at
            // once.
            m_blur.Out(() => m_blurTargetCamera?.SetDefaultRenderer());
        }
        else
        {
            m_blurTargetCamera?.SetDefaultRenderer();
        }

        this.PlayThen(m_animation, cOUT_ANIM, OnClosed);
    }

    public void Exit()
    {
        // Counts just before closing has begun, so a press on retire after resume cannot turn the
        // return into an exit.
        m_isExit |= !isClosing;
        Close();
    }

    public void SetPauseModalView() => (m_titleLabel.Text, m_contentLabel.Text) = (LocalizeManager.Get("RHYTHMGAME_MODAL_PAUSE_TITLE"), LocalizeManager.Get("RHYTHMGAME_MODAL_PAUSE_SENTENCE"));

    public void SetRetireModalView() => (m_titleLabel.Text, m_contentLabel.Text) = (LocalizeManager.Get("RHYTHMGAME_MODAL_RETIRE_TITLE"), LocalizeManager.Get("RHYTHMGAME_MODAL_RETIRE_SENTENCE"));

    protected override void OnCreate()
    {
        UIBase.SetButtonListener(m_retireButton, OnRetire);
        UIBase.SetButtonListener(m_resumeButton, OnResume);
    }

    /// <summary>
    /// Registered while the menu is shown and removed when it is disabled. Back closes the whole
    /// menu, even from the retire question, and counts as a resume.
    /// </summary>
    protected override void OnEnable() => BackButtonManager.SetBackAction(Close);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(Close);

    private void OnResume()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Close();
    }

    private void OnRetire()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        if (isAskingRetire)
        {
            Exit();
        }
        else if (!m_animation.IsPlayingClip(cOUT_ANIM))
        {
            this.PlayThen(m_animation, cOUT_ANIM, AskRetire);
        }
    }

    private void AskRetire()
    {
        // Set after the first panel has gone, so a quick double press does not confirm a question
        // the player has not seen.
        isAskingRetire = true;
        SetRetireModalView();
        m_animation.Play(cIN_ANIM);
    }

    private void OnClosed()
    {
        // Called before the object is switched off, so the listener still finds the menu active.
        m_onCloseEvent?.Invoke(m_isExit);
        SceneObject.SetActive(false);
    }
}
