using MIRLAK.Network.Api;

namespace MIRLAK.Data;

/// <summary>The calls and chats that the server has announced.</summary>
public static class CallCollectionManager
{
    public static string PostCallCollectionVersion => NotBuilt.Yet("Incoming calls", "");

    public static void Set(ApiResponseBase.CallCollection? calls, string? version) => NotBuilt.Yet("Incoming calls");
}
