namespace Hexmoor.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between Japanese characters unless their rules forbid it.
/// A number is never split, nor parted from the sign before it or the unit after it.
/// </summary>
internal static class LineBreaks
{
    private const string NeverStarts =
        ",.)]}!?:;%、。，．・：；！？）］｝〕〉》」』】〙〗〟｠’”»‼⁇⁈⁉゠‐〻ゝゞヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖ"
        + "ㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〜～…‥♪｡､｣･ｰｧｨｩｪｫｬｭｮｯ";

    private const string NeverEnds = "([{（［｛〔〈《「『【〘〖〝｟‘“«｢";

    /// <summary>Closing brackets, after which a particle still belongs to the bracketed word (「公演」へ, 『台本』を).</summary>
    private const string ClosingBrackets = ")]}）］｝〕〉》」』】〙〗〟｣";

    /// <summary>The particles that follow a noun, and so a bracketed word, on the same line.</summary>
    private const string Particles = "をへにがはのとでもやかよ";

    /// <summary>Closing marks whose ink fills only the first half of their em, so that at a line's end they may take half of it.</summary>
    private const string HalfAtEnd = "、。，．）］｝〕〉》」』】〙〗〟";

    /// <summary>Marks after which a Japanese phrase starts.</summary>
    private const string PhraseEnds = "、。，．！？」』）］｝〕〉》】〙〗〟…‥♪!?";

    /// <summary>Signs that belong to the number after them.</summary>
    private const string BeforeNumbers = "#$+£¥±€−＃＄＋－￡￥×";

    /// <summary>Marks that stand inside a number, between its digits.</summary>
    private const string InsideNumbers = ",.:/，．：／";

    private const char NoBreakSpace = '\u00A0';

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool IsAllowed(char before, char after)
    {
        if (IsSpace(after) || before == NoBreakSpace || after == NoBreakSpace || char.IsLowSurrogate(after))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (NeverStarts.Contains(after) || NeverEnds.Contains(before) || (IsKatakanaWord(before) && IsKatakanaWord(after))
            || (ClosingBrackets.Contains(before) && Particles.Contains(after)))
        {
            return false;
        }

        return IsWide(before) || IsWide(after) || (before is '-' or '–' or '—' && char.IsLetter(after));
    }

    /// <summary>Whether a line may end before the character at <paramref name="index"/>, which is not the first.</summary>
    public static bool IsAllowedAt(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (!IsAllowed(before, after))
        {
            return false;
        }

        if (IsDigit(before) && !IsSpace(after))
        {
            return false;
        }

        // "300 枚": a counter or unit stays with its number across the space between them.
        if (before == ' ' && index >= 2 && IsDigit(text[index - 2]) && IsWide(after) && !NeverEnds.Contains(after))
        {
            return false;
        }

        return !IsDigit(after)
            || !(BeforeNumbers.Contains(before) || (InsideNumbers.Contains(before) && index >= 2 && IsDigit(text[index - 2])));
    }

    /// <summary>Whether a Japanese mark ends a clause or sentence, a line's most natural end: 、 。 ！ ？</summary>
    public static bool EndsClause(char c) => c is '、' or '。' or '！' or '？' or '，' or '．';

    /// <summary>Whether a character counts as one on a paragraph's last line, where spaces and the marks that close a word do not.</summary>
    public static bool IsCounted(char c) => !IsSpace(c) && !NeverStarts.Contains(c);

    public static bool IsWide(char c) =>
        c is (>= '\u2E80' and <= '\uDFFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or TextLayout.Placeholder;

    /// <summary>Whether a closing mark may end a line with half of its advance, rather than be pushed to the next line.</summary>
    public static bool TakesHalfAtEnd(char c) => HalfAtEnd.Contains(c);

    /// <summary>
    /// Where to cut a run that has no allowed break and is wider than the line, which must overflow at <paramref name="overflow"/>:
    /// Japanese is cut as late as the rules on line starts and ends allow, anything else right there.
    /// </summary>
    public static int CutOfUnbroken(string text, int start, int overflow)
    {
        if (!IsWide(text[overflow]) && !IsWide(text[overflow - 1]))
        {
            return overflow;
        }

        // A katakana word too long for its line is parted where a syllable ends in ン or ー, as compounds are made
        // (オーディション|チケット), when that keeps half of what the line holds.
        if (IsKatakanaWord(text[overflow - 1]) && IsKatakanaWord(text[overflow]))
        {
            for (var cut = overflow; cut > start + Math.Max(1, (overflow - start) / 2); cut--)
            {
                if (text[cut - 1] is 'ン' or 'ー' && IsKatakanaWord(text[cut]) && !NeverStarts.Contains(text[cut]))
                {
                    return cut;
                }
            }
        }

        for (var cut = overflow; cut > start; cut--)
        {
            var (before, after) = (text[cut - 1], text[cut]);
            if (!NeverStarts.Contains(after) && !NeverEnds.Contains(before) && !char.IsLowSurrogate(after) && !IsSpace(after))
            {
                return cut;
            }
        }

        return overflow;
    }

    /// <summary>
    /// The last place up to <paramref name="end"/>, and not before <paramref name="first"/>, where a Japanese phrase may start and a
    /// line may break: after a closing mark, or where kana that end a word meet a kanji, katakana, a Latin word, a number or an opening
    /// bracket. <paramref name="end"/> when there is none.
    /// </summary>
    public static int LastPhraseStart(string text, int first, int end)
    {
        for (var i = end; i >= Math.Max(first, 1); i--)
        {
            if (StartsPhrase(text, i) && IsAllowedAt(text, i))
            {
                return i;
            }
        }

        return end;
    }

    /// <summary>
    /// Whether a break before <paramref name="index"/> falls inside a Japanese word: between two kanji or kana that no phrase
    /// boundary parts, such as a kanji and the kana that end it (見|える), the middle of a run of kana, the kana between the kanji of
    /// a compound (受け|取る, 盛り|上げる), or a Latin word and the kanji after it (SR|以上).
    /// </summary>
    public static bool IsInsideWord(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        return (IsWide(before) || IsWide(after)) && IsWordLetter(before) && IsWordLetter(after) && !StartsPhrase(text, index);
    }

    /// <summary>A kanji, kana or letter or digit, Latin or full-width, such as a word is made of (SR以上, 10回).</summary>
    private static bool IsWordLetter(char c) =>
        IsHiragana(c) || IsKatakana(c) || IsKanji(c) || c is '々' or 'ー' || char.IsAsciiLetterOrDigit(c)
        || c is (>= '\uFF10' and <= '\uFF19') or (>= '\uFF21' and <= '\uFF3A') or (>= '\uFF41' and <= '\uFF5A');

    /// <summary>
    /// Kana that end a phrase when a kanji follows them: particles (を, に, から), the endings of a verb or adjective that stand before
    /// another word (して, 行くと, 高く, 好きな, 来れば, 思わず), and the end of a name's title (さん). The kana that end a verb's stem
    /// inside a compound (受け取る, 盛り上げる, 思い出) are none of them.
    /// </summary>
    private const string EndsBeforeKanji = "をはがにでともへのやかねよなるばらどずてくわぞぜん";

    /// <summary>
    /// Kana that end a phrase before a kanji only after another kana (新しい曲, 始まった時, また来る), since after a kanji they end a
    /// verb's stem (思い出, 見た目).
    /// </summary>
    private const string EndsBeforeKanjiAfterKana = "いた";

    /// <summary>
    /// Whether two words meet inside one phrase before <paramref name="index"/>, where a line that must end inside the phrase ends
    /// best: a verb's て form and the helping verb after it ("タップして|ください", "読んで|いる"), or kanji and katakana ("一度|トーク").
    /// </summary>
    public static bool JoinsWordsOfAPhrase(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        return (before == 'て' && "くいみおしあ".Contains(after)) || (before == 'で' && "くいみお".Contains(after))
            || (IsKanji(before) && IsKatakanaWord(after)) || (IsKatakanaWord(before) && IsKanji(after));
    }

    /// <summary>Whether a Japanese phrase may start before <paramref name="index"/>.</summary>
    private static bool StartsPhrase(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (PhraseEnds.Contains(before))
        {
            return true;
        }

        if (!IsHiragana(before))
        {
            return false;
        }

        if (IsKanji(after))
        {
            return EndsBeforeKanji.Contains(before)
                || (EndsBeforeKanjiAfterKana.Contains(before) && index >= 2 && IsHiragana(text[index - 2]));
        }

        return IsKatakana(after) || NeverEnds.Contains(after) || char.IsAsciiLetterOrDigit(after)
            || after is (>= '\uFF10' and <= '\uFF19') or (>= '\uFF21' and <= '\uFF3A') or (>= '\uFF41' and <= '\uFF5A');
    }

    /// <summary>Whether a character belongs to a katakana word, which a line keeps whole as it keeps a Latin one; "・" parts two words.</summary>
    private static bool IsKatakanaWord(char c) => c != '・' && (IsKatakana(c) || c is >= '\uFF66' and <= '\uFF9F');

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    private static bool IsKatakana(char c) => c is (>= '\u30A0' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9D');

    private static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF');

    private static bool IsDigit(char c) => c is (>= '0' and <= '9') or (>= '\uFF10' and <= '\uFF19');
}
