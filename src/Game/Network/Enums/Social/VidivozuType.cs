namespace MIRLAK.Network;

/// <summary>Which wardrobe a collection request is for.</summary>
public enum VidivozuType
{
    Home = 1,
    RoomDate = 2,
}
