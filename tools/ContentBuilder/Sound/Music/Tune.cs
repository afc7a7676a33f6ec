namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A piece of music as notes in time. Its first beat is the first sample of its sound, so charts can be laid on it.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Room">How much of the hall is heard, from 0 to 1.</param>
public sealed record Tune(float Tempo, int BeatsPerBar, float Room, IReadOnlyList<TuneSection> Sections, IReadOnlyList<Note> Notes)
{
    public int Bars => Sections.Sum(section => section.Bars);

    /// <summary>The time of the last bar line; a song rings on a little longer.</summary>
    public double Seconds => SecondsAt(Bars * BeatsPerBar);

    public double SecondsAt(double beat) => beat * 60 / Tempo;

    /// <summary>The notes of one track, in order.</summary>
    public IEnumerable<Note> Track(string name) => Notes.Where(note => note.Track == name).OrderBy(note => note.Beat);
}
