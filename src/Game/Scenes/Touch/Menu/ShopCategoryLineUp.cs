namespace MIRLAK.SceneTouch.UI.ItemMenu.Shop;

/// <summary>A titled block of shop cells laid out in a grid.</summary>
public sealed class ShopCategoryLineUp : UIBase
{
    [Bound] private Label? categoryText;
    [Bound] private GridLayout? layoutGroup;
    [Bound] private RectTransform? rect;

    public string CategoryName { set => SetText(categoryText, value); }

    /// <summary>The height that the grid needs for its cells, as many to a row as fit whole.</summary>
    public float CalcLayoutHeight()
    {
        if (layoutGroup == null)
        {
            return 0;
        }

        var width = (rect ?? RectTransform).Rect.Width;
        var columns = Math.Max(1, (int)(width / layoutGroup.CellSize.X));
        var rows = (int)Math.Ceiling(layoutGroup.Transform.ChildCount / (float)columns);
        return (rows * layoutGroup.CellSize.Y) + Math.Max(0, (rows - 1) * layoutGroup.Spacing.Y) + layoutGroup.Padding.Top;
    }
}
