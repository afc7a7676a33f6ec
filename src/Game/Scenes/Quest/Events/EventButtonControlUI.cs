namespace MIRLAK.SceneQuest.UI;

/// <summary>The buttons of the running events, on the map.</summary>
public sealed class EventButtonControlUI : UIBase
{
    public void Initialize() => NotBuilt.Yet("Events", false);

    public void UpdateBadge() => NotBuilt.Yet("Events", false);

    public void CloseAnim_AnimSkip() => NotBuilt.Yet("Events", false);
}
