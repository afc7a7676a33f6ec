using System.Globalization;
using System.Text;

namespace Hexmoor.Engine;

/// <summary>A text turned into glyphs and advances in ems, so that trying another size or width needs no new shaping.</summary>
internal sealed class ShapedText
{
    private static readonly HarfBuzzSharp.Buffer buffer = new();

    private (string, FontWeight, bool, bool) fontKey;
    private FontFace?[] faces = [];

    /// <summary>By plain character: whether it is set as Japanese, as the nearest letter before it is, or else the nearest after it.</summary>
    private bool[] inJapanese = [];

    /// <param name="japanese">Whether to set the text as Japanese, for a piece that belongs to another text; else as its letters say.</param>
    public ShapedText(string source, in TextSettings settings, bool? japanese = null)
    {
        // Counters change their text every frame, so the lists start at their full length instead of growing.
        Styles = new(source.Length);
        Glyphs = new(source.Length);
        Refill(source, settings, japanese);
    }

    public string Source { get; private set; } = "";

    public string Plain { get; private set; } = "";

    /// <summary>By plain index, where the Unicode library starts a Japanese phrase; null for a text without Japanese or where it is not there.</summary>
    public bool[]? Phrases
    {
        get
        {
            if (!phrasesFound)
            {
                phrases = JapanesePhrases.Shared.StartsOf(Plain);
                phrasesFound = true;
            }

            return phrases;
        }
    }

    private bool[]? phrases;
    private bool phrasesFound;

    public List<CharacterStyle> Styles { get; }

    /// <summary>By plain character, and as long as the longest text shaped here. A cluster's whole advance is on its first character.</summary>
    public float[] Advances { get; private set; } = [];

    public List<(int Character, FontFace? Face, ushort Id, Vector2 Offset)> Glyphs { get; }

    /// <summary>Shapes another text in the same lists, for a label that no longer shows the one before.</summary>
    public void Refill(string source, in TextSettings settings, bool? japanese = null)
    {
        Source = source;
        fontKey = KeyOf(settings);
        Styles.Clear();
        Glyphs.Clear();
        Plain = RichText.Parse(source, settings.RichText, Styles);
        (phrases, phrasesFound) = (null, false);
        if (Advances.Length < Plain.Length)
        {
            Advances = new float[Plain.Length];
            faces = new FontFace?[Plain.Length];
            inJapanese = new bool[Plain.Length];
        }
        else
        {
            Array.Clear(Advances);
        }

        FindLanguages(japanese);
        ChooseFaces(settings);
        for (int start = 0, end = 1; start < Plain.Length; start = end++)
        {
            while (end < Plain.Length && faces[end] == faces[start])
            {
                end++;
            }

            ShapeRun(faces[start], start, end);
        }
    }

    public bool Serves(string source, in TextSettings settings) => source == Source && KeyOf(settings) == fontKey;

    /// <summary>Whether the character at a plain index, or the last one for an index past the end, is set as Japanese.</summary>
    public bool IsJapaneseAt(int index) => Plain.Length == 0 ? Typesetting.ReaderReadsJapanese : inJapanese[Math.Clamp(index, 0, Plain.Length - 1)];

    private static (string, FontWeight, bool, bool) KeyOf(in TextSettings settings) =>
        (settings.Font, settings.Weight, settings.Italic, settings.RichText);

    private static bool JoinsPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    /// <summary>
    /// A mark, figure or space is set in the language of the nearest letter before it, or of the nearest after it where none comes
    /// before, so that an ellipsis after a Japanese word is Japanese and one after an English name is not. A text of no letters at all
    /// is set as its reader reads.
    /// </summary>
    private void FindLanguages(bool? japanese)
    {
        var script = japanese is { } given ? (given ? 1 : -1) : FirstScript();
        for (int i = 0, length; i < Plain.Length; i += length)
        {
            Rune.DecodeFromUtf16(Plain.AsSpan(i), out var rune, out length);
            script = japanese is null && Typesetting.ScriptOf(rune) is not 0 and var own ? own : script;
            inJapanese.AsSpan(i, length).Fill(script > 0);
        }
    }

    /// <summary>1 when the first letter is Japanese, -1 when it is of another script; for a text without letters, the reader's.</summary>
    private int FirstScript()
    {
        foreach (var rune in Plain.EnumerateRunes())
        {
            if (Typesetting.ScriptOf(rune) is not 0 and var script)
            {
                return script;
            }
        }

        return Typesetting.ReaderReadsJapanese ? 1 : -1;
    }

    private void ChooseFaces(in TextSettings settings)
    {
        Array.Clear(faces);
        for (int i = 0, length; i < Plain.Length; i += length)
        {
            Rune.DecodeFromUtf16(Plain.AsSpan(i), out var rune, out length);
            if (Rune.IsControl(rune) || rune.Value == TextLayout.Placeholder)
            {
                continue;
            }

            var chain = FontChain.Of(settings.Font, Styles[i].Bold ? FontWeight.Bold : settings.Weight, settings.Italic || Styles[i].Italic);
            var face = inJapanese[i] ? chain.FaceInJapaneseFor(rune.Value) : chain.FaceFor(rune.Value);
            faces.AsSpan(i, length).Fill(i > 0 && JoinsPrevious(rune) ? faces[i - 1] : face);
        }
    }

    private void ShapeRun(FontFace? face, int start, int end)
    {
        if (face is null)
        {
            AddBlanks(start, end);
            return;
        }

        buffer.ClearContents();
        buffer.AddUtf16(Plain, start, end - start);
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var character = (int)infos[i].Cluster;
            if (!char.IsWhiteSpace(Plain[character]))
            {
                var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / FontFace.UnitsPerEm;
                Glyphs.Add((character, face, (ushort)infos[i].Codepoint, offset + new Vector2(Advances[character], 0)));
            }

            Advances[character] += (float)positions[i].XAdvance / FontFace.UnitsPerEm;
        }
    }

    private void AddBlanks(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            Advances[i] = Plain[i] is TextLayout.Placeholder or '\t' ? 1 : 0;
            if (Plain[i] == TextLayout.Placeholder)
            {
                Glyphs.Add((i, null, 0, Vector2.Zero));
            }
        }
    }
}
