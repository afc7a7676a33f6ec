namespace Hexmoor.Engine;

/// <summary>Counters that let drawing and hit tests skip their work while nothing changes.</summary>
public static class Hierarchy
{
    /// <summary>Rises when anything is added, removed, reordered, shown, hidden, enabled, disabled or put on another layer.</summary>
    public static long StructureVersion { get; private set; }

    /// <summary>Rises with the structure, and whenever any transform moves or changes size.</summary>
    public static long Version { get; private set; }

    internal static void StructureChanged()
    {
        StructureVersion++;
        Version++;
    }

    internal static void PoseChanged() => Version++;
}
