/*
 * Edits a working copy of the tap timing and lane layout, and writes it to the save only on
 * Decide. Init loads the copy and wires the controls at each enabling; the plus and minus buttons
 * go through Step, and the layout toggles through OnToglleTapType. Both end in OnChangeItem, which
 * opens Decide or refreshes the reset button. The timing label is more than display: Step counts
 * on from its text, so it has to be rewritten whenever the timing changes.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Option.System;

/// <summary>How the rhythm game takes taps: the timing offset, in tenths of a second, and the layout of the lanes.</summary>
public sealed class OperationViewController : UIBase
{
    private static readonly float fTapTimingPlusNum = 0.1f;
    private static readonly float fTapTimingMinusNum = 0.1f;
    private static readonly float fTapTimingMaxPlusNum = 1.0f;
    private static readonly float fTapTimingMaxMinusNum = -1.0f;

    [Bound] private PushButton? buttonPlus;
    [Bound] private PushButton? buttonMinus;
    [Bound] private Label? textGuide1;
    [Bound] private Label? textGuide2;
    [Bound] private Label? textTapTimingNum;
    [Bound] private TextButton? buttonRhythmGame;
    [Bound] private SystemToggle? toggleTapType01;
    [Bound] private SystemToggle? toggleTapType02;
    [Bound] private TextButton? buttonInit;
    [Bound] private TextButton? buttonDecide;

    private readonly UserData initData = new();

    private float fCurrentTapTiming;
    private UserData.BattleTapType bCurrentTapType;

    public Action? DidDecide { get; set; }

    private static UserData Saved => SaveData.Instance.userData;

    // Save has been offered by a change since the values were read or saved; leaving then drops the change, and says so.
    private bool edited;

    public IEnumerator Init()
    {
        SetText(textGuide1, LocalizeManager.Get("OPTION_BATTLE_TIMING_GUIDE"));
        SetText(textGuide2, LocalizeManager.Get("OPTION_BATTLE_TAPTYPE_GUIDE"));
        yield return null;
        // Read after the one-frame wait, so the copy holds the save's values from this point on.
        fCurrentTapTiming = Saved.BattleTapTiming;
        bCurrentTapType = Saved.BattleTap;
        SetButtonListener(buttonPlus, OnPlus);
        SetButtonListener(buttonMinus, OnMinus);
        ShowTiming(Saved.BattleTapTiming);
        buttonRhythmGame?.Init(LocalizeManager.Get("OPTION_BATTLE_TIMING_BUTTON"), () =>
        {
            Saved.ApplySoundSetting();
            ModalManager.OpenTapTimingModal(OnTimingClosed);
        });
        PrepareTapType(toggleTapType01, 1, UserData.BattleTapType.LeftRight);
        PrepareTapType(toggleTapType02, 2, UserData.BattleTapType.UpDown);
        buttonInit?.Init(LocalizeManager.Get("OPTION_SOUND_INIT"), OnInit);
        buttonInit?.IsEnable = IsInitButtonActive();
        buttonDecide?.SeId = SeId.DecideSmall;
        buttonDecide?.Init(LocalizeManager.Get("OPTION_SOUND_DECIDE"), OnDecide);
        buttonDecide?.IsEnable = false;
        edited = false;
    }

    /// <summary>
    /// A step up makes a new difference only by passing above the saved value. At a saved 1.0, plus
    /// stays at the limit of 1.0 and Decide stays closed.
    /// </summary>
    public void OnPlus() => Step(fTapTimingPlusNum, value => value > Saved.BattleTapTiming);

    public void OnMinus() => Step(-fTapTimingMinusNum, value => value < Saved.BattleTapTiming);

    public void OnToglleTapType(bool flag, UserData.BattleTapType type)
    {
        if (!flag)
        {
            return;
        }

        bCurrentTapType = type;
        if (type != Saved.BattleTap)
        {
            OnChangeItem(false);
        }

        OnChangeItem(true);
    }

    public bool IsInitButtonActive() =>
        !Maths.Approximately(fCurrentTapTiming, initData.BattleTapTiming) || bCurrentTapType != initData.BattleTap;

    public void OnInit()
    {
        // Taken before the toggles move, as their listeners can already change the layout in the
        // working copy.
        var before = (fCurrentTapTiming, bCurrentTapType);
        ShowTiming(initData.BattleTapTiming);
        SetToggleValue(toggleTapType01?.Toggle, true);
        SetToggleValue(toggleTapType02?.Toggle, false);
        (fCurrentTapTiming, bCurrentTapType) = (initData.BattleTapTiming, initData.BattleTap);
        if (before != (fCurrentTapTiming, bCurrentTapType))
        {
            OnChangeItem(false);
        }

        OnChangeItem(true);
    }

    public void OnDecide()
    {
        Saved.BattleTapTiming = fCurrentTapTiming;
        Saved.BattleTap = bCurrentTapType;
        SaveData.Instance.Save();
        // Cleared before DidDecide, so a callback that closes the panel does not make OnDisable
        // report the saved values as dropped.
        edited = false;
        buttonDecide?.IsEnable = false;
        DidDecide?.Invoke();
    }

    public void OnChangeItem(bool d_IsInit)
    {
        // True only refreshes the reset button; false records a change and opens Decide.
        if (d_IsInit)
        {
            buttonInit?.IsEnable = IsInitButtonActive();
        }
        else
        {
            edited = true;
            buttonDecide?.IsEnable = true;
        }
    }

    protected override void OnEnable() => StartRoutine(Init());

    // The next opening starts again from what is saved.
    protected override void OnDisable()
    {
        UnsavedChanges.Dropped(edited);
        edited = false;
    }

    // The calibration saves what it measured: the panel takes that value as its own, or a later Decide would write the old one back.
    private void OnTimingClosed()
    {
        fCurrentTapTiming = Saved.BattleTapTiming;
        ShowTiming(Saved.BattleTapTiming);
        // The timing now equals the save, so it needs no Decide; a layout change still pending
        // keeps its own.
        OnChangeItem(true);
    }

    private void Step(float delta, Func<float, bool> differs)
    {
        SePlayer.PlaySE(SeId.Tap);
        // Counts from the number the player sees, read in the same culture that ShowTiming writes.
        // If the label is missing or unreadable, the working value is used.
        var shown = float.TryParse(textTapTimingNum?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : fCurrentTapTiming;
        // Rounding to tenths keeps float errors from building up over many steps, and the clamp
        // holds the result between -1.0 and 1.0: 0.3 goes to 0.4, while 1.0 stays.
        var next = Math.Clamp(MathF.Round((shown + delta) * 10f) / 10f, fTapTimingMaxMinusNum, fTapTimingMaxPlusNum);
        fCurrentTapTiming = next;
        ShowTiming(next);
        if (differs(next))
        {
            OnChangeItem(false);
        }

        OnChangeItem(true);
    }

    /// <summary>
    /// One decimal is shown, so a timing of 0.26 reads 0.3, and the next step up goes to 0.4.
    /// </summary>
    private void ShowTiming(float value) => SetText(textTapTimingNum, value.ToString("F1", CultureInfo.InvariantCulture));

    private void PrepareTapType(SystemToggle? toggle, int number, UserData.BattleTapType type)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.SetTabName(LocalizeManager.Get($"OPTION_BATTLE_TAPTYPE_BUTTON_TITLE{number}"));
        toggle.SetGuide(LocalizeManager.Get($"OPTION_BATTLE_TAPTYPE_BUTTON_GUIDE{number}"));
        // Lanes side by side are the layout unless the save says one above the other, so a value of no layout lights them.
        var isOn = type == UserData.BattleTapType.UpDown ? Saved.BattleTap == type : Saved.BattleTap != UserData.BattleTapType.UpDown;
        // Set silently, so lighting the saved layout does not count as a change.
        toggle.Toggle?.SetWithoutNotify(isOn);
        toggle.OnToggleChange = isOn => OnToglleTapType(isOn, type);
    }
}
