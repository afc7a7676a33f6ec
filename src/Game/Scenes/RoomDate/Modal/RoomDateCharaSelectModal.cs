namespace RoomDate;

/// <summary>The dialog in which the character of the date is chosen among those in the room.</summary>
public partial class RoomDateCharaSelectModal : UIBase
{
    public void Init(int[] selectCharaIds, Action<int>? charaChange, Action<bool>? startEndAction) => NotBuilt.Yet("Room dates");
}
