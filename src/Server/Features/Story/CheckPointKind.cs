namespace Hexmoor.Server;

/// <summary>What happens at a check point.</summary>
public enum CheckPointKind
{
    Choice,
    Bond,
    Photo,
    Movie,
}
