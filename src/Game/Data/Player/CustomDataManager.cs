/*
 * Weighs the game clock against the server's last update and next release and against the last
 * call of UpdateCache, which has to follow a fetch for the update half of IsNeedSync to turn
 * false.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Knows whether the server has published something since the home last fetched its data.</summary>
public static class CustomDataManager
{
    private static DateTime lastUpdate = DateTime.MinValue;
    private static DateTime nextRelease = DateTime.MinValue;
    private static DateTime lastCheckDate = DateTime.MinValue;

    public static void Set(ApiResponseBase.Custom? custom)
    {
        lastUpdate = TimeOrNever(custom?.last_update);
        nextRelease = TimeOrNever(custom?.next_release);
    }

    public static bool IsNeedSync()
    {
        var now = GameTimer.Now;
        return (lastCheckDate < lastUpdate && now >= lastUpdate) || now >= nextRelease;
    }

    public static void UpdateCache() => lastCheckDate = GameTimer.Now;

    public static void Reset() => lastCheckDate = DateTime.MinValue;

    /// <summary>
    /// A time that is not set becomes the far future, so neither comparison in IsNeedSync can come
    /// true for it.
    /// </summary>
    private static DateTime TimeOrNever(string? text) => ServerDate.IsSet(text) ? text.ToDateTime() : DateTime.MaxValue;
}
