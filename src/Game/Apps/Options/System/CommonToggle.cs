/*
 * Shows one switch with its texts; a change by the player runs through ToggleChanged, which plays
 * a sound and then tells OnToggleChange.
 */
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.System;

/// <summary>A setting that is on or off, with its title and explanation.</summary>
public sealed class CommonToggle : UIBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textGuide;
    [Bound] private Label? textToggleOff;
    [Bound] private Label? textToggleOn;
    [Bound] private Toggle toggle = null!;

    public Action<bool>? OnToggleChange { get; set; }

    /// <summary>Shows a value without reporting it.</summary>
    public void SetToggle(bool bOn)
    {
        // With the listener off, setting the value causes neither the sound nor a report.
        // ToggleChanged is attached afterwards, so a row needs one SetToggle call before it
        // reports taps.
        SetToggleListener(toggle, null);
        SetToggleValue(toggle, bOn);
        SetToggleListener(toggle, ToggleChanged);
    }

    public void SetText(string strTitle, string strGuide)
    {
        SetText(textTitle, strTitle);
        SetText(textGuide, strGuide);
    }

    public void SetTextOnOff(string strOn, string strOff)
    {
        SetText(textToggleOn, strOn);
        SetText(textToggleOff, strOff);
    }

    private void ToggleChanged(bool value)
    {
        SePlayer.PlaySE(SeId.Select);
        OnToggleChange?.Invoke(value);
    }
}
