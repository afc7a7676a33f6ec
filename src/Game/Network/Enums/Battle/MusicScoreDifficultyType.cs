namespace MIRLAK.Network;

/// <summary>The difficulty of a chart.</summary>
public enum MusicScoreDifficultyType
{
    Normal = 1,
    Hard = 2,
    VeryHard = 3,
    Tutorial = 99,
}
