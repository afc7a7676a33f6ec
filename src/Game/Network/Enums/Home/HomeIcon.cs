/*
 * Numbers the phone's apps from 1 to 21 and sets Eventlist apart at 99, so the values cannot be
 * walked as one unbroken range.
 */
namespace MIRLAK.Network;

/// <summary>The apps of the in-game phone.</summary>
public enum HomeIcon
{
    Shop = 1,
    Chat = 2,
    Card = 3,
    Cardstory = 4,
    Event = 5,
    Gacha = 6,
    Jobs = 7,
    Mail = 8,
    Vidivozu = 9,
    Phone = 10,
    Quest = 11,
    Todo = 12,
    Rerareveruv = 13,
    Vedudevor = 14,
    Revivalgacha = 15,
    Weekquest = 16,
    RoomDate = 17,
    Tiktok = 18,
    Sns = 19,
    EventTrade = 20,
    Read = 21,
    Eventlist = 99,
}
