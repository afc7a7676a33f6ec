namespace MIRLAK.Network.Response;

/// <summary>Hints for a locked chapter or a lost battle.</summary>
public sealed class Tips : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public string message = "";
        public int target_type;
        public int target_id;
    }
}
