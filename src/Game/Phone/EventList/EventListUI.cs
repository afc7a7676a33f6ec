namespace MIRLAK.SceneHome.UI.EventList;

/// <summary>The panel that an event folder opens.</summary>
public class EventListUI : UIBase
{
    public static EventListUI? Instance { get; private set; }

    public void CloseViewImmediate() => NotBuilt.Yet("Event list", false);

    public bool IsOpened => NotBuilt.Yet("Event list", false);

    public void OpenViewImmediate() => NotBuilt.Yet("Event list", false);

    public void UpdateView() => NotBuilt.Yet("Event list", false);
}
