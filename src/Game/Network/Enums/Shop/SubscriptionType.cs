namespace MIRLAK.Network;

/// <summary>The period of a subscription.</summary>
public enum SubscriptionType
{
    None = 0,
    Week = 1,
    Month = 2,
}
