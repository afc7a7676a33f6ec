/*
 * Serves the engine's tests as a component whose life can be read as text. Its step methods add
 * the object's name and the step to one static list, which tests empty between phases and compare
 * as a whole. Actions such as EachFrame let a test put its own code into a step without a new
 * class.
 */
namespace Hexmoor.Engine.Tests.Core;

/// <summary>A view that traces its steps and has a field of every kind.</summary>
public class Probe : Behaviour
{
    [Bound] internal Transform? target;
    [Bound] internal Probe? row;
    [Bound] internal SceneObject[] stars = [];
    [Bound] internal List<Tab> tabs = [];
    [Bound] internal Dictionary<string, SceneObject> named = new(StringComparer.OrdinalIgnoreCase);
    [Bound] internal Ease ease = Ease.Linear;
    [Bound] internal Color tint = Color.White;
    [Bound] internal string text = "";
    [Bound("Frame/Icon")] internal RectTransform? icon = null;

    public event Action<bool>? Switched;

    /// <summary>
    /// Static, so the probes of a test share one list and the order between objects can be seen.
    /// </summary>
    public static List<string> Trace { get; } = [];

    public int RunTimeState { get; set; }

    public Action? EachFrame { get; set; }

    public Action? WhenDisabled { get; set; }

    public Transform? TargetWhenCreated { get; private set; }

    public void Switch(bool on) => Switched?.Invoke(on);

    protected override void OnCreate()
    {
        // Kept as it was at this moment, so a test can tell whether references were set before the
        // create step.
        TargetWhenCreated = target;
        Trace.Add($"{Name}.create");
    }

    protected override void OnEnable() => Trace.Add($"{Name}.enable");

    protected override void OnStart() => Trace.Add($"{Name}.start");

    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDisable()
    {
        Trace.Add($"{Name}.disable");
        // Runs after the trace, so whatever the action traces follows the disable entry.
        WhenDisabled?.Invoke();
    }

    protected override void OnDestroy() => Trace.Add($"{Name}.destroy");

    private void Mark(int number) => Trace.Add($"mark{number}");

    // Named as a button's own focus callback, which a wire from a button must not take for this one.
    private void OnSelect() => Trace.Add("select");

    internal sealed class Tab
    {
        [Bound] internal int id = 0;
        [Bound] internal SceneObject page = null!;
    }
}
