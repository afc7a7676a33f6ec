namespace MIRLAK.Network;

/// <summary>Whose account an entered transfer code belongs to.</summary>
public enum TakeoverStatus
{
    NotFound = 0,
    MyCode = 1,
    OtherCode = 2,
}
