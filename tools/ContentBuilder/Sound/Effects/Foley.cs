/*
 * Makes noises from a length in seconds and two frequencies, chosen by name from Kinds. Sweep adds
 * up sines, while the others shape band-limited noise from Hiss with an envelope of their own.
 * Time runs as t from 0 to just under 1 over the whole sound, and Between turns it into the
 * current frequency.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Sounds that are no notes. Each lasts some seconds and moves from one frequency to another.</summary>
internal static class Foley
{
    private const float AttackSeconds = 0.003f;
    /// <summary>
    /// The band is set anew only every 16 frames, not for each sample.
    /// </summary>
    private const int RetuneFrames = 16;

    public delegate float[] Maker(float seconds, float from, float to);

    public static IReadOnlyDictionary<string, Maker> Kinds { get; } = new Dictionary<string, Maker>
    {
        ["sweep"] = Sweep,
        ["air"] = (seconds, from, to) => Hiss(seconds, from, to, sharpness: 2, t => MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * t)),
        ["burst"] = (seconds, from, to) => Hiss(seconds, from, to, sharpness: 1, t => Struck(t, seconds) * (1 - t)),
        ["patter"] = Patter,
    };

    private static float[] Sweep(float seconds, float from, float to)
    {
        var samples = new float[Dsp.Frames(seconds)];
        uint phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / samples.Length;
            samples[i] = 1.5f * (Dsp.Sine(phase) + 0.15f * Dsp.Sine(2 * phase)) * Struck(t, seconds);
            // Adding up steps keeps the wave unbroken while its frequency moves; the phase may
            // overflow, as a uint wraps round.
            phase += Dsp.PhaseStep(Between(from, to, t));
        }

        return samples;
    }

    /// <summary>Noise in many small bursts: rain, fire, a clapping house.</summary>
    private static float[] Patter(float seconds, float from, float to)
    {
        const float burstsPerSecond = 45;
        var chance = new Noise((uint)to);
        (float burst, float smoothed) = (0, 0);
        // This envelope keeps state between calls, so Hiss has to call it exactly once per sample
        // and in order.
        return Hiss(seconds, from, to, sharpness: 1, t =>
        {
            // Between bursts the strength decays by 0.996 a frame, which halves it in about 173
            // frames.
            burst = Math.Abs(chance.Next()) < burstsPerSecond / Dsp.Rate ? 1.2f + 0.6f * chance.Next() : burst * 0.996f;
            // Closes a tenth of the gap each frame, so that a burst does not start with a click.
            smoothed += (burst - smoothed) * 0.1f;
            return (0.15f + smoothed) * Dsp.Smooth(t * 6) * Dsp.Smooth((1 - t) * 3);
        });
    }

    private static float[] Hiss(float seconds, float from, float to, float sharpness, Func<float, float> envelope)
    {
        var samples = new float[Dsp.Frames(seconds)];
        var noise = new Noise((uint)from);
        float gain = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / samples.Length;
            if (i % RetuneFrames == 0)
            {
                float hertz = Between(from, to, t);
                noise.Tune(hertz, sharpness);

                // A lower or sharper band holds less of the noise.
                gain = 0.8f * MathF.Sqrt(sharpness * Dsp.Rate / hertz);
            }

            samples[i] = gain * noise.NextInBand() * envelope(t);
        }

        return samples;
    }

    /// <summary>
    /// The attack takes 3 ms however long the sound is, as t is turned back into seconds. The
    /// squared fall leaves a quarter at the middle and nears 0 at the end.
    /// </summary>
    private static float Struck(float t, float seconds) => Dsp.Smooth(t * seconds / AttackSeconds) * (1 - t) * (1 - t);

    /// <summary>
    /// Moves by equal ratios, as pitch is heard: from 200 to 800 the middle is 400. Both ends must
    /// be above 0.
    /// </summary>
    private static float Between(float from, float to, float t) => from * MathF.Pow(to / from, t);
}
