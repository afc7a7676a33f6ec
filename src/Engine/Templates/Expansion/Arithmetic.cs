/*
 * Computes a sum given as text by splitting it into a queue of symbols and reading that queue
 * once, front to back. Sum asks Product for its terms, Product asks Operand for its factors, and
 * Operand returns to Sum for a bracket, which is what makes * bind tighter than +. Symbols left
 * over at the end are refused, so "3 4" throws.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexmoor.Engine;

/// <summary>Works out sums of numbers with + - * / % and brackets.</summary>
internal sealed partial class Arithmetic
{
    private readonly Queue<string> symbols;

    private Arithmetic(string text)
    {
        symbols = new Queue<string>(Symbol().Matches(text).Select(match => match.Value));
    }

    public static double Evaluate(string text)
    {
        var arithmetic = new Arithmetic(text);
        double value = arithmetic.Sum();
        return arithmetic.symbols.Count == 0 ? value : throw new FormatException($"'{text}' is not a sum.");
    }

    [GeneratedRegex(@"[\d.]+|\S")]
    private static partial Regex Symbol();

    private double Sum()
    {
        double value = Product();
        while (symbols.TryPeek(out string? sign) && sign is "+" or "-")
        {
            value += symbols.Dequeue() == "+" ? Product() : -Product();
        }

        return value;
    }

    private double Product()
    {
        double value = Operand();
        while (symbols.TryPeek(out string? sign) && sign is "*" or "/" or "%")
        {
            value = symbols.Dequeue() switch
            {
                "*" => value * Operand(),
                "/" => value / Operand(),
                _ => value % Operand(),
            };
        }

        return value;
    }

    private double Operand()
    {
        // An empty queue gives "", which double.Parse refuses, so "2 +" ends in a FormatException.
        string symbol = symbols.TryDequeue(out string? next) ? next : "";
        if (symbol == "(")
        {
            double inner = Sum();
            return symbols.TryDequeue(out next) && next == ")" ? inner : throw new FormatException("A bracket is not closed.");
        }

        // The minus takes one operand only: "-2 * 3" is read as (-2) * 3.
        return symbol == "-" ? 0 - Operand() : double.Parse(symbol, CultureInfo.InvariantCulture);
    }
}
