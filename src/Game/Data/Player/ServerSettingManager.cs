/*
 * Keeps the server's settings by id and answers typed questions about them. Every getter goes
 * through Get and falls back to 0, an empty string or false when the setting is absent, so callers
 * cannot tell a missing setting from an empty one. The store page comes from a separate answer and
 * is held apart from the list.
 */
using EngineUtil.Pf;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The switches, numbers, addresses and release dates that the server sets.</summary>
public static class ServerSettingManager
{
    private const string AuthCodePlaceholder = "<auth_code>";

    private static readonly List<ServerSetting.List> serverSettings = [];

    /// <summary>The game's page in this platform's store.</summary>
    public static string StoreUrl { get; private set; } = "";

    public static void Set(ServerSetting? setting) => serverSettings.UpsertAll(setting?.list, row => row.id);

    public static ServerSetting.List? Get(ServerSettingType type) => serverSettings.Find(row => row.id == (int)type);

    public static int GetValue(ServerSettingType type) => Get(type)?.value ?? 0;

    public static string GetTextValue(ServerSettingType type) => Get(type)?.text_value ?? "";

    /// <summary>
    /// The code is put in at each call and the stored text keeps its placeholder, so a later change
    /// of the code shows in the next result.
    /// </summary>
    public static string GetUrl(ServerSettingType type)
    {
        var url = GetTextValue(type);
        return url.Contains(AuthCodePlaceholder) ? url.Replace(AuthCodePlaceholder, VqePlugin.AuthCode) : url;
    }

    public static bool GetDateTime(ServerSettingType type, out DateTime dateTime)
    {
        var text = Get(type)?.datetime_value;
        dateTime = ServerDate.IsSet(text) ? text.ToDateTime() : DateTime.MinValue;
        return ServerDate.IsSet(text);
    }

    /// <summary>Whether a release date is set and has come.</summary>
    public static bool IsReleased(ServerSettingType type) => ServerDate.IsReached(Get(type)?.datetime_value, GameTimer.Now);

    public static void SetStoreUrl(ApiResponseBase.StoreUrl? storeUrl)
    {
        var url = storeUrl?.GetUrl(StorePlatfromId.Google);
        // An answer without an address leaves the earlier one in place; only Reset empties it.
        if (!string.IsNullOrEmpty(url))
        {
            StoreUrl = url;
        }
    }

    public static void Reset()
    {
        serverSettings.Clear();
        StoreUrl = "";
    }
}
