/*
 * Numbers mission destinations apart from AccessType: WeekQuest is 15 here but 9 there, so convert
 * by name, not by cast.
 */
namespace MIRLAK.Network;

/// <summary>Where a mission is carried out.</summary>
public enum MissionTargetType
{
    None = 0,
    Gacha = 1,
    Part = 2,
    Shop = 3,
    Quest = 4,
    NormalQuest = 5,
    HardQuest = 6,
    Home = 7,
    Card = 8,
    Job = 9,
    Costume = 10,
    CardStory = 11,
    FriendList = 12,
    FriendSearch = 13,
    PartOrEvent = 14,
    WeekQuest = 15,
    RoomDate = 16,
    Rediruv = 17,
    BoxGacha = 18,
}
