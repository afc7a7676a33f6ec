namespace MIRLAK.Network.Response;

/// <summary>The codes by which the account can be moved to another device.</summary>
public sealed class Takeover : ResponseBase
{
    public int is_password;
    public List[]? list;

    public sealed class List
    {
        public int type;
        public string code = "";
    }
}
