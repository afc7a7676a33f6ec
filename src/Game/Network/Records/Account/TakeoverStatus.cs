namespace MIRLAK.Network.Response;

/// <summary>Whose a transfer code is, and when each of the two accounts was played.</summary>
public sealed class TakeoverStatus : ResponseBase
{
    public int status;
    public MyLogin my_login = new();
    public OtherLogin other_login = new();

    /// <summary>The account on this device.</summary>
    public sealed class MyLogin
    {
        public string last = "";
        public string first = "";

        public DateTime Last { get => last.ToDateTime(); set => last = ServerDate.Format(value); }
        public DateTime First { get => first.ToDateTime(); set => first = ServerDate.Format(value); }
    }

    /// <summary>The account that the code belongs to.</summary>
    public sealed class OtherLogin
    {
        public string last = "";
        public string first = "";

        public DateTime Last { get => last.ToDateTime(); set => last = ServerDate.Format(value); }
        public DateTime First { get => first.ToDateTime(); set => first = ServerDate.Format(value); }
    }
}
