namespace Hexmoor.Server;

/// <summary>Device identities, sign-in and the end of an account.</summary>
internal static class SignInRules
{
    private const int Connected = 1;

    /// <summary>A device that the server does not know, even one that brings an identity from elsewhere, gets a new identity.</summary>
    [Rule]
    public static void Connect(UserConnectPf api, Call call)
    {
        var devices = call.Store.Devices;
        var termId = api.post_data.term_id ?? "";
        var user = api.response_data.pf_user;
        (user.term_id, user.auth_code) = devices.AuthCodeOf(termId) is { } known ? (termId, known) : devices.Issue();
        user.status = Connected;
    }

    [Rule]
    public static void SignIn(UserLogin api, Call call)
    {
        var (request, answer, store) = (api.post_data, api.response_data, call.Store);
        if (store.Devices.AuthCodeOf(request.term_id ?? "") is not { } authCode || authCode != request.auth_code)
        {
            throw new Refusal("The device is not connected.", AppStatus.Reboot);
        }

        store.Players.DeleteDue(call.Now);
        var known = store.Devices.PlayerOf(request.term_id!);
        var player = call.Player = call.PlayerOf(known ?? store.Players.Create());

        // The account's language outranks the device's.
        foreach (var entry in (request.config ?? []).Where(entry => known is null || entry.id != (int)ConfigTypeId.Language))
        {
            player.Get<UserSettings>().Set(entry.id, entry.value);
        }

        if (known is null)
        {
            store.Devices.Bind(request.term_id!, player.Id);
            player.Announce(new AccountCreated(call.Seed));
        }

        player.Announce(new SignedIn());
        player.Get<Profile>().LastSignIn = call.Now;
        answer.login.id = player.Id;
        answer.login.is_created = (!player.Get<Profile>().HasPlayed).ToFlag();
        answer.session.id = store.Sessions.Open(player.Id, call.Edition.Version);
    }

    /// <summary>The device is free at once. Until the days of grace are over, a transfer brings the account back.</summary>
    [Rule]
    public static void Delete(UserDeleteUser api, Player player)
    {
        var days = SettingRow.ValueOf(player.World, ServerSettingType.PlayerDeleteDayCount);
        player.Call.Store.Players.ScheduleDeletion(player.Id, player.Now.AddDays(days));
        player.Call.Store.Devices.Release(player.Id);
    }

    [Hears]
    public static void NotePlay(RequestReceived received, Player player) => player.Get<Profile>().HasPlayed = true;
}
