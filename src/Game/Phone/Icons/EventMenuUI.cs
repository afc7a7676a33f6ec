namespace MIRLAK.SceneHome.UI;

/// <summary>An event's icon.</summary>
public class EventMenuUI : MenuIconBase
{
    public Action? eventTopCloseAct;
}
