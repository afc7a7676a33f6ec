/*
 * Builds a note by adding up sine waves. Play runs AddPartial for each partial, with two detuned
 * copies if there is chorus, and all of them add into one buffer; Shape must come last, because it
 * scales the finished sum and gives it breath, attack and release. Attack and Release must be
 * above 0, which Orchestra ensures with its minimum values.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A pitched sound made of partials; content/music/instruments.txt explains the settings.</summary>
public sealed record Instrument(
    (float Ratio, float Strength)[] Partials, float Attack, float Decay, float Dulling, float Release, float Vibrato, float Chorus, float Breath)
{
    private const float VibratoHertz = 5.3f;
    private const float VibratoDelay = 0.35f;
    /// <summary>
    /// This is 1200 / ln 2, so a small interval in cents is nearly the ratio 1 + cents / 1731: 10
    /// cents give 1.0058.
    /// </summary>
    private const float CentsPerUnit = 1731;
    /// <summary>
    /// At 10080 Hz this stays under half the sample rate, above which a partial would fold back as
    /// a false tone. For a note of 440 Hz, ratio 22 is kept and ratio 23 dropped.
    /// </summary>
    private const float HighestPartial = 0.42f * Dsp.Rate;
    private const float Inaudible = 0.0005f;
    private const int Block = 32;

    /// <summary>One note and its release, scaled so that all instruments are about equally loud.</summary>
    public float[] Play(float pitch, double seconds)
    {
        var samples = new float[Dsp.Frames(seconds + Release)];
        float hertz = Dsp.Frequency(pitch);
        foreach ((float ratio, float strength) in Partials.Where(partial => partial.Ratio * hertz < HighestPartial))
        {
            AddPartial(samples, hertz * ratio, strength, ratio);
            if (Chorus > 0)
            {
                // The copies pass on the plain ratio, so they die away at the same pace as their
                // partial.
                AddPartial(samples, hertz * ratio * (1 + Chorus / CentsPerUnit), strength * 0.3f, ratio);
                AddPartial(samples, hertz * ratio * (1 - 0.8f * Chorus / CentsPerUnit), strength * 0.25f, ratio);
            }
        }

        Shape(samples, hertz);
        return samples;
    }

    private void AddPartial(float[] samples, float hertz, float strength, float ratio)
    {
        // The factor per sample. Higher partials fade faster: with Decay 1 and Dulling 0.5, ratio
        // 3 falls by e in half a second. A Decay of 0 holds the note.
        float fall = Decay > 0 ? MathF.Exp(-(1 + Dulling * Math.Max(0, ratio - 1)) / (Decay * Dsp.Rate)) : 1;
        uint phase = 0;
        // Pitch is updated once a block, every 1.3 ms, while strength falls with each sample. The
        // loop ends early once the partial is too weak to hear.
        for (int start = 0; start < samples.Length && strength > Inaudible; start += Block)
        {
            float time = (float)start / Dsp.Rate;
            float wobble = Vibrato > 0 ? Vibrato / CentsPerUnit * Dsp.Smooth(time / VibratoDelay) * MathF.Sin(MathF.Tau * VibratoHertz * time) : 0;
            uint step = Dsp.PhaseStep(hertz * (1 + wobble));
            foreach (ref float sample in samples.AsSpan(start, Math.Min(Block, samples.Length - start)))
            {
                sample += strength * Dsp.Sine(phase);
                phase += step;
                strength *= fall;
            }
        }
    }

    private void Shape(float[] samples, float hertz)
    {
        // A sound that dies away must start louder than one that is held, to seem as loud.
        float gain = (Decay > 0 ? 1.25f + 0.16f / Decay : 1) / MathF.Sqrt(Partials.Sum(partial => partial.Strength * partial.Strength));
        Noise breath = new Noise((uint)hertz).Tune(hertz * 2, 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Stays at 1 until Release seconds before the end, then falls in a line to 0 at the
            // last sample.
            float left = Math.Min(1, (samples.Length - 1 - i) / (Release * Dsp.Rate));
            float air = Breath > 0 ? 3 * Breath * breath.NextInBand() : 0;
            samples[i] = (samples[i] + air) * gain * Dsp.Smooth(i / (Attack * Dsp.Rate)) * left * Dsp.Smooth(left);
        }
    }
}
