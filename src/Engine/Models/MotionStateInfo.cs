namespace Hexmoor.Engine;

/// <summary>What a layer plays: the state, its clip's length in seconds and the share of it played (past 1 once it has ended).</summary>
public readonly record struct MotionStateInfo(string Name, float Length, float NormalizedTime)
{
    public bool IsName(string name) => Name == name;
}
