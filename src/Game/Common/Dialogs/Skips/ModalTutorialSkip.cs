using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>Asks before the rhythm game's tutorial is skipped.</summary>
public sealed class ModalTutorialSkip : ModalCommon
{
    public void Open(Action? onCancel, Action? onSkip)
    {
        SetActive(this, true);
        Init2Button(
            "", LocalizeManager.Get("RHYTHMGAME_MODAL_SKIP_TUTORIAL_SENTENCE"),
            LocalizeManager.Get("MODAL_MOVIESKIP_CANCEL"), WithSound(SeId.Cancel, onCancel),
            LocalizeManager.Get("MODAL_MOVIESKIP_SKIP"), WithSound(SeId.DecideBig, onSkip), true, true);

        // Asked from the back key, and the lesson does not come back: the keys stay, and only a click skips.
        KeysAnswerNegative();
    }

    private static Action WithSound(SeId sound, Action? action) => () =>
    {
        SePlayer.PlaySE(sound);
        action?.Invoke();
    };
}
