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

        if ((IsDigit(before) && !IsSpace(after)) || EndsListMarker(text, index))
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

    /// <summary>The numerals that head the items of a list written out in a sentence (一、お部屋は…。二、…).</summary>
    private const string ListNumerals = "一二三四五六七八九十";

    /// <summary>
    /// Whether the break before <paramref name="index"/> falls just after a list's marker, a numeral and its comma at the start of a
    /// sentence (。一、お部屋は), which stays with the item that it heads as an opening bracket does.
    /// </summary>
    private static bool EndsListMarker(string text, int index) =>
        index >= 2 && text[index - 1] == '、' && ListNumerals.Contains(text[index - 2])
        && (index == 2 || text[index - 3] is '。' or '！' or '？' or '\n' or '「' || IsSpace(text[index - 3]));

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
    public static int LastPhraseStart(string text, int first, int end, bool[]? phrases = null)
    {
        for (var i = end; i >= Math.Max(first, 1); i--)
        {
            if (StartsPhrase(text, i, phrases) && IsAllowedAt(text, i))
            {
                return i;
            }
        }

        return end;
    }

    /// <summary>
    /// Whether a break before <paramref name="index"/> falls inside a Japanese word: between two kanji or kana that no phrase
    /// boundary parts, such as a kanji and the kana that end it (見|える), the middle of a run of kana, the kana between the kanji of
    /// a compound (受け|取る, 盛り|上げる), a Latin word and the kanji after it (SR|以上), or anywhere in a short name in brackets
    /// (「最初の一週間」). <paramref name="phrases"/> are the phrase starts that the Unicode library finds, where it is there.
    /// </summary>
    public static bool IsInsideWord(string text, int index, bool[]? phrases = null)
    {
        var (before, after) = (text[index - 1], text[index]);
        return (IsWide(before) || IsWide(after)) && IsWordLetter(before) && IsWordLetter(after) && !StartsPhrase(text, index, phrases);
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
    public static bool JoinsWordsOfAPhrase(string text, int index, bool[]? phrases = null)
    {
        var (before, after) = (text[index - 1], text[index]);
        return !IsInShortQuote(text, index)
            && (JoinsHelpingVerb(before, after)
                || (IsKanji(before) && IsKatakanaWord(after)) || (IsKatakanaWord(before) && IsKanji(after))
                || (phrases?[index] == true && IsKanji(before) && IsKanji(after) && !PartsAPhrase(text, index)));
    }

    /// <summary>
    /// Whether a break before <paramref name="index"/> parts an adjective from the noun after it (新しい|額, 広い|舞台). A phrase may end
    /// there, but a line had rather end at a break just before the adjective.
    /// </summary>
    public static bool PartsDescriberFromNoun(string text, int index)
    {
        if (index < 2 || index >= text.Length || !(IsKanji(text[index]) || IsKatakanaWord(text[index])))
        {
            return false;
        }

        var (before, word) = (text[index - 1], text[index - 2]);
        return before == 'い' && (IsKanji(word) || word is 'し' or 'き' or 'さ' or 'た' or 'か' or 'ろ' or 'る' or 'よ' or 'わ');
    }

    /// <summary>A verb's て form and the helping verb after it (して|ください, 読んで|いる, 買って|あげる).</summary>
    private static bool JoinsHelpingVerb(char before, char after) =>
        (before == 'て' && "くいみおしあ".Contains(after)) || (before == 'で' && "くいみお".Contains(after));

    /// <summary>The longest name in brackets, in characters between them, that a line keeps whole (「最初の一週間」, 『初日の夜』).</summary>
    private const int LongestQuotedName = 12;

    /// <summary>Opening brackets that quote a name or title, and the closing one of each.</summary>
    private const string QuoteOpens = "「『";

    private const string QuoteCloses = "」』";

    /// <summary>Whether <paramref name="index"/> lies inside a short name in brackets, after its opening bracket and up to its closing one.</summary>
    private static bool IsInShortQuote(string text, int index)
    {
        var open = -1;
        for (var i = index - 1; i >= 0 && i >= index - LongestQuotedName - 1 && text[i] != '\n'; i--)
        {
            if (QuoteCloses.Contains(text[i]))
            {
                return false;
            }

            if (QuoteOpens.Contains(text[i]))
            {
                open = i;
                break;
            }
        }

        if (open < 0)
        {
            return false;
        }

        var close = text.IndexOf(QuoteCloses[QuoteOpens.IndexOf(text[open])], index);
        return close >= 0 && close - open - 1 <= LongestQuotedName && text.IndexOf('\n', open, close - open) < 0;
    }

    /// <summary>
    /// Kana that never start a phrase after a word's letter, where the Unicode library's dictionary may still start one: the endings of
    /// a polite or helping verb (進みま|しょう, 待ってい|ます, 覚え|ている), a particle (イゾルデ|がいます, ここ|では), and the rest of a
    /// verb whose first kana it takes for a word of its own (た|まります).
    /// </summary>
    /// <summary>Kana that end the stem of a verb after its kanji, and so join it to the kanji of the verb or noun that it makes with another.</summary>
    private const string StemEnds = "きぎしじちひびみりけげせぜねべめれえ";

    private static readonly string[] NeverStartPhrase = ["しょう", "ます", "まし", "ませ", "まりま", "まった", "まる", "では", "がい", "があ", "を", "て"];

    /// <summary>
    /// Whether a phrase start that the Unicode library finds before <paramref name="index"/> parts one phrase in two: after a kanji
    /// and before the kana that end its word (深|まります, 人|が), between an honorific and its word (お|見事, ご|案内), in
    /// ください (くだ|さい), or before kana that never start a phrase.
    /// </summary>
    internal static bool PartsAPhrase(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsInShortQuote(text, index))
        {
            return true;
        }

        if (!IsWordLetter(before))
        {
            return false;
        }

        if ((IsKanji(before) && IsHiragana(after) && EndsItsKanji(text, index)) || (before is 'お' or 'ご' && IsKanji(after))
            || (before == 'だ' && StartsWith(text, index, "さい")))
        {
            return true;
        }

        // The kana between the kanji of a compound verb or noun (盛り|上げる, 切り|替わる, 思い|出); after other kana, as in
        // いつもより|力を, the same kana end a phrase.
        if (IsKanji(after) && StemEnds.Contains(before) && index >= 2 && IsKanji(text[index - 2]))
        {
            return true;
        }

        // A noun made of a verb's stem and the する that makes it a verb again (長押し|すると, 長押し|して) is one word.
        if (before == 'し' && index >= 2 && IsKanji(text[index - 2]) && (after is 'す' or 'さ' or 'せ' || StartsWith(text, index, "して") || StartsWith(text, index, "しま")))
        {
            return true;
        }

        // A verb after a katakana noun (タップ|しましょう, スキップ|できます), or the past of a verb (開い|た), or a verb's stem in か
        // (動か|しましょう), which 何か and 誰か are not.
        if ((IsKatakanaWord(before) && (after is 'し' or 'す' or 'さ' or 'せ' || StartsWith(text, index, "でき")))
            || (before == 'い' && after == 'た' && index >= 2 && IsKanji(text[index - 2]))
            || (before == 'か' && after is 'し' or 'さ' or 'せ' or 'す' && index >= 2 && IsKanji(text[index - 2]) && text[index - 2] is not ('何' or '誰')))
        {
            return true;
        }

        return IsHiragana(after) && Array.Exists(NeverStartPhrase, ending => StartsWith(text, index, ending));
    }

    /// <summary>
    /// Whether the library's phrase start before <paramref name="index"/> would leave one kana alone as a phrase after the phrase
    /// before it (一座に|な|じんだら), which its dictionary does where it does not know the word.
    /// </summary>
    private static bool LeavesOneKana(string text, int index, bool[] phrases) =>
        index >= 2 && IsHiragana(text[index - 1]) && IsHiragana(text[index]) && IsHiragana(text[index - 2])
        && (phrases[index - 1] || StartsPhraseByRules(text, index - 1));

    /// <summary>
    /// Whether the kana after a kanji belong to its word: the rest of a verb or adjective after a single kanji (深|まる, 厳|しい) that
    /// follows no number or katakana word, a
    /// particle (人|が), する after a noun (確認|する), or the ending of a noun that describes (十分|な). After a noun of more kanji, a
    /// verb in kana starts a phrase of its own (一公演|いきましょう).
    /// </summary>
    private static bool EndsItsKanji(string text, int index) =>
        index < 2 || !(IsKanji(text[index - 2]) || IsCountedBy(text[index - 2])) || Particles.Contains(text[index]) || text[index] is 'し' or 'す' or 'さ' or 'せ' or 'な' or 'だ'
        || StartsWith(text, index, "でき") || Array.Exists(NeverStartPhrase, ending => StartsWith(text, index, ending));

    /// <summary>
    /// Whether a single kanji after this character counts or names what it follows, as a counter after a number or a word (3人, 1レベル分),
    /// rather than starting a verb or adjective: kana after it then start a phrase of their own where the library starts one
    /// (1レベル分|そろって).
    /// </summary>
    private static bool IsCountedBy(char c) => IsKatakanaWord(c) || IsDigit(c);

    private static bool StartsWith(string text, int index, string part) => string.CompareOrdinal(text, index, part, 0, part.Length) == 0;

    /// <summary>
    /// Whether a Japanese phrase may start before <paramref name="index"/>: where the Unicode library's phrases start one, unless
    /// that parts a phrase, a name in brackets or a compound (一|週間, whose words <see cref="JoinsWordsOfAPhrase"/> parts instead), or
    /// where this class's own rules see one.
    /// </summary>
    private static bool StartsPhrase(string text, int index, bool[]? phrases = null)
    {
        if (IsInShortQuote(text, index) || PointsAtTheNoun(text, index) || HoldsToThePhraseBefore(text, index)
            || IsInsideRepeatedWord(text, index) || EndsRepeatedWordBeforeItsVerb(text, index))
        {
            return false;
        }

        if (StartsRepeatedWord(text, index) && EndsBeforeKanji.Contains(text[index - 1]))
        {
            return true;
        }

        var (before, after) = (text[index - 1], text[index]);
        if (phrases?[index] == true && !PartsAPhrase(text, index) && !((IsKanji(before) || IsKatakanaWord(before)) && IsKanji(after))
            && !(IsKanji(before) && IsKatakanaWord(after)) && !JoinsHelpingVerb(before, after) && !LeavesOneKana(text, index, phrases))
        {
            return true;
        }

        return StartsPhraseByRules(text, index);
    }

    /// <summary>The fewest and most kana in each half of a word made of the same kana twice (きらきら, しゅわしゅわ).</summary>
    private const int ShortestRepeated = 2, LongestRepeated = 4;

    /// <summary>
    /// The hiragana word made of the same kana twice that ends just before <paramref name="end"/> (しゅわしゅわ, きらきら, どきどき),
    /// as the length of its half, or 0. Its sound is one word, which the Unicode library's dictionary parts where it does not know it
    /// (はしゅ|わしゅわ). A half of one kana said again (ああ|ああ) is a cry, not such a word.
    /// </summary>
    private static int RepeatedHalfBefore(string text, int end)
    {
        for (var half = LongestRepeated; half >= ShortestRepeated; half--)
        {
            var start = end - (2 * half);
            if (start >= 0 && IsHiragana(text[start]) && !NeverStarts.Contains(text[start]) && string.CompareOrdinal(text, start, text, start + half, half) == 0
                && Enumerable.Range(start, 2 * half).All(i => IsHiragana(text[i])) && text.AsSpan(start + 1, half - 1).ContainsAnyExcept(text[start]) && (start == 0 || text[start - 1] != text[start + half - 1] || !IsHiragana(text[start - 1])))
            {
                return half;
            }
        }

        return 0;
    }

    /// <summary>The hiragana word made of the same kana twice that starts at <paramref name="start"/>, as the length of its half, or 0.</summary>
    private static int RepeatedHalfFrom(string text, int start)
    {
        for (var half = LongestRepeated; half >= ShortestRepeated; half--)
        {
            if (start + (2 * half) <= text.Length && RepeatedHalfBefore(text, start + (2 * half)) == half)
            {
                return half;
            }
        }

        return 0;
    }

    /// <summary>Whether <paramref name="index"/> lies inside a word made of the same kana twice (しゅわ|しゅわ).</summary>
    private static bool IsInsideRepeatedWord(string text, int index)
    {
        for (var end = index + 1; end <= Math.Min(text.Length, index + (2 * LongestRepeated) - 1); end++)
        {
            var half = RepeatedHalfBefore(text, end);
            if (half > 0 && end - (2 * half) < index)
            {
                return true;
            }
        }

        return false;
    }

    private static bool StartsRepeatedWord(string text, int index) => index > 0 && RepeatedHalfFrom(text, index) > 0;

    /// <summary>
    /// Whether a word made of the same kana twice ends before <paramref name="index"/> and the する or particle after it makes it one
    /// word with them (しゅわしゅわ|する, きらきら|と, ふわふわ|の).
    /// </summary>
    private static bool EndsRepeatedWordBeforeItsVerb(string text, int index) =>
        index < text.Length && text[index] is 'す' or 'し' or 'さ' or 'せ' or 'と' or 'に' or 'な' or 'の' && RepeatedHalfBefore(text, index) > 0;

    /// <summary>Whether a word that points at the noun after it comes before <paramref name="index"/>, which keeps to it as the phrase that it opens (この|画面, どの|カード).</summary>
    private static bool PointsAtTheNoun(string text, int index) =>
        index >= 2 && text[index - 1] == 'の' && "こそあど".Contains(text[index - 2]) && (IsKanji(text[index]) || IsKatakanaWord(text[index]));

    /// <summary>
    /// Whether what follows <paramref name="index"/> reads as one with the phrase before it, where the library's dictionary or the
    /// particle rules would start one: the やすい of a verb's stem (出や|すく, 使いや|すい), the なる that a noun and に or と become
    /// (カードに|なる, 主役と|なった), and a noun of one kanji and its particle after の and a noun (自分の|欄と, 舞台の|袖で).
    /// </summary>
    private static bool HoldsToThePhraseBefore(string text, int index)
    {
        if (index < 2 || index + 1 >= text.Length)
        {
            return false;
        }

        var (word, before, after, next) = (text[index - 2], text[index - 1], text[index], text[index + 1]);
        var afterANoun = IsKanji(word) || IsKatakanaWord(word);
        return (before == 'や' && after == 'す' && "いくさかけ".Contains(next) && (IsKanji(word) || StemEnds.Contains(word) || word == 'い'))
            || (before is 'に' or 'と' && after == 'な' && "るりっれら".Contains(next) && afterANoun)
            || (before == 'の' && IsKanji(after) && "とをがにでのはもへや".Contains(next) && afterANoun);
    }

    /// <summary>Whether this class's own rules see a Japanese phrase start before <paramref name="index"/>, where the library has none.</summary>
    private static bool StartsPhraseByRules(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (PhraseEnds.Contains(before))
        {
            return true;
        }

        // A counter after a number or a word ends its phrase before the kana of a verb (1レベル分|そろって), not before a particle.
        if (IsKanji(before) && IsHiragana(after) && index >= 2 && IsCountedBy(text[index - 2]) && !EndsItsKanji(text, index))
        {
            return true;
        }

        if (!IsHiragana(before))
        {
            return false;
        }

        // A particle after a noun, before the kana of the next word (報酬が|もらえる, 一座に|なじむ); not before another particle
        // (場合には), nor where the kana after the kanji end its verb (上が|ります).
        if (ParticlesBeforeAWord.Contains(before) && IsHiragana(after) && !"るりられろっ".Contains(after)
            && !(before is 'に' or 'へ' or 'で' && "はもの".Contains(after)) && index >= 2
            && (IsKanji(text[index - 2]) || IsKatakanaWord(text[index - 2])))
        {
            return true;
        }

        // An honorific starts the phrase of its word (少しだけ|ご案内).
        if (after is 'お' or 'ご' && index + 1 < text.Length && IsKanji(text[index + 1]))
        {
            return true;
        }

        if (IsKanji(after))
        {
            return EndsBeforeKanji.Contains(before)
                || (EndsBeforeKanjiAfterKana.Contains(before) && index >= 2 && IsHiragana(text[index - 2]));
        }

        return IsKatakana(after) || NeverEnds.Contains(after) || char.IsAsciiLetterOrDigit(after)
            || after is (>= '\uFF10' and <= '\uFF19') or (>= '\uFF21' and <= '\uFF3A') or (>= '\uFF41' and <= '\uFF5A');
    }

    /// <summary>The particles that end a noun's phrase when the next word starts with kana.</summary>
    private const string ParticlesBeforeAWord = "をがはにへも";

    /// <summary>Whether a character belongs to a katakana word, which a line keeps whole as it keeps a Latin one; "・" parts two words.</summary>
    private static bool IsKatakanaWord(char c) => c != '・' && (IsKatakana(c) || c is >= '\uFF66' and <= '\uFF9F');

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    private static bool IsKatakana(char c) => c is (>= '\u30A0' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9D');

    private static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF');

    private static bool IsDigit(char c) => c is (>= '0' and <= '9') or (>= '\uFF10' and <= '\uFF19');
}
