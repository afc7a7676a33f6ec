/*
 * Turns text into a murmur by playing one stored wave period per vowel at a gliding pitch. Say has
 * Syllable split the text, sizes the buffer, lets Voice fill in one syllable after another, and
 * sets the loudness at the end. A Mouth, made anew for each text, carries pitch, phases and noise
 * across syllables, so joined ones run on without a jump and the same text gives the same samples.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Murmurs texts in one timbre: a soft pitched vowel for each syllable, and no word to be made out.</summary>
public sealed class Speaker(Timbre timbre)
{
    public const int Rate = 16000;

    /// <summary>The level of a line's loudest fifth of a second.</summary>
    public const float Level = 0.17f;

    public const int LevelWindow = Rate / 5;

    private const int CycleBits = 10;
    private const int CycleSize = 1 << CycleBits;
    private const float HighestHarmonic = 3600;
    private const float MarginSeconds = 0.04f;

    /// <summary>
    /// One pair for each letter of Syllable.Vowels, in the same order, because Syllable.Vowel is
    /// the index.
    /// </summary>
    private static readonly (float First, float Second)[] Formants = [(730, 1150), (520, 1800), (330, 2150), (500, 880), (350, 820)];

    private readonly float[][] vowels = [.. Formants.Select(formants => Cycle(timbre, formants.First, formants.Second))];

    /// <summary>The closed mouth between two vowels.</summary>
    private readonly float[] hum = Cycle(timbre, 250, 250);

    public float[] Say(string text)
    {
        // The list is never empty, as Read answers a single syllable for a text without sounds, so
        // the first and last can be taken unchecked.
        List<Syllable> syllables = Syllable.Read(text);
        syllables[^1] = syllables[^1] with { Pause = 0 };
        var mouth = new Mouth { Hertz = HertzAt(syllables[0].Rise) };
        int at = (int)(MarginSeconds * Rate);
        // Each length and pause is cut to whole samples on its own, just as in the loop below, so
        // the slices fit exactly between the two margins.
        var samples = new float[2 * at + syllables.Sum(syllable => Frames(syllable.Length) + Frames(syllable.Pause))];
        for (int i = 0; i < syllables.Count; i++)
        {
            Syllable syllable = syllables[i];
            // The voice swells from silence only at the start or after a pause, and fades only
            // before a pause or the end; otherwise it flows on.
            bool opens = i == 0 || syllables[i - 1].Pause > 0;
            Voice(samples.AsSpan(at, Frames(syllable.Length)), syllable, mouth, opens, closes: syllable.Pause > 0 || i == syllables.Count - 1);
            at += Frames(syllable.Length) + Frames(syllable.Pause);
        }

        Dsp.Master(samples, Level / Dsp.LoudestLevel(samples, LevelWindow));
        return samples;
    }

    /// <summary>One period of a vowel, at the level of a sine.</summary>
    private static float[] Cycle(Timbre timbre, float first, float second)
    {
        static float Resonance(float hertz, float centre, float width) => 1 / (1 + (hertz - centre) * (hertz - centre) / (width * width));

        // The extra sample repeats the first, so Read can look one ahead at the end of the period.
        var cycle = new float[CycleSize + 1];
        for (int harmonic = 1; harmonic * timbre.Pitch < HighestHarmonic; harmonic++)
        {
            // Dividing by Throat moves the resonances, not the pitch: with Throat 1.1, a harmonic
            // at 880 Hz is weighed as if at 800, so the peaks lie higher.
            float hertz = harmonic * timbre.Pitch / timbre.Throat;
            float strength = ((harmonic == 1 ? 0.6f : 0.03f) + Resonance(hertz, first, 130) + 0.55f * Resonance(hertz, second, 170))
                / MathF.Pow(harmonic, 0.7f);
            for (int i = 0; i < cycle.Length; i++)
            {
                cycle[i] += strength * MathF.Sin(MathF.Tau * harmonic * i / CycleSize);
            }
        }

        // A full sine has a level of about 0.7, so vowels and hum blend at equal loudness.
        Dsp.Scale(cycle, 0.7f / Dsp.Level(cycle));
        return cycle;
    }

    /// <summary>
    /// The top 10 bits of the phase choose the sample and the other 22 blend it with the next:
    /// phase 0x80000000 is sample 512, half a period.
    /// </summary>
    private static float Read(float[] cycle, uint phase)
    {
        const int fractionBits = 32 - CycleBits;
        uint index = phase >> fractionBits;
        return cycle[index] + (cycle[index + 1] - cycle[index]) * ((phase & ((1 << fractionBits) - 1)) / (float)(1 << fractionBits));
    }

    private void Voice(Span<float> samples, Syllable syllable, Mouth mouth, bool opens, bool closes)
    {
        const float humLevel = 0.22f;
        // Pitch closes the gap to its target by a factor of e in 1/45 second, about 22 ms, which
        // smooths the step between syllables.
        const float glideSpeed = 45f / Rate;
        float[] vowel = vowels[syllable.Vowel];
        (float from, float to) = (HertzAt(syllable.Rise), HertzAt(syllable.Rise + syllable.Glide));
        mouth.Air.Tune(syllable.Hisses ? 4200 : 1700);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / samples.Length;
            // The mouth opens over the first 28 percent of the syllable and closes over the last
            // 42; the hum fills in as the vowel fades.
            float open = Dsp.Smooth(t / 0.28f) * Dsp.Smooth((1 - t) / 0.42f);
            float voiced = (opens ? Dsp.Smooth(t / 0.2f) : 1) * (closes ? Dsp.Smooth((1 - t) / 0.45f) : 1);
            // A burst at the start only: full from 8 to 10 percent of the syllable, gone by 30.
            float hiss = syllable.Hisses ? 0.16f * Dsp.Smooth(t / 0.08f) * Dsp.Smooth((0.3f - t) / 0.2f) : 0;
            mouth.Hertz += (from + (to - from) * t - mouth.Hertz) * glideSpeed;
            uint step = Dsp.PhaseStep(mouth.Hertz, Rate);
            mouth.Phase += step;
            // Counted separately, since half of Phase would jump whenever Phase wraps. It drives
            // the rasp an octave below the voice.
            mouth.HalfPhase += step / 2;
            float tone = open * syllable.Strength * Read(vowel, mouth.Phase) + (1 - open) * humLevel * Read(hum, mouth.Phase);
            float rasp = 1 + timbre.Gravel * Dsp.Sine(mouth.HalfPhase);
            samples[i] = voiced * (tone * rasp + (hiss + open * timbre.Breath) * mouth.Air.NextInBand());
        }
    }

    /// <summary>
    /// Melody is in semitones for a rise of 1: pitch 200, Melody 6 and rise 0.5 give 3 semitones,
    /// about 238 Hz.
    /// </summary>
    private float HertzAt(float rise) => timbre.Pitch * MathF.Pow(2, rise * timbre.Melody / 12);

    /// <summary>
    /// Pace is in ordinary syllables a second and must be above 0: at Pace 5, a length of 0.85
    /// lasts 0.17 seconds.
    /// </summary>
    private int Frames(float syllables) => (int)(syllables / timbre.Pace * Rate);

    /// <summary>What carries over from one syllable to the next.</summary>
    private sealed class Mouth
    {
        public Noise Air { get; } = new(rate: Rate);

        public float Hertz { get; set; }

        public uint Phase { get; set; }

        public uint HalfPhase { get; set; }
    }
}
