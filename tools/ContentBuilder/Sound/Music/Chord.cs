namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A chord such as "F#m7": a root, in semitones above C, and the intervals on it.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Parse(string word, int transpose, Location at)
    {
        string quality = word;
        return ScoreLine.TakeNoteName(ref quality) is { } root && Qualities.TryGetValue(quality, out int[]? intervals)
            ? new Chord(root + transpose, intervals)
            : throw at.Error($"'{word}' is no chord.");
    }

    /// <summary>Every note inside the octave above <paramref name="lowest"/>, so that from chord to chord each voice moves little.</summary>
    public int[] Voiced(int lowest) => [.. Intervals.Select(interval => Above(Root + interval, lowest))];

    /// <summary>The note at a degree (1 is the root, 8 the octave), the root lying in the octave above <paramref name="lowest"/>.</summary>
    public int? Degree(int degree, int lowest)
    {
        int? interval = ((degree - 1) % 7 + 1) switch
        {
            1 => 0,
            2 => 2,
            3 => Intervals[1],
            5 => Intervals[2],
            7 => Intervals.Length > 3 ? Intervals[3] : 12,
            _ => null,
        };
        return Above(Root, lowest) + (degree - 1) / 7 * 12 + interval;
    }

    private static int Above(int semitone, int lowest) => lowest + ((semitone - lowest) % 12 + 12) % 12;
}
