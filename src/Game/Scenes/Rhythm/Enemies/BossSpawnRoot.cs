/*
 * Holds three bound points of the scene and lets callers read but not replace them; it moves
 * nothing itself.
 */
namespace RhythmGame;

/// <summary>Where the boss enters, waits and rushes to.</summary>
public sealed class BossSpawnRoot : Behaviour
{
    [Bound] private RectTransform startPoint = null!;
    [Bound] private RectTransform waitPoint = null!;
    [Bound] private RectTransform rushPoint = null!;

    public RectTransform StartPoint => startPoint;

    public RectTransform WaitPoint => waitPoint;

    public RectTransform RushPoint => rushPoint;
}
