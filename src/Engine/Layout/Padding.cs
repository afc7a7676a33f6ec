using System.Globalization;

namespace Hexmoor.Engine;

/// <summary>Room kept free inside the four edges of a rectangle.</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    /// <summary>Reads one number for all edges, two (sideways, upright), or four (left, top, right, bottom).</summary>
    public static Padding Parse(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), n => float.Parse(n, CultureInfo.InvariantCulture)) switch
        {
            [var all] => new Padding(all, all, all, all),
            [var x, var y] => new Padding(x, y, x, y),
            [var left, var top, var right, var bottom] => new Padding(left, top, right, bottom),
            _ => throw new FormatException($"'{text}' is no padding: give one, two or four numbers."),
        };

    public readonly Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);

    internal readonly float Start(int axis) => axis == 0 ? Left : Top;

    internal readonly float Total(int axis) => axis == 0 ? Horizontal : Vertical;
}
