namespace Hexmoor.Server;

/// <summary>The addresses, the calendar and the reports that need no more than a receipt.</summary>
internal static class SystemRules
{
    [Rule]
    public static void GetUrl(SystemGetUrl api, Call call)
    {
        var addresses = call.WorldIn((int)LanguageId.English).Addresses;
        api.response_data.cdn.cdn_version = call.Edition.Version;
        api.response_data.url.list =
        [
            new() { id = (int)UrlId.Api, url = addresses.Api },
            new() { id = (int)UrlId.Asset, url = addresses.Assets },
            new() { id = (int)UrlId.CdnApi, url = addresses.Api },
        ];
    }

    [Rule]
    public static void GetStatus(TestGetStatus api, Call call)
    {
        // That the server answers is the status.
    }

    [Rule]
    public static void CheckWords(SystemNgWordCheck api, Player player) =>
        api.response_data.ng_check.is_ok = WordFilter.Accepts(player.World, api.post_data.word, api.post_data.is_address_check != 0).ToFlag();

    [Fills]
    public static void Fill(ServerSetting settings, Player player) =>
        settings.list = [.. player.World.Table<SettingRow>().Select(row => row.ToRecord())];

    /// <summary>Scheduled content turns with the day, so a home that was filled yesterday asks again.</summary>
    [Fills]
    public static void Fill(ApiResponseBase.Custom schedule, Player player)
    {
        schedule.last_update = GameTime.DayStart(player.Now).ToWire();
        schedule.next_release = GameTime.NextDayStart(player.Now).ToWire();
    }

    [Fills]
    public static void Fill(ApiResponseBase.StoreUrl store, Player player) =>
        store.list = StorePage.In(player.World.Addresses.Web(player.World.Language));
}
