namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>Keeps the dialogs of the event that is open.</summary>
public class EventTopModalSetting
{
    public static void DestroyModals() => NotBuilt.Yet("Events", false);
}
