using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>How many rewarded ads are left today.</summary>
public static class AdDataManager
{
    private static Ad? ad = new();

    public static void Set(Ad? value) => ad = value;

    public static Ad? Get() => ad;
}
