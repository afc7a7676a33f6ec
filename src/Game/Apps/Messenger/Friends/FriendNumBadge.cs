using System.Globalization;

namespace MIRLAK.Friend;

/// <summary>A count on a tab or a button, shown only above 0, and at most 99.</summary>
public sealed class FriendNumBadge : UIBase
{
    [Bound] private Label? textNum;

    private int friendCount;

    public int BadgeVisibleMax { get; set; } = 99;

    public int FriendCount
    {
        get => friendCount;
        set
        {
            friendCount = value;
            UpdateBadgeCount();
        }
    }

    public void UpdateBadgeCount()
    {
        var shown = Math.Clamp(friendCount, 0, BadgeVisibleMax);
        SetText(textNum, string.Format(CultureInfo.InvariantCulture, "{0}", shown));
        SceneObject.SetActive(shown > 0);
    }
}
