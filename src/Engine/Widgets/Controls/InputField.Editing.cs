/*
 * Turns input events into edits of the field's text and moves of its caret. Apply sorts an event
 * into typed text, a Control shortcut or a plain key; typing, pasting, cutting and deleting then
 * go through Insert, which replaces the selection and assigns Text, while arrow keys go through
 * MoveCaret. Both work on the shared caret and anchor, which count UTF-16 units of text.
 */
using System.Globalization;

namespace Hexmoor.Engine;

public partial class InputField
{
    private int caret;

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    private int anchor;

    private (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    /// <summary>
    /// Steps by text element, so that a letter and its combining mark are passed as one: with the
    /// caret at 2, after such a pair, this gives 0. At the start it stays 0.
    /// </summary>
    private int BeforeCaret => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    private int AfterCaret => caret + StringInfo.GetNextTextElementLength(text, caret);

    private void Apply(InputEvent stroke)
    {
        if (stroke.Kind == InputEventKind.Text)
        {
            Insert(stroke.Text);
        }
        else if (Input.IsKeyHeld(Key.Control))
        {
            ApplyShortcut(stroke.Key);
        }
        else if (Input.Composition.Length == 0)
        {
            ApplyKey(stroke.Key);
        }
    }

    private void ApplyKey(Key key)
    {
        switch (key)
        {
            case Key.Enter when MultiLine:
                Insert("\n");
                break;
            case Key.Enter or Key.Escape or Key.Tab:
                Input.ConsumeKey(key);
                EndEdit();
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the anchor is put one text element away, so that the
                // empty insert removes just that element.
                anchor = anchor != caret ? anchor : key == Key.Delete ? AfterCaret : BeforeCaret;
                Insert("");
                break;
            case Key.Left or Key.Right or Key.Home or Key.End or Key.Up or Key.Down:
                MoveCaret(CaretAfter(key), Input.IsKeyHeld(Key.Shift));
                break;
        }
    }

    private int CaretAfter(Key key) => key switch
    {
        Key.Left => BeforeCaret,
        Key.Right => AfterCaret,
        Key.Up or Key.Down when MultiLine => CaretOnNextLine(key == Key.Down ? 1 : -1),
        Key.Home or Key.Up => 0,
        _ => text.Length,
    };

    private void ApplyShortcut(Key key)
    {
        var (start, end) = Selection;
        if (key is Key.C or Key.X && end > start && Content != InputContent.Password)
        {
            Clipboard.Text = text[start..end];
        }

        if (key == Key.A)
        {
            (anchor, caret) = (0, text.Length);
        }
        else if (key is Key.V or Key.X)
        {
            Insert(key == Key.V ? Clipboard.Text : "");
        }
    }

    /// <summary>Replaces the selection by as much of the typed text as the field takes.</summary>
    private void Insert(string typed)
    {
        if (ReadOnly)
        {
            return;
        }

        var (head, tail) = (text[..Selection.Start], text[Selection.End..]);
        // The length that head may reach. With a limit of 5, "ab" before the caret and "cd" after,
        // room is 3: typing "xyz" ends the loop at "abxy", one over, and Limited is handed that
        // with room. Where the tail leaves too little, head still keeps its own length.
        var room = CharacterLimit > 0 ? Math.Max(head.Length, CharacterLimit - tail.Length) : int.MaxValue;
        foreach (var character in typed.Where(Accepts))
        {
            var kept = Validate?.Invoke(head + tail, head.Length, character) ?? character;
            head = kept == '\0' || head.Length > room ? head : head + kept;
        }

        head = Limited(head, room);
        // The caret is set ahead of Text, so that whatever the setter runs finds it in its new
        // place.
        anchor = caret = head.Length;
        lastEdit = Time.Unscaled;
        Text = head + tail;
    }

    private bool Accepts(char character) => Content switch
    {
        InputContent.Digits => char.IsAsciiDigit(character),
        InputContent.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        _ => !char.IsControl(character) || (character == '\n' && MultiLine),
    };

    private void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, text.Length);
        anchor = extend ? anchor : caret;
        lastEdit = Time.Unscaled;
        ShowText();
    }
}
