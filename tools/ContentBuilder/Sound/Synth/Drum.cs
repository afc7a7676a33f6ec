/*
 * Holds the drum kit and renders a drum to mono samples. Score accepts a track name if it is a key
 * of Kit, and Play computes the sound from the record's numbers alone, so equal drums give equal
 * samples.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>An unpitched sound: a tone that drops from one frequency to another, and a band of noise, dying away together.</summary>
/// <param name="Pan">From -1, left, to 1.</param>
public sealed record Drum(float Decay, float Tone, float From, float To, float Hiss, float HissHertz, float Attack = 0.001f, float Pan = 0)
{
    private const float DropSeconds = 0.025f;
    /// <summary>
    /// After five decays the envelope is down to exp(-5), about 0.7 percent.
    /// </summary>
    private const float DecaysHeard = 5;

    public static IReadOnlyDictionary<string, Drum> Kit { get; } = new Dictionary<string, Drum>
    {
        ["kick"] = new(0.075f, Tone: 2.3f, From: 170, To: 54, Hiss: 0.15f, HissHertz: 1800),
        ["tom"] = new(0.11f, Tone: 1.3f, From: 190, To: 98, Hiss: 0.2f, HissHertz: 900, Pan: -0.15f),
        ["snare"] = new(0.055f, Tone: 0.6f, From: 260, To: 185, Hiss: 2.4f, HissHertz: 2900),
        ["clap"] = new(0.045f, Tone: 0, From: 0, To: 0, Hiss: 3.2f, HissHertz: 1400, Attack: 0.005f, Pan: 0.1f),
        ["brush"] = new(0.07f, Tone: 0, From: 0, To: 0, Hiss: 0.8f, HissHertz: 3400, Attack: 0.012f),
        ["wood"] = new(0.018f, Tone: 0.8f, From: 1050, To: 880, Hiss: 0.3f, HissHertz: 2200, Pan: -0.35f),
        ["hat"] = new(0.018f, Tone: 0, From: 0, To: 0, Hiss: 0.95f, HissHertz: 8200, Pan: 0.3f),
        ["open"] = new(0.06f, Tone: 0, From: 0, To: 0, Hiss: 0.6f, HissHertz: 7800, Pan: 0.3f),
        ["shaker"] = new(0.025f, Tone: 0, From: 0, To: 0, Hiss: 0.7f, HissHertz: 6400, Attack: 0.012f, Pan: 0.4f),
        ["jingle"] = new(0.05f, Tone: 0.07f, From: 6900, To: 6700, Hiss: 0.5f, HissHertz: 7400, Attack: 0.003f, Pan: -0.4f),
        ["crash"] = new(0.42f, Tone: 0, From: 0, To: 0, Hiss: 0.75f, HissHertz: 5600, Attack: 0.003f, Pan: -0.25f),
    };

    /// <summary>
    /// Pan is not applied here. Attack must be above 0, as time is divided by it.
    /// </summary>
    public float[] Play()
    {
        // A kick lasts 5 * 0.075 = 0.375 seconds, which is 9000 samples.
        var samples = new float[Dsp.Frames(Decay * DecaysHeard)];
        // Seeding by the band's frequency repeats the noise in every build, yet gives each drum of
        // the kit its own.
        Noise noise = new Noise((uint)HissHertz).Tune(HissHertz);
        uint phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / Dsp.Rate;
            samples[i] = (Tone * Dsp.Sine(phase) + Hiss * noise.NextInBand()) * MathF.Exp(-time / Decay) * Dsp.Smooth(time / Attack);
            // The pitch nears To by a factor of e every 25 ms: a kick starts at 170 Hz and is at
            // about 97 Hz after the first 25 ms.
            phase += Dsp.PhaseStep(To + (From - To) * MathF.Exp(-time / DropSeconds));
        }

        // The last quarter is eased to exactly 0, since breaking off at the remaining level could
        // click.
        Dsp.FadeOut(samples, samples.Length / 4);
        return samples;
    }
}
