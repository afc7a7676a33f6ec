namespace Hexmoor.Engine;

public sealed partial class TextLayout
{
    private readonly List<Row> rows = [];
    private bool splitWord;

    /// <summary>The most characters that the line above gives a paragraph's last line to keep a Japanese word whole.</summary>
    private const int MaxPhraseGiven = 8;

    private void BreakLines()
    {
        rows.Clear();
        splitWord = false;
        var text = Shaped.Plain;
        for (var start = 0; ;)
        {
            var end = FindLineEnd(start);
            AddRow(start, end);
            if (end == text.Length || text[end] == '\n')
            {
                AvoidLoneTail();
            }

            if (end == text.Length)
            {
                break;
            }

            start = text[end] == '\n' ? end + 1 : end;
        }

        Size = Vector2.Zero;
        foreach (var row in rows)
        {
            Size = new Vector2(Math.Max(Size.X, row.Width), row.Bottom);
        }
    }

    /// <summary>
    /// Gives a paragraph's last line the last word of the line above when it would hold a single Japanese character, or the last phrase
    /// when it would hold a word of two, so that
    /// neither a word nor a sentence ends with one character alone, as long as the rules allow that break and both lines fit. A Japanese
    /// word is what follows the last place where a phrase may start; where none is near, the line above gives its last character.
    /// </summary>
    private void AvoidLoneTail()
    {
        if (!settings.Wrap || rows.Count < 2 || rows[^2].End != rows[^1].Start)
        {
            return;
        }

        var text = Shaped.Plain;
        var (above, tail) = (rows[^2], rows[^1]);
        if (!LineBreaks.IsWide(text[tail.Start]))
        {
            AvoidLoneWord(above, tail);
            return;
        }

        var counted = 0;
        for (var i = tail.Start; i < tail.End && counted < 3; i++)
        {
            counted += LineBreaks.IsCounted(text[i]) ? 1 : 0;
        }

        if (counted is 0 or > 2 || !LineBreaks.IsWide(text[tail.Start]))
        {
            return;
        }

        // A short word of two characters alone on the last line (する。) takes the phrase before it from the line above, where one
        // starts in that line's second half, so that the line above stays the longer.
        if (counted == 2)
        {
            var half = above.Start + ((above.End - above.Start + 1) / 2);
            var before = LineBreaks.LastPhraseStart(text, half, above.End - 1, Shaped.Phrases);
            if (before < above.End - 1 && before >= half && !LineBreaks.IsSpace(text[before - 1]))
            {
                TryGive(above, tail, before);
            }

            return;
        }

        var given = above.End - 1;
        while (given > above.Start + 1 && !LineBreaks.IsAllowedAt(text, given))
        {
            given--;
        }

        if (given <= above.Start + 1 || LineBreaks.IsSpace(text[given - 1]))
        {
            return;
        }

        var most = Math.Min(MaxPhraseGiven, (above.End - above.Start) / 2);
        var phrase = LineBreaks.LastPhraseStart(text, Math.Max(above.Start + 2, above.End - most), given, Shaped.Phrases);
        if (phrase < given && TryGive(above, tail, phrase))
        {
            return;
        }

        TryGive(above, tail, given);
    }

    /// <summary>The fewest words that the line above keeps when it gives its last one to a paragraph's last line.</summary>
    private const int LeastWordsKept = 3;

    /// <summary>
    /// Gives a paragraph's last line, when it would hold a single word of spaced text, the last word of the line above, where that line
    /// keeps <see cref="LeastWordsKept"/> words and both fit: "a lucky old / ghost." reads "a lucky / old ghost.".
    /// </summary>
    private void AvoidLoneWord(Row above, Row tail)
    {
        var text = Shaped.Plain;
        var last = tail.End;
        while (last > tail.Start && LineBreaks.IsSpace(text[last - 1]))
        {
            last--;
        }

        for (var i = tail.Start; i < last; i++)
        {
            if (LineBreaks.IsSpace(text[i]) || LineBreaks.IsWide(text[i]))
            {
                return;
            }
        }

        if (last == tail.Start || !LineBreaks.IsSpace(text[tail.Start - 1]))
        {
            return;
        }

        var end = tail.Start;
        while (end > above.Start && LineBreaks.IsSpace(text[end - 1]))
        {
            end--;
        }

        var given = end;
        while (given > above.Start && !LineBreaks.IsSpace(text[given - 1]) && !LineBreaks.IsWide(text[given - 1]))
        {
            given--;
        }

        var words = 0;
        for (var i = above.Start; i < given; i++)
        {
            words += !LineBreaks.IsSpace(text[i]) && (i == above.Start || LineBreaks.IsSpace(text[i - 1])) ? 1 : 0;
        }

        if (given > above.Start && given < end && words >= LeastWordsKept && LineBreaks.IsAllowedAt(text, given))
        {
            TryGive(above, tail, given);
        }
    }

    /// <summary>Moves the line above's characters from <paramref name="given"/> on to the last line, if they then fit on it.</summary>
    private bool TryGive(Row above, Row tail, int given)
    {
        // Only the lines from the break on are measured again; when they no longer fit on one, they are measured back.
        var wasSplit = splitWord;
        rows.RemoveRange(rows.Count - 2, 2);
        if (FindLineEnd(given) == tail.End)
        {
            AddRow(above.Start, given);
            AddRow(given, tail.End);
            return true;
        }

        splitWord = wasSplit;
        FindLineEnd(above.Start);
        FindLineEnd(tail.Start);
        rows.Add(above);
        rows.Add(tail);
        return false;
    }

    /// <summary>
    /// The least share of the box that a line keeps when it ends before a Japanese word rather than inside it, as between a kanji
    /// and the kana that end it (見|える) or in a run of kana, or at a Japanese comma or full stop rather than at a later phrase.
    /// </summary>
    private const float LeastKeptForWord = 0.4f;

    /// <summary>
    /// The least share that a line keeps to end before a Japanese word when no phrase nearer its end may part; a shorter line is
    /// taken only where the line would otherwise end inside a word or a name in brackets.
    /// </summary>
    private const float LeastKeptBeforeWord = 0.25f;

    /// <summary>
    /// How many characters before a break between an adjective and its noun (新しい|額) a break is near enough to take instead: the
    /// length of a short adjective.
    /// </summary>
    private const int NearDescriber = 3;

    private int FindLineEnd(int start)
    {
        var text = Shaped.Plain;
        var phrases = settings.Wrap ? Shaped.Phrases : null;
        var lastBreak = -1;
        var betweenWords = -1;
        var insidePhrase = -1;
        var nearStart = -1;
        var afterMark = -1;
        var @short = -1;
        var plain = -1;
        var x = 0f;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                return i;
            }

            if (i > start && LineBreaks.IsAllowedAt(text, i))
            {
                lastBreak = i;
                if (x >= settings.Box.X * LeastKeptForWord && !LineBreaks.IsInsideWord(text, i, phrases))
                {
                    betweenWords = i;
                }
                else if (x >= settings.Box.X * LeastKeptBeforeWord && !LineBreaks.IsInsideWord(text, i, phrases))
                {
                    nearStart = i;
                }
                else if (x >= settings.Box.X * LeastKeptForWord && LineBreaks.JoinsWordsOfAPhrase(text, i, phrases))
                {
                    insidePhrase = i;
                }
                else if (!LineBreaks.IsInsideWord(text, i, phrases))
                {
                    @short = i;
                }

                if (x >= settings.Box.X * LeastKeptForWord && !LineBreaks.IsInsideWord(text, i, phrases) && !LineBreaks.PartsDescriberFromNoun(text, i))
                {
                    plain = i;
                }

                if (x >= settings.Box.X * LeastKeptForWord && LineBreaks.EndsClause(text[i - 1]))
                {
                    afterMark = i;
                }
            }

            lefts[i] = x;
            x += AdvanceOf(i);
            if (settings.Wrap && i > start && x > lefts[i] && x > settings.Box.X + Tolerance && !LineBreaks.IsSpace(text[i]))
            {
                if (IsPulledBack(i))
                {
                    return i + 1;
                }

                splitWord |= lastBreak < 0;
                if (lastBreak < 0)
                {
                    return LineBreaks.CutOfUnbroken(text, start, i);
                }

                var end = !LineBreaks.IsInsideWord(text, lastBreak, phrases) ? lastBreak
                    : betweenWords >= 0 ? betweenWords
                    : insidePhrase >= 0 ? insidePhrase
                    : nearStart >= 0 ? nearStart
                    : @short >= 0 && !LineBreaks.JoinsWordsOfAPhrase(text, lastBreak, phrases) ? @short
                    : lastBreak;

                // A line that would end between an adjective and its noun ends just before the adjective instead, where that is near.
                if (end == lastBreak && plain >= 0 && plain < end && end - plain <= NearDescriber && LineBreaks.PartsDescriberFromNoun(text, end))
                {
                    end = plain;
                }

                return afterMark >= 0 && afterMark < end && RestFitsOneLine(afterMark) ? afterMark : end;
            }
        }

        return text.Length;
    }

    /// <summary>
    /// Whether the paragraph from <paramref name="start"/> on fits on one line, so that a line may end at a Japanese comma or full
    /// stop before it rather than at a later phrase and leave the paragraph no longer.
    /// </summary>
    private bool RestFitsOneLine(int start)
    {
        var text = Shaped.Plain;
        var (width, end) = (0f, start);
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            width += AdvanceOf(end);
            if (width > settings.Box.X * 2)
            {
                return false;
            }
        }

        while (end > start && LineBreaks.IsSpace(text[end - 1]))
        {
            width -= AdvanceOf(--end);
        }

        if (end > start && LineBreaks.TakesHalfAtEnd(text[end - 1]))
        {
            width -= AdvanceOf(end - 1) / 2;
        }

        return width <= settings.Box.X + Tolerance;
    }

    /// <summary>
    /// Whether a closing mark that overflows stays on its line at half its advance, where its ink still fits, so that it
    /// neither starts the next line nor pushes the word before it down.
    /// </summary>
    private bool IsPulledBack(int character)
    {
        var text = Shaped.Plain;
        var next = character + 1;
        return LineBreaks.TakesHalfAtEnd(text[character])
            && lefts[character] + AdvanceOf(character) / 2 <= settings.Box.X + Tolerance
            && (next == text.Length || text[next] == '\n' || LineBreaks.IsAllowedAt(text, next));
    }

    private void AddRow(int start, int end)
    {
        var width = 0f;
        var size = start == end ? FontSize : 0;
        for (var i = start; i < end; i++)
        {
            size = Math.Max(size, SizeOf(i));
            width = LineBreaks.IsSpace(Shaped.Plain[i]) ? width : RightOf(i);
        }

        if (end > start && width > settings.Box.X + Tolerance && LineBreaks.TakesHalfAtEnd(Shaped.Plain[end - 1]))
        {
            width = lefts[end - 1] + AdvanceOf(end - 1) / 2;
        }

        var top = rows.Count == 0 ? 0 : rows[^1].Top + rows[^1].Height * settings.LineSpacing;
        rows.Add(new Row(start, end, width, top, size * LineHeight));
    }

    /// <summary>A line as a range of plain characters, without its line feed.</summary>
    private readonly record struct Row(int Start, int End, float Width, float Top, float Height)
    {
        public float Bottom => Top + Height;
    }
}
