namespace MIRLAK.Network.Response;

/// <summary>The part that the player has started and not finished; id 0 for none.</summary>
public sealed class PartSave : ResponseBase
{
    public int id;
    public string code = "";
    public int battle_status;
    public Scenario[]? scenario;
    public int suggestion_status;
    public int is_clear;

    /// <summary>A scene and its <see cref="ScenarioAndTouchStatus"/>.</summary>
    public sealed class Scenario
    {
        public int id;
        public string code = "";
        public int status;
    }
}
