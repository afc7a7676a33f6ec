using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The chat rooms.</summary>
public static class ChatDataManager
{
    public static void Set(Chat? chat) => NotBuilt.Yet("Chat store");
}
