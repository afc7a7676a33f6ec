/*
 * Turns the rows that line breaking measured into lines and glyphs positioned in the box.
 * PlaceLines decides how many rows show, lets CutForEllipsis shorten the last of them, then aligns
 * the block and emits the glyphs row by row. It relies on the rows and left edges of the latest
 * BreakLines run, and appends to lists that must be empty beforehand.
 */
namespace Hexmoor.Engine;

public sealed partial class TextLayout
{
    private const string EllipsisText = "…";

    private void PlaceLines()
    {
        // When not even the first row fits, FindLastIndex gives -1 and the maximum still shows one
        // line.
        VisibleLineCount = settings.Overflow == TextOverflow.Overflow
            ? rows.Count
            : Math.Max(1, rows.FindLastIndex(row => row.Bottom <= settings.Box.Y + Tolerance) + 1);
        // Must run before the last row is read: it replaces that row, and the character count and
        // alignment follow from the shortened one.
        var ellipsis = CutForEllipsis();
        var last = rows[VisibleLineCount - 1];
        VisibleCharacterCount = SourceIndexOf(last.End);
        var top = Spare(1, last.Bottom);
        var nextGlyph = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            lines.Add(new TextLine(StartIndexOf(row), Spare(0, row.Width), top + row.Top, row.Width, row.Height));
            if (i < VisibleLineCount)
            {
                PlaceGlyphs(row, lines[i], ref nextGlyph);
            }
        }

        if (ellipsis is not null)
        {
            // The row's width already includes the ellipsis, so its left edge lies one ellipsis
            // width before the line's right end.
            var line = lines[VisibleLineCount - 1];
            var (_, face, id, _) = ellipsis.Glyphs[0];
            var width = ellipsis.Advances[0] * FontSize;
            var position = new Vector2(line.Left + line.Width - width, BaselineOf(line));
            glyphs.Add(new Glyph
            {
                Index = VisibleCharacterCount,
                Position = position,
                Width = width,
                FontSize = FontSize,
                Face = face,
                Id = id,
            });
        }
    }

    /// <summary>
    /// Lines measure y downward but glyphs upward, hence the sign: a line at top 0 with height 24
    /// has its baseline at -19.2.
    /// </summary>
    private static float BaselineOf(in TextLine line) => -(line.Top + line.Height * Ascent / LineHeight);

    /// <summary>
    /// An unbounded axis has no room to share out, so alignment adds nothing there. With a box of
    /// 100, 60 used and a share of 0.5, the offset is 20.
    /// </summary>
    private float Spare(int axis, float used) =>
        float.IsFinite(settings.Box[axis]) ? (settings.Box[axis] - used) * settings.Alignment.Share(axis) : 0;

    private int StartIndexOf(in Row row)
    {
        if (row.Start == 0)
        {
            return 0;
        }

        // After a line feed, counting from the feed itself keeps tags that open the line within
        // it.
        return Shaped.Plain[row.Start - 1] == '\n' ? SourceIndexOf(row.Start - 1) + 1 : SourceIndexOf(row.Start);
    }

    /// <summary>Shortens the last visible line to make room for an ellipsis, and returns that; null when nothing is cut.</summary>
    private ShapedText? CutForEllipsis()
    {
        var row = rows[VisibleLineCount - 1];
        if (settings.Overflow != TextOverflow.Ellipsis || (VisibleLineCount == rows.Count && row.Width <= settings.Box.X + Tolerance))
        {
            return null;
        }

        var ellipsis = ShapePieceAfter(row.End - 1, EllipsisText);
        var width = ellipsis.Advances[0] * FontSize;
        var end = row.End;
        // Spaces are dropped too, so the ellipsis follows a visible character; if nothing fits
        // beside it, it stands alone.
        while (end > row.Start && (RightOf(end - 1) + width > settings.Box.X || LineBreaks.IsSpace(Shaped.Plain[end - 1])))
        {
            end--;
        }

        rows[VisibleLineCount - 1] = row with { End = end, Width = (end > row.Start ? RightOf(end - 1) : 0) + width };
        return ellipsis;
    }

    /// <summary>
    /// The glyph cursor carries over from row to row, which needs glyphs in character order and
    /// rows placed from the top.
    /// </summary>
    private void PlaceGlyphs(in Row row, in TextLine line, ref int next)
    {
        for (; next < Shaped.Glyphs.Count && Shaped.Glyphs[next].Character < row.End; next++)
        {
            var (character, face, id, offset) = Shaped.Glyphs[next];
            var size = SizeOf(character);
            glyphs.Add(new Glyph
            {
                Index = SourceIndexOf(character),
                Position = new Vector2(line.Left + lefts[character], BaselineOf(line)) + offset * size,
                Width = AdvanceOf(character),
                FontSize = size,
                Color = Shaped.Styles[character].Color,
                Face = face,
                Id = id,
            });
        }
    }
}
