namespace RoomDate;

/// <summary>The screen of a room date or a video call.</summary>
public class RoomDateUIControllerBase : UIBase
{
    /// <summary>The header's back action.</summary>
    public Action? backAct;

    /// <summary>Hides the message window.</summary>
    public IEnumerator MsgOff() => NotBuilt.Routine("Room dates");

    /// <summary>Hides the message window at once.</summary>
    public void MsgOffSoon() => NotBuilt.Yet("Room dates");
}
