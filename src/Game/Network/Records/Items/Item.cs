using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The counts of held items. An answer names only the items that it changes.</summary>
public sealed class Item : ResponseBase
{
    public List[]? list;

    public override void Cache() => ItemDataManager.Set(this);

    public sealed class List
    {
        public int id;
        public int paid_count;
        public int free_count;
        public string close = "";

        public DateTime Close { get => close.ToDateTime(); set => close = ServerDate.Format(value); }

        public int TotalCount => int.CreateSaturating((long)paid_count + free_count);
    }
}
