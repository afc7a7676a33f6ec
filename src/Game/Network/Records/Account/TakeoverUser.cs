namespace MIRLAK.Network.Response;

/// <summary>The player that the device belongs to after a transfer; 0 when it failed.</summary>
public sealed class TakeoverUser : ResponseBase
{
    public int id;
}
