/*
 * Reads template text as a value of whatever type the caller names. Parse strips a nullable
 * wrapper, hands strings back untouched, and sends the rest by type to a reader for enums,
 * numbers, colours, vectors or primitives. A type with no reader here goes to its own static Parse
 * or to a constructor, whose arguments come back through Parse one by one, so composites may nest.
 * Numbers are read in the invariant culture, and nothing is kept between calls.
 */
using System.Globalization;
using System.Reflection;

namespace Hexmoor.Engine;

/// <summary>Turns the text of a template into a value. Throws a <see cref="FormatException"/> that says what was expected.</summary>
internal static class ValueParser
{
    public static object? Parse(string text, Type type)
    {
        // A nullable type is read as the type inside it; blank text does not become null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            return text;
        }

        text = text.Trim();
        if (type.IsEnum)
        {
            return ParseEnum(text, type);
        }

        // The order matters: float and bool are primitives too, so they must come before that arm.
        // Two numbers for a Vector3 leave z at 0, while one fills all three.
        return type switch
        {
            _ when type == typeof(float) => Number(text),
            _ when type == typeof(bool) => bool.TryParse(text, out bool flag) ? flag : throw Expected(text, "true or false"),
            _ when type == typeof(Color) => ParseColor(text),
            _ when type == typeof(Vector2) => Pair(text),
            _ when type == typeof(Vector3) => Numbers(text) is [var x, var y] ? new Vector3(x, y, 0) : new Vector3(Spread(text, 3)),
            _ when type == typeof(Vector4) => new Vector4(Spread(text, 4)),
            _ when type.IsPrimitive => ParsePrimitive(text, type),
            _ => ParseComposite(text, type),
        };
    }

    public static T Parse<T>(string text) => (T)Parse(text, typeof(T))!;

    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : throw Expected(text, "a number");

    public static float[] Numbers(string text) => [.. text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries).Select(Number)];

    public static Vector2 Pair(string text) => new(Spread(text, 2));

    /// <summary>The items of a list, parted by semicolons if there are any and by commas otherwise.</summary>
    public static string[] Items(string text) =>
        text.Length == 0 ? [] : text.TrimEnd(';').Split(text.Contains(';') ? ';' : ',', StringSplitOptions.TrimEntries);

    /// <summary>
    /// Fewer numbers repeat when they divide the count evenly: for 4, "1 2" gives 1, 2, 1, 2, but
    /// three numbers throw. The length check keeps empty text from a division by zero.
    /// </summary>
    private static float[] Spread(string text, int count) => Numbers(text) switch
    {
        var all when all.Length == count => all,
        { Length: > 0 } few when count % few.Length == 0 => [.. Enumerable.Range(0, count).Select(i => few[i % few.Length])],
        _ => throw Expected(text, $"{count} numbers"),
    };

    private static Color ParseColor(string text)
    {
        if (text.Split('*') is [var plain, var gain])
        {
            Color lit = ParseColor(plain);
            // The gain scales the colour but not its opacity: "white/0.5*2" keeps alpha 0.5.
            return (lit * Number(gain)).WithAlpha(lit.A);
        }

        string[] parts = text.Split('/');
        if (!Color.TryParse(parts[0], out Color color))
        {
            throw Expected(text, "a colour such as #RRGGBB, #RRGGBBAA or white/0.5");
        }

        return parts.Length > 1 ? color.WithAlpha(color.A * Number(parts[1])) : color;
    }

    private static object ParseEnum(string text, Type type)
    {
        string names = text.Replace('|', ',');
        // The exact spelling goes first, so that a negative number keeps its minus; the second try
        // reads "top-left" as TopLeft.
        return Enum.TryParse(type, names, out object? value) || Enum.TryParse(type, names.Replace("-", ""), ignoreCase: true, out value)
            ? value
            : throw Expected(text, $"one of {string.Join(", ", Enum.GetNames(type).Take(30))}");
    }

    private static object ParsePrimitive(string text, Type type)
    {
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw Expected(text, $"a value of type {type.Name}");
        }
    }

    /// <summary>Any other type is read by its own Parse method, or by a constructor that takes as many values as are given.</summary>
    private static object? ParseComposite(string text, Type type)
    {
        if (type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse)
        {
            // Unwrapped, so that a FormatException thrown inside reaches the caller as itself and
            // not within a TargetInvocationException.
            return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);
        }

        string[] values = Items(text);
        // The first public constructor with a fitting count wins: "1,2;3,4" wants two parameters,
        // each reading its own pair.
        ConstructorInfo? constructor = type.GetConstructors().FirstOrDefault(candidate =>
            candidate.GetParameters() is var parameters && parameters.Length == values.Length
            && parameters.All(parameter => parameter.ParameterType.IsValueType || parameter.ParameterType == typeof(string)));
        ParameterInfo[] wanted = constructor?.GetParameters() ?? throw Expected(text, $"a value of type {type.Name}");
        object?[] arguments = [.. values.Select((value, i) => Parse(value, wanted[i].ParameterType))];
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static FormatException Expected(string text, string what) => new($"'{text}' is not {what}.");
}
