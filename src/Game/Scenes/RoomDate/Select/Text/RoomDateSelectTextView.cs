namespace RoomDate.Select.Text;

/// <summary>The text choices of a room date.</summary>
public class RoomDateSelectTextView : UIBase
{
}
