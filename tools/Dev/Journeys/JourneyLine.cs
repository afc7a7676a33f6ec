using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexmoor.Dev;

/// <summary>One line of a journey: a verb, its words, and its <c>name=value</c> options.</summary>
internal sealed partial class JourneyLine
{
    private readonly Dictionary<string, string> options = [];
    private readonly List<string> words = [];

    public JourneyLine(string place, string source)
    {
        Place = place;
        Source = source.Trim();
        foreach (var token in Token().Matches(Source).TakeWhile(token => !token.Value.StartsWith('#')))
        {
            if (token.Groups["name"].Success)
            {
                options[token.Groups["name"].Value] = token.Groups["value"].Value;
            }
            else
            {
                words.Add(token.Value);
            }
        }

        Verb = words.FirstOrDefault() ?? "";
        words = [.. words.Skip(1)];
    }

    /// <summary>The file and line number.</summary>
    public string Place { get; }

    public string Source { get; }

    /// <summary>Empty for a blank line or a comment.</summary>
    public string Verb { get; }

    public int Count => words.Count;

    public IEnumerable<string> OptionNames => options.Keys;

    /// <summary>Every word as something on the screen; at least one.</summary>
    public IEnumerable<Target> Targets => Enumerable.Range(0, Math.Max(1, Count)).Select(Target);

    /// <summary>Seconds of play for which the line waits.</summary>
    public float Patience => Number("within", Journey.DefaultPatience);

    public static string Unquote(string word) =>
        word is ['"', .., '"'] ? Escape().Replace(word[1..^1], escape => escape.Value == "\\n" ? "\n" : escape.Value[1..]) : word;

    public string Word(int index) => Unquote(Raw(index));

    /// <summary>The word as a measure, such as seconds or a share; a whole number, such as a seed or an id, is read by <see cref="Int(int)"/>.</summary>
    public float Number(int index) => ParseNumber(Word(index));

    /// <summary>The word as a whole number, read exactly.</summary>
    public int Int(int index) => ParseWhole<int>(Word(index));

    /// <inheritdoc cref="Int(int)"/>
    public long Long(int index) => ParseWhole<long>(Word(index));

    /// <summary>The word as something on the screen. The options <c>nth</c> and <c>in</c> narrow the first word.</summary>
    public Target Target(int index) => index == 0 ? new Target(Raw(0), Int("nth", 1), TargetOption("in")) : new Target(Raw(index));

    public string? Option(string name) => options.TryGetValue(name, out var value) ? Unquote(value) : null;

    public float Number(string option, float fallback) => Option(option) is { } text ? ParseNumber(text) : fallback;

    /// <summary>The option as a whole number, read exactly, such as a seed near 2^31 that a float would round to a neighbour's.</summary>
    public int Int(string option, int fallback) => Option(option) is { } text ? ParseWhole<int>(text) : fallback;

    public Target? TargetOption(string name) => options.TryGetValue(name, out var value) ? new Target(value) : null;

    public override string ToString() => $"{Place}: {Source}";

    private static float ParseNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new JourneyFailure($"\"{text}\" is not a number.");

    private static T ParseWhole<T>(string text) where T : IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new JourneyFailure($"\"{text}\" is not a whole number, or is too large for one here.");

    [GeneratedRegex("""((?<name>[a-z-]+)=)?(?<value>@?"(\\.|[^"\\])*"|\S+)""")]
    private static partial Regex Token();

    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape();

    private string Raw(int index) =>
        index < words.Count ? words[index] : throw new JourneyFailure($"{Verb} needs more; ./dev journey --help lists the verbs.");
}
