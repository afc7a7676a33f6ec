using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Fills in {variables}, {sums} and $tokens, and unrolls repeats and conditions.</summary>
internal sealed partial class Substitution(TemplateLibrary library, TemplateErrors errors)
{
    private const int DeepestToken = 16;

    // A text without braces comes out the same wherever it is written, and styles and tokens repeat it often.
    private readonly Dictionary<string, string> filledTokens = new(StringComparer.Ordinal);

    /// <summary>The element's attributes, without those that only steer repeats, conditions and slots.</summary>
    public List<Setting> Settings(XElement element, Context context)
    {
        var settings = new List<Setting>();
        foreach (XAttribute attribute in element.Attributes().Where(other => other.Name.LocalName is not ("if" or "repeat" or "slot")))
        {
            errors.Guard(attribute, () => settings.Add(new Setting(attribute.Name.LocalName, Fill(attribute.Value, context), attribute)));
        }

        if (element.Nodes().OfType<XText>().FirstOrDefault() is { } text)
        {
            errors.Guard(element, () => settings.Add(new Setting("text", Fill(text.Value.Trim(), context), element)));
        }

        return settings;
    }

    public string? Attribute(XElement element, string name, Context context) =>
        element.Attribute(name) is { } attribute ? Fill(attribute.Value, context) : null;

    /// <summary>The child elements that remain after conditions, each as often as it is repeated.</summary>
    public List<Directive> Children(XElement parent, Context context)
    {
        var children = new List<Directive>();
        foreach (XElement child in parent.Elements())
        {
            errors.Guard(child, () =>
            {
                foreach (Context turn in Turns(child, context).Where(turn => Holds(Attribute(child, "if", turn))))
                {
                    children.AddRange(child.Name.LocalName is "Repeat" or "If" ? Children(child, turn) : [new Directive(child, turn)]);
                }
            });
        }

        return children;
    }

    public string Fill(string text, Context context)
    {
        if (!text.AsSpan().ContainsAny('{', '$'))
        {
            return text;
        }

        if (text.Contains('{', StringComparison.Ordinal))
        {
            return FillTokens(Braces().Replace(text, match => Evaluate(match, context)), 0);
        }

        if (!filledTokens.TryGetValue(text, out var filled))
        {
            filledTokens[text] = filled = FillTokens(text, 0);
        }

        return filled;
    }

    [GeneratedRegex(@"\{([^{}:]+)(?::([0#.]+))?\}")]
    private static partial Regex Braces();

    [GeneratedRegex(@"\$\$|\$([A-Za-z]\w*(?:[.-][A-Za-z]\w*|\.\d\w*)*)")]
    private static partial Regex Token();

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Word();

    private static bool Holds(string? condition) => condition switch
    {
        null => true,
        _ when condition.Split("!=") is [var left, var right] => left.Trim() != right.Trim(),
        _ when condition.Split("==") is [var left, var right] => left.Trim() == right.Trim(),
        ['!', .. var rest] => !Holds(rest),
        _ => condition is not ("" or "0" or "false"),
    };

    private IEnumerable<Context> Turns(XElement element, Context context)
    {
        bool isRepeat = element.Name == "Repeat";
        string? range = isRepeat
            ? Attribute(element, "count", context) ?? Attribute(element, "each", context)
                ?? throw new FormatException("<Repeat> needs a 'count' or an 'each'.")
            : Attribute(element, "repeat", context);
        if (range is null)
        {
            return [context];
        }

        IEnumerable<string> items = int.TryParse(range, out int count) && element.Attribute("each") is null
            ? Enumerable.Range(0, count).Select(i => $"{i}")
            : ValueParser.Items(range);
        string name = (isRepeat ? element.Attribute("as")?.Value : null) ?? "it";
        return items.Select((item, i) =>
            context with { Variables = context.Variables.SetItem("i", $"{i}").SetItem("n", $"{i + 1}").SetItem(name, item) });
    }

    private string Evaluate(Match braces, Context context)
    {
        string body = braces.Groups[1].Value;
        string format = braces.Groups[2].Value;
        if (format.Length == 0 && context.Variables.TryGetValue(body, out string? value))
        {
            return value.Replace("$", "$$");
        }

        // Braces that hold only a number are a placeholder of a text, which the game fills.
        if (body.All(char.IsAsciiDigit))
        {
            return braces.Value;
        }

        string sum = Word().Replace(FillTokens(body, 0), word =>
            context.Variables.GetValueOrDefault(word.Value) ?? throw new FormatException($"There is no variable '{word.Value}' here."));
        return Arithmetic.Evaluate(sum).ToString(format.Length > 0 ? format : "0.#####", CultureInfo.InvariantCulture);
    }

    private string FillTokens(string text, int depth) => Token().Replace(text, match =>
        !match.Groups[1].Success ? "$"
        : depth < DeepestToken && library.Tokens.TryGetValue(match.Groups[1].Value, out XAttribute? token)
            ? FillTokens(token.Value, depth + 1)
        : throw new FormatException($"There is no token '{match.Value}'."));
}
