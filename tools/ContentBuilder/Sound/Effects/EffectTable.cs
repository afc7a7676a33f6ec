using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Reads the effects of a .sounds file: rows of cues, loudness, layers and, for a loop, its length.</summary>
public static partial class EffectTable
{
    public const string Extension = ".sounds";

    /// <summary>The members of a family differ by these semitones, in turn.</summary>
    private static readonly int[] FamilyShifts = [0, 2, -3, 4, -1, 5, -5, 7];

    public static IEnumerable<Effect> Read(SourceFile file) =>
        from row in Table.Read(file).Rows
        let loop = string.IsNullOrEmpty(row.Find("loop")) ? 0 : row.Float("loop")
        from member in row["cues"].Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Members)
        select new Effect(member.Cue, row["layers"], row.Float("loudness"), loop, member.Shift, row.At);

    private static IEnumerable<(string Cue, int Shift)> Members(string cues)
    {
        Match range = Range().Match(cues);
        if (!range.Success)
        {
            return [(cues, 0)];
        }

        string first = range.Groups["first"].Value;
        return Enumerable.Range(0, Math.Max(0, int.Parse(range.Groups["last"].Value) - int.Parse(first) + 1)).Select(i =>
            (range.Groups["stem"].Value + (int.Parse(first) + i).ToString($"D{first.Length}"), FamilyShifts[i % FamilyShifts.Length]));
    }

    [GeneratedRegex(@"^(?<stem>.*?)(?<first>\d+)\.\.(?<last>\d+)$")]
    private static partial Regex Range();
}
