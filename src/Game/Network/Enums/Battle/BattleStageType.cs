namespace MIRLAK.Network;

/// <summary>The stage that a song is played on.</summary>
public enum BattleStageType
{
    Otaku = 1,
    Gothic = 2,
    Cool = 3,
    Bright = 4,
}
