/*
 * Keeps the store address from a server answer. StoreUrl starts empty and changes only when a
 * non-empty Google address arrives, so a missing one keeps the last.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The server's switches, numbers and addresses.</summary>
public static class ServerSettingManager
{
    public static string StoreUrl { get; private set; } = "";

    public static void SetStoreUrl(ApiResponseBase.StoreUrl? store_url)
    {
        if (store_url?.GetUrl(StorePlatfromId.Google) is { Length: > 0 } url)
        {
            StoreUrl = url;
        }
    }

    public static void Set(ServerSetting? setting) => NotBuilt.Yet("Server settings");
}
