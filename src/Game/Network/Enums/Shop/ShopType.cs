namespace MIRLAK.Network;

/// <summary>The tabs of the shop.</summary>
public enum ShopType
{
    GemCard = 1,
    Item = 2,
    Exchange = 3,
    Special = 4,
    Vip = 5,
    GuerillaSale = 6,
    Tiktok = 7,
    KarmaPoint = 8,
    Costume = 9,
    EventTrade = 10,
}
