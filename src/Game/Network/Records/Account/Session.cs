namespace MIRLAK.Network.Response;

/// <summary>The session that every request carries after sign-in.</summary>
public sealed class Session : ResponseBase
{
    public string id = "";
}
