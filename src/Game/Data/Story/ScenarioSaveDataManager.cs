using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's progress through scenarios.</summary>
public static class ScenarioSaveDataManager
{
    public static void Set(ScenarioSave? save) => NotBuilt.Yet("Scenario saves");
}
