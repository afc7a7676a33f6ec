/*
 * Reserves 0 for Invalid, so a field that was never set reads as Invalid and not as a real item.
 * ShopType numbers differ: EventTrade is 20 here, 10 there.
 */
namespace MIRLAK.Network;

/// <summary>The kinds of items in rewards and costs.</summary>
public enum ItemType
{
    Invalid = 0,
    GemCard = 1,
    Virtual = 2,
    Exchange = 3,
    Ap = 4,
    ApRecovery = 5,
    LoginBonus = 6,
    Meeting = 7,
    Cheering = 8,
    Gacha = 9,
    ContactsTree = 10,
    CardStory = 11,
    CardFragment = 12,
    Event = 13,
    Quest = 14,
    Hunt = 15,
    BattleRecovery = 16,
    RoomDate = 17,
    SkillLvUp = 18,
    Karma = 19,
    EventTrade = 20,
    Job = 21,
    CelebrateBirthday = 22,
    InviteTicket = 23,
}
