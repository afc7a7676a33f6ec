using System.Globalization;
using MIRLAK.Localize;

namespace MIRLAK.Chat.Room;

/// <summary>The mark that a post has been read, with how many have read it in a group.</summary>
public sealed class ReadMark : UIBase
{
    [Bound] private Label? textRead;
    [Bound] private Label? textReadNum;

    /// <summary>A count of 0 shows the mark alone.</summary>
    public void SetNum(int count)
    {
        SetActive(textReadNum, count > 0);
        SetText(textReadNum, count.ToString("#,0", CultureInfo.CurrentCulture));
    }

    protected override void OnCreate() => SetText(textRead, LocalizeManager.Get("CHAT_READ"));
}
