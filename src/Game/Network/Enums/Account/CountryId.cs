namespace MIRLAK.Network;

/// <summary>The player's market.</summary>
public enum CountryId
{
    Japan = 1,
    Other = 2,
}
