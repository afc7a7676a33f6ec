namespace MIRLAK.Network;

/// <summary>The screen that asks where something can be obtained.</summary>
public enum SceneType
{
    Phone = 1,
    Chat = 2,
    Vidivozu = 3,
    CardStory = 4,
    Mission = 5,
    Address = 6,
    AddressTree = 7,
    Sns = 8,
    Tiktok = 9,
    RoomDate = 10,
    HaveItem = 11,
    Kp = 12,
}
