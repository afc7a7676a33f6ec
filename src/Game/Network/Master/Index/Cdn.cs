namespace MIRLAK.Network.Response;

/// <summary>The content server's current master version.</summary>
public sealed class Cdn : ResponseBase
{
    public string cdn_version = "";
}
