/*
 * Turns the reader's input into flags for the story to read: a tap raises IsClick, the skip button
 * IsSkip, and the auto timer IsMessageContinuable. OnCreate wires the tap area and the folding
 * menu's buttons; Init resets the flags for a play and supplies the settings and the host on which
 * the timer runs. SetAdvMode, SetSnsMode and SetPhoneMode fit the buttons to what is shown.
 * SetAutoPlayType keeps the buttons, the screen and the listeners in step with the auto mode.
 */
using MIRLAK.Adv.Menu;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Adv;

/// <summary>The reader's controls: taps, auto mode, skip and the log.</summary>
public partial class MenuManager : UIBase
{
    private const float AutoWaitTime = 1;

    [Bound] public HaveMoney? haveMoney;
    [Bound] public Select.Text.View? textSelectView;

    [Bound] private SceneObject? optionSoundTemplate;
    [Bound] private ToggleMenu? toggleMenu;
    [Bound] private AutoButton? autoButton;
    [Bound] private AutoButton? autoButtonSns;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private HitArea? boxCollider;
    [Bound] private LogViewController? logVC;
    [Bound] private SceneObject? goLogo;
    [Bound] private Label? textCopyRight;

    private Action<AutoPlayType>? onAutoPlayChanged;
    private PlaySetting? settings;
    private Behaviour? routineHost;
    private Routine? coTimer;

    public Action? WillDisableUI { get; set; }

    public Action? DidDisableUI { get; set; }

    /// <summary>
    /// Setting this directly leaves the buttons, the screen and the listeners untouched;
    /// SetAutoPlayType updates them too.
    /// </summary>
    public AutoPlayType CurrentAutoPlayType { get; set; }

    /// <summary>The auto mode allows the page to be left.</summary>
    public bool IsMessageContinuable { get; set; }

    /// <summary>A tap is pending. Whoever acts on it clears it.</summary>
    public bool IsClick { get; set; }

    /// <summary>Stays on for the rest of the play.</summary>
    public bool IsSkip { get; set; }

    /// <summary>
    /// Read only as the skip button is pressed, so raising it does not end a skip already under
    /// way.
    /// </summary>
    public bool IsDisableSkip { get; set; }

    /// <summary>Whether a press on the shown auto button would reach it, so that nothing else is drawn over the menu's corner.</summary>
    public bool IsOnTop => new[] { autoButton, autoButtonSns }.FirstOrDefault(button => button != null && button.SceneObject.ActiveInHierarchy)
        is { Transform: RectTransform area } && EventSystem.HitAt(area.ScreenRect().Center).Target is { } hit && hit.Transform.IsChildOf(Transform);

    public void Init(PlaySetting? setting, Behaviour? host)
    {
        (settings, routineHost) = (setting, host);
        // A skip left from an earlier play would make the next one leave its loop at once.
        IsClick = IsSkip = false;
        autoButton?.Init(this, OnAuto);
        autoButtonSns?.Init(this, OnAuto);
        toggleMenu?.Init();
        if (haveMoney != null && setting is not null)
        {
            haveMoney.OnShop = () =>
            {
                setting.IsPause = true;
                setting.DisableParticles();
            };
            haveMoney.OnReturnAdv = () =>
            {
                setting.IsPause = false;
                setting.RevertParticles();
            };
        }

        // Comes after the buttons' Init, as it refreshes their view, and tells listeners already
        // added that auto mode is off.
        SetAutoPlayType(AutoPlayType.Off);
    }

    public void SetAdvMode()
    {
        SetColliderEnable(true);
        toggleMenu?.Init();
        SetActive(autoButton, true);
        SetActive(autoButtonSns, false);
    }

    public void SetSnsMode()
    {
        toggleMenu?.InitSns();
        SetActive(autoButton, false);
        SetActive(autoButtonSns, true);
    }

    public void SetPhoneMode() => toggleMenu?.InitPhone();

    public void EnableHaveMoney() => SetActive(haveMoney, true);

    public void DisableHaveMoney() => SetActive(haveMoney, false);

    public void SetColliderEnable(bool flag) => SetEnable(boxCollider, flag);

    /// <summary>Takes taps from another area in place of the menu's own.</summary>
    public void OverwriteEventTrigger(PointerRelay? trigger)
    {
        // The menu's own area goes off so that taps come from the other one; SetAdvMode turns it
        // on again.
        SetColliderEnable(false);
        SetEventTriggerOnClick(trigger, () => IsClick = true);
    }

    public void AddAutoPlayChanged(Action<AutoPlayType> action) => onAutoPlayChanged += action;

    public void RemoveAutoPlayChanged(Action<AutoPlayType> action) => onAutoPlayChanged -= action;

    public void OnAuto()
    {
        SePlayer.PlaySE(SeId.Select);
        // Steps to the next higher value and wraps from Fast to Off, so the enum's numeric order
        // is the button's order.
        SetAutoPlayType(CurrentAutoPlayType >= AutoPlayType.Fast ? AutoPlayType.Off : CurrentAutoPlayType + 1);
    }

    public void StartAutoPlayTimer()
    {
        // The timer runs only while this is false; a true left from the last page would end it at
        // once.
        IsMessageContinuable = false;
        // An older timer left running would release the new page early, with the time it had
        // already counted.
        StopAutoPlayTimer();
        coTimer = routineHost?.StartRoutine(AutoPlayTimer());
    }

    public void StopAutoPlayTimer()
    {
        routineHost?.StopRoutine(coTimer);
        coTimer = null;
    }

    public void AddLog(LogType type, string name, string text, bool bAdv)
    {
        if (logVC != null)
        {
            logVC.Add(type, name, Message.ReplaceSizeTag(text.Replace(Message.EscapedLineBreak, "\n")), bAdv);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetEventTriggerOnClick(eventTrigger, () => IsClick = true);
        DisableHaveMoney();
        SetActive(goLogo, false);
        SetText(textCopyRight, LocalizeManager.Get("COPYRIGHT"));
        if (toggleMenu != null)
        {
            // The |= makes a press while skip is disabled do nothing, and a second press cannot
            // turn skip off.
            toggleMenu.OnSkip = () => IsSkip |= !IsDisableSkip;
            toggleMenu.OnLog = () => StartRoutine(OpenLog());
            toggleMenu.OnVolume = () => StartRoutine(OpenVolume());
            // The host is read at the press, not here, since Init may supply it later; without one
            // nothing starts.
            toggleMenu.OnUiDisplay = () => routineHost?.StartRoutine(DisableUI());
            toggleMenu.OnShare = () => routineHost?.StartRoutine(Share());
        }
    }

    private void SetAutoPlayType(AutoPlayType type)
    {
        CurrentAutoPlayType = type;
        Screen.KeepAwake = type != AutoPlayType.Off;
        autoButton?.SetView();
        autoButtonSns?.SetView();
        // Listeners come last, so they find the mode and the buttons already changed.
        onAutoPlayChanged?.Invoke(type);
    }

    private IEnumerator AutoPlayTimer()
    {
        for (var timer = 0f; !IsMessageContinuable;)
        {
            if (settings is not { IsPause: true })
            {
                timer += Time.Delta;
                // The mode is read anew in each unpaused frame. In Normal with frames of 0.4 the
                // sum goes 0.4, 0.8, 1.2, and the third frame releases the page. Off keeps
                // counting without releasing, so a switch to Normal after a long wait takes effect
                // in the next unpaused frame.
                IsMessageContinuable = CurrentAutoPlayType == AutoPlayType.Fast || (CurrentAutoPlayType == AutoPlayType.Normal && timer > AutoWaitTime);
            }

            yield return null;
        }
    }
}
