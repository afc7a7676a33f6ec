using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The shops and their products.</summary>
public static class ShopDataManager
{
    public static void Set(Shop? shop) => NotBuilt.Yet("Shop store");
}
