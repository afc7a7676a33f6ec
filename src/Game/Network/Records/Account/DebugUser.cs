namespace MIRLAK.Network.Response;

/// <summary>The accounts that the debug tools can switch to.</summary>
public sealed class DebugUser : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public string create_datetime = "";

        public DateTime CreateDatetime { get => create_datetime.ToDateTime(); set => create_datetime = ServerDate.Format(value); }
    }
}
