using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The messenger's rooms and conversations.</summary>
public static class LineDataManager
{
    public static void Set(Line line) => NotBuilt.Yet("Messenger store");
}
