using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The touch scene that is waiting to be played.</summary>
public static class SuggestionSaveDataManager
{
    public static void Set(SuggestionSave? save) => NotBuilt.Yet("Suggestion store");

    public static void UpdatePlayableSuggestionID(int id) => NotBuilt.Yet("Suggestion store");
}
