/*
 * Keeps named values in a chain of scopes and fills placeholders from them. With leaves a scope as
 * it is and puts a new one in front, so many scopes can share one outer scope. Fill hands each
 * placeholder to Evaluate, which tries it as a name and then as an Expression, and that looks its
 * own names up here again.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder;

/// <summary>Named values that fill the "{...}" of a source. An inner scope sees the values of the outer ones.</summary>
public sealed partial class Scope(IEnumerable<KeyValuePair<string, string>> values, Scope? outer = null)
{
    /// <summary>
    /// The first of repeated names wins; ToDictionary alone would throw.
    /// </summary>
    private readonly Dictionary<string, string> values = values.DistinctBy(value => value.Key).ToDictionary();

    public static Scope Empty { get; } = new([]);

    /// <summary>The language that "language" names; English without it.</summary>
    public Language Language => Enum.TryParse<Language>(Raw("language"), out var language) ? language : Language.English;

    public Scope With(string name, string value) => new([KeyValuePair.Create(name, value)], this);

    public Scope With(IEnumerable<KeyValuePair<string, string>> more) => new(more, this);

    /// <summary>
    /// Language reads through Raw because Find itself needs the language. An inner "language"
    /// therefore also decides how values of outer scopes are picked.
    /// </summary>
    public string? Find(string name) => Raw(name) is { } value ? Bilingual.Pick(value, Language) : null;

    /// <summary>Replaces each {name}, {name:000}, {name:lower} and {name * 2 + 1}.</summary>
    public string Fill(string text, Location at) =>
        text.Contains('{') ? Placeholder()
            .Replace(text, match => Format(Evaluate(match.Groups[1].Value, at), match.Groups[2].Value, at)) : text;

    public string Evaluate(string expression, Location at) => Find(expression) ?? new Expression(expression, this, at).Evaluate();

    public bool IsTrue(string expression, Location at) => Expression.IsTrue(Evaluate(expression, at));

    /// <summary>
    /// Any other format is a .NET number format: "7" with "000" gives "007", and a value that is no
    /// number is an error.
    /// </summary>
    private static string Format(string value, string format, Location at) => format switch
    {
        "" => value,
        "lower" => value.ToLowerInvariant(),
        "upper" => value.ToUpperInvariant(),
        _ => Expression.Number(value, at).ToString(format, CultureInfo.InvariantCulture),
    };

    [GeneratedRegex(@"\{([^{}:]+)(?::([^{}]+))?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// An inner value hides the outer one even when it is empty.
    /// </summary>
    private string? Raw(string name) => values.TryGetValue(name, out var value) ? value : outer?.Raw(name);
}
