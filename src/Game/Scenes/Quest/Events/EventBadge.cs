using System.Globalization;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>A count on a button's corner, shown only while there is something to count.</summary>
public sealed class EventBadge : UIBase
{
    [Bound] private Label? textNum;

    public void SetNum(int count)
    {
        SetText(textNum, count.ToString("#,0", CultureInfo.CurrentCulture));
        SetActive(this, count > 0);
    }
}
