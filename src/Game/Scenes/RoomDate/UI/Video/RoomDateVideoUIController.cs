using MIRLAK;

namespace RoomDate;

/// <summary>The screen of a video call: join and leave notices, the player's footer and window, and the stamps.</summary>
public partial class RoomDateVideoUIController : RoomDateUIControllerBase
{
    public void Init(bool isMemoryBox, bool isNozoki) => NotBuilt.Yet("Video calls");

    public void FooterUserUIViewChange() => NotBuilt.Yet("Video calls");
}
