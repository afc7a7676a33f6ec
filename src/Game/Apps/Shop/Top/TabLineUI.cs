namespace MIRLAK.Shop.UI;

/// <summary>The line under the chosen tab, sliding to it.</summary>
public sealed class TabLineUI : UIBase
{
    private const float MoveSeconds = 0.1f;

    [Bound] private Image? lineImage;
    [Bound] private Transform?[] posTransforms = [];

    private int selectOld;

    /// <summary>Hidden tabs before a tab take no place, so its position counts without them.</summary>
    public static int PositionOf(int index, int inactiveToggles) => index > inactiveToggles ? index - inactiveToggles : index;

    public void Move(int index, int inactiveToggles)
    {
        var position = PositionOf(index, inactiveToggles);
        if (position == selectOld)
        {
            return;
        }

        selectOld = position;
        if (lineImage != null && posTransforms.ElementAtOrDefault(position) is { } target && target != null)
        {
            PositionTween.Begin(lineImage.SceneObject, lineImage.Transform.LocalPosition, target.LocalPosition, MoveSeconds, local: true);
        }
    }
}
