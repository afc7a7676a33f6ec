using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The surprise sales offered after a draw or a battle.</summary>
public sealed class GuerillaSale : ResponseBase
{
    public List[]? list;

    public override void Cache() => GuerillaSaleDataManager.Set(this);

    public sealed class List
    {
        public int sale_id;
    }
}
