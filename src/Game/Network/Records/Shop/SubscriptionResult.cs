namespace MIRLAK.Network.Response;

/// <summary>The answer to restoring a subscription.</summary>
public sealed class SubscriptionResult : ResponseBase
{
    public int status;
}
