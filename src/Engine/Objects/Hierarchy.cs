namespace Hexmoor.Engine;

/// <summary>Counters that let drawing and hit tests skip their work while nothing changes.</summary>
public static class Hierarchy
{
    private static long hitVersion;

    // Whether HitVersion was read since it last rose: until then another rise would tell nobody anything new.
    private static bool hitRead;

    // The few objects that could be hit and moved since HitVersion was read, for the hover test to look at alone.
    private static readonly List<Transform> moved = [];
    private const int MostMoved = 8;

    /// <summary>Rises when anything is added, removed, reordered, shown, hidden, enabled, disabled or put on another layer.</summary>
    public static long StructureVersion { get; private set; }

    /// <summary>Rises with the structure, and whenever any transform moves or changes size.</summary>
    public static long Version { get; private set; }

    /// <summary>
    /// Rises with the structure, when a graphic starts or stops taking presses, and when more transforms moved than
    /// <see cref="HitMoved"/> keeps. A glow that breathes over a tile leaves it still.
    /// </summary>
    public static long HitVersion
    {
        get
        {
            hitRead = true;
            return hitVersion;
        }
    }

    /// <summary>
    /// The transforms that moved or changed size since <see cref="HitVersion"/> was read, while it stayed, and that hold, themselves
    /// or under them, something a pointer could land on. The hover test clears it once it has looked.
    /// </summary>
    internal static IReadOnlyList<Transform> HitMoved => moved;

    /// <summary>Rises with the structure and with every change of what takes presses, for what each transform keeps of it.</summary>
    internal static long TargetsVersion { get; private set; }

    internal static void StructureChanged()
    {
        StructureVersion++;
        Version++;
        TargetsChanged();
    }

    internal static void TargetsChanged()
    {
        TargetsVersion++;
        HitChanged();
    }

    /// <summary>Forgets what moved, as the hover test has just looked.</summary>
    internal static void HitMovedSeen() => moved.Clear();

    internal static void PoseChanged(Transform transform)
    {
        Version++;
        if (!hitRead || !transform.MayBeHit || moved.Contains(transform))
        {
            return;
        }

        if (moved.Count == MostMoved)
        {
            HitChanged();
            return;
        }

        moved.Add(transform);
    }

    private static void HitChanged()
    {
        (hitVersion, hitRead) = (hitVersion + 1, false);
        moved.Clear();
    }
}
