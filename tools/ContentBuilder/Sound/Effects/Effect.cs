/*
 * Turns the text of an effect's layers into one buffer of samples. Play splits the text at
 * semicolons, and PlayLayer turns each piece into sounds according to its head: a prefix, a drum,
 * an instrument or a noise, tried in that order. Every sound carries its own start in seconds and
 * its gain, and Play mixes them, folds a loop and sets the loudness last.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A sound effect, made of layers; content/music/effects/interface.sounds explains them.</summary>
/// <param name="Loudness">Against an ordinary effect's 1.</param>
/// <param name="LoopSeconds">The length of one round, or 0 for an effect that ends.</param>
/// <param name="Shift">Semitones by which this member of a family differs from the first.</param>
public sealed record Effect(string Cue, string Layers, float Loudness, float LoopSeconds, int Shift, Location At)
{
    /// <summary>The level of an ordinary effect's loudest twentieth of a second.</summary>
    public const float Level = 0.15f;

    public const int LevelWindow = Dsp.Rate / 20;

    /// <summary>
    /// The frequency ratio of the shift: 12 semitones give 2, -12 give 0.5. Drums and noises
    /// multiply their hertz by it, while notes add Shift to their pitch.
    /// </summary>
    private float Stretch => MathF.Pow(2, Shift / 12f);

    public float[] Play(Orchestra orchestra)
    {
        // The list is needed because the sounds are gone through twice, for the length and for the
        // mix; a lazy query would play each layer again.
        var sounds = Layers.Split(';').SelectMany(text => PlayLayer(ScoreLine.Parse(text, At), orchestra)).ToList();
        var samples = new float[sounds.Max(sound => Dsp.Frames(sound.Start) + sound.Samples.Length)];
        foreach ((float start, float gain, float[] sound) in sounds)
        {
            Span<float> into = samples.AsSpan(Dsp.Frames(start));
            for (int i = 0; i < sound.Length; i++)
            {
                into[i] += gain * sound[i];
            }
        }

        samples = LoopSeconds > 0 ? Dsp.Fold(samples, Dsp.Frames(LoopSeconds)) : samples;
        // Measured after the fold, so that the level is that of the finished round. A loudest
        // window of 0.3 in an ordinary effect gives the factor 0.5, and the lower bound avoids a
        // division by zero in silence.
        Dsp.Master(samples, Level * Loudness / Math.Max(1e-6f, Dsp.LoudestLevel(samples, LevelWindow)));
        return samples;
    }

    private IEnumerable<Sound> PlayLayer(ScoreLine layer, Orchestra orchestra)
    {
        if (layer.Head[0] is '@' or '*')
        {
            float amount = layer.Number(layer.Head[1..]);
            return PlayLayer(ScoreLine.Parse(string.Join(' ', layer.Words), At), orchestra)
                .Select(sound => layer.Head[0] == '@' ? sound with { Start = sound.Start + amount } : sound with { Gain = sound.Gain * amount });
        }

        if (Drum.Kit.TryGetValue(layer.Head, out Drum? drum))
        {
            float[] stroke = (drum with { From = drum.From * Stretch, To = drum.To * Stretch, HissHertz = drum.HissHertz * Stretch }).Play();
            // The words are a count and a gap in seconds: 3 and 0.2 strike at 0, 0.2 and 0.4. The
            // strokes share one array, which the mix only reads.
            return layer.Words is []
                ? [new Sound(0, 1, stroke)]
                : Enumerable.Range(0, (int)layer.Number(0)).Select(i => new Sound(i * layer.Number(1), 1, stroke));
        }

        if (orchestra.Find(layer.Head) is { } instrument)
        {
            return PlayNotes(layer, instrument);
        }

        Foley.Maker make = Foley.Kinds.GetValueOrDefault(layer.Head) ?? throw At.Error($"'{layer.Head}' is no instrument, drum or noise.");
        return [new Sound(0, 1, make(layer.Number(0), layer.Number(1) * Stretch, layer.Number(2) * Stretch))];
    }

    private IEnumerable<Sound> PlayNotes(ScoreLine layer, Instrument instrument)
    {
        float step = layer.Number(0);
        float start = 0;
        foreach ((string what, float length) in layer.Words[1..].Select(layer.Timed))
        {
            // A rest is an empty chord: it adds no sound but still moves the start on.
            string[] chord = what == "." ? [] : what.Split('+');
            foreach (string note in chord)
            {
                // Dividing by the root of the number of notes keeps chords about as loud as single
                // notes; each of four gets 0.5.
                yield return new Sound(start, 1 / MathF.Sqrt(chord.Length), instrument.Play(layer.Pitch(note) + Shift, step * length));
            }

            start += step * length;
        }
    }

    private readonly record struct Sound(float Start, float Gain, float[] Samples);
}
