using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.Modal;

/// <summary>
/// Measures the player's tap timing against a metronome: four beats a bar, the fourth an accent, and the player taps with the accent
/// four times. Each tap's distance from the accent is one offset; their average is proposed in the result dialog.
/// </summary>
public sealed class ModalTiming : BackKeyModal
{
    private const float BeatSeconds = 0.5f;
    private const float MetronomeVolume = 0.5f;
    private const int Measurements = 4;

    [Bound] private ButtonExtention? buttonTap;
    [Bound] private Label? buttonTapText;
    [Bound] private Animator? buttonTapAnim;
    [Bound] private Label? textTitle;
    [Bound] private Label? textSentence;
    [Bound] private SceneObject? layoutButton;
    [Bound] private MIRLAK.Modal.Button? buttonClose;
    [Bound] private MIRLAK.Modal.Button? buttonDiside;
    [Bound] private SceneObject? layoutTiming;
    [Bound] private Label? textNum1;
    [Bound] private Label? textNum2;
    [Bound] private Label? textNum3;
    [Bound] private Label? textNum4;

    private bool isCanTap;
    private DateTime? m_Timing;
    private DateTime m_CurrentTiming;
    private Routine? measureRoutine;
    private Routine? previewRoutine;
    private (bool muteBgm, bool muteSe, float volumeSe) m_tempUserData;

    public Action? OnClose { get; set; }

    private Label?[] Numbers => [textNum1, textNum2, textNum3, textNum4];

    public override IEnumerator Open()
    {
        SetActive(SceneObject, true);
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        OnClose?.Invoke();
        Destroy(SceneObject);
    }

    /// <summary>The offset of a tap from the accent, in milliseconds, or null for a tap too far from it.</summary>
    public static int? OffsetOf(TimeSpan sinceReference)
    {
        var (seconds, milliseconds) = ((int)sinceReference.TotalSeconds, sinceReference.Milliseconds);
        return seconds switch
        {
            0 => milliseconds - 1000,
            1 => milliseconds,
            _ => null,
        };
    }

    /// <summary>An offset as shown: seconds with one decimal, halves away from zero.</summary>
    public static string FormatOffset(int milliseconds) =>
        Math.Round(milliseconds * 0.001m, 1, MidpointRounding.AwayFromZero).ToString("F1", CultureInfo.CurrentCulture);

    /// <summary>The average of the shown offsets, taken down to a tenth.</summary>
    public static string AverageOf(IEnumerable<string> shown)
    {
        var values = shown.Select(text => decimal.TryParse(text, NumberStyles.Number, CultureInfo.CurrentCulture, out var value) ? value : 0m).ToList();
        var average = values.Count > 0 ? values.Average() : 0m;
        return (Math.Floor(average * 10) / 10).ToString(CultureInfo.CurrentCulture);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_TITLE"));
        SetText(textSentence, LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_SENTENCE"));
        SetText(buttonTapText, LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_TAP"));
        SetActive(layoutTiming, false);
        buttonTap?.onPress.AddListener(() =>
        {
            if (isCanTap)
            {
                OnTap();
            }
        });
        buttonClose?.SeId = SeId.Cancel;
        buttonClose?.Init(LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_CANCEL"), Dismiss, true);
        buttonDiside?.SeId = SeId.DecideSmall;
        buttonDiside?.Init(LocalizeManager.Get("OPTION_BATTLE_TAPTIMING_START"), OnBegin, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = SaveData.Instance.userData;
        m_tempUserData = (data.IsMuteBGM, data.IsMuteSE, data.VolumeSE);
        (data.IsMuteBGM, data.IsMuteSE, data.VolumeSE) = (true, false, MetronomeVolume);
        data.ApplySoundSetting();
        previewRoutine = StartRoutine(PreviewLoop());
    }

    protected override void OnDisable()
    {
        var data = SaveData.Instance.userData;
        (data.IsMuteBGM, data.IsMuteSE, data.VolumeSE) = m_tempUserData;
        data.ApplySoundSetting();
        base.OnDisable();
    }

    private static void Beat() => SePlayer.PlaySE(SeId.Cancel);

    private static void Accent() => SePlayer.PlaySE(SeId.Tap);

    private IEnumerator PreviewLoop()
    {
        yield return new WaitForSeconds(BeatSeconds);
        while (true)
        {
            for (var beat = 1; beat <= 4; beat++)
            {
                if (beat < 4)
                {
                    Beat();
                }
                else
                {
                    Accent();
                }

                yield return new WaitForSeconds(BeatSeconds);
            }
        }
    }

    /// <summary>
    /// The back key cancels as Cancel does, until the measurement starts; while it runs the key waits for its end, reaching nothing
    /// beneath the dialog.
    /// </summary>
    protected override void OnBackKey()
    {
        if (layoutButton != null && !layoutButton.ActiveSelf)
        {
            BackButtonManager.SetBackAction(OnBackKey);
            return;
        }

        SePlayer.PlaySE(SeId.Cancel);
        Dismiss();
    }

    private void OnBegin()
    {
        SetActive(textTitle, false);
        SetActive(textSentence, false);
        SetActive(layoutButton, false);
        SetActive(layoutTiming, true);
        Array.ForEach(Numbers, label => SetText(label, ""));
        isCanTap = buttonTap != null;
        if (previewRoutine != null)
        {
            StopRoutine(previewRoutine);
        }

        measureRoutine = StartRoutine(MeasureLoop());
    }

    // The metronome of the measure: it beats until the last tap has been recorded, which ends the measure.
    private IEnumerator MeasureLoop()
    {
        yield return new WaitForSeconds(BeatSeconds);
        while (true)
        {
            for (var beat = 1; beat <= 4; beat++)
            {
                yield return new WaitForSeconds(BeatSeconds);
                if (beat == 2)
                {
                    m_Timing = Clock.Now;
                }

                if (beat < 4)
                {
                    Beat();
                }
                else
                {
                    Accent();
                }
            }
        }
    }

    // A beat after the last tap, the result is shown over the dialog, which closes.
    private IEnumerator ShowResult()
    {
        var average = AverageOf(Numbers.Select(label => label?.Text ?? ""));
        yield return new WaitForSeconds(BeatSeconds);
        ModalManager.OpenTapTimingResultModal(average, OnClose);
        yield return Close();
    }

    private void OnTap()
    {
        buttonTapAnim?.SetTrigger("Pressed");
        buttonTapAnim?.SetTrigger("Highlighted");
        m_CurrentTiming = Clock.Now;
        if (m_Timing is { } reference && OffsetOf(m_CurrentTiming - reference) is { } offset)
        {
            Record(offset);
        }

        m_Timing = null;
    }

    private void Record(int milliseconds)
    {
        if (Array.Find(Numbers, label => label != null && label.Text.Length == 0) is not { } empty)
        {
            return;
        }

        SetText(empty, FormatOffset(milliseconds));
        if (Array.TrueForAll(Numbers, label => label == null || label.Text.Length > 0))
        {
            isCanTap = false;
            StopRoutine(measureRoutine);
            StartRoutine(ShowResult());
        }
    }
}
