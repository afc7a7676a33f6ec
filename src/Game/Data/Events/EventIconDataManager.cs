using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The event icons of the home screen.</summary>
public static class EventIconDataManager
{
    public static void Set(EventIcon? record) => NotBuilt.Yet("Event icon store");
}
