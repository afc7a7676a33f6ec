namespace MIRLAK.Network;

/// <summary>The difficulty of a weekly quest.</summary>
public enum DifficultyType
{
    Easy = 1,
    Normal = 2,
    Hard = 3,
}
