using MIRLAK.Common;
using UI;

namespace MIRLAK.Adv.Menu;

/// <summary>One layout of a log entry.</summary>
public sealed class LogListItemContent : UIBase
{
    private const int LinesOnPage = 3;

    [Bound] private Label? textTitle;
    [Bound] private SceneObject? goNameRoot;
    [Bound] private Label? textName;
    [Bound] private EmojiText? text;
    [Bound] private Image? imageSelect;

    public void Init(string name, string line)
    {
        SetActive(goNameRoot, name != "");
        SetText(textName, name);
        if (text == null)
        {
            return;
        }

        // Paging applies the message window's rules for breaking lines, which keep one letter of slack.
        var textSize = text.RectTransform.Rect.Size - new Vector2(text.FontSize, 0);
        var pages = MessageUtility.GetNewPageMessage(line, text, textSize.X, textSize.Y, LinesOnPage);
        text.Text = Message.WithoutLastBreak(string.Concat(pages));
    }

    public void SetTitle(string title) => SetText(textTitle, title);

    public void SetSelectColor(Color colour) => SetColor(imageSelect, colour);
}
