namespace MIRLAK.Network.Response;

/// <summary>The counts of held items. An answer names only the items that it changes.</summary>
public sealed class Item : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public int paid_count;
        public int free_count;
        public string close = "";

        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
    }
}
