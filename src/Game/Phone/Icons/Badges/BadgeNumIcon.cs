namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>A count badge: a number up to 99, or only an exclamation mark. It is hidden at 0.</summary>
public sealed class BadgeNumIcon : UIBase
{
    private const int badgeNumRimit = 99;
    private const float badgeNumBGExtendWidth = 55;

    [Bound] private Image? badgeNumBGImage;
    [Bound] private Image? badgeNumBGImage1;
    [Bound] private RectTransform? rootLayoutTexts;
    [Bound] private Label? badgeNumLabel;
    [Bound] private Label? badgeNumPlusLabel;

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
                AddBadgeNum = value - BadgeNum;
            }
        }
    }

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

    public void SetSize() =>
        (badgeNumBGInitSize, badgeNumBGInitSize1) = (badgeNumBGImage?.RectTransform.SizeDelta, badgeNumBGImage1?.RectTransform.SizeDelta);

    public void SetSize(Vector2 size) => badgeNumBGInitSize = badgeNumBGInitSize1 = size;

    public void UpdateBadgeIcon()
    {
        var isOverLimit = isDrawNumber && BadgeNum > badgeNumRimit;
        Show(badgeNumBGImage, badgeNumBGInitSize);
        Show(badgeNumBGImage1, badgeNumBGInitSize1);
        SetActive(rootLayoutTexts, BadgeNum > 0);
        SetActive(badgeNumLabel, BadgeNum > 0);
        SetActive(badgeNumPlusLabel, isOverLimit);
        SetText(badgeNumLabel, isDrawNumber ? $"{Math.Min(BadgeNum, badgeNumRimit)}" : "!");

        void Show(Image? background, Vector2? normalSize)
        {
            SetActive(background, BadgeNum > 0);
            if (normalSize is { } size)
            {
                background?.RectTransform.SizeDelta = isOverLimit ? size with { X = badgeNumBGExtendWidth } : size;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetSize();
        UpdateBadgeIcon();
    }
}
