namespace MIRLAK.Network;

/// <summary>Which map of a chapter is meant.</summary>
public enum MapType
{
    Normal = 1,
    Secret = 2,
}
