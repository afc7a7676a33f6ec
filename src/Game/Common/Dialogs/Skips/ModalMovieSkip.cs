/*
 * Fills the two-button dialog with the question, the caller's two actions and the remaining time.
 */
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>Asks before a movie is skipped, and tells how much of it is left.</summary>
public sealed class ModalMovieSkip : ModalCommon
{
    private const int SecondsPerMinute = 60;

    [Bound] private Label textTime = null!;

    public void Open(int remainingTimeSec, Action? onCancel, Action? onSkip)
    {
        Init2Button(
            "", LocalizeManager.Get("MODAL_MOVIESKIP_TEXT"), LocalizeManager.Get("MODAL_MOVIESKIP_CANCEL"), onCancel,
            LocalizeManager.Get("MODAL_MOVIESKIP_SKIP"), onSkip, true, true);
        // Splits off minutes but no hours: 125 seconds read 02:05, and 3725 read 62:05.
        var (minutes, seconds) = Math.DivRem(remainingTimeSec, SecondsPerMinute);
        SetText(textTime, DialogText.Format("MODAL_MOVIESKIP_REMAININGTIME", $"{minutes:D2}:{seconds:D2}"));
    }
}
