using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The points of a hunt event, on its map.</summary>
public sealed class HantPointInfoUI : UIBase
{
    public void Initialize(EventDataManager.EventData eventData, bool isFromQuestMap, Action? toHomeEvent, Action? badgeEvent) => NotBuilt.Yet("Events", false);

    public void SetActiveHantLimitBoostEffectUI(bool active) => NotBuilt.Yet("Events", false);

    public void UpdateBadgeInfo() => NotBuilt.Yet("Events", false);

    public void UpdateHantItemNum() => NotBuilt.Yet("Events", false);
}
