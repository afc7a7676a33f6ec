namespace RoomDate.Present;

/// <summary>One present in the window: held and dragged to the left, it is given.</summary>
public partial class RoomDatePresentBarUI : UIBase
{
    /// <summary>The item icon's rectangle.</summary>
    public RectTransform? icon => NotBuilt.Yet<RectTransform?>("Room dates", null);

    /// <summary>The dragged copy's icon, while an item is dragged.</summary>
    public RectTransform? grap => NotBuilt.Yet<RectTransform?>("Room dates", null);
}
