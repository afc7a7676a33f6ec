namespace MIRLAK.Network.Response;

/// <summary>The answer to claiming hunt rewards.</summary>
public sealed class HuntEventRewardResult : ResponseBase
{
    /// <summary>2: the claim period is over. Anything else is success.</summary>
    public int status;
}
