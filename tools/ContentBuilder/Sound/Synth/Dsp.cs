using System.Numerics;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>The arithmetic that all synthesis shares. Samples run from -1 to 1.</summary>
public static class Dsp
{
    public const int Rate = 24000;

    /// <summary>No finished sound goes beyond this.</summary>
    public const float Ceiling = 0.89f;

    private const float Knee = 0.6f;
    private const int TableSize = 4096;

    private static readonly float[] SineTable = [.. Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Hertz of a pitch in semitones, where 69 is the A above middle C.</summary>
    public static float Frequency(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>The sine of a phase whose whole range is one turn, so that it wraps by itself.</summary>
    public static float Sine(uint phase)
    {
        uint index = phase >> 20;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * ((phase & 0xFFFFF) / (float)0x100000);
    }

    public static uint PhaseStep(float hertz, int rate = Rate) => (uint)(hertz / rate * uint.MaxValue);

    /// <summary>Rises from 0 to 1 without a corner, and stays there.</summary>
    public static float Smooth(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);

    public static float Level(ReadOnlySpan<float> samples)
    {
        double energy = 0;
        foreach (float sample in samples)
        {
            energy += sample * sample;
        }

        return (float)Math.Sqrt(energy / Math.Max(1, samples.Length));
    }

    /// <summary>The level of the loudest stretch of <paramref name="window"/> samples.</summary>
    public static float LoudestLevel(ReadOnlySpan<float> samples, int window)
    {
        float loudest = 0;
        for (int start = 0; start < samples.Length; start += window / 2)
        {
            ReadOnlySpan<float> stretch = samples.Slice(start, Math.Min(window, samples.Length - start));
            loudest = Math.Max(loudest, Level(stretch) * MathF.Sqrt((float)stretch.Length / window));
        }

        return loudest;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref float sample in samples)
        {
            sample *= gain;
        }
    }

    /// <summary>Applies a gain, and bends the few peaks that come near full scale under <see cref="Ceiling"/>.</summary>
    public static void Master(Span<float> samples, float gain)
    {
        const float room = Ceiling - Knee;
        foreach (ref float sample in samples)
        {
            sample *= gain;
            if (Math.Abs(sample) > Knee)
            {
                sample = MathF.CopySign(Knee + room * MathF.Tanh((Math.Abs(sample) - Knee) / room), sample);
            }
        }
    }

    public static void FadeOut(Span<float> samples, int length)
    {
        for (int i = 0; i < Math.Min(length, samples.Length); i++)
        {
            samples[^(i + 1)] *= Smooth((float)i / length);
        }
    }

    /// <summary>Cuts a sound to a loop, laying what rings on past the end over the beginning.</summary>
    public static T[] Fold<T>(T[] samples, int length)
        where T : IAdditionOperators<T, T, T>
    {
        var loop = new T[length];
        for (int i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        return loop;
    }
}
