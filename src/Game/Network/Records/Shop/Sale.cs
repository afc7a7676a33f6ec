namespace MIRLAK.Network.Response;

/// <summary>The running time-limited sales.</summary>
public sealed class Sale : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int sale_id;
        public string background_image = "";
        public string close = "";
        public int is_popup;

        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }
    }
}
