using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>The event's rewards: hunt rewards, ranking rewards, the ranking and the box-gacha contents, under tabs.</summary>
public class RewardConfirmModalUI : UIBase
{
    /// <summary>The tabs of the dialog.</summary>
    public enum TabType
    {
        HantReward = 0,
        RankingReward = 1,
        Ranking = 2,
        BoxGacha = 3,
        None = 4,
    }

    /// <summary>Fills and opens the dialog on a tab; the caller runs the routine.</summary>
    public IEnumerator Initialize(
        EventDataManager.EventData? eventData,
        TabType tabType,
        Action? toHomeEvent,
        Action? badgeEvent,
        Action? closeEvent,
        Texture? hantIconTex,
        bool isFromQuestMap,
        bool isRerareVeruv,
        bool isRevival) => NotBuilt.Routine("Events", closeEvent);

    /// <summary>Rebuilds the box-gacha tab when it is the one shown.</summary>
    public void UpdateViewForBoxGacha() => NotBuilt.Yet("Events", false);
}
