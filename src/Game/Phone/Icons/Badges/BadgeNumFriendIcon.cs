/*
 * Shows a count on a small badge: setting BadgeCount to a new value redraws the text and the
 * visibility through UpdateBadge.
 */
namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The messenger's second badge, for news from friends. It is hidden at 0.</summary>
public sealed class BadgeNumFriendIcon : UIBase
{
    /// <summary>
    /// Limits the text only: 120 is drawn as 99, while BadgeCount still returns 120.
    /// </summary>
    public const int BadgeNumMax = 99;

    [Bound] private RectTransform? rectBadgeFriend;
    [Bound] private Label? textBadgeFriend;

    private int badgeCount;

    public int BadgeCount
    {
        get => badgeCount;
        set
        {
            if (value != badgeCount)
            {
                badgeCount = value;
                UpdateBadge();
            }
        }
    }

    public void UpdateBadge()
    {
        SetText(textBadgeFriend, $"{Math.Min(badgeCount, BadgeNumMax)}");
        SetActive(rectBadgeFriend, badgeCount > 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The setter ignores a value equal to the current one, so setting the initial 0 would draw
        // nothing; this call hides the empty badge.
        UpdateBadge();
    }
}
