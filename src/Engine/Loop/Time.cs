namespace Hexmoor.Engine;

/// <summary>The game's clock, in seconds. It moves only when the frame loop steps.</summary>
public static class Time
{
    /// <summary>A longer frame (a stall, a breakpoint) counts as this much scaled time.</summary>
    public const float MaxDelta = 1f / 3;

    private const int DefaultFrameRate = 30;
    private const float DefaultFixedDelta = 0.02f;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)NowPrecise;

    public static double NowPrecise { get; private set; }

    public static float Unscaled => (float)UnscaledPrecise;

    public static double UnscaledPrecise { get; private set; }

    /// <summary>Real time since the start. Unless the clock is driven, it also moves within a frame.</summary>
    public static float Real => (float)Clock.Elapsed.TotalSeconds;

    public static float Scale { get; set; } = 1f;

    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    public static int FrameCount { get; private set; }

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, MaxDelta) * Scale;
        UnscaledPrecise += seconds;
        NowPrecise += Delta;
        Clock.Advance(seconds);
    }

    internal static void Reset()
    {
        (Delta, UnscaledDelta, NowPrecise, UnscaledPrecise) = (0, 0, 0, 0);
        (Scale, FixedDelta, TargetFrameRate) = (1, DefaultFixedDelta, DefaultFrameRate);
    }
}
