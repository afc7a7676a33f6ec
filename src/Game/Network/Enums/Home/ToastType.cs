/*
 * Numbers the toast kinds from 1 to 24 without a gap and has no member for 0, so a default value
 * names no toast.
 */
namespace MIRLAK.Network;

/// <summary>The kind of a notice toast on the home screen.</summary>
public enum ToastType
{
    Chapter = 1,
    Card = 2,
    NewCardStory = 3,
    AddCardStory = 4,
    Chat = 5,
    Phone = 6,
    CardFragment = 7,
    FreeGacha = 8,
    EventLast = 9,
    Job = 10,
    Collection = 11,
    Mission = 12,
    Cms = 13,
    JobColumns = 14,
    RevivalEvent = 15,
    CountGacha = 16,
    EventGroup = 17,
    Vedudevor = 18,
    WeekQuest = 19,
    RoomDate = 20,
    Tiktok = 21,
    EventTrade = 22,
    CelebrateEventReward = 23,
    CelebrateEventLast = 24,
}
