namespace RoomDate.Select.Text;

/// <summary>Where the text options of a choice stand; the buttons are made from its inactive templates.</summary>
public class RoomDateSelectTextView : UIBase
{
    [Bound] public SceneObject? goSelectObj;
    [Bound] public SceneObject? goSelectCostObj;

    public List<RoomDateSelectTextButton> buttons = [];
}
