namespace MIRLAK.Adv.Select.Text;

/// <summary>The list in which choices are offered.</summary>
public class View : UIBase
{
    [Bound] public SceneObject? goSelectObj;
    [Bound] public SceneObject? goSelectCostObj;
    [Bound] public ScrollView? scrollRect;
    [Bound] public Graphic? imageScrollView;
    [Bound] public Graphic? imageViewport;

    /// <summary>The text colour of a choice that has been taken before.</summary>
    public Color colorSelected = new(66 / 255f, 36 / 255f, 87 / 255f, 120 / 255f);
}
