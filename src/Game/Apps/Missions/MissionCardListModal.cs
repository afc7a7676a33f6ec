using MIRLAK.Data;

namespace MIRLAK.SceneMission;

/// <summary>The list of the cards that can be won.</summary>
public class MissionCardListModal
{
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
