using System.Globalization;
using Icu;
using Category = Icu.Character.UCharCategory;
using Property = Icu.Character.UProperty;

namespace Hexmoor.Engine;

/// <summary>
/// Whether a text that a player writes for others to read shows as it is written, judged by the Unicode properties of the system's
/// Unicode library (ICU), one user-perceived character (grapheme cluster) at a time. Each must start with something that shows: a letter,
/// a digit, a sign, a punctuation mark or an emoji, or else a plain or ideographic space between them. Refused are control, format,
/// separator, private-use and unassigned characters, lone halves of pairs, the default-ignorable ones (zero-width spaces, fillers,
/// variation selectors, direction marks) and blank braille cells, which all show as nothing or as something else; and marks with no letter
/// to sit on. What joins only where it shows is taken there: a zero-width joiner between two pictographs, a variation selector after an
/// emoji or an ideograph, and the tags of a flag. A text of spaces alone shows nothing, and is refused too.
/// </summary>
public static class ShownText
{
    private const int ZeroWidthJoiner = 0x200D;
    private const int BlankBrailleCell = 0x2800;
    private const int IdeographicSpace = 0x3000;
    private const int WavingBlackFlag = 0x1F3F4;

    private static readonly Lock Gate = new();
    private static BreakIterator? clusters;
    private static bool failed;

    /// <summary>Whether every character of the text shows as itself, and something shows.</summary>
    public static bool ShowsAsWritten(string text)
    {
        if (!IsWholeUtf16(text))
        {
            return false;
        }

        var showsSomething = false;
        foreach (var cluster in Clusters(text))
        {
            var points = CodePoints(cluster);
            if (!ClusterShows(points))
            {
                return false;
            }

            showsSomething |= !IsSpace(points[0]);
        }

        return showsSomething;
    }

    /// <summary>
    /// Whether a character can show in some text, for a field that takes one typed character at a time: all but those that never do,
    /// wherever they stand.
    /// </summary>
    public static bool CanShow(int codePoint) => IsSpace(codePoint) || IsBase(codePoint) || IsMark(codePoint) && !IsDefaultIgnorable(codePoint);

    private static bool ClusterShows(int[] points)
    {
        var first = points[0];
        if (!IsSpace(first) && !IsBase(first))
        {
            return false;
        }

        var isEmoji = IsEmoji(first);
        for (var i = 1; i < points.Length; i++)
        {
            var point = points[i];
            var shows = point switch
            {
                ZeroWidthJoiner => isEmoji && i + 1 < points.Length && Has(points[i + 1], Property.EXTENDED_PICTOGRAPHIC),
                _ when Has(point, Property.VARIATION_SELECTOR) => isEmoji || Has(first, Property.IDEOGRAPHIC),
                >= 0xE0020 and <= 0xE007F => first == WavingBlackFlag,
                _ when IsDefaultIgnorable(point) => false,
                _ when IsMark(point) => !IsSpace(first),
                _ => IsBase(point) || Has(point, Property.EMOJI_COMPONENT),
            };
            if (!shows)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Something that shows by itself: no space, mark, control, format, separator, private-use or unassigned character.</summary>
    private static bool IsBase(int point) => point != BlankBrailleCell && !IsDefaultIgnorable(point) && CategoryOf(point) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark => false,
        _ => true,
    };

    private static bool IsSpace(int point) => point is ' ' or IdeographicSpace;

    private static bool IsMark(int point) => CategoryOf(point)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool IsEmoji(int point) =>
        Has(point, Property.EMOJI) || Has(point, Property.EXTENDED_PICTOGRAPHIC) || Has(point, Property.REGIONAL_INDICATOR);

    private static bool IsDefaultIgnorable(int point) => Has(point, Property.DEFAULT_IGNORABLE_CODE_POINT);

    private static bool IsWholeUtf16(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static int[] CodePoints(string cluster) => [.. cluster.EnumerateRunes().Select(rune => rune.Value)];

    // Where the library cannot be loaded, the runtime's own tables stand in: the same categories and clusters, but no emoji sequence,
    // since they have neither the joiners' rules nor the default-ignorable property; every format character is then refused.
    private static UnicodeCategory CategoryOf(int point)
    {
        if (Library() is null)
        {
            return CharUnicodeInfo.GetUnicodeCategory(point);
        }

        return Character.GetCharType(point) switch
        {
            Category.UNASSIGNED => UnicodeCategory.OtherNotAssigned,
            Category.UPPERCASE_LETTER => UnicodeCategory.UppercaseLetter,
            Category.LOWERCASE_LETTER => UnicodeCategory.LowercaseLetter,
            Category.TITLECASE_LETTER => UnicodeCategory.TitlecaseLetter,
            Category.MODIFIER_LETTER => UnicodeCategory.ModifierLetter,
            Category.OTHER_LETTER => UnicodeCategory.OtherLetter,
            Category.NON_SPACING_MARK => UnicodeCategory.NonSpacingMark,
            Category.ENCLOSING_MARK => UnicodeCategory.EnclosingMark,
            Category.COMBINING_SPACING_MARK => UnicodeCategory.SpacingCombiningMark,
            Category.DECIMAL_DIGIT_NUMBER => UnicodeCategory.DecimalDigitNumber,
            Category.LETTER_NUMBER => UnicodeCategory.LetterNumber,
            Category.OTHER_NUMBER => UnicodeCategory.OtherNumber,
            Category.SPACE_SEPARATOR => UnicodeCategory.SpaceSeparator,
            Category.LINE_SEPARATOR => UnicodeCategory.LineSeparator,
            Category.PARAGRAPH_SEPARATOR => UnicodeCategory.ParagraphSeparator,
            Category.CONTROL_CHAR => UnicodeCategory.Control,
            Category.FORMAT_CHAR => UnicodeCategory.Format,
            Category.PRIVATE_USE_CHAR => UnicodeCategory.PrivateUse,
            Category.SURROGATE => UnicodeCategory.Surrogate,
            _ => UnicodeCategory.OtherSymbol,
        };
    }

    private static bool Has(int point, Property property) => Library() is null
        ? property == Property.DEFAULT_IGNORABLE_CODE_POINT && CharUnicodeInfo.GetUnicodeCategory(point) == UnicodeCategory.Format
        : Character.GetIntPropertyValue(point, property) != 0;

    private static IEnumerable<string> Clusters(string text)
    {
        int[] boundaries;
        lock (Gate)
        {
            if (Library() is not { } breaks)
            {
                var elements = StringInfo.GetTextElementEnumerator(text);
                var fromRuntime = new List<string>();
                while (elements.MoveNext())
                {
                    fromRuntime.Add(elements.GetTextElement());
                }

                return fromRuntime;
            }

            breaks.SetText(text);
            boundaries = breaks.Boundaries;
        }

        return [.. boundaries.Zip(boundaries.Skip(1), (start, end) => text[start..end])];
    }

    private static BreakIterator? Library()
    {
        lock (Gate)
        {
            if (clusters is not null || failed)
            {
                return clusters;
            }

            try
            {
                Wrapper.Init();
                clusters = BreakIterator.CreateCharacterInstance(new Locale("en"));
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException
                or BadImageFormatException or IOException or ArgumentException or InvalidOperationException)
            {
                failed = true;
                Log.Warning($"Players' texts are judged by the runtime's own Unicode tables: the Unicode library could not be loaded ({exception.GetType().Name}: {exception.Message}).");
            }

            return clusters;
        }
    }
}
