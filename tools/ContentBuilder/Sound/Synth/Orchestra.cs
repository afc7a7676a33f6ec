/*
 * Loads the instruments from one text file, a line for each, and finds them by name. The
 * constructor parses every line through plan.Try and stores an instrument only when Read succeeds;
 * if a name comes twice, the later line wins. Score adds Source to its cache key, so the key
 * covers the instruments too.
 */
namespace Hexmoor.ContentBuilder.Sound;

/// <summary>The instruments that tunes and effects may name.</summary>
public sealed class Orchestra
{
    private const string FilePath = "music/instruments.txt";

    /// <summary>
    /// Read refuses other names, so a setting that is added there must be listed here as well.
    /// </summary>
    private static readonly string[] Settings = ["partials", "attack", "decay", "dulling", "release", "vibrato", "chorus", "breath"];

    private readonly Dictionary<string, Instrument> instruments = [];

    public Orchestra(BuildPlan plan)
    {
        Source = plan.Sources.Find(FilePath);
        // Without the file the orchestra is simply empty, and Find answers null for any name.
        foreach (ScoreLine line in Source == null ? [] : ScoreLine.Read(Source))
        {
            plan.Try(line.At, () => instruments[line.Head] = Read(line));
        }
    }

    public SourceFile? Source { get; }

    public Instrument? Find(string name) => instruments.GetValueOrDefault(name);

    private static Instrument Read(ScoreLine line)
    {
        var values = new Dictionary<string, string>();
        foreach (string word in line.Words)
        {
            if (word.Split('=') is not [var name, var value] || !Settings.Contains(name))
            {
                throw line.At.Error($"'{word}' is no setting of an instrument.");
            }

            values[name] = value;
        }

        // A missing setting counts as 0 and is then raised to the least value, which keeps attack
        // and release from being 0 where Instrument divides by them.
        float Number(string name, float least = 0) => Math.Max(least, line.Number(values.GetValueOrDefault(name, "0")));
        (float, float)[] partials =
        [
            .. values.GetValueOrDefault("partials", "1:1").Split(',').Select(pair => pair.Split(':'))
                .Select(pair => (line.Number(pair[0]), line.Number(pair[^1]))),
        ];
        // A line that gives no partials gets "1:1", a single sine at the note's own pitch.
        return new Instrument(
            partials, Number("attack", 0.001f), Number("decay"), Number("dulling"), Number("release", 0.01f),
            Number("vibrato"), Number("chorus"), Number("breath"));
    }
}
