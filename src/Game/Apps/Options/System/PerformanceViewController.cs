using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using UI;

namespace MIRLAK.Option.System;

/// <summary>The options' performance panel: how finely 2D and 3D are drawn, and four display switches. Nothing holds before OK.</summary>
public class PerformanceViewController : UIBase
{
    protected const string Keys2D = "OPTION_PERFORM";
    protected const string Keys3D = "OPTION_PERFORM3D";

    protected UserData.PerformanceType currentPerformanceType;
    protected UserData.PerformanceType3D currentPerformanceType3D;

    private const float FadeSeconds = 0.5f;

    [Bound] private Label? textTitle;
    [Bound] private Label? textTitle3D;
    [Bound] private SystemToggle? toggleLow;
    [Bound] private SystemToggle? toggleMid;
    [Bound] private SystemToggle? toggleHigh;
    [Bound] private SystemToggle? toggleLow3D;
    [Bound] private SystemToggle? toggleMid3D;
    [Bound] private SystemToggle? toggleHigh3D;
    [Bound] private CommonToggle? toggleMovieStill;
    [Bound] private CommonToggle? toggleEffect;
    [Bound] private CommonToggle? toggleBeginnersGuide;
    [Bound] private CommonToggle? toggleHomeBanner;
    [Bound] private TextButton? buttonOk;

    private (bool bStillOn, bool bEffect, bool bBeginnersGuide, bool bHomeBanner) switches;

    // The current values have been read from what is saved, and from then on tell of changes.
    private bool prepared;

    public Action? DidDecide { get; set; }

    private static UserData Saved => SaveData.Instance.userData;

    private static (bool, bool, bool, bool) SavedSwitches
    {
        get => (Saved.IsStillOn, Saved.IsEffect, Saved.IsBeginnerVisible, Saved.IsHomeBannerVisible);
        set => (Saved.IsStillOn, Saved.IsEffect, Saved.IsBeginnerVisible, Saved.IsHomeBannerVisible) = value;
    }

    /// <summary>Names a choice, and keeps it deaf while it is the chosen one.</summary>
    protected static void PrepareChoice(SystemToggle? toggle, string keys, int index, Action onChosen)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.SetTabName(LocalizeManager.Get($"{keys}_BUTTON{index}"));
        toggle.SetGuide(LocalizeManager.Get($"{keys}_BUTTON_DETAIL{index}"));
        toggle.OnToggleChange = isOn =>
        {
            toggle.IsInteractable = !isOn;
            if (isOn)
            {
                onChosen();
            }
        };
    }

    protected override void OnEnable() => StartRoutine(Init());

    // The next opening starts again from what is saved.
    protected override void OnDisable()
    {
        UnsavedChanges.Dropped(prepared
            && (currentPerformanceType != Saved.Performance || currentPerformanceType3D != Saved.Performance3D || switches != SavedSwitches));
        prepared = false;
    }

    protected virtual IEnumerator Init()
    {
        (currentPerformanceType, currentPerformanceType3D, switches) = (Saved.Performance, Saved.Performance3D, SavedSwitches);
        prepared = true;
        SetText(textTitle, LocalizeManager.Get("OPTION_PERFORM_TITLE"));
        SetText(textTitle3D, LocalizeManager.Get("OPTION_PERFORM3D_TITLE"));
        SystemToggle?[] choices = [toggleLow, toggleMid, toggleHigh];
        SystemToggle?[] choices3D = [toggleLow3D, toggleMid3D, toggleHigh3D];
        for (var level = 0; level < choices.Length; level++)
        {
            SetToggle(choices[level], level);
            SetToggle3D(choices3D[level], level);
        }

        NameSwitch(toggleMovieStill, "OPTION_PERFORM_STILL");
        NameSwitch(toggleEffect, "OPTION_PERFORM_EFFECT");
        NameSwitch(toggleBeginnersGuide, "OPTION_PERFORM_BEGINNER");
        NameSwitch(toggleHomeBanner, "OPTION_PERFORM_HOMEBANNER");
        yield return null;

        Mark(choices, (int)currentPerformanceType);
        Mark(choices3D, (int)currentPerformanceType3D);
        BindSwitch(toggleMovieStill, switches.bStillOn, isOn => switches.bStillOn = isOn);
        BindSwitch(toggleEffect, switches.bEffect, isOn => switches.bEffect = isOn);
        BindSwitch(toggleBeginnersGuide, switches.bBeginnersGuide, isOn => switches.bBeginnersGuide = isOn);
        BindSwitch(toggleHomeBanner, switches.bHomeBanner, isOn => switches.bHomeBanner = isOn);
        buttonOk?.Init(LocalizeManager.Get("OPTION_PERFORM_OK"), OnOk);
    }

    protected virtual void SetToggle(SystemToggle? toggle, int index) =>
        PrepareChoice(toggle, Keys2D, index, () => currentPerformanceType = (UserData.PerformanceType)index);

    protected virtual void SetToggle3D(SystemToggle? toggle, int index) =>
        PrepareChoice(toggle, Keys3D, index, () => currentPerformanceType3D = (UserData.PerformanceType3D)index);

    protected virtual void OnOk()
    {
        if (currentPerformanceType != Saved.Performance || currentPerformanceType3D != Saved.Performance3D)
        {
            StartRoutine(ChangeResolution());
            return;
        }

        if (switches != SavedSwitches)
        {
            SavedSwitches = switches;
            SaveData.Instance.Save();
        }

        DidDecide?.Invoke();
    }

    /// <summary>
    /// Saves and applies every value behind a fade. It leaves touches blocked, for whatever follows to release with
    /// <see cref="LowerFadeBlock"/>; stopped half-way, it lifts the block itself, and one left up goes with this view.
    /// </summary>
    protected virtual IEnumerator ChangeResolution()
    {
        (Saved.Performance, Saved.Performance3D, SavedSwitches) = (currentPerformanceType, currentPerformanceType3D, switches);
        SaveData.Instance.Save();
        var block = LoadingManager.BlockTouch();
        yield return Fade.Out(FadeSeconds);

        // Texts are shaped in canvas units and drawn afresh at any resolution, so none needs rebuilding.
        Saved.ApplyPerformance(inRhythmGame: false);
        yield return null;
        yield return Fade.In(FadeSeconds);
        block.HandTo(this);
        DidDecide?.Invoke();
    }

    /// <summary>Takes down the tap blocker that <see cref="ChangeResolution"/> leaves up.</summary>
    protected void LowerFadeBlock() => LoadingManager.UnblockTouch();

    private static void NameSwitch(CommonToggle? row, string keys)
    {
        row?.SetText(LocalizeManager.Get($"{keys}_TITLE"), LocalizeManager.Get($"{keys}_GUIDE"));
        row?.SetTextOnOff(LocalizeManager.Get($"{keys}_ON"), LocalizeManager.Get($"{keys}_OFF"));
    }

    private static void BindSwitch(CommonToggle? row, bool isOn, Action<bool> onChange)
    {
        row?.SetToggle(isOn);
        row?.OnToggleChange = onChange;
    }

    private static void Mark(SystemToggle?[] choices, int level)
    {
        if (level < 0 || level >= choices.Length)
        {
            return;
        }

        // The chosen one goes first: a group does not let its only lit toggle go off.
        foreach (var (index, choice) in choices.Index().OrderBy(entry => entry.Index != level))
        {
            choice?.SetOn(index == level, bImmediate: true);
            choice?.IsInteractable = index != level;
        }
    }
}
