/*
 * Turns a change of the toggle into a sound, a clip and a call to the handler given to Init.
 * OnCreate and Init both attach the listener, so the tab reacts even before it has a handler.
 */
using EngineUtil.Animation;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop.UI;

/// <summary>One tab of the shop's tab bar: its toggle, name, badge and in and out clips.</summary>
public sealed class MenuTab : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? tabNameText;
    [Bound] private SceneObject? goBadge;

    private Action<bool>? onValueChanged;

    public bool IsOn
    {
        get => toggle != null && toggle.IsOn;
        set => SetToggleValue(toggle, value);
    }

    public bool Interactable
    {
        set => SetButtonInteractable(toggle, value);
    }

    public void Init(string? tabName, Action<bool>? onValueChanged)
    {
        Listen();
        SetText(tabNameText, tabName);
        this.onValueChanged = onValueChanged;
    }

    public void SetBadge(bool flag) => SetActive(goBadge, flag);

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen();
    }

    private void Listen()
    {
        // Removing first keeps the listener attached once although Listen runs more than once;
        // otherwise one change would be reported twice.
        RemoveToggleListener(toggle, OnValueChanged);
        AddToggleListener(toggle, OnValueChanged);
    }

    private void OnValueChanged(bool value)
    {
        if (value)
        {
            SePlayer.PlaySE(SeId.Select);
        }

        if (animInOut != null)
        {
            _ = value ? animInOut.In() : animInOut.Out();
        }

        // Without a handler the badge stays as it is.
        if (onValueChanged is null)
        {
            return;
        }

        onValueChanged(value);
        // Opening the tab clears its badge, and since this comes after the handler, a badge the
        // handler sets on this tab is cleared too.
        if (value)
        {
            SetBadge(false);
        }
    }
}
