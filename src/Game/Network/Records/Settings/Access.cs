namespace MIRLAK.Network.Response;

/// <summary>Places that the player can be led to.</summary>
public sealed class Access : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int access_type;
        public int id;
        public int is_able;
    }
}
