/*
 * Edits a working copy of the battle display settings and writes it to the save only on Decide.
 * Each time the panel is enabled, Init reloads the copy from the save and wires the controls.
 * Their handlers update the copy first and then call OnChangeItem, which opens Decide or refreshes
 * the reset button. OnInit puts the defaults into the copy without saving them. Disabling the
 * panel hands the edited flag to UnsavedChanges and clears it, so only a Decide before that makes
 * a change last.
 */
using MIRLAK.Common.Tab;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Option.Sound;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Option.System;

/// <summary>How the rhythm battle looks: its display, the darkening of its stage and its effects. Nothing holds before Decide.</summary>
public sealed class BattleSettingViewController : UIBase
{
    private const float BrightnessSteps = 10f;

    [Bound] private SoundViewController? soundVC;
    [Bound] private Label? textBattleTitle;
    [Bound] private SystemToggle? toggleFull;
    [Bound] private SystemToggle? toggleSimple;
    [Bound] private Slider? slider;
    [Bound] private TabToggle? toggleImageChange01;
    [Bound] private TabToggle? toggleImageChange02;
    [Bound] private Texture?[] m_TextureStorage = [];
    [Bound] private RawImage? rawimageBrightness;
    [Bound] private Image? imageBGFilter;
    [Bound] private CommonToggle? toggleEffect;
    [Bound] private CommonToggle? toggleSkill;
    [Bound] private CommonToggle? toggleSkillAnim;
    [Bound] private CommonToggle? toggleFever;
    [Bound] private CommonToggle? toggleHightouch;
    [Bound] private Label? textDirectingTitle;
    [Bound] private TextButton? buttonInit;
    [Bound] private TextButton? buttonDecide;

    /// <summary>
    /// A fresh UserData, whose own initial values serve as the defaults for the reset. It is only
    /// read here; writing to it would shift what the reset restores.
    /// </summary>
    private readonly UserData initData = new();

    /// <summary>
    /// From here to bCurrentHightouch is the working copy. A setting added to it also belongs in
    /// Init, OnDecide and Current, or it would not be loaded, saved or noticed by the reset.
    /// </summary>
    private UserData.BattleSettingType currentBattleSetting;
    private float fCurrentBrightness;
    private bool bCurrentEffect;
    private bool bCurrentSkill;
    private bool bCurrentSkillAnim;
    private bool bCurrentFever;
    private bool bCurrentHightouch;

    public Action? DidDecide { get; set; }

    private static UserData Saved => SaveData.Instance.userData;

    // Save has been offered by a change since the values were read or saved; leaving then drops the change, and says so.
    private bool edited;

    /// <summary>
    /// One entry ties a row to its text key and its field. The saved function takes the data as an
    /// argument, so the same entry reads the save or the defaults, and current reads the field at
    /// the moment it is called.
    /// </summary>
    private (CommonToggle? row, string key, Func<UserData, bool> saved, Action<bool> store, Func<bool> current)[] Switches =>
    [
        (toggleEffect, "EFFECT", data => data.IsBattleEffect, value => bCurrentEffect = value, () => bCurrentEffect),
        (toggleSkill, "SKILL", data => data.IsBattleSkill, value => bCurrentSkill = value, () => bCurrentSkill),
        (toggleSkillAnim, "SKILLANIM", data => data.IsBattleSkillAnim, value => bCurrentSkillAnim = value, () => bCurrentSkillAnim),
        (toggleFever, "FEVER", data => data.IsBattleFever, value => bCurrentFever = value, () => bCurrentFever),
        (toggleHightouch, "HIGHTOUCH", data => data.IsBattleHightouch, value => bCurrentHightouch = value, () => bCurrentHightouch),
    ];

    public IEnumerator Init()
    {
        currentBattleSetting = Saved.BattleSetting;
        fCurrentBrightness = Saved.BattleBackGroundBrightness;
        (bCurrentEffect, bCurrentSkill, bCurrentSkillAnim, bCurrentFever, bCurrentHightouch) =
            (Saved.IsBattleEffect, Saved.IsBattleSkill, Saved.IsBattleSkillAnim, Saved.IsBattleFever, Saved.IsBattleHightouch);
        SetText(textDirectingTitle, LocalizeManager.Get("OPTION_BATTLE_DIRECTING_TITLE"));
        SetText(textBattleTitle, LocalizeManager.Get("OPTION_BATTLE_TITLE"));
        buttonDecide?.SetText(LocalizeManager.Get("OPTION_BATTLE_BUTTON"));
        foreach (var (row, key, _, _, _) in Switches)
        {
            row?.SetText(LocalizeManager.Get($"OPTION_BATTLE_{key}_TITLE"), LocalizeManager.Get($"OPTION_BATTLE_{key}_GUIDE"));
            row?.SetTextOnOff(LocalizeManager.Get($"OPTION_BATTLE_{key}_ON"), LocalizeManager.Get($"OPTION_BATTLE_{key}_OFF"));
        }

        yield return null;
        PrepareChoice(toggleFull, UserData.BattleSettingType.Full);
        PrepareChoice(toggleSimple, UserData.BattleSettingType.Simple);
        if (slider != null)
        {
            slider.ValueChanged.RemoveAllListeners();
            slider.ValueChanged.AddListener(ChangeSlider);
            slider.MinValue = 0;
            // Whole steps from 0 to 9 stand for 0 to 0.9, so a saved 0.3 puts the handle at 3.
            slider.MaxValue = BrightnessSteps - 1;
            slider.WholeNumbers = true;
            slider.Value = fCurrentBrightness * BrightnessSteps;
        }

        ShowFilter();
        PreparePicture(toggleImageChange01, 0, true);
        PreparePicture(toggleImageChange02, 1, false);
        foreach (var (row, _, saved, store, current) in Switches)
        {
            if (row == null)
            {
                continue;
            }

            // SetToggle reports nothing, so showing the loaded value does not count as a change.
            row.SetToggle(current());
            row.OnToggleChange = isOn =>
            {
                store(isOn);
                // Switching away from the saved value opens Decide. Switching back does not close
                // it again, as nothing in this handler clears the edited flag.
                if (isOn != saved(Saved))
                {
                    OnChangeItem(false);
                }

                OnChangeItem(true);
            };
        }

        buttonInit?.Init(LocalizeManager.Get("OPTION_SOUND_INIT"), OnInit);
        buttonInit?.IsEnable = IsInitButtonActive();
        buttonDecide?.SeId = SeId.DecideSmall;
        buttonDecide?.Init(LocalizeManager.Get("OPTION_BATTLE_BUTTON"), OnDecide);
        // Closed at the end of the setup together with the edited flag, so that Decide waits for a
        // change made after it.
        buttonDecide?.IsEnable = false;
        edited = false;
    }

    public void Init_SoundTab()
    {
        if (soundVC != null)
        {
            StartRoutine(soundVC.Init());
        }
    }

    /// <summary>
    /// With false it records a difference from the save and opens Decide; with true it only works
    /// out again whether a reset has anything to do. Handlers make the first call on a condition
    /// and the second after every accepted change.
    /// </summary>
    public void OnChangeItem(bool d_IsInit)
    {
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

    /// <summary>
    /// True while some value differs from its default. A control that is not bound is left out,
    /// since its value could otherwise keep the reset button lit with nothing on screen to explain
    /// it.
    /// </summary>
    public bool IsInitButtonActive() =>
        ((toggleFull != null || toggleSimple != null) && currentBattleSetting != initData.BattleSetting)
        || (slider != null && !Maths.Approximately(fCurrentBrightness, initData.BattleBackGroundBrightness))
        || Switches.Any(entry => entry.row != null && entry.current() != entry.saved(initData));

    public void OnToglleBattleSetting(bool flag, UserData.BattleSettingType type)
    {
        // Moving from one choice to the other can report the old one going off as well; only the
        // one going on carries the new value.
        if (!flag)
        {
            return;
        }

        currentBattleSetting = type;
        if (type != Saved.BattleSetting)
        {
            OnChangeItem(false);
        }

        OnChangeItem(true);
    }

    public void ChangeSlider(float value)
    {
        // Turns the step back into a fraction, so step 7 gives about 0.7. The product may miss the
        // saved float by a rounding error, hence the approximate comparison below.
        fCurrentBrightness = value * (1f / BrightnessSteps);
        ShowFilter();
        if (!Maths.Approximately(fCurrentBrightness, Saved.BattleBackGroundBrightness))
        {
            OnChangeItem(false);
        }

        OnChangeItem(true);
    }

    public void OnInit()
    {
        // Taken before the controls move, because their listeners can already write defaults into
        // the working copy.
        var before = Current;
        SetToggleValue(toggleFull?.Toggle, true);
        SetToggleValue(toggleSimple?.Toggle, false);
        currentBattleSetting = initData.BattleSetting;
        if (slider != null)
        {
            slider.Value = initData.BattleBackGroundBrightness * BrightnessSteps;
        }

        // Assigned directly as well, so the default holds even where the slider is not bound or
        // does not move and so reports nothing.
        fCurrentBrightness = initData.BattleBackGroundBrightness;
        ShowFilter();
        foreach (var (row, _, saved, store, _) in Switches)
        {
            row?.SetToggle(saved(initData));
            store(saved(initData));
        }

        // A reset that altered any value offers Save; one made when all values were already the
        // defaults adds no change of its own.
        if (!before.Equals(Current))
        {
            OnChangeItem(false);
        }

        OnChangeItem(true);
    }

    public void OnDecide()
    {
        Saved.BattleSetting = currentBattleSetting;
        Saved.BattleBackGroundBrightness = fCurrentBrightness;
        (Saved.IsBattleEffect, Saved.IsBattleSkill, Saved.IsBattleSkillAnim, Saved.IsBattleFever, Saved.IsBattleHightouch) =
            (bCurrentEffect, bCurrentSkill, bCurrentSkillAnim, bCurrentFever, bCurrentHightouch);
        SaveData.Instance.Save();
        // Cleared before DidDecide, so a callback that closes the panel does not make OnDisable
        // report the saved values as dropped.
        edited = false;
        buttonDecide?.IsEnable = false;
        DidDecide?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Init());
    }

    // The next opening starts again from what is saved.
    protected override void OnDisable()
    {
        base.OnDisable();
        UnsavedChanges.Dropped(edited);
        edited = false;
    }

    /// <summary>The taps' tab: its own Save stands where the stage's was, so the stage's pending changes are named.</summary>
    public void OnTapsTab(bool isOn)
    {
        if (isOn)
        {
            UnsavedChanges.Waiting(edited, "OPTION_BATTLE_TAB_NAME1", "OPTION_BATTLE_TAB_NAME2");
        }
    }

    /// <summary>The sound's tab: as the taps' tab, and its editor sets itself up.</summary>
    public void OnSoundTab(bool isOn)
    {
        OnTapsTab(isOn);
        Init_SoundTab();
    }

    /// <summary>
    /// A tuple of values, so a stored result stays as it was while the fields change, and Equals
    /// compares it item by item.
    /// </summary>
    private (UserData.BattleSettingType, float, bool, bool, bool, bool, bool) Current =>
        (currentBattleSetting, fCurrentBrightness, bCurrentEffect, bCurrentSkill, bCurrentSkillAnim, bCurrentFever, bCurrentHightouch);

    private void PrepareChoice(SystemToggle? toggle, UserData.BattleSettingType type)
    {
        if (toggle == null)
        {
            return;
        }

        // The number of the enum value is part of the text keys, so renumbering the type would
        // pick other captions.
        toggle.SetTabName(LocalizeManager.Get($"OPTION_BATTLE_BUTTON{(int)type}"));
        toggle.SetGuide(LocalizeManager.Get($"OPTION_BATTLE_BUTTON_DETAIL{(int)type}"));
        toggle.Toggle?.SetWithoutNotify(currentBattleSetting == type);
        toggle.OnToggleChange = isOn => OnToglleBattleSetting(isOn, type);
    }

    private void PreparePicture(TabToggle? toggle, int index, bool isOn)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.Toggle?.SetWithoutNotify(isOn);
        toggle.OnToggleChange = on =>
        {
            if (on)
            {
                ShowPicture(index);
            }
        };
        // Setting the toggle silently does not call the handler, so the picture that starts out
        // chosen has to be shown here.
        if (isOn)
        {
            ShowPicture(index);
        }
    }

    private void ShowPicture(int index)
    {
        // An index past the end of the array, or an empty slot, leaves the present picture
        // standing.
        if (rawimageBrightness != null && m_TextureStorage.ElementAtOrDefault(index) is { } picture)
        {
            rawimageBrightness.Texture = picture;
        }
    }

    private void ShowFilter()
    {
        if (imageBGFilter != null)
        {
            // The brightness is used as the filter's opacity: at 0 the stage shows unfiltered, and
            // at 0.9 the filter covers it most.
            imageBGFilter.Color = imageBGFilter.Color.WithAlpha(fCurrentBrightness);
        }
    }
}
