/*
 * Holds the words in a list from which each option read removes itself and its value. Callers
 * therefore read all their options first and call Rest or RefuseRest last, when whatever still
 * starts with a dash counts as unknown. Bad input ends in a LaunchException whose message quotes
 * the offending word or option.
 */
using System.Globalization;

namespace Hexmoor.Launcher;

/// <summary>Command-line words, taken out one option at a time so that whatever is left over can be refused.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    private const int LargestSide = 16384;

    private readonly List<string> words = [.. arguments];

    /// <summary>
    /// Only looks and takes nothing out, so ask before parsing: Rest would refuse a "--help" left
    /// in the list.
    /// </summary>
    public bool WantsHelp => words.Contains("--help") || words.Contains("-h");

    /// <summary>
    /// Exactly two whole numbers around a small x, each from 1 to LargestSide; "1334x750" gives
    /// (1334, 750), while "0x750" and "1x2x3" throw.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? (width, height)
            : throw new LaunchException($"\"{text}\" is not a size; write it like 1334x750.");

    /// <summary>
    /// Compares with the names alone, because Enum.Parse by itself would also accept a number such
    /// as "1". Hyphens and case are ignored.
    /// </summary>
    public static T ParseChoice<T>(string text, string what) where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(name => name.Equals(text.Replace("-", ""), StringComparison.OrdinalIgnoreCase)) is { } match
            ? Enum.Parse<T>(match)
            : throw new LaunchException(
                $"\"{text}\" is not a {what}; choose from {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}.");

    /// <summary>
    /// Takes out every repetition, whereas Value takes only the first.
    /// </summary>
    public bool Flag(string name) => words.RemoveAll(word => word == name) > 0;

    /// <summary>The word after an option; null when the option is not there.</summary>
    public string? Value(string name)
    {
        var index = words.IndexOf(name);
        if (index < 0)
        {
            return null;
        }

        // Only a double dash marks the next word as another option, so a negative number such as
        // -5 still passes as a value.
        if (index + 1 == words.Count || words[index + 1].StartsWith("--"))
        {
            throw new LaunchException($"{name} needs a value.");
        }

        var value = words[index + 1];
        words.RemoveRange(index, 2);
        return value;
    }

    /// <summary>The values of an option that may be repeated.</summary>
    public List<string> Values(string name)
    {
        var values = new List<string>();
        while (Value(name) is { } value)
        {
            values.Add(value);
        }

        return values;
    }

    /// <summary>
    /// Both limits are allowed, and NaN fails the comparisons and is refused. The invariant culture
    /// keeps the point as decimal sign on every machine.
    /// </summary>
    public double? Number(string name, double min, double max) => Value(name) switch
    {
        null => null,
        var text when double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max => number,
        var text => throw new LaunchException($"{name} needs a number from {min} to {max}, not \"{text}\"."),
    };

    public (int Width, int Height)? Size(string name) => Value(name) is { } text ? ParseSize(text) : null;

    /// <summary>The plain words. Call it after every option has been taken.</summary>
    public IReadOnlyList<string> Rest() =>
        words.Find(word => word.StartsWith('-')) is { } unknown
            ? throw new LaunchException($"Unknown option {unknown}; --help lists them.")
            : words;

    public void RefuseRest()
    {
        if (Rest() is [var extra, ..])
        {
            throw new LaunchException($"Unexpected \"{extra}\"; --help lists the options.");
        }
    }

    private static int? Side(string text) => int.TryParse(text, out var side) && side is > 0 and <= LargestSide ? side : null;
}
