namespace MIRLAK.Adv.Select.Text;

/// <summary>The list in which choices are offered.</summary>
public class View : UIBase
{
    [Bound] public SceneObject? goSelectObj;
    [Bound] public SceneObject? goSelectCostObj;
    [Bound] public ScrollView? scrollRect;
    [Bound] public Graphic? imageScrollView;
    [Bound] public Graphic? imageViewport;

    private const float AsideWidth = 560;
    private const float ScreenEdge = 28;

    /// <summary>The text colour of a choice that has been taken before.</summary>
    public Color colorSelected = new(66 / 255f, 36 / 255f, 87 / 255f, 120 / 255f);

    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)? middle;

    /// <summary>
    /// A figure close up in the middle of the stage has its face where the choices stand, so they step aside to the left of it, clear of
    /// the menu that opens down the right; figures at the sides, or smaller ones, leave the middle clear.
    /// </summary>
    public void StandAside(bool aside)
    {
        if (scrollRect?.Transform is not RectTransform list)
        {
            return;
        }

        middle ??= (list.AnchorMin, list.AnchorMax, list.Pivot, list.AnchoredPosition, list.SizeDelta);
        var (anchorMin, anchorMax, pivot, position, size) = middle.Value;
        if (aside)
        {
            list.SetPlacement(anchorMin with { X = 0 }, anchorMax with { X = 0 }, pivot with { X = 0 }, position with { X = ScreenEdge }, size with { X = AsideWidth });
        }
        else
        {
            list.SetPlacement(anchorMin, anchorMax, pivot, position, size);
        }
    }
}
