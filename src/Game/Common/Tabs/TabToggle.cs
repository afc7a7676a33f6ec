/*
 * Wraps a toggle so that a change of state also plays a sound, runs a clip and reaches
 * OnToggleChange. ToggleChanged does this for changes the toggle reports, while SetOn detaches it
 * for a moment and runs the clip alone.
 */
using EngineUtil.Animation;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Tab;

/// <summary>One tab: a toggle with a caption, a sound and clips for coming on and going off.</summary>
public class TabToggle : UIBase
{
    /// <summary>
    /// Silences only the sound; the clip and OnToggleChange still run.
    /// </summary>
    public bool IsMuteSe;

    [Bound] private Toggle? toggle;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Image? imageIcon;
    [Bound] private Label? textTabName;

    public Action<bool>? OnToggleChange { get; set; }

    public Toggle? Toggle => toggle;

    protected Label? TabName => textTabName;

    public bool IsOn
    {
        get => toggle != null && toggle.IsOn;
        set => SetToggleValue(toggle, value);
    }

    public virtual bool IsInteractable
    {
        set => SetButtonInteractable(toggle, value);
    }

    public void SetTabName(string? text) => SetText(textTabName, text);

    public void SetIcon(Sprite? sprite) => SetSprite(imageIcon, sprite);

    /// <summary>Switches the tab without its sound and without <see cref="OnToggleChange"/>.</summary>
    public void SetOn(bool flag, bool bImmediate)
    {
        if (toggle == null)
        {
            return;
        }

        // The listener must be off while IsOn is assigned, or ToggleChanged would play the sound
        // and notify; the same method has to be put back.
        RemoveToggleListener(toggle, ToggleChanged);
        toggle.IsOn = flag;
        AddToggleListener(toggle, ToggleChanged);
        Animate(flag, bImmediate);
    }

    protected override void OnCreate() => AddToggleListener(toggle, ToggleChanged);

    private void ToggleChanged(bool isOn)
    {
        // Going off is silent, so switching between two tabs sounds once.
        if (isOn && !IsMuteSe)
        {
            SePlayer.PlaySE(SeId.Select);
        }

        Animate(isOn, bImmediate: false);
        OnToggleChange?.Invoke(isOn);
    }

    private void Animate(bool isOn, bool bImmediate) => _ = isOn ? anmInOut?.In(null, bImmediate) : anmInOut?.Out(null, bImmediate);
}
