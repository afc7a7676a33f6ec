using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The badges of a map's running campaigns. They wait until the opening parts have been played.</summary>
public sealed class CampaignControl : UIBase
{
    [Bound] private SceneObject? expBoostInfoUI;
    [Bound] private SceneObject? itemBoostInfoUI;
    [Bound] private SceneObject? goldBoostInfoUI;

    public void Initialize(MapAddress map)
    {
        var isPastOpening = QuestClearDataManager.GetPartClearInfo(MasterQuestDataManager.GetPartID_Tutorial23_20()) is { is_clear: not 0 };
        SetActive(expBoostInfoUI, IsRunning(CampaignType.Exp));
        SetActive(itemBoostInfoUI, IsRunning(CampaignType.ItemDrop));
        SetActive(goldBoostInfoUI, IsRunning(CampaignType.Money));

        bool IsRunning(CampaignType type) => isPastOpening && QuestClearDataManager.GetCampaignInfo(map.QuestCode, map.ChapterNo, map.ModeType, (int)type) is not null;
    }
}
