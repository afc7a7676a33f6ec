/*
 * Shows one notice as a row with a shortened title, its update time and an unread mark. Initialize
 * stores the notice and fills the labels, then sets IsRead, whose setter keeps the mark and the
 * title colour in step with the flag. A press passes the row itself to OnOpen.
 */
using MIRLAK.Localize;
using System.Globalization;
using MIRLAK.Common;
using MIRLAK.Network.Response;

namespace MIRLAK.ScenePost.UI;

/// <summary>The row of one piece of news.</summary>
public sealed class InfoBar : UIBase
{

    [Bound] private PushButton buttonOpen = null!;
    [Bound] private Image? imageUnread;
    [Bound] private Label textTitleInfo = null!;
    [Bound] private Color unreadColorInfoTitle;
    [Bound] private Label? textUpdateTime;

    private Color initTextTitleColor;
    private bool isRead;

    public Info.List? Info { get; private set; }

    public Action<InfoBar>? OnOpen { get; set; }

    public bool IsRead
    {
        get => isRead;
        set
        {
            isRead = value;
            SetEnable(imageUnread, !value);
            SetColor(textTitleInfo, value ? initTextTitleColor : unreadColorInfoTitle);
        }
    }

    public void Initialize(Info.List info)
    {
        Info = info;
        // Taken before IsRead is set below, since its setter may paint the title in the unread
        // colour.
        initTextTitleColor = textTitleInfo.Color;
        SetText(textTitleInfo, GetTitleText());
        SetText(textUpdateTime, DateText.DateAndSeconds(info.UpdateTime.ToLocalTime()));
        IsRead = info.is_new != 1;
    }

    public string GetTitleText()
    {
        // The title is cut to one line within the label's current box; before Info is set the
        // result is empty.
        var box = textTitleInfo.RectTransform.Rect;
        return Info is null ? "" : MessageUtility.GetEllipsis(Info.title, textTitleInfo, box.Width, box.Height, lineCount: 1);
    }

    protected override void OnCreate() => SetButtonListener(buttonOpen, () => OnOpen?.Invoke(this));
}
