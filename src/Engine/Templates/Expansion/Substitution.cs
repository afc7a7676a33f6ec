/*
 * Turns raw XML into the filled settings and child elements that Expander works with. Settings and
 * Children both go through Fill, which replaces braces first and tokens second; Evaluate hands
 * what is not a plain variable to Arithmetic. Fill and the methods below it throw on a mistake,
 * while Settings and Children catch it, add it to errors and carry on with the next attribute or
 * child. Results that depend only on the library are kept in memory.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Hexmoor.Engine;

/// <summary>Fills in {variables}, {sums} and $tokens, and unrolls repeats and conditions.</summary>
internal sealed partial class Substitution(TemplateLibrary library, TemplateErrors errors, ExpansionMemory? memory = null)
{
    /// <summary>
    /// Ends tokens that refer to each other in a ring, which are then told as a missing token.
    /// </summary>
    private const int DeepestToken = 16;

    private readonly ExpansionMemory memory = memory ?? new();

    /// <summary>The element's attributes, without those that only steer repeats, conditions and slots.</summary>
    public List<Setting> Settings(XElement element, Context context)
    {
        if (memory.SameEverywhere.TryGetValue(element, out Setting[]? known))
        {
            // A copy, because callers take settings out of the list they receive and would
            // otherwise empty the remembered one.
            return [.. known];
        }

        var settings = new List<Setting>();
        bool dependsOnPlace = false;
        int errorsBefore = errors.Messages.Count;
        for (XAttribute? attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            string name = attribute.Name.LocalName;
            if (name is "if" or "repeat" or "slot")
            {
                continue;
            }

            try
            {
                // Only braces tie a value to its place, since they read variables. Tokens come
                // from the library and are the same everywhere.
                dependsOnPlace |= attribute.Value.Contains('{', StringComparison.Ordinal);
                settings.Add(new Setting(name, Fill(attribute.Value, context), attribute));
            }
            catch (Exception exception)
            {
                errors.Add(attribute, exception);
            }
        }

        if (FirstText(element) is { } text)
        {
            try
            {
                dependsOnPlace |= text.Value.Contains('{', StringComparison.Ordinal);
                // Added after the attributes, so in <Label text="a">b</Label> the "b" wins.
                settings.Add(new Setting("text", Fill(text.Value.Trim(), context), element));
            }
            catch (Exception exception)
            {
                errors.Add(element, exception);
            }
        }

        // The result is kept only if no mistake was added meanwhile; otherwise the next use would
        // get the shortened list without any message.
        if (!dependsOnPlace && errors.Messages.Count == errorsBefore)
        {
            memory.SameEverywhere[element] = [.. settings];
        }

        return settings;
    }

    private static XText? FirstText(XElement element)
    {
        for (XNode? node = element.FirstNode; node is not null; node = node.NextNode)
        {
            if (node is XText text)
            {
                return text;
            }
        }

        return null;
    }

    public string? Attribute(XElement element, string name, Context context) =>
        element.Attribute(name) is { } attribute ? Fill(attribute.Value, context) : null;

    /// <summary>The child elements that remain after conditions, each as often as it is repeated.</summary>
    public List<Directive> Children(XElement parent, Context context)
    {
        var children = new List<Directive>();
        AddChildren(children, parent, context);
        return children;
    }

    private void AddChildren(List<Directive> children, XElement parent, Context context)
    {
        for (XNode? node = parent.FirstNode; node is not null; node = node.NextNode)
        {
            if (node is not XElement child)
            {
                continue;
            }

            // A mistake in one child leaves out that child alone, with the turns that it had already given.
            try
            {
                if (child.Name.LocalName != "Repeat" && child.Attribute("repeat") is null)
                {
                    AddTurn(children, child, context);
                    continue;
                }

                foreach (Context turn in Turns(child, context))
                {
                    AddTurn(children, child, turn);
                }
            }
            catch (Exception exception)
            {
                errors.Add(child, exception);
            }
        }
    }

    private void AddTurn(List<Directive> children, XElement child, Context turn)
    {
        // Checked in each turn with that turn's variables: repeat="3" if="{i}" leaves out the
        // first turn, where i is "0".
        if (!Holds(Attribute(child, "if", turn)))
        {
            return;
        }

        if (child.Name.LocalName is "Repeat" or "If")
        {
            // Repeat and If make no object of their own. Their children join the parent's list
            // directly and see the variables of the turn.
            AddChildren(children, child, turn);
        }
        else
        {
            children.Add(new Directive(child, turn));
        }
    }

    public string Fill(string text, Context context)
    {
        if (!text.AsSpan().ContainsAny('{', '$'))
        {
            return text;
        }

        if (text.Contains('{', StringComparison.Ordinal))
        {
            string filledBraces = FillBraces(text, context);
            // Evaluate doubles each $ in a variable's value, and this pass turns the pair back
            // into one. A value "$5" becomes "$$5" and then "$5", so text from a variable is not
            // read as a token.
            return filledBraces.Contains('$', StringComparison.Ordinal) ? FillTokens(filledBraces, 0) : filledBraces;
        }

        if (!memory.FilledTokens.TryGetValue(text, out var filled))
        {
            // A missing token throws before the assignment, so only good results are kept.
            memory.FilledTokens[text] = filled = FillTokens(text, 0);
        }

        return filled;
    }

    /// <summary>
    /// The pair $$ is tried first, so that its second $ cannot start a token. A hyphen belongs to
    /// the name only before a letter: "$gap-4" is the token "gap" followed by "-4", while
    /// "$gap-wide" is one name.
    /// </summary>
    [GeneratedRegex(@"\$\$|\$([A-Za-z]\w*(?:[.-][A-Za-z]\w*|\.\d\w*)*)")]
    private static partial Regex Token();

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Word();

    /// <summary>
    /// Without an 'if' the element stays. Comparisons come before the leading '!', and they compare
    /// trimmed text and not numbers, so "1.0 == 1" does not hold.
    /// </summary>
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

        // A whole number means that many turns unless 'each' is written; 0 gives none, and a
        // negative one throws, which AddChildren tells at the element.
        IEnumerable<string> items = int.TryParse(range, out int count) && element.Attribute("each") is null
            ? Enumerable.Range(0, count).Select(i => $"{i}")
            : ValueParser.Items(range);
        string name = (isRepeat ? element.Attribute("as")?.Value : null) ?? "it";
        // With repeat="3" the turns have i = 0, 1, 2 and n = 1, 2, 3. The item is set last, so an
        // 'as' of "i" or "n" hides the counter, and an inner repeat hides the outer one's.
        return items.Select((item, i) =>
            context with { Variables = context.Variables.SetItem("i", $"{i}").SetItem("n", $"{i + 1}").SetItem(name, item) });
    }

    /// <summary>Replaces each {name}, {sum} or {sum:format}; braces that hold anything else stay as they are.</summary>
    private string FillBraces(string text, Context context)
    {
        var filled = new StringBuilder(text.Length + 16);
        int copied = 0;
        for (int open = text.IndexOf('{'); open >= 0; open = text.IndexOf('{', open + 1))
        {
            int end = open + 1;
            while (end < text.Length && text[end] is not ('{' or '}' or ':'))
            {
                end++;
            }

            // Empty, unclosed or interrupted braces are left as text, and the search goes on one
            // character later: in "{a {b}" the inner {b} is still filled.
            if (end == open + 1 || end == text.Length || text[end] == '{')
            {
                continue;
            }

            int close = end;
            if (text[end] == ':')
            {
                close = end + 1;
                while (close < text.Length && text[close] is '0' or '#' or '.')
                {
                    close++;
                }

                // Only 0, # and . may form a format, so "{n:00}" is filled while "{0:N2}" stays as
                // written.
                if (close == end + 1 || close == text.Length || text[close] != '}')
                {
                    continue;
                }
            }

            filled.Append(text, copied, open - copied);
            string body = text[(open + 1)..end];
            string format = close > end ? text[(end + 1)..close] : "";
            filled.Append(Evaluate(body, format, text[open..(close + 1)], context));
            copied = close + 1;
            // The search resumes behind the closing brace, so braces inside a filled-in value are
            // not filled again.
            open = close;
        }

        return copied == 0 ? text : filled.Append(text, copied, text.Length - copied).ToString();
    }

    private string Evaluate(string body, string format, string braces, Context context)
    {
        // A plain variable keeps its text exactly. With a format it must go through Arithmetic, so
        // "{n:00}" gives "03" when n is 3.
        if (format.Length == 0 && context.Variables.TryGetValue(body, out string? value))
        {
            return value.Replace("$", "$$");
        }

        // Braces that hold only a number are a placeholder of a text, which the game fills.
        if (body.All(char.IsAsciiDigit))
        {
            return braces;
        }

        // Tokens are filled before words, or the names of tokens would be taken for variables.
        // With the token gap at 8 and n at 3, "$gap*n" becomes "8*n", then "8*3", and gives 24.
        string sum = Word().Replace(FillTokens(body, 0), word =>
            context.Variables.GetValueOrDefault(word.Value) ?? throw new FormatException($"There is no variable '{word.Value}' here."));
        // Without a format at most five decimals are written, so 1/3 gives "0.33333" and 4/2 gives
        // "2".
        return Arithmetic.Evaluate(sum).ToString(format.Length > 0 ? format : "0.#####", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Works through the tokens inside a token's value as well, one level deeper each time. Braces
    /// in a token's value are not filled here.
    /// </summary>
    private string FillTokens(string text, int depth) => Token().Replace(text, match =>
        !match.Groups[1].Success ? "$"
        : depth < DeepestToken && library.Tokens.TryGetValue(match.Groups[1].Value, out XAttribute? token)
            ? FillTokens(token.Value, depth + 1)
        : throw new FormatException($"There is no token '{match.Value}'."));
}
