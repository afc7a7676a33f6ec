/*
 * Runs the opening and closing of the battle settings dialog. The background, the return button
 * and the back key all lead to Close, which plays the closing animation if there is one and then
 * calls Finish. Initialize must come first, as it supplies the callback that Finish runs.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.Option.System;
using UI;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The battle settings, in a frame of their own over a battle's preparation.</summary>
public sealed class OptionSettingModal : UIBase
{
    [Bound] private ModalBlur? modalBlur;
    [Bound] private PushButton? buttonBG;
    [Bound] private TextButton buttonCancel = null!;
    [Bound] private AnimationInOut? animationInOut;
    [Bound] private BattleSettingViewController? viewController;

    private Action? onClose;
    /// <summary>
    /// Never reset: once closing has begun, further presses are ignored and onClose cannot run
    /// twice.
    /// </summary>
    private bool isClosing;

    public void Initialize(Action? onClose)
    {
        this.onClose = onClose;
        SetButtonListener(buttonBG, Close);
        buttonCancel.Init(LocalizeManager.Get("OPTION_SOUND_RETURN"), Close);
        SetEnable(modalBlur, true);
        SetActive(viewController, true);
        animationInOut?.In();
    }

    public void Close()
    {
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        modalBlur?.Close();
        if (animationInOut == null)
        {
            Finish();
            return;
        }

        animationInOut.Out(Finish);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The back action follows the enabled state, so a hidden dialog does not answer the back
        // key.
        BackButtonManager.SetBackAction(Close);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(Close);
        base.OnDisable();
    }

    private void Finish()
    {
        // Runs before Destroy is requested, so the callback comes while the dialog still exists.
        onClose?.Invoke();
        Destroy(SceneObject);
    }
}
