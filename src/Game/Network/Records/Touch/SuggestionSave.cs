using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The touch scene that is waiting or under way.</summary>
public sealed class SuggestionSave : ResponseBase
{
    public int id;
    public int reaction_count;
    public int lp;
    public string motion = "";

    /// <summary>1: a suggestion is waiting to be played.</summary>
    public int suggestion_status;

    public override void Cache() => SuggestionSaveDataManager.Set(this);
}
