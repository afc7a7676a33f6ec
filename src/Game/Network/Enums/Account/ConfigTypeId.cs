namespace MIRLAK.Network;

/// <summary>The id of a per-user configuration value kept on the server.</summary>
public enum ConfigTypeId
{
    Language = 1,
    JpyMode = 2,
    PushFlag = 3,
    ExistingUserFlag = 4,
    ChapterEndAdStopFlag = 5,
    TermAgreeFlag = 6,
    JpyModeSwitch = 7,
    ScenarioLanguage = 8,
    WeekQuestVersion = 9,
    HomeCharaType = 10,
    GachaVersion = 11,
}
