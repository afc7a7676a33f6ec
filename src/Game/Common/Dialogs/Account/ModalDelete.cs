/*
 * Keeps the delete button disabled until the box is ticked. Init fills the texts, wires the
 * buttons and registers OnBack, so the back key gives the same answer as cancel. No button closes
 * the dialog by itself; the opener does that through SetClose.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Modal;

/// <summary>Tells when the account would be deleted, and asks for a tick before it lets the player agree.</summary>
public sealed class ModalDelete : ModalBase
{
    [Bound] private PushButton buttonCancel = null!;
    [Bound] private TextButton buttonDelete = null!;
    [Bound] private Toggle? checkMark;
    [Bound] private Label cancelText = null!;
    [Bound] private Label sentenceText1 = null!;
    [Bound] private Label sentenceText2 = null!;
    [Bound] private Label sentenceText3 = null!;
    [Bound] private Label checkboxText = null!;

    private Action? onNegative;

    /// <summary>Both buttons stay live whatever the one-shot flags say: the opener may turn a press down.</summary>
    public void Init(Action? actionNegative, Action? actionPositive, bool bOneShotNegative = false, bool bOneShotPositive = false)
    {
        // A missing setting counts as 0 days, which gives the present moment; a value of 30 gives
        // this time 30 days on. Both sentences below use this one date.
        var date = GameTimer.Now.AddDays(ServerSettingManager.Get(ServerSettingType.PlayerDeleteDayCount)?.value ?? 0);
        onNegative = actionNegative;
        BackButtonManager.SetBackAction(OnBack);
        SetButtonListener(buttonCancel, actionNegative);
        buttonDelete.Init(LocalizeManager.Get("OPTION_USERDELETE_MODAL_YES"), actionPositive);

        SetText(cancelText, LocalizeManager.Get("OPTION_USERDELETE_MODAL_NO"));
        SetText(sentenceText1, DialogText.LocalDate("OPTION_USERDELETE_MODAL_TEXT1", date));
        SetText(sentenceText2, DialogText.LocalDate("OPTION_USERDELETE_MODAL_TEXT2", date));
        SetText(sentenceText3, LocalizeManager.Get("OPTION_USERDELETE_MODAL_TEXT3"));
        SetText(checkboxText, LocalizeManager.Get("OPTION_USERDELETE_MODAL_CHECKBOX_TEXT"));

        buttonDelete.IsEnable = false;
        // Cleared without notifying, so opening the dialog does not play the select sound.
        checkMark?.SetWithoutNotify(false);
        SetToggleListener(checkMark, isOn =>
        {
            SePlayer.PlaySE(SeId.Select);
            buttonDelete.IsEnable = isOn;
        });
    }

    /// <summary>
    /// Without a check mark the answer is no.
    /// </summary>
    public bool IsDeletePossible() => checkMark != null && checkMark.IsOn;

    public void SetClose()
    {
        // Removed before closing starts, so a back key pressed meanwhile does not call onNegative
        // again.
        BackButtonManager.DelBackAction(OnBack);
        StartRoutine(CloseAndDestroy());
    }

    public void OnBack() => onNegative?.Invoke();

    private IEnumerator CloseAndDestroy()
    {
        // The object is destroyed after Close has finished, because destroying it sooner would cut
        // the closing short.
        yield return Close();
        Destroy(SceneObject);
    }
}
