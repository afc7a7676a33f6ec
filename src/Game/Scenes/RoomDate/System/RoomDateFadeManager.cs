namespace RoomDate;

/// <summary>The room's colour fade.</summary>
public class RoomDateFadeManager : UIBase
{
    /// <summary>Fades towards transparent; false when a fade-in already runs.</summary>
    public bool FadeIn(float time, Action? onFinish = null) => NotBuilt.Yet("Room dates", false);

    /// <summary>Fades towards covered; false when a fade-out already runs.</summary>
    public bool FadeOut(float time, Action? onFinish = null) => NotBuilt.Yet("Room dates", false);
}
