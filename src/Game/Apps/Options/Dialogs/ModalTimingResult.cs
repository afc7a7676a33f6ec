/*
 * Holds the working offset as text in one label, which the measuring dialog's average fills
 * through Init. The plus and minus buttons, reset and keep read or rewrite that text, so no
 * separate number has to be kept in step with it. The saved setting changes only when OnKeep
 * parses the label; readjusting or the back key drops the shown value.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Option.Modal;

/// <summary>The measured tap timing, which the player may nudge, measure again or keep. Only keeping stores it.</summary>
public sealed class ModalTimingResult : BackKeyModal
{
    /// <summary>
    /// Decimal, so repeated steps of 0.1 stay exact where binary fractions would drift.
    /// </summary>
    private const decimal Step = 0.1m;
    /// <summary>
    /// The limits match what a measurement can give: its offsets run from -1000 to 999 ms, shown as
    /// -1.0 to 1.0.
    /// </summary>
    private const decimal Highest = 1.0m;
    private const decimal Lowest = -1.0m;

    [Bound] private Label? textTitle;
    [Bound] private Label? textSentence;
    [Bound] private PushButton? buttonPlus;
    [Bound] private PushButton? buttonMinus;
    [Bound] private Label? textNum;
    [Bound] private MIRLAK.Modal.Button? buttonReadjustment;
    [Bound] private TextButton? buttonReset;
    [Bound] private MIRLAK.Modal.Button? buttonSave;

    public Action? OnClose { get; set; }

    /// <param name="averageSeconds">The proposed offset in seconds, with one decimal, as the player will see it.</param>
    public void Init(string averageSeconds) => SetText(textNum, averageSeconds);

    public override IEnumerator Open()
    {
        SetActive(SceneObject, true);
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        // Runs after the base close has finished and before the object is destroyed.
        OnClose?.Invoke();
        Destroy(SceneObject);
    }

    /// <summary>The shown value moved by a step, kept within a second either way.</summary>
    public static string Nudge(string shown, decimal by)
    {
        // Text that does not parse counts as zero, so a plus on an empty label gives 0.1. From 0.9
        // a plus gives 1.0, and a further one stays there.
        var value = decimal.TryParse(shown, NumberStyles.Number, CultureInfo.CurrentCulture, out var parsed) ? parsed : 0m;
        return Math.Clamp(value + by, Lowest, Highest).ToString("F1", CultureInfo.CurrentCulture);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_RESULT_TITLE"));
        SetText(textSentence, LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_RESULT_SENTENCE"));
        SetButtonListener(buttonPlus, () => Change(Step));
        SetButtonListener(buttonMinus, () => Change(-Step));
        buttonReadjustment?.SeId = SeId.Tap;
        buttonReadjustment?.Init(LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_RESULT_READJUSTMENT"), OnReadjust, true);
        buttonReset?.SeId = SeId.Cancel;
        buttonReset?.Init(LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_RESULT_RESET"), OnReset);
        buttonSave?.SeId = SeId.DecideSmall;
        buttonSave?.Init(LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_RESULT_KEEP"), OnKeep, true);
    }

    private void Change(decimal by)
    {
        SePlayer.PlaySE(SeId.Tap);
        SetText(textNum, Nudge(textNum?.Text ?? "", by));
    }

    private void OnReadjust()
    {
        // Hands the callback on, so the new measurement can pass it to its own result dialog in
        // turn.
        ModalManager.OpenTapTimingModal(OnClose);
        Dismiss();
    }

    // The back key leaves without keeping the offset, as cancelling a measurement keeps what was there.
    protected override void OnBackKey()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Dismiss();
    }

    private void OnReset()
    {
        // Only the label takes the default of a fresh UserData; the stored offset stays until the
        // player keeps it.
        SetText(textNum, new UserData().BattleTapTiming.ToString(CultureInfo.CurrentCulture));
    }

    private void OnKeep()
    {
        var data = SaveData.Instance.userData;
        // Parsed in the culture the label was written in, or a decimal comma could be misread;
        // unreadable text stores 0.
        data.BattleTapTiming = float.TryParse(textNum?.Text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value) ? value : 0;
        SaveData.Instance.Save();
        Dismiss();
    }
}
