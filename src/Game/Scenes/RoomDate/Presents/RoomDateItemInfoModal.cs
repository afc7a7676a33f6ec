using MIRLAK.Network.Response;

namespace RoomDate;

/// <summary>A present, and who would like it.</summary>
public sealed class RoomDateItemInfoModal : UIBase
{
    public void Init(MasterRoomDateItem.List roomItem, Action<int>? select, Action? shopAct, bool isShop) =>
        NotBuilt.Yet(nameof(RoomDateItemInfoModal));

    /// <summary>Rewrites the held count.</summary>
    public void Reload() => NotBuilt.Yet("Room dates");
}
