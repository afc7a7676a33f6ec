/*
 * Holds a colour as four floats and converts it to and from text, bytes and a packed integer. Both
 * TryParse overloads send text that begins with # to FromHex and other text to FromName; null from
 * either becomes a result of false with White as the colour. On the way out, ToHex and ToArgb pass
 * each channel through ToByte. The constructor and the operators don't clamp, so a channel may
 * leave the range 0 to 1 until ToByte limits it.
 */
using System.Globalization;

namespace Hexmoor.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    public static Color Cyan => new(0, 1, 1);

    public static Color Magenta => new(1, 0, 1);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Only t is clamped. The difference may hold negative channels, so this relies on the
    /// subtraction leaving them as they are.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + ((to - from) * Maths.Clamp01(t));

    public static Color Parse(string text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a common English name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        Color? parsed = text is ['#', ..] ? FromHex(text.AsSpan(1)) : FromName(text);
        color = parsed ?? White;
        return parsed is not null;
    }

    /// <inheritdoc cref="TryParse(string?, out Color)"/>
    internal static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        Color? parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text.ToString());
        color = parsed ?? White;
        return parsed is not null;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>RRGGBB or RRGGBBAA, without a leading sign.</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    /// <summary>The channels packed as 0xAARRGGBB.</summary>
    public readonly uint ToArgb() => (uint)((ToByte(A) << 24) | (ToByte(R) << 16) | (ToByte(G) << 8) | ToByte(B));

    /// <summary>
    /// The cast truncates, so adding 0.5 first rounds to the nearest step: 0.5 gives 127.5 + 0.5 =
    /// 128, or 80 in hex.
    /// </summary>
    private static int ToByte(float channel) => (int)((Maths.Clamp01(channel) * 255) + 0.5f);

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        // Keeps the copy below within the buffer's eight characters; CopyTo throws when the target
        // is too short.
        if (digits.Length > 8)
        {
            return null;
        }

        Span<char> full = stackalloc char[8];
        var length = digits.Length;
        if (length is 3 or 4)
        {
            for (var i = 0; i < digits.Length; i++)
            {
                // Doubles each digit, so F80 becomes FF8800 and then gets FF as its alpha below.
                full[2 * i] = full[(2 * i) + 1] = digits[i];
            }

            length *= 2;
        }
        else
        {
            digits.CopyTo(full);
        }

        if (length == 6)
        {
            (full[6], full[7], length) = ('F', 'F', 8);
        }

        // Other lengths, such as 5 or 7, end as null here, as do characters that aren't hex
        // digits.
        return length == 8 && uint.TryParse(full, NumberStyles.AllowHexSpecifier, null, out uint rgba)
            ? FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba)
            : null;
    }

    /// <summary>
    /// The names green and yellow don't give the properties Green and Yellow: green is (0, 0.5, 0),
    /// and lime gives Green.
    /// </summary>
    private static Color? FromName(string? name) => name?.ToLowerInvariant() switch
    {
        "white" => White,
        "black" => Black,
        "clear" => Clear,
        "gray" or "grey" => Gray,
        "red" => Red,
        "green" => new Color(0, 0.5f, 0),
        "lime" => Green,
        "blue" => Blue,
        "yellow" => new Color(1, 1, 0),
        "cyan" => Cyan,
        "magenta" => Magenta,
        "orange" => FromBytes(255, 165, 0),
        "purple" => FromBytes(128, 0, 128),
        _ => null,
    };
}
