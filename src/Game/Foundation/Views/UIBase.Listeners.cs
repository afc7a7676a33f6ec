// Each Set...Listener replaces the listeners that code added; what a template wired stays. A one-shot listener runs once.
public partial class UIBase
{
    public static void SetToggleListener(Toggle? toggle, Action<bool>? listener)
    {
        if (toggle != null)
        {
            toggle.ValueChanged.RemoveAllListeners();
            toggle.ValueChanged.AddListener(listener);
        }
    }

    public static void AddToggleListener(Toggle? toggle, Action<bool>? listener) =>
        Apply(toggle, listener, static (target, added) => target.ValueChanged.AddListener(added));

    public static void RemoveToggleListener(Toggle? toggle, Action<bool>? listener) =>
        Apply(toggle, listener, static (target, removed) => target.ValueChanged.RemoveListener(removed));

    /// <summary>
    /// The signal is fetched with ?. because the arguments are evaluated before Wire can test the
    /// button for null.
    /// </summary>
    public static void SetButtonListener(PushButton? button, Action? action, bool bOneShot = false) =>
        Wire(button, button?.Clicked, action, bOneShot);

    public static void SetButtonOnPressInitListener(ButtonExtention? button, Action? action, bool bOneShot = false) =>
        Wire(button, button?.onPress, action, bOneShot);

    public static void SetButtonOnLongPressListener(ButtonExtention? button, Action? action, bool bOneShot = false) =>
        Wire(button, button?.onLongPress, action, bOneShot);

    public static void SetButtonOnLongPressingListener(ButtonExtention? button, Action? action, bool bOneShot = false) =>
        Wire(button, button?.onLongPressing, action, bOneShot);

    public static void SetButtonPressEndedListener(ButtonExtention? button, Action? action, bool bOneShot = false) =>
        Wire(button, button?.onPressEnded, action, bOneShot);

    /// <summary>
    /// Assigns one handler rather than adding to a list, so the last caller wins. A null action
    /// still replaces the earlier handler, with one that does nothing.
    /// </summary>
    public static void SetEventTriggerOnClick(PointerRelay? trigger, Action? action)
    {
        if (trigger != null)
        {
            trigger.Clicked = _ => action?.Invoke();
        }
    }

    /// <summary>
    /// Shared by the button setters. The signal comes as its own argument because Clicked is
    /// reached through a PushButton, while the press signals are members of ButtonExtention.
    /// </summary>
    private static void Wire(PushButton? button, Signal? signal, Action? action, bool bOneShot)
    {
        if (button == null || signal is null)
        {
            return;
        }

        signal.RemoveAllListeners();
        if (action is not null && bOneShot)
        {
            // The remover is added ahead of the action. If it ran after the action, it would also
            // wipe out a listener that the action had just set on the same signal, as when one
            // step of a dialog wires the next.
            signal.AddListener(signal.RemoveAllListeners);
        }

        signal.AddListener(action);
    }
}
