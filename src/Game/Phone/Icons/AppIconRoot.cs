namespace MIRLAK.SceneHome.UI;

/// <summary>A slot that a grid adds when it has more icons than slots.</summary>
public sealed class AppIconRoot : UIBase
{
    [Bound] private RectTransform root = null!;

    public RectTransform Root => root;
}
