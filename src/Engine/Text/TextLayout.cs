using System.Runtime.InteropServices;

namespace Hexmoor.Engine;

/// <summary>A text broken into lines and placed in a box. Line height depends on the size alone, so it is the same in every font.</summary>
public sealed partial class TextLayout
{
    /// <summary>Stands for an inline picture: one em wide, with a glyph that draws nothing.</summary>
    public const char Placeholder = '\u2001';

    internal const float LineHeight = 1.2f;
    internal const float Ascent = 0.96f;

    private const float Tolerance = 0.05f;

    /// <summary>Fonts and the shaping buffer are shared, and tests lay texts out on several threads.</summary>
    internal static readonly Lock FontLock = new();

    private readonly List<TextLine> lines = [];
    private readonly List<Glyph> glyphs;
    private TextSettings settings;

    /// <summary>The left edge of each plain character within its line; as long as the longest text laid out here.</summary>
    private float[] lefts = [];

    public TextLayout(string text, in TextSettings settings)
        : this(text, settings, null)
    {
    }

    /// <param name="earlier">A layout whose shaping is taken over if text and font are the same.</param>
    internal TextLayout(string text, in TextSettings settings, TextLayout? earlier)
    {
        Shaped = Borrow(earlier, text, settings) ?? Shape(text, settings);
        glyphs = new(Shaped.Glyphs.Count);
        Lay(settings);
    }

    /// <summary>Lays another text out in this layout's own lists, for a label whose text or box has changed.</summary>
    /// <param name="spare">Shaping that nothing else uses any more, to be shaped again here rather than made anew.</param>
    internal void Refill(string text, in TextSettings wanted, TextLayout? earlier, ShapedText? spare)
    {
        Shaped = Borrow(earlier, text, wanted) ?? Reshape(spare, text, wanted);
        lines.Clear();
        glyphs.Clear();
        Lay(wanted);
    }

    /// <summary>Every line, also those that the box cuts off. A text that ends in a line feed ends in an empty line.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    public int VisibleLineCount { get; private set; }

    /// <summary>How many characters of the text as given come before the first that is cut off.</summary>
    public int VisibleCharacterCount { get; private set; }

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The room that all lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size that best fit chose, or else the one asked for.</summary>
    public float FontSize { get; private set; }

    /// <summary>
    /// Whether a line ends inside a word: a word too long for its line cut where it must be, or a Japanese word parted where no
    /// phrase may start and no two words of a phrase meet (自|分, なりま|す), as wrapping has to when a phrase is wider than the box.
    /// </summary>
    public bool BreaksAWord => splitWord || rows.Exists(row => row.Start > 0 && Shaped.Plain[row.Start - 1] != '\n'
        && LineBreaks.IsInsideWord(Shaped.Plain, row.Start, Shaped.Phrases) && !LineBreaks.JoinsWordsOfAPhrase(Shaped.Plain, row.Start, Shaped.Phrases));

    /// <summary>Whether a paragraph of more than one line ends with a line of only one or two characters, spaces and closing marks aside.</summary>
    public bool EndsShort
    {
        get
        {
            var text = Shaped.Plain;
            for (var i = 1; i < rows.Count; i++)
            {
                var (row, above) = (rows[i], rows[i - 1]);
                var endsParagraph = row.End == text.Length || text[row.End] == '\n';
                var counted = 0;
                for (var c = row.Start; c < row.End; c++)
                {
                    counted += LineBreaks.IsCounted(text[c]) ? 1 : 0;
                }

                if (endsParagraph && above.End == row.Start && counted is > 0 and <= 2)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal ShapedText Shaped { get; private set; }

    private bool Fits =>
        !splitWord && Size.X <= settings.Box.X + Tolerance && (rows.Count == 1 ? FontSize : Size.Y) <= settings.Box.Y + Tolerance;

    internal bool Serves(string text, in TextSettings wanted) => text == Shaped.Source && wanted == settings;

    /// <summary>The line of the caret before a character of a text without tags, and its distance from the box's left edge.</summary>
    internal (TextLine Line, float X) CaretAt(int index)
    {
        var row = Math.Max(0, rows.FindLastIndex(row => row.Start <= index));
        var x = index < rows[row].End ? lefts[index] : rows[row].Start < rows[row].End ? RightOf(rows[row].End - 1) : 0;
        return (lines[row], lines[row].Left + x);
    }

    /// <summary>The caret position nearest to a point measured from the box's top left, y downward.</summary>
    internal int CaretNear(Vector2 point)
    {
        var row = Math.Max(0, lines.FindLastIndex(line => line.Top <= point.Y));
        var index = rows[row].Start;
        while (index < rows[row].End && (AdvanceOf(index) == 0 || lines[row].Left + lefts[index] + AdvanceOf(index) / 2 < point.X))
        {
            index++;
        }

        return index;
    }

    private static ShapedText? Borrow(TextLayout? earlier, string text, in TextSettings settings) =>
        earlier is not null && earlier.Shaped.Serves(text, settings) ? earlier.Shaped : null;

    private static ShapedText Shape(string text, in TextSettings settings, bool? japanese = null)
    {
        lock (FontLock)
        {
            return new ShapedText(text, settings, japanese);
        }
    }

    private static ShapedText Reshape(ShapedText? spare, string text, in TextSettings settings)
    {
        if (spare is null)
        {
            return Shape(text, settings);
        }

        lock (FontLock)
        {
            spare.Refill(text, settings);
            return spare;
        }
    }

    /// <summary>A piece that stands after a character of this layout's text, such as the ellipsis that cuts it, set in that one's language.</summary>
    private ShapedText ShapePieceAfter(int character, string text) => Shape(text, settings, Shaped.IsJapaneseAt(character));

    private void Lay(in TextSettings wanted)
    {
        settings = wanted;
        if (lefts.Length < Shaped.Plain.Length)
        {
            lefts = new float[Shaped.Plain.Length];
        }

        FontSize = settings.FontSize;
        BreakLines();
        while (settings.BestFit && FontSize > settings.MinFontSize && !Fits)
        {
            FontSize = Math.Max(settings.MinFontSize, FontSize - 1);
            BreakLines();
        }

        PlaceLines();
    }

    private float SizeOf(int character) => Shaped.Styles[character].Size is > 0 and var size ? size * FontSize / settings.FontSize : FontSize;

    private float AdvanceOf(int character) =>
        Shaped.Advances[character] is > 0 and var ems ? ems * SizeOf(character) + settings.LetterSpacing : 0;

    private float RightOf(int character) => lefts[character] + AdvanceOf(character);

    private int SourceIndexOf(int character) => character < Shaped.Styles.Count ? Shaped.Styles[character].SourceIndex : Shaped.Source.Length;
}
