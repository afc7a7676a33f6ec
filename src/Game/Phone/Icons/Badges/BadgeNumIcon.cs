/*
 * Draws a count on two backgrounds, a label and a plus sign. SetBadgeNum goes through AddBadgeNum,
 * and both end in UpdateBadgeIcon, which derives everything visible from BadgeNum and
 * isDrawNumber. SetSize remembers the backgrounds' normal sizes, which the redraw needs to undo a
 * widening.
 */
namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>A count badge: a number up to 99, or only an exclamation mark. It is hidden at 0.</summary>
public sealed class BadgeNumIcon : UIBase
{
    private const int badgeNumRimit = 99;
    private const float badgeNumBGExtendWidth = 55;
    private const float badgeNumBGExtendWidth1 = 55;

    [Bound] private Image? badgeNumBGImage;
    [Bound] private Image? badgeNumBGImage1;
    [Bound] private RectTransform? rootLayoutTexts;
    [Bound] private Label? badgeNumLabel;
    [Bound] private Label? badgeNumPlusLabel;

    /// <summary>
    /// Null means that no normal size is known, and then a redraw leaves that background's size
    /// alone.
    /// </summary>
    private Vector2? badgeNumBGInitSize;
    private Vector2? badgeNumBGInitSize1;
    private bool isDrawNumber = true;

    public int BadgeNum { get; private set; }

    public int SetBadgeNum
    {
        set
        {
            if (value != BadgeNum)
            {
                // Turned into a difference: from 5 to 8 it adds 3. An equal value causes no
                // redraw.
                AddBadgeNum = value - BadgeNum;
            }
        }
    }

    /// <summary>
    /// Assigning adds to the count and does not replace it: with BadgeNum at 5, setting 3 gives 8.
    /// Negative values take away, and a total of 0 or less hides the badge.
    /// </summary>
    public int AddBadgeNum
    {
        set
        {
            BadgeNum += value;
            UpdateBadgeIcon();
        }
    }

    public bool IsDrawNumber
    {
        get => isDrawNumber;
        set
        {
            isDrawNumber = value;
            UpdateBadgeIcon();
        }
    }

    /// <summary>
    /// Call this only while the backgrounds have their normal size: after a count above 99 it would
    /// take the widened size for the normal one, and the badge would stay wide.
    /// </summary>
    public void SetSize() =>
        (badgeNumBGInitSize, badgeNumBGInitSize1) = (badgeNumBGImage?.RectTransform.SizeDelta, badgeNumBGImage1?.RectTransform.SizeDelta);

    /// <summary>
    /// Changes only the remembered sizes; the backgrounds follow at the next UpdateBadgeIcon.
    /// </summary>
    public void SetSize(Vector2 size) => badgeNumBGInitSize = badgeNumBGInitSize1 = size;

    public void UpdateBadgeIcon()
    {
        var isShown = BadgeNum > 0;
        // 99 is drawn plainly, while 100 gives the text 99 with the plus sign and a width of 55.
        // In the mark's mode the limit does not apply.
        var isOverLimit = isDrawNumber && BadgeNum > badgeNumRimit;
        SetActive(badgeNumBGImage, isShown);
        SetActive(badgeNumBGImage1, isShown);
        SetActive(badgeNumLabel, isShown);
        SetActive(rootLayoutTexts, isShown);
        SetActive(badgeNumPlusLabel, isOverLimit);
        if (isDrawNumber)
        {
            // Runs for small counts too, so that a badge widened at 100 shrinks again when the
            // count falls to 5.
            Resize(badgeNumBGImage, badgeNumBGInitSize, badgeNumBGExtendWidth);
            Resize(badgeNumBGImage1, badgeNumBGInitSize1, badgeNumBGExtendWidth1);
            SetText(badgeNumLabel, $"{Math.Min(BadgeNum, badgeNumRimit)}");
        }
        else if (isShown)
        {
            // The mark keeps the badge round, whatever width a large count gave it.
            Resize(badgeNumBGImage, badgeNumBGInitSize, null);
            Resize(badgeNumBGImage1, badgeNumBGInitSize1, null);
            if (badgeNumBGImage != null)
            {
                SetText(badgeNumLabel, "!");
            }
        }

        // Sets the full size each time, from the remembered one. Only the width is ever replaced,
        // so the height stays normal, and a null extendedWidth rules out widening.
        void Resize(Image? background, Vector2? normalSize, float? extendedWidth)
        {
            if (normalSize is { } size)
            {
                background?.RectTransform.SizeDelta = isOverLimit && extendedWidth is { } width ? size with { X = width } : size;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The sizes have to be read before the first redraw, which may already widen the
        // backgrounds.
        SetSize();
        UpdateBadgeIcon();
    }
}
