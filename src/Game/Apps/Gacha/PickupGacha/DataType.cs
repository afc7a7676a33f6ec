namespace PickupGacha;

/// <summary>A kind of content that the popup presents a card with.</summary>
public enum DataType
{
    MovieStill,
    CutinAnime,
    RoomDate,
    Rediruv,
    Emote,
    Costume3D,
    Add_Emote,
    Add_Costume3D,
    Add_Costume3D_2,
    PremiumStill,
    Empty,
    Invalid,
}
