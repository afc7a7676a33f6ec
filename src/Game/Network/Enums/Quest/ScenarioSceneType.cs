namespace MIRLAK.Network;

/// <summary>Where a story is played from.</summary>
public enum ScenarioSceneType
{
    Qeust = 1,
    ReadCategory = 2,
}
