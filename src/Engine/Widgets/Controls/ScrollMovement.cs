namespace Hexmoor.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}
