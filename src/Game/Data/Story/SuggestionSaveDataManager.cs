using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The visit to the touch scene that is waiting to be played or resumed.</summary>
public static class SuggestionSaveDataManager
{
    private const int InProgress = 1;

    private static int currentPlayableSuggestionID;
    private static SuggestionSave suggestionSave = new();

    /// <summary>An interrupted visit comes before a newly offered one; 0 when there is neither.</summary>
    public static int StartSuggestionID =>
        suggestionSave is { suggestion_status: InProgress, id: not 0 } ? suggestionSave.id : currentPlayableSuggestionID;

    public static void Set(SuggestionSave? save) => suggestionSave = save ?? suggestionSave;

    public static SuggestionSave Get() => suggestionSave;

    public static void UpdatePlayableSuggestionID(int id) => currentPlayableSuggestionID = id;

    public static void ResetPlayableSuggestionID() => currentPlayableSuggestionID = 0;
}
