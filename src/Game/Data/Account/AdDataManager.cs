using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The rewarded ads left today.</summary>
public static class AdDataManager
{
    public static void Set(Ad? ad) => NotBuilt.Yet("Ad counters");
}
