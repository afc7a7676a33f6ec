namespace MIRLAK.Network;

/// <summary>The kind of a login bonus.</summary>
public enum LoginBonusType
{
    Normal = 1,
    LimitedContinue = 2,
    LimitedSum = 3,
    DailyLimited = 4,
    BirthDay = 5,
    Vip = 6,
    Beginner = 7,
    Comeback = 8,
    EventQuest = 9,
}
