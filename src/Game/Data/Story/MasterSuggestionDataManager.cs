using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The suggestion master rows, ready for lookups.</summary>
public static class MasterSuggestionDataManager
{
    public static void Set(MasterSuggestion? master) => NotBuilt.Yet("Suggestion store");
}
