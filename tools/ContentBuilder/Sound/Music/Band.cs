/*
 * Renders a tune's notes into a stereo mix and, beside it, a mono feed for the reverb. Play makes
 * or reuses the samples of each note, and Add places them by the seat that SeatOf gives. Once all
 * notes are in, the reverb is added to the mix, and Finish fades, folds a loop and sets the level.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Plays a tune into interleaved stereo samples at <see cref="Dsp.Rate"/>.</summary>
public static class Band
{
    /// <summary>The root mean square of every tune.</summary>
    public const float Level = 0.12f;

    /// <summary>
    /// Room behind the tune's end for the last notes and the hall to die away.
    /// </summary>
    private const double RingSeconds = 2.5;
    private const float DrumGain = 0.8f;
    private const float DrumHall = 0.3f;

    /// <summary>Notes end a little early, so that a repeated one is heard as two.</summary>
    private const double Articulation = 0.94;

    public static float[] Play(Tune tune, bool loops)
    {
        var mix = new Vector2[Dsp.Frames(tune.Seconds + RingSeconds)];
        var hall = new float[mix.Length];
        // Notes alike in sound, pitch and length share one array. Strength and seat are applied
        // only while mixing, so the arrays must stay unchanged.
        var played = new Dictionary<(object Sound, int Pitch, int Frames), float[]>();
        foreach (Note note in tune.Notes)
        {
            double seconds = tune.SecondsAt(note.Beats) * (note.Track == Role.Pad ? 1 : Articulation);
            var key = (note.Instrument ?? (object)note.Track, note.Pitch, Dsp.Frames(seconds));
            if (!played.TryGetValue(key, out float[]? samples))
            {
                played[key] = samples = note.Instrument?.Play(note.Pitch, seconds) ?? Drum.Kit[note.Track].Play();
            }

            Role role = SeatOf(note);
            int start = Dsp.Frames(tune.SecondsAt(note.Beat));
            float gain = role.Gain * note.Strength;
            // Pan -1 to 1 becomes an angle from 0 to 90 degrees, whose cosine and sine are the
            // left and right gains. In the middle both are 0.71, so the power stays the same
            // across the stage.
            float angle = (role.Pan + 1) * MathF.PI / 4;
            Add(samples, mix.AsSpan(start), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * gain, hall.AsSpan(start), gain * role.Hall * tune.Room);
        }

        Reverb.Add(hall, mix, seconds: 1 + 2 * tune.Room);
        return Finish(mix, Dsp.Frames(tune.Seconds), loops);
    }

    private static Role SeatOf(Note note)
    {
        if (note.Instrument == null)
        {
            return new Role(DrumGain, Drum.Kit[note.Track].Pan, note.Track == "kick" ? 0 : DrumHall);
        }

        // The voices of a pad are spread from side to side.
        Role role = Role.All[note.Track];
        // A voiced pad lies 0 to 11 semitones above its lowest note, which gives pans from -0.7 to
        // 0.675.
        return note.Track == Role.Pad ? role with { Pan = (note.Pitch - role.Lowest) / 8f - 0.7f } : role;
    }

    private static void Add(float[] samples, Span<Vector2> mix, Vector2 gains, Span<float> hall, float hallGain)
    {
        // A sound that outlasts the buffer is cut at its end.
        int length = Math.Min(samples.Length, mix.Length);
        for (int i = 0; i < length; i++)
        {
            mix[i] += gains * samples[i];
            hall[i] += hallGain * samples[i];
        }
    }

    private static float[] Finish(Vector2[] mix, int frames, bool loops)
    {
        // Each vector becomes two floats, left then right, so from here on lengths are twice the
        // frames.
        float[] samples = MemoryMarshal.Cast<Vector2, float>(mix.AsSpan()).ToArray();
        // Frames are rounded before doubling, so that the count always covers whole stereo pairs.
        // The fade comes before the fold, while the ring is still at the buffer's end.
        Dsp.FadeOut(samples, 2 * Dsp.Frames(RingSeconds / 2));
        if (loops)
        {
            samples = Dsp.Fold(samples, 2 * frames);
        }

        // Only the tune's own length is measured; the fading ring of an unlooped tune would lower
        // the result. The lower bound avoids a division by zero in silence.
        Dsp.Master(samples, Level / Math.Max(1e-6f, Dsp.Level(samples.AsSpan(0, 2 * frames))));
        return samples;
    }
}
