namespace MIRLAK.Network;

/// <summary>The state of the subscription's free period.</summary>
public enum SubscriptionFreeStatus
{
    Before = 0,
    Going = 1,
    After = 2,
}
