namespace Hexmoor.Engine;

/// <summary>
/// Shows one list of objects when on and another when off. It follows the toggle on its object, if there is one. Within a group, the
/// toggle that is on has the last word on what it names: a sibling that is off neither shows what it hides nor hides what it shows,
/// whatever order they are switched or woken in.
/// </summary>
public sealed class ToggleObjects : Behaviour
{
    public List<SceneObject> OnObjects { get; set; } = [];

    public List<SceneObject> OffObjects { get; set; } = [];

    public void Show(bool on)
    {
        var leader = on ? null : Leader();
        (on ? OffObjects : OnObjects).ForEach(hidden =>
        {
            if (leader?.OnObjects.Contains(hidden) != true)
            {
                hidden.SetActive(false);
            }
        });
        (on ? OnObjects : OffObjects).ForEach(shown =>
        {
            if (leader?.OffObjects.Contains(shown) != true)
            {
                shown.SetActive(true);
            }
        });
    }

    /// <summary>What the toggle that is on in this one's group shows and hides; null if none is, or this one has no group.</summary>
    private ToggleObjects? Leader() =>
        GetComponent<Toggle>()?.Group?.ActiveToggle?.GetComponent<ToggleObjects>() is { } leader && leader != this ? leader : null;
}
