namespace Hexmoor.Engine;

/// <summary>Everything but the words that decides where the letters of a text go.</summary>
public readonly record struct TextSettings()
{
    public const string DefaultFont = "Inter";

    /// <summary>Family names, separated by commas, best first. Characters that all of them lack come from any font of the system.</summary>
    public string Font { get; init; } = DefaultFont;

    public FontWeight Weight { get; init; } = FontWeight.Medium;

    public bool Italic { get; init; }

    public float FontSize { get; init; } = 24;

    public float LineSpacing { get; init; } = 1;

    public float LetterSpacing { get; init; }

    public bool RichText { get; init; } = true;

    public Alignment Alignment { get; init; } = Alignment.TopLeft;

    public Vector2 Box { get; init; } = new(float.PositiveInfinity);

    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; }

    /// <summary>Whether the size shrinks, down to <see cref="MinFontSize"/>, until the text fits its box.</summary>
    public bool BestFit { get; init; }

    public float MinFontSize { get; init; } = 12;
}
