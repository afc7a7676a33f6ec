/*
 * Evaluates an expression by recursive descent over a queue of tokens. Evaluate starts Binary at
 * the loosest level, and each level takes its operands from the next tighter one, down to Operand,
 * which reads literals, prefix words, brackets and names of the scope. Values stay text between
 * the steps: Apply parses numbers where a sign needs them, and Text writes them back. Reading uses
 * the tokens up, so an instance can be evaluated only once.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder;

/// <summary>Evaluates names, numbers and 'texts' joined by + - * / %, comparisons, and, or, not and brackets.</summary>
internal sealed partial class Expression(string source, Scope scope, Location at)
{
    /// <summary>
    /// From loosest to tightest: in "1 + 2 * 3" the level of "+" gets 6 as its right side and gives
    /// 7.
    /// </summary>
    private static readonly string[][] Levels = [["or"], ["and"], ["==", "!=", "<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> tokens = new(Token().Matches(source).Select(match => match.Value));

    /// <summary>
    /// Compares text, so "0" is false but "0.0" is true.
    /// </summary>
    public static bool IsTrue(string value) => value is not ("" or "0" or "false");

    public static double Number(string value, Location at) =>
        double.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : throw at.Error($"'{value}' is no number.");

    public string Evaluate()
    {
        var value = Binary(0);
        return tokens.Count == 0 ? value : throw Malformed();
    }

    /// <summary>
    /// Rounding drops binary noise, so 0.1 + 0.2 is "0.3" and equals it as text.
    /// </summary>
    private static string Text(double number) => Math.Round(number, 6).ToString(CultureInfo.InvariantCulture);

    private static string Text(bool truth) => truth ? "1" : "0";

    [GeneratedRegex(@"'[^']*'|[\w.]+|[=!<>]=|\S")]
    private static partial Regex Token();

    private string Binary(int level)
    {
        if (level == Levels.Length)
        {
            return Operand();
        }

        var value = Binary(level + 1);
        // The loop joins from the left: "7 - 2 - 1" is 4. Both sides are read even when "or" or
        // "and" is already decided, so an unknown name on the right still fails.
        while (tokens.TryPeek(out var token) && Levels[level].Contains(token))
        {
            value = Apply(tokens.Dequeue(), value, Binary(level + 1));
        }

        return value;
    }

    /// <summary>
    /// A prefix takes just one operand: "not a == b" means "(not a) == b". Minus subtracts from 0
    /// because a negated zero would be written "-0", which counts as true.
    /// </summary>
    private string Operand() => (tokens.TryDequeue(out var token) ? token : throw Malformed()) switch
    {
        "(" => Bracketed(),
        "-" => Text(0 - Number(Operand(), at)),
        "not" => Text(!IsTrue(Operand())),
        "floor" => Text(Math.Floor(Number(Operand(), at))),
        "sin" => Text(Math.Sin(double.DegreesToRadians(Number(Operand(), at)))),
        "cos" => Text(Math.Cos(double.DegreesToRadians(Number(Operand(), at)))),
        ['\'', .. var text, '\''] => text,
        [>= '0' and <= '9' or '.', ..] => token,
        _ => scope.Find(token) ?? throw at.Error($"Nothing gives '{token}' a value."),
    };

    private string Bracketed()
    {
        var value = Binary(0);
        return tokens.TryDequeue(out var token) && token == ")" ? value : throw Malformed();
    }

    /// <summary>
    /// "or" and "and" give back one of their sides, so "x or 'none'" supplies a default. Equality
    /// compares text. The last arm is "%", so a sign added to Levels needs an arm of its own.
    /// </summary>
    private string Apply(string sign, string left, string right) => sign switch
    {
        "or" => IsTrue(left) ? left : right,
        "and" => IsTrue(left) ? right : left,
        "==" => Text(left == right),
        "!=" => Text(left != right),
        "<" => Text(Number(left, at) < Number(right, at)),
        "<=" => Text(Number(left, at) <= Number(right, at)),
        ">" => Text(Number(left, at) > Number(right, at)),
        ">=" => Text(Number(left, at) >= Number(right, at)),
        "+" => Text(Number(left, at) + Number(right, at)),
        "-" => Text(Number(left, at) - Number(right, at)),
        "*" => Text(Number(left, at) * Number(right, at)),
        "/" => Text(Number(left, at) / Number(right, at)),
        _ => Text(Number(left, at) % Number(right, at)),
    };

    private ContentException Malformed() => at.Error($"Cannot read the expression '{source}'.");
}
