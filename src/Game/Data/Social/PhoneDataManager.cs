using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The calls and their history.</summary>
public static class PhoneDataManager
{
    public static void Set(Phone? phone) => NotBuilt.Yet("Phone store");
}
