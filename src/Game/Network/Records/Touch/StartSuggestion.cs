using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The touch scene that can be played now; 0 for none.</summary>
public sealed class StartSuggestion : ResponseBase
{
    public int id;

    public override void Cache() => SuggestionSaveDataManager.UpdatePlayableSuggestionID(id);
}
