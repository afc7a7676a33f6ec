namespace Hexmoor.Engine;

/// <summary>Shows one list of objects when on and another when off. It follows the toggle on its object, if there is one.</summary>
public sealed class ToggleObjects : Behaviour
{
    public List<SceneObject> OnObjects { get; set; } = [];

    public List<SceneObject> OffObjects { get; set; } = [];

    public void Show(bool on)
    {
        (on ? OffObjects : OnObjects).ForEach(hidden => hidden.SetActive(false));
        (on ? OnObjects : OffObjects).ForEach(shown => shown.SetActive(true));
    }
}
