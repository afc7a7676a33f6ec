using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The rewarded ads left today, for stamina and for resetting a part's plays.</summary>
public sealed class Ad : ResponseBase
{
    public int count;
    public int battle_count;

    public override void Cache() => AdDataManager.Set(this);
}
