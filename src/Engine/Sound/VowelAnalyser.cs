namespace Hexmoor.Engine;

/// <summary>
/// Listens to what a cue player plays, at 48 kHz, and tells how much it sounds like each of the five vowels a, i, u, e and o, from
/// 0 to 1: it finds the two lowest resonances of the voice's spectrum and compares them with each vowel's, scaled by loudness.
/// </summary>
public sealed class VowelAnalyser(int sampleRate = Mixer.SampleRate)
{
    public const int VowelCount = 5;

    private const int Window = 1024;
    private const float LowestHertz = 150;
    private const float HighestHertz = 3000;
    private const float StepHertz = 25;

    /// <summary>How far, as a natural logarithm, a resonance may lie from a vowel's and still count as half that vowel.</summary>
    private const float Tolerance = 0.28f;

    /// <summary>How strong, against a high voice's pitch, a rise above it must be to count as the first resonance.</summary>
    private const float FundamentalShare = 0.35f;

    private const float HighestPitch = 320;

    /// <summary>The level at which the mouth is fully open.</summary>
    private const float FullLevel = 0.06f;

    // The first two resonances of a, i, u, e and o.
    private static readonly (float First, float Second)[] Vowels = [(730, 1150), (330, 2150), (350, 820), (520, 1800), (500, 880)];

    private readonly float[] samples = new float[Window];
    private readonly float[] window = [.. Enumerable.Range(0, Window).Select(i => 0.5f - (0.5f * MathF.Cos(MathF.Tau * i / (Window - 1))))];
    private readonly float[] spectrum = new float[(int)((HighestHertz - LowestHertz) / StepHertz) + 1];
    private readonly float[] envelope = new float[(int)((HighestHertz - LowestHertz) / StepHertz) + 1];

    /// <summary>The player it listens to; null hears silence.</summary>
    public CuePlayer? Player { get; set; }

    /// <summary>The rate the analyser was made for.</summary>
    public int SampleRate => sampleRate;

    /// <summary>Fills five amounts, a, i, u, e and o, from what the player played last.</summary>
    public void Read(Span<float> amounts)
    {
        amounts.Clear();
        if (Player?.Latest is not { } playback)
        {
            return;
        }

        playback.ReadRecent(samples);
        Analyse(samples, amounts);
    }

    /// <summary>The same for samples at the analyser's rate, the last <see cref="Window"/> of them or fewer.</summary>
    public void Analyse(ReadOnlySpan<float> heard, Span<float> amounts)
    {
        amounts.Clear();
        var count = Math.Min(heard.Length, Window);
        var recent = heard[^count..];
        var energy = 0f;
        foreach (var sample in recent)
        {
            energy += sample * sample;
        }

        var level = MathF.Sqrt(energy / Math.Max(1, count));
        if (level < FullLevel * 0.05f)
        {
            return;
        }

        Measure(recent);
        var first = FirstResonance();
        var second = Peak(Math.Max(700, first * 1.35f), 2600, emphasis: true);
        var loudness = Math.Min(1, level / FullLevel);
        var total = 0f;
        for (var v = 0; v < VowelCount; v++)
        {
            var d1 = MathF.Log(first / Vowels[v].First);
            var d2 = MathF.Log(second / Vowels[v].Second);
            var likeness = MathF.Exp(-((d1 * d1) + (d2 * d2)) / (2 * Tolerance * Tolerance));

            // Sharpened, so that the nearest vowel takes most of the mouth and two neighbours do not open it twice.
            amounts[v] = likeness * likeness * likeness * likeness;
            total += amounts[v];
        }

        for (var v = 0; v < VowelCount && total > 0; v++)
        {
            amounts[v] = loudness * amounts[v] / total;
        }
    }

    /// <summary>The magnitude at even steps of frequency, then a smooth envelope over the voice's harmonics.</summary>
    private void Measure(ReadOnlySpan<float> recent)
    {
        var offset = Window - recent.Length;
        for (var k = 0; k < spectrum.Length; k++)
        {
            var hertz = LowestHertz + (k * StepHertz);
            var (cos, sin) = (0f, 0f);
            var step = MathF.Tau * hertz / sampleRate;
            var (turnCos, turnSin) = (MathF.Cos(step), MathF.Sin(step));
            var (c, s) = (1f, 0f);
            for (var i = 0; i < recent.Length; i++)
            {
                var value = recent[i] * window[i + offset];
                cos += value * c;
                sin += value * s;
                (c, s) = ((c * turnCos) - (s * turnSin), (c * turnSin) + (s * turnCos));
            }

            spectrum[k] = MathF.Sqrt((cos * cos) + (sin * sin));
        }

        // A harmonic stands for the band around it, so the envelope does not fall to nothing between two of a high voice.
        const int Reach = 6;
        for (var k = 0; k < envelope.Length; k++)
        {
            var peak = 0f;
            for (var j = Math.Max(0, k - Reach); j <= Math.Min(spectrum.Length - 1, k + Reach); j++)
            {
                peak = Math.Max(peak, spectrum[j] * (1 - (Math.Abs(j - k) / (float)(Reach + 1))));
            }

            envelope[k] = peak;
        }
    }

    /// <summary>
    /// The lowest resonance. A high voice's own pitch can stand stronger than it; a rise above that which still has a good share of the
    /// pitch's strength is then the resonance.
    /// </summary>
    private float FirstResonance()
    {
        var strongest = Peak(LowestHertz, 950, emphasis: false);
        if (strongest > HighestPitch)
        {
            return strongest;
        }

        var above = Peak(strongest * 1.5f, 950, emphasis: false);
        return above > strongest && Strength(above) >= FundamentalShare * Strength(strongest) ? above : Math.Max(strongest, 250);
    }

    private float Strength(float hertz) => envelope[Math.Clamp((int)MathF.Round((hertz - LowestHertz) / StepHertz), 0, envelope.Length - 1)];

    /// <summary>
    /// The frequency of the strongest rise of the envelope within a range. The voice grows fainter with height, so a resonance high up is
    /// weighed by its frequency, as if the voice had not.
    /// </summary>
    private float Peak(float from, float to, bool emphasis)
    {
        var (best, at) = (-1f, -1f);
        for (var k = 1; k < envelope.Length - 1; k++)
        {
            var hertz = LowestHertz + (k * StepHertz);
            var isRise = envelope[k] >= envelope[k - 1] && envelope[k] >= envelope[k + 1];
            var strength = emphasis ? envelope[k] * hertz : envelope[k];
            if (hertz >= from && hertz <= to && isRise && strength > best)
            {
                (best, at) = (strength, hertz);
            }
        }

        return at < 0 ? from : at;
    }
}
