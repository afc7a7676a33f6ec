namespace Hexmoor.Engine;

/// <summary>The machine's battery. Without one, or without a window to ask through, it reads full and not charging.</summary>
public static class PowerSupply
{
    private const float SecondsBetweenReadings = 10;

    private static Func<(float Level, bool IsCharging)> read = () => (1, false);
    private static (float Level, bool IsCharging) reading;
    private static float readAt = float.NegativeInfinity;

    /// <summary>From 0 to 1.</summary>
    public static float Level => Reading.Level;

    public static bool IsCharging => Reading.IsCharging;

    // Asking the system is too slow to do in every frame.
    private static (float Level, bool IsCharging) Reading
    {
        get
        {
            if (Time.Real - readAt >= SecondsBetweenReadings)
            {
                (reading, readAt) = (read(), Time.Real);
            }

            return reading;
        }
    }

    public static void Connect(Func<(float Level, bool IsCharging)> reader) => (read, readAt) = (reader, float.NegativeInfinity);
}
