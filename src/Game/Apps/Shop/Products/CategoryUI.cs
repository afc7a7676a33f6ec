namespace MIRLAK.Shop.UI;

/// <summary>The heading of a list of products.</summary>
public sealed class CategoryUI : UIBase
{
    [Bound] private Label titleText = null!;

    public void Init(string title) => titleText.Text = title;
}
