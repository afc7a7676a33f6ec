using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hexmoor.Engine;

/// <summary>
/// Sums everything that sounds. An audio device pulls samples with <see cref="Render"/>; while none does, sounds take their time
/// on the engine's clock and not a sample is decoded. In the background, every sound is held.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>A device that has not pulled for this long is taken to be gone.</summary>
    private const double DeviceTimeout = 0.5;

    /// <summary>Sums are untouched up to this level, and bend smoothly towards full scale above it.</summary>
    private const float LimiterKnee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<MixerChannel> Sounding = [];
    private static uint lastId;
    private static double lastRenderAt = double.NegativeInfinity;
    private static double lastRenderSeconds;

    /// <summary>Seconds that the mixer has been advanced by.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds from the start of a <see cref="Render"/> call until its first sample is heard.</summary>
    public static double OutputLatency { get; set; }

    public static bool HasDevice => WallClock() - lastRenderAt < DeviceTimeout;

    /// <summary>The time that the device runs on, in seconds. Tests replace it.</summary>
    public static Func<double> WallClock { get; set; } = () => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    /// <summary>Fills <paramref name="samples"/> with interleaved stereo at <see cref="SampleRate"/>. Safe on the device's thread.</summary>
    public static void Render(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            lastRenderAt = WallClock();
            lastRenderSeconds = (double)samples.Length / Channels / SampleRate;
            for (var i = 0; i < Sounding.Count && !Application.IsPaused; i++)
            {
                Sounding[i].MixInto(MemoryMarshal.Cast<float, Vector2>(samples));
            }
        }

        foreach (ref var sample in samples)
        {
            if (Math.Abs(sample) > LimiterKnee)
            {
                const float room = 1 - LimiterKnee;
                sample = MathF.CopySign(LimiterKnee + room * MathF.Tanh((Math.Abs(sample) - LimiterKnee) / room), sample);
            }
        }

        OutputSpectrum.Record(samples);
    }

    /// <summary>Moves positions, fades and statuses on. The engine calls it at the start of every frame, with unscaled time.</summary>
    public static void Advance(double seconds)
    {
        if (Application.IsPaused)
        {
            return;
        }

        lock (Gate)
        {
            Time += seconds;
            double? unheard = HasDevice ? OutputLatency + lastRenderSeconds - (WallClock() - lastRenderAt) : null;
            for (var i = Sounding.Count - 1; i >= 0; i--)
            {
                var channel = Sounding[i];
                channel.Advance(seconds, unheard);
                if (channel.Status == PlaybackStatus.Removed && (unheard == null || channel.IsSilent))
                {
                    Sounding.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>Ends every sound and forgets the device.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Sounding.ForEach(channel => channel.Stop(0));
            Sounding.Clear();
            lastRenderAt = double.NegativeInfinity;
        }
    }

    internal static uint NextId() => ++lastId;

    internal static void Add(MixerChannel channel)
    {
        lock (Gate)
        {
            Sounding.Add(channel);
        }
    }
}
