namespace MIRLAK.Network;

/// <summary>The kind of a part on the quest map.</summary>
public enum PartType
{
    None = -1,
    BattleNomal = 1,
    BattleBoss = 2,
    Scenario = 3,
    ChapterNext = 4,
    ChapterBack = 5,
}
