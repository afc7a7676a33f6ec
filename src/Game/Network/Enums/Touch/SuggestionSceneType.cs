namespace MIRLAK.Network;

/// <summary>Where a character asks for a touch.</summary>
public enum SuggestionSceneType
{
    Battle = 1,
    Home = 2,
    Tutorial = 3,
}
