namespace MIRLAK.Network.Response;

/// <summary>The base addresses of the servers, by <see cref="UrlId"/>.</summary>
public sealed class Url : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public string url = "";
    }
}
