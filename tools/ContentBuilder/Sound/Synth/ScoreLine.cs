using System.Globalization;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A line of words, the first of which says what the others are.</summary>
public sealed record ScoreLine(string Head, string[] Words, Location At)
{
    private const string Letters = "c d ef g a b";

    public static IEnumerable<ScoreLine> Read(SourceFile file) =>
        file.Lines.Where(line => line.Text.Trim() is not ("" or ['#', ..])).Select(line => Parse(line.Text, line.At));

    public static ScoreLine Parse(string text, Location at) =>
        text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries) is [var head, .. var words]
            ? new ScoreLine(head, words, at)
            : throw at.Error("Something is missing here.");

    /// <summary>Reads the name of a note, such as "f#" or "Bb", off the front of a word. Answers semitones above C.</summary>
    public static int? TakeNoteName(ref string word)
    {
        int semitone = word == "" ? -1 : Letters.IndexOf(char.ToLowerInvariant(word[0]));
        if (semitone < 0)
        {
            return null;
        }

        int accidental = word is [_, '#', ..] ? 1 : word is [_, 'b', ..] ? -1 : 0;
        word = word[(1 + Math.Abs(accidental))..];
        return semitone + accidental;
    }

    public float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float value) ? value : throw At.Error($"'{word}' is no number.");

    public float Number(int index) => Number(index < Words.Length ? Words[index] : throw At.Error($"'{Head}' needs more numbers."));

    /// <summary>"c4" is middle C, 60.</summary>
    public int Pitch(string word)
    {
        string octave = word;
        return TakeNoteName(ref octave) is { } semitone && octave is [>= '0' and <= '8']
            ? semitone + 12 * (octave[0] - '0' + 1)
            : throw At.Error($"'{word}' is no note.");
    }

    /// <summary>Parts "a4:3" into what is played and its length, which is 1 when none is given.</summary>
    public (string What, float Length) Timed(string word) =>
        word.Split(':') is [var what, var length]
            ? (what, Number(length) > 0 ? Number(length) : throw At.Error($"'{word}' has no length."))
            : (word, 1);
}
