/*
 * Wraps a PushButton so that a click plays a sound and then runs the caller's action. Init sets
 * the label and the listener; the listener is always the private Click, which stays silent when
 * there is no action. Enabling and disabling do not touch the PushButton's own Interactable: they
 * show or hide the disabled objects and switch the raycast targets of the graphics below.
 */
using MIRLAK.Util.Sound;

namespace UI;

/// <summary>The standard button: a label, a disabled look and a click sound.</summary>
public class TextButton : UIBase
{
    [Bound] private PushButton button = null!;
    [Bound] private Label? text;
    [Bound] private SceneObject? goDisableBase;
    [Bound] private SceneObject? goDisableFilter;
    [Bound] private SeId seId = SeId.Select;

    private Graphic[]? graphics;

    public PushButton Button => button;

    public SceneObject? GoDisableBase => goDisableBase;

    public SeId SeId
    {
        get => seId;
        set => seId = value;
    }

    public bool IsEnable
    {
        set => SetButtonInteractable(value);
    }

    public Color TextColor
    {
        get => text != null ? text.Color : Color.White;
        set => SetColor(text, value);
    }

    public void Init(string? strText, Action? action, bool bOneShot = false)
    {
        SetText(strText);
        SetButtonListener(action, bOneShot);
    }

    public void SetText(string? str) => SetText(text, str);

    public void SetButtonListener(Action? action, bool bOneShot = false) => SetButtonListener(button, () => Click(action), bOneShot);

    public void SetButtonInteractable(bool flag)
    {
        SetActiveDisable(!flag);
        SetRayCast(flag);
    }

    /// <summary>Switches the graphics that took presses when this was first called; the look stays.</summary>
    public void SetRayCast(bool flag)
    {
        // The list is built once and kept, so the first call must come while the graphics still
        // take presses. During a SaveRaycastTargets it would find none, and later calls would
        // switch nothing.
        graphics ??= Array.FindAll(GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget);
        foreach (var graphic in graphics)
        {
            SetRaycastTarget(graphic, flag);
        }
    }

    public void SetActiveDisable(bool flag)
    {
        SetActive(goDisableBase, flag);
        SetActive(goDisableFilter, flag);
    }

    private void Click(Action? action)
    {
        if (action is not null)
        {
            SePlayer.PlaySE(seId);
            action();
        }
    }
}
