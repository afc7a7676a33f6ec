namespace MIRLAK.Network.Response;

/// <summary>The library story whose reading was interrupted.</summary>
public sealed class ReadCategorySave : ResponseBase
{
    public Scenario[]? scenario;

    /// <summary>A scene and its <see cref="PartSave.ScenarioAndTouchStatus"/>.</summary>
    public sealed class Scenario
    {
        public int id;
        public string code = "";
        public int status;
    }
}
