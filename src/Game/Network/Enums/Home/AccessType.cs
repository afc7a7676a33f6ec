/*
 * Numbers link destinations from 1, so an unset value of 0 matches none of them.
 */
namespace MIRLAK.Network;

/// <summary>Where a banner or a link leads.</summary>
public enum AccessType
{
    Gacha = 1,
    Part = 2,
    ShopLineup = 3,
    Event = 4,
    Mission = 5,
    Chapter = 6,
    EventGroup = 7,
    Movie = 8,
    WeekQuest = 9,
    RoomDate = 10,
    Rediruv = 11,
    Rerun = 12,
    EventTrade = 13,
    Address = 14,
    CelebrateBirthday = 15,
    ReadCategory = 16,
}
