namespace Hexmoor.Engine;

/// <summary>Where a time falls among the sorted times of keys.</summary>
internal static class KeyTime
{
    /// <returns>The key at or before the time, and how far it lies towards the next (0 at or beyond the ends).</returns>
    public static (int Index, float Toward) Find(float[] times, float time)
    {
        if (times.Length <= 1 || time <= times[0])
        {
            return (0, 0);
        }

        if (time >= times[^1])
        {
            return (times.Length - 1, 0);
        }

        var index = Array.BinarySearch(times, time);
        index = index >= 0 ? index : ~index - 1;
        var span = times[index + 1] - times[index];
        return (index, span > 0 ? (time - times[index]) / span : 0);
    }
}
