using MIRLAK.Network.Api;

namespace MIRLAK.Data;

/// <summary>When the server's scheduled content last changed, and when it next will.</summary>
public static class CustomDataManager
{
    public static void Set(ApiResponseBase.Custom? custom) => NotBuilt.Yet("Content schedule");
}
