namespace Hexmoor.Engine;

/// <summary>Counters that let drawing and hit tests skip their work while nothing changes.</summary>
public static class Hierarchy
{
    private static long hitVersion;

    // Whether HitVersion was read since it last rose: until then another rise would tell nobody anything new.
    private static bool hitRead;

    /// <summary>Rises when anything is added, removed, reordered, shown, hidden, enabled, disabled or put on another layer.</summary>
    public static long StructureVersion { get; private set; }

    /// <summary>Rises with the structure, and whenever any transform moves or changes size.</summary>
    public static long Version { get; private set; }

    /// <summary>
    /// Rises with the structure, when a graphic starts or stops taking presses, and when a transform moves or changes size that holds,
    /// itself or under it, something a pointer could land on or a camera. A glow that breathes over a tile leaves it still.
    /// </summary>
    public static long HitVersion
    {
        get
        {
            hitRead = true;
            return hitVersion;
        }
    }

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
        (hitVersion, hitRead) = (hitVersion + 1, false);
    }

    internal static void PoseChanged(Transform moved)
    {
        Version++;
        if (hitRead && moved.MayBeHit)
        {
            (hitVersion, hitRead) = (hitVersion + 1, false);
        }
    }
}
