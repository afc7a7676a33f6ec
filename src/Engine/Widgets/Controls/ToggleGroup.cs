namespace Hexmoor.Engine;

/// <summary>
/// Keeps at most one of its toggles on: its direct children, and any that name it. The old one reports "off" before the new
/// one "on".
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly HashSet<Toggle> registered = [];
    private bool clearing;

    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle[] Toggles =>
    [
        .. Transform.Children.Select(child => child.GetComponent<Toggle>()).OfType<Toggle>()
            .Union(registered)
            .Where(toggle => toggle != null && toggle.Group == this),
    ];

    public Toggle? ActiveToggle => Array.Find(Toggles, toggle => toggle.IsOn);

    public bool AnyOn => ActiveToggle is not null;

    public void SetAllOff(bool notify = true)
    {
        clearing = true;
        try
        {
            SwitchOffOthers(null, notify);
        }
        finally
        {
            clearing = false;
        }
    }

    internal void Register(Toggle toggle)
    {
        registered.RemoveWhere(static known => known == null);
        registered.Add(toggle);
    }

    internal bool MayLose(Toggle toggle) => AllowSwitchOff || clearing || Array.Exists(Toggles, other => other != toggle && other.IsOn);

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        foreach (var other in Toggles.Where(other => other != kept))
        {
            if (notify)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetWithoutNotify(false);
            }
        }
    }
}
