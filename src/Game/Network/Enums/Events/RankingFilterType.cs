namespace MIRLAK.Network;

/// <summary>Which players a ranking lists.</summary>
public enum RankingFilterType
{
    None = 0,
    Friend = 1,
}
