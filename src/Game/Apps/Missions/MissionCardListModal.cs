using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

/// <summary>The list of the cards that can be won.</summary>
public class MissionCardListModal : UIBase
{
    /// <summary>The reward cards of a tab's missions: each mission's card, else its collection.</summary>
    public void Init(MasterMission.Tab.Mission[] missions) => NotBuilt.Yet("Missions");

    /// <summary>The cards of one mission's orders.</summary>
    public void Init(MasterMission.Tab.Mission.Order[] orders, string missionCode, string missionName) => NotBuilt.Yet("Missions");

    /// <summary>One card of the list.</summary>
    public sealed class MissionCardListModalData
    {
        public CardDataManager.CharaCardData? chara;
        public CardDataManager.MemoryCardData? memory;
        public int card_type;
        public string? missionName;
        public string? missionHead;
    }
}
