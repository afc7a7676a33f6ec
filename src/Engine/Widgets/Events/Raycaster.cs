namespace Hexmoor.Engine;

/// <summary>Finds what lies under a screen point. Disabling one makes its part of the screen deaf.</summary>
public abstract class Raycaster : Behaviour
{
    private static readonly List<Raycaster> working = [];

    internal static PointerHit Nearest(Vector2 point)
    {
        PointerHit nearest = default;
        foreach (var raycaster in working)
        {
            if (raycaster.Cast(point) is { Target: not null } hit && (nearest.Target is null || !hit.IsBehind(nearest)))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    protected abstract PointerHit Cast(Vector2 point);

    protected override void OnEnable() => working.Add(this);

    protected override void OnDisable() => working.Remove(this);
}
