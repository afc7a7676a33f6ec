namespace MIRLAK.Shop.UI;

/// <summary>The heading of a list of products.</summary>
public sealed class CategoryUI : UIBase
{
    [Bound] private Label titleText = null!;
    [Bound] private RectTransform? rectTransform;

    public RectTransform GetRect => rectTransform ?? RectTransform;

    public void Init(string title) => titleText.Text = title;
}
