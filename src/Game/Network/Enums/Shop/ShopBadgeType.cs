namespace MIRLAK.Network;

/// <summary>The badge on a shop line-up.</summary>
public enum ShopBadgeType
{
    None = 0,
    New = 1,
    Deal = 2,
    BeginnerOnly = 3,
    ComeBack = 4,
}
