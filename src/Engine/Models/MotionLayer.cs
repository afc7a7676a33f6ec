namespace Hexmoor.Engine;

/// <summary>
/// One layer of a controller. An overriding layer moves what its clip keys towards the clip by its weight; an adding one adds the
/// clip's shape weights, times its weight, to what the layers below it left.
/// </summary>
public sealed class MotionLayer(string name)
{
    public string Name => name;

    public bool Adds { get; init; }

    public float DefaultWeight { get; init; } = 1;

    /// <summary>The first is where the layer starts.</summary>
    public List<MotionState> States { get; } = [];

    /// <summary>States that the layer fades into when a bool turns on.</summary>
    public List<BoolTransition> Transitions { get; } = [];

    public int StateIndex(string state) => States.FindIndex(candidate => candidate.Name == state);
}
