using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>Asks before something is skipped, with a check for not being asked again.</summary>
public sealed class ModalTouchSkip : ModalCommon
{
    [Bound] private Label m_notDisplayedText = null!;
    [Bound] private Toggle m_notDisplayedToggle = null!;

    /// <summary>
    /// The touch scene's question. Only skipping stores the check. Asked from the back key too, and the visit does not come back: the
    /// keys stay, and only a click skips.
    /// </summary>
    public void Open(Action? onCancel, Action? onSkip)
    {
        Open("SKINSHIP_SKIP_MODAL_TEXT", "MODAL_MOVIESKIP_CANCEL", "MODAL_MOVIESKIP_SKIP", "SKINSHIP_SKIP_CAUTION", _ => onCancel?.Invoke(), isTicked =>
        {
            SaveData.Instance.userData.IsDispTouchSkipConfirm = !isTicked;
            SaveData.Instance.Save();
            onSkip?.Invoke();
        });
        KeysAnswerNegative();
    }

    /// <summary>Takes text keys. Either answer is told whether the check is ticked.</summary>
    public void Open(string textLabel, string cancelLabel, string okLabel, string skipLabel, Action<bool>? onCancel, Action<bool>? onOk)
    {
        Init2Button(
            "", LocalizeManager.Get(textLabel), LocalizeManager.Get(cancelLabel), () => onCancel?.Invoke(m_notDisplayedToggle.IsOn),
            LocalizeManager.Get(okLabel), () => onOk?.Invoke(m_notDisplayedToggle.IsOn), true, true);
        SetText(m_notDisplayedText, LocalizeManager.Get(skipLabel));
        SetToggleListener(m_notDisplayedToggle, _ => SePlayer.PlaySE(SeId.Select));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SePlayer.PlaySE(SeId.ShowPopup);
    }
}
