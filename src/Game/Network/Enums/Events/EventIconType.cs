namespace MIRLAK.Network;

/// <summary>What an event icon of the launcher opens.</summary>
public enum EventIconType
{
    EventTop = 1,
    Popup = 2,
    Mission = 3,
    Gacha = 4,
    Sale = 5,
    Birthday = 6,
    EventGroup = 7,
    Url = 8,
    CelebrateBirthday = 9,
}
