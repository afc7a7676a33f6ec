/*
 * Turns the written tracks of each section into notes timed in beats of the whole tune. Add reads
 * the section's chords, hands every track to the method for drums, pads or patterns, and only then
 * moves firstBar on. Sections therefore follow one another in the order of the calls. The methods
 * below count beats from the section's start, and Place alone adds the earlier bars and the swing.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Lays sections end to end, turning their tracks into notes.</summary>
internal sealed class Arranger(Orchestra orchestra, int beatsPerBar, int stepsPerBeat, float swing, int transpose)
{
    /// <summary>
    /// Beats are sums of fractions such as thirds, so they are compared with this much slack.
    /// </summary>
    private const double Tolerance = 0.001;
    private const float SoftStroke = 0.5f;
    private const float OffBeatStrength = 0.86f;

    /// <summary>
    /// The current section's chords by bar; those within a bar share it equally.
    /// </summary>
    private Chord[][] chords = [];
    private int firstBar;

    public int BeatsPerBar => beatsPerBar;

    public List<Note> Notes { get; } = [];

    public List<TuneSection> Sections { get; } = [];

    public void Add(string name, ScoreLine chordLine, IEnumerable<ScoreLine> tracks)
    {
        // "C,G" puts two chords in one bar. They are transposed here, so what is derived from them
        // must not be transposed again.
        chords = [.. chordLine.Words.Select(bar => bar.Split(',').Select(chord => Chord.Parse(chord, transpose, chordLine.At)).ToArray())];
        foreach (ScoreLine track in tracks)
        {
            if (Drum.Kit.ContainsKey(track.Head))
            {
                AddDrum(track);
            }
            else if (track.Head == Role.Pad)
            {
                AddPad(track);
            }
            else
            {
                AddPattern(track);
            }
        }

        Sections.Add(new TuneSection(name, firstBar, chords.Length));
        firstBar += chords.Length;
    }

    private void AddDrum(ScoreLine track)
    {
        // Spaces between strokes are dropped and only the bar lines count. Each bar is divided by
        // its own number of strokes: in four beats, the o of "x.o." falls on beat 2.
        string[] bars = string.Concat(track.Words).Split('|');
        for (int bar = 0; bar < chords.Length; bar++)
        {
            // A track with fewer bars than the section starts over.
            string strokes = bars[bar % bars.Length];
            for (int i = 0; i < strokes.Length; i++)
            {
                float strength = strokes[i] switch
                {
                    'x' => 1,
                    'o' => SoftStroke,
                    '.' => 0,
                    var other => throw track.At.Error($"'{other}' is no stroke: write x, o or a dot."),
                };
                if (strength > 0)
                {
                    Notes.Add(new Note(track.Head, null, Place((bar + (double)i / strokes.Length) * beatsPerBar), 0, 0, strength));
                }
            }
        }
    }

    private void AddPad(ScoreLine track)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double beats = (double)beatsPerBar / chords[bar].Length;
            for (int i = 0; i < chords[bar].Length; i++)
            {
                // "x" stands for the whole chord, which Pitches finds again from the beat.
                AddNotes(track, "x", bar * beatsPerBar + i * beats, beats);
            }
        }
    }

    /// <summary>Plays the track's notes, over and over if they are shorter than the section.</summary>
    private void AddPattern(ScoreLine track)
    {
        (string What, float Length)[] pattern = ReadPattern(track);
        double end = chords.Length * beatsPerBar;
        double beat = 0;
        // The slack keeps a rounding error from starting one more tiny note at the end.
        // ReadPattern refuses bars without steps, so the pattern is never empty here.
        for (int i = 0; beat < end - Tolerance; i++)
        {
            (string what, float steps) = pattern[i % pattern.Length];
            double beats = (double)steps / stepsPerBeat;
            if (what != ".")
            {
                // The last note is cut off at the section's end.
                AddNotes(track, what, beat, Math.Min(beats, end - beat));
            }

            beat += beats;
        }
    }

    private (string What, float Length)[] ReadPattern(ScoreLine track)
    {
        string[] bars = string.Join(' ', track.Words[1..]).Split('|');
        var timed = bars.Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(track.Timed).ToArray()).ToArray();
        for (int bar = 0; bar < bars.Length; bar++)
        {
            float steps = timed[bar].Sum(note => note.Length);
            // A pattern of one bar may have any length but 0 and so drift against the bar lines.
            // With several bars each must be full: four beats of four steps make 16.
            if (steps == 0 || (bars.Length > 1 && Math.Abs(steps - beatsPerBar * stepsPerBeat) > Tolerance))
            {
                throw track.At.Error($"Bar {bar + 1} has {steps} steps, not {beatsPerBar * stepsPerBeat}.");
            }
        }

        return [.. timed.SelectMany(bar => bar)];
    }

    private void AddNotes(ScoreLine track, string what, double beat, double beats)
    {
        Instrument instrument = orchestra.Find(track.Words[0]) ?? throw track.At.Error($"There is no instrument '{track.Words[0]}'.");
        int[] pitches = Pitches(track, what, beat);
        bool isOnBeat = Math.Abs(beat - Math.Round(beat)) < Tolerance;
        // Four voices off the beat get 0.86 / 2 = 0.43 each. The beat is judged before the swing
        // moves it.
        float strength = (isOnBeat ? 1 : OffBeatStrength) / MathF.Sqrt(pitches.Length);
        // Both ends go through Place, so a swung note still ends where the next one begins.
        Notes.AddRange(pitches.Select(pitch => new Note(track.Head, instrument, Place(beat), Place(beat + beats) - Place(beat), pitch, strength)));
    }

    private int[] Pitches(ScoreLine track, string what, double beat)
    {
        // The slack puts a beat of 3.9999 into the next bar. With four beats and two chords to a
        // bar, beat 6 gives about 1.5, hence the second chord of bar 1, counted from 0. The beat
        // must lie before the section's end, or the index runs out of the chords.
        double bars = (beat + Tolerance) / beatsPerBar;
        Chord[] inBar = chords[(int)bars];
        Chord chord = inBar[(int)(bars % 1 * inBar.Length)];
        int lowest = Role.All[track.Head].Lowest;
        if (what == "x")
        {
            return chord.Voiced(lowest);
        }

        // A number is a degree of the chord, which is already transposed; a note's name is not, so
        // the transposition is added.
        return int.TryParse(what, out int degree)
            ? [chord.Degree(degree, lowest) ?? throw track.At.Error($"A chord has no degree {degree}.")]
            : [track.Pitch(what) + transpose];
    }

    /// <summary>From a beat of the section to one of the tune, delaying the middle of each beat by the swing.</summary>
    private double Place(double beat) => firstBar * beatsPerBar + beat + swing * (0.5 - Math.Abs(beat % 1 - 0.5));
}
