using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's progress on the quests.</summary>
public static class QuestClearDataManager
{
    public static void Set(Quest? quest) => NotBuilt.Yet("Quest progress store");
}
