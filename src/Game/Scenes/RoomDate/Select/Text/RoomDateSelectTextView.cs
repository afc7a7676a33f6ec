namespace RoomDate.Select.Text;

/// <summary>Where the text options of a choice stand; the buttons are made from its inactive templates.</summary>
public class RoomDateSelectTextView : UIBase
{
    [Bound] public SceneObject? goSelectObj;
    [Bound] public SceneObject? goSelectCostObj;

    /// <summary>The gem balance, shown while a paid option that is not yet bought is on offer.</summary>
    [Bound] public SceneObject? goHaveMoney;

    public List<RoomDateSelectTextButton> buttons = [];
}
