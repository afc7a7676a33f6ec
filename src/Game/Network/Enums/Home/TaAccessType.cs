/*
 * Numbers sources on its own scale: Mission is 5 as in AccessType, but WeekQuest is 10, not 9.
 */
namespace MIRLAK.Network;

/// <summary>Where something can be obtained.</summary>
public enum TaAccessType
{
    Gacha = 1,
    Part = 2,
    ShopLineup = 3,
    PartClear = 4,
    Mission = 5,
    Hunt = 6,
    Ranking = 7,
    Present = 8,
    LoginBonus = 9,
    WeekQuest = 10,
    EventTrade = 11,
    CelebrateBirthday = 12,
}
