using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The points of a hunt event, on its map.</summary>
public sealed class HantPointInfoUI : UIBase
{
    public void Initialize(EventDataManager.EventData hunt) => NotBuilt.Yet("Events", false);

    public void UpdateBadge() => NotBuilt.Yet("Events", false);

    public void UpdateHantItemNum() => NotBuilt.Yet("Events", false);
}
