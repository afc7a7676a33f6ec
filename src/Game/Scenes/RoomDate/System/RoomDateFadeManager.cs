namespace RoomDate;

/// <summary>The room's full-screen colour fade, behind which every script of a date is prepared.</summary>
public class RoomDateFadeManager : UIBase
{
    /// <summary>Fades towards transparent; false, and the callback dropped, while a fade-in runs.</summary>
    public bool FadeIn(float time, Action? onFinish = null) => NotBuilt.Yet("Room dates", false);

    /// <summary>Fades towards covered; false, and the callback dropped, while a fade-out runs.</summary>
    public bool FadeOut(float time, Action? onFinish = null) => NotBuilt.Yet("Room dates", false);
}
