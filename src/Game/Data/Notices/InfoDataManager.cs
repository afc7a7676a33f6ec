using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The news and links.</summary>
public static class InfoDataManager
{
    public static void Set(Info? info) => NotBuilt.Yet("News store");
}
