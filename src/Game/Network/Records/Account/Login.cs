namespace MIRLAK.Network.Response;

/// <summary>The result of signing in.</summary>
public sealed class Login : ResponseBase
{
    public int is_created;
    public int id;
}
