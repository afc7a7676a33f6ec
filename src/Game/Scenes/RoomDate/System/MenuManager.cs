namespace RoomDate;

/// <summary>The room date's menu: skip, log, sound and share.</summary>
public class MenuManager : Behaviour
{
    public RoomDateUIControllerBase? ui;
    public bool IsSkip;
    public PlaySetting? settings;
}
