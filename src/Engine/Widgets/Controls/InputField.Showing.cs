/*
 * Puts the field's text into its label and marks the caret and selection as coloured areas.
 * ShowText works all of it out anew from text, caret, anchor and the unfinished composition, so a
 * change to these, or a turn of the blink, shows only once it runs again. SlideTo shifts the label
 * to keep the caret in its box. CaretUnder and CaretOnNextLine go the other way, from a point in
 * the layout to a caret index.
 */
namespace Hexmoor.Engine;

public partial class InputField
{
    private const char PasswordDot = '•';
    private const float CaretWidth = 2;
    private const float BlinkPeriod = 1;

    private float lastEdit;
    private Vector2 slide;

    public Color SelectionColor { get; set; } = new(0.96f, 0.76f, 0.36f, 0.45f);

    private void ShowText()
    {
        if (TextLabel == null || !IsRunning)
        {
            return;
        }

        var composing = IsFocused ? Input.Composition : "";
        var shown = text.Insert(caret, composing);
        (TextLabel.RichText, TextLabel.Wrap, TextLabel.Overflow) = (false, MultiLine, TextOverflow.Overflow);
        // One dot stands for each UTF-16 unit, so that indices into the text fit the label's
        // layout too.
        TextLabel.Text = Content == InputContent.Password ? new string(PasswordDot, shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;
        FocusLook?.SetActive(IsFocused);

        var marks = TextLabel.SceneObject.GetOrAddComponent<TextMarks>();
        marks.Areas.Clear();
        var caretArea = AreaBetween(TextLabel, caret + composing.Length, caret + composing.Length) with { Width = CaretWidth };
        // The label moves first, as the entry position below is worked out from where it then
        // stands.
        SlideTo(TextLabel.RectTransform, IsFocused ? caretArea : null);
        if (IsFocused)
        {
            Input.TextEntryPosition = TextLabel.RectTransform.ToScreen(caretArea).Min;
            MarkRange(TextLabel, marks, composing.Length > 0 ? (caret, caret + composing.Length) : Selection);
            // Counted from the last edit, so the caret shows at once after a key: at 0.3 it is
            // drawn, at 0.7 clear.
            marks.Areas.Add((caretArea, (Time.Unscaled - lastEdit) % BlinkPeriod < BlinkPeriod / 2 ? TextLabel.Color : Color.Clear));
        }
    }

    private void MarkRange(Label label, TextMarks marks, (int Start, int End) range)
    {
        var lines = label.Layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var start = Math.Max(range.Start, lines[i].StartIndex);
            // Stops before the line break: in "ab\ncd", a range of 1 to 5 gives 1 to 2 and 3 to 5.
            var end = Math.Min(range.End, i + 1 < lines.Count ? lines[i + 1].StartIndex - 1 : range.End);
            if (start < end)
            {
                marks.Areas.Add((AreaBetween(label, start, end), SelectionColor));
            }
        }
    }

    /// <summary>The stretch of one line between two caret positions, in the label's space.</summary>
    private static Rect AreaBetween(Label label, int start, int end)
    {
        var (line, left) = label.Layout.CaretAt(start);
        var box = label.RectTransform.Rect;
        return new Rect(box.X + left, box.YMax - line.Top - line.Height, label.Layout.CaretAt(end).X - left, line.Height);
    }

    /// <summary>Moves the label as little as brings an area into the box that it had at rest; without one, back to rest.</summary>
    private void SlideTo(RectTransform label, Rect? wanted)
    {
        // In a box from 0 to 100, a caret at 130 to 132 takes the slide from 0 to -32; going back
        // to 10 to 12 then takes it to -10.
        var next = wanted is { } area
            ? Vector2.Min(Vector2.Max(slide, label.Rect.Min - area.Min), label.Rect.Max - area.Max)
            : Vector2.Zero;
        next = MultiLine ? new Vector2(0, Math.Max(0, next.Y)) : new Vector2(Math.Min(0, next.X), 0);
        label.AnchoredPosition += next - slide;
        slide = next;
    }

    private int CaretUnder(Vector2 screenPoint)
    {
        if (TextLabel == null)
        {
            return text.Length;
        }

        var (point, box) = (TextLabel.RectTransform.ScreenToLocal(screenPoint), TextLabel.RectTransform.Rect);
        return TextLabel.Layout.CaretNear(new Vector2(point.X - box.XMin, box.YMax - point.Y));
    }

    private int CaretOnNextLine(int direction)
    {
        if (TextLabel == null)
        {
            return caret;
        }

        var (line, x) = TextLabel.Layout.CaretAt(caret);
        // Aims at the middle of the neighbouring line: from a top of 20, with height 20 and
        // spacing 1, down gives 50 and up gives 10.
        return TextLabel.Layout.CaretNear(new Vector2(x, line.Top + line.Height * (0.5f + direction * TextLabel.LineSpacing)));
    }
}
