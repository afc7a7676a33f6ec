/*
 * Shows one choice with its text, price and marks, and reports a press to the controller that made
 * it. Init fills it in and arms it; a press disarms it before OnClick runs. The controller arms it
 * again if the choice is not taken, and disarms all buttons of the list once one is. In and Out
 * play its clips and run the given action even when it has none.
 */
using System.Globalization;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Adv.Select.Text;

/// <summary>One choice in the list. It can be pressed once each time that it is armed.</summary>
public sealed class Button : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Toggle toggle = null!;
    [Bound] private Label textSelect = null!;
    [Bound] private SceneObject? goCost;
    [Bound] private Label? textMoney;
    [Bound] private SceneObject? goUnselect;
    [Bound] private SceneObject? goSelect;
    [Bound] private SceneObject? goMarkDone;

    public Action<Button>? OnClick { get; set; }

    public Data? Data { get; private set; }

    public Color TextColor
    {
        get => textSelect.Color;
        set => textSelect.Color = value;
    }

    public void Init(Data data, Color colorSelected)
    {
        Data = data;
        anmInOut?.SetAnimationName("Bar_In", "Bar_Out");
        var text = MessageUtility.ReplaceSpace(MessageUtility.SplitByLanguage(data.cmd.Text));
        SetText(textSelect, text);
        // An empty text is only reported; the button is still set up and can be pressed.
        if (text == "")
        {
            Analytics.CrashlyticsLogException(new InvalidOperationException(
                $"[Select.Text.Button.Init] text is null. originalText={data.cmd.Text}, lang={SaveData.Instance.userData.LanguageId}"));
        }

        SetActive(goCost, data.IsPurchase);
        // The invariant culture keeps the comma whatever the device's language: 1200 becomes
        // 1,200.
        SetText(textMoney, data.PurchaseCost.ToString("#,0", CultureInfo.InvariantCulture));
        // An unselected choice keeps the colour that its template came with.
        TextColor = data.IsSelected ? colorSelected : TextColor;
        SetActive(goUnselect, !data.IsSelected);
        SetActive(goSelect, data.IsSelected);
        SetActive(goMarkDone, data.IsPaid);
        Arm();
    }

    public void Arm()
    {
        // The old listener goes first, so that switching the toggle off below does not reach it
        // and repeated arming does not stack listeners.
        Disarm();
        toggle.IsOn = false;
        SetToggleListener(toggle, OnToggled);
    }

    public void Disarm() => toggle.ValueChanged.RemoveAllListeners();

    /// <returns>The clip's play, or null when there is no clip, and the action has been called at once.</returns>
    public AnimationOperation? In(Action? action)
    {
        var play = anmInOut?.In(action);
        if (play is null)
        {
            action?.Invoke();
        }

        return play;
    }

    /// <inheritdoc cref="In"/>
    public AnimationOperation? Out(Action? action)
    {
        var play = anmInOut?.Out(action);
        if (play is null)
        {
            action?.Invoke();
        }

        return play;
    }

    private void OnToggled(bool on)
    {
        if (on)
        {
            // Disarming comes before the callback, so a second press cannot start another pick
            // while the first is still being decided.
            Disarm();
            OnClick?.Invoke(this);
        }
    }
}
