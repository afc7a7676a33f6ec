namespace MIRLAK.Network.Response;

/// <summary>How many presents are waiting.</summary>
public sealed class PresentCount : ResponseBase
{
    public int count;
}
