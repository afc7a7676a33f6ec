using LookupResult = MIRLAK.Network.TakeoverStatus;

namespace Hexmoor.Server;

/// <summary>Moving an account to another device, by its code and password or by a linked social account.</summary>
internal static class TransferRules
{
    private const int CodeLength = 12;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 20;
    private const int MaxTokenLength = 256 + 1 + 64;

    // Wrong passwords for one code come slower and slower, as a person who mistypes hardly notices and a guesser is held to a few an
    // hour. The waits end, so the code's owner is never shut out for good, and the right password starts the count again.
    private const int FreeMisses = 5;
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan MissesForgottenAfter = TimeSpan.FromDays(1);

    [Hears]
    public static void Seed(AccountCreated created, Player player) =>
        player.Call.Store.Players.IssueCode(player.Id, AliasKind(TakeoverType.TakeoverCode), CodeLength);

    [Rule]
    public static void SetPassword(UserUpdateTakeoverPassword api, Player player)
    {
        var password = api.post_data.password ?? "";
        Refusal.Unless(
            password.Length is >= MinPasswordLength and <= MaxPasswordLength && password.All(char.IsAsciiLetterOrDigit),
            $"A password is {MinPasswordLength} to {MaxPasswordLength} letters and digits.");
        var stored = player.Get<TransferPassword>();
        stored.Hash = player.Call.OffTurn(("new transfer password", password), () => Secrets.HashPassword(password));
        (stored.Misses, stored.LastMiss) = (0, null);
    }

    [Rule]
    public static void Link(UserUpdateTakeoverCode api, Player player)
    {
        var (type, token) = ((TakeoverType)api.post_data.takeover_type, api.post_data.takeover_code ?? "");
        Refusal.Unless(Enum.IsDefined(type) && type != TakeoverType.TakeoverCode, "Only a social account can be linked.");
        Refusal.Unless(token.Length <= MaxTokenLength, "The account id is too long.");

        // An empty code unlinks; any other is the sign-in's token, which must prove the account that it names.
        var accountId = token == "" ? "" : Secrets.ProvenAccount(player.Call.SignInKey, token);
        Refusal.Unless(accountId is not null, "The social sign-in does not prove that account.");
        player.Call.Store.Players.SetAlias(player.Id, AliasKind(type), accountId);
    }

    [Rule]
    public static void LookUp(UserGetTakeoverCodeOther api, Player player)
    {
        var (request, status) = (api.post_data, api.response_data.takeover_status);
        var owner = FindOwner(player.Call, request.takeover_type, request.takeover_code, request.password);
        status.status = (int)(owner is null ? LookupResult.NotFound : owner == player ? LookupResult.MyCode : LookupResult.OtherCode);
        (status.my_login.first, status.my_login.last) = SignInTimes(player);
        if (owner is not null)
        {
            (status.other_login.first, status.other_login.last) = SignInTimes(owner);
        }
    }

    /// <summary>A wrong code or password is no refusal: the answer's id stays 0.</summary>
    [Rule]
    public static void Transfer(UserInputTakeoverCode api, Player player)
    {
        var (request, store) = (api.post_data, player.Call.Store);
        var owner = FindOwner(player.Call, request.takeover_type, request.takeover_code, request.password);
        if (owner is null || owner == player)
        {
            return;
        }

        Refusal.Unless(store.Devices.PlayerOf(request.term_id ?? "") == player.Id, "The device is not the one that signed in.");
        store.Devices.Bind(request.term_id!, owner.Id);
        store.Sessions.Close(owner.Id);
        store.Players.ScheduleDeletion(owner.Id, null);
        foreach (var entry in request.user_config ?? [])
        {
            owner.Get<UserSettings>().Set(entry.id, entry.value);
        }

        api.response_data.takeover_user.id = owner.Id;
    }

    [Fills]
    public static void Fill(Takeover takeover, Player player)
    {
        takeover.is_password = (player.Get<TransferPassword>().Hash is not null).ToFlag();
        takeover.list =
        [
            .. from type in Enum.GetValues<TakeoverType>()
               let code = player.Call.Store.Players.AliasOf(player.Id, AliasKind(type))
               where code is not null
               select new Takeover.List { type = (int)type, code = code },
        ];
    }

    private static string AliasKind(TakeoverType type) => $"transfer{(int)type}";

    private static (string First, string Last) SignInTimes(Player player) =>
        (player.Get<Profile>().CreatedAt.ToWire(), player.Get<Profile>().LastSignIn.ToWire());

    private static Player? FindOwner(Call call, int type, string? code, string? password)
    {
        call.Store.Players.DeleteDue(call.Now);
        var alias = type == (int)TakeoverType.TakeoverCode ? code ?? "" : Secrets.ProvenAccount(call.SignInKey, code ?? "");
        if (alias is null or "" || call.Store.Players.FindByAlias(AliasKind((TakeoverType)type), alias) is not { } id)
        {
            return null;
        }

        var owner = call.PlayerOf(id);
        return type != (int)TakeoverType.TakeoverCode || IsPassword(owner, password ?? "") ? owner : null;
    }

    /// <summary>
    /// Whether the password is the code's. While the code waits after its wrong ones, it is not even checked: that answers as a wrong
    /// one does, and counts for nothing.
    /// </summary>
    private static bool IsPassword(Player owner, string password)
    {
        var (stored, now) = (owner.Get<TransferPassword>(), owner.Now);
        if (stored.LastMiss is { } last && now - last >= MissesForgottenAfter)
        {
            (stored.Misses, stored.LastMiss) = (0, null);
        }

        if (stored.LastMiss + WaitAfter(stored.Misses) > now)
        {
            return false;
        }

        // A code without a password has none to guess. The key is stretched out of the request's turn, so that a guess holds up nobody else.
        if (stored.Hash is not { } hash)
        {
            return false;
        }

        var isRight = owner.Call.OffTurn(("transfer password", Convert.ToBase64String(hash), password), () => Secrets.IsPassword(password, hash));
        (stored.Misses, stored.LastMiss) = isRight ? (0, (DateTimeOffset?)null) : (stored.Misses + 1, now);
        return isRight;
    }

    private static TimeSpan WaitAfter(int misses) => misses <= FreeMisses
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << Math.Min(misses - FreeMisses - 1, 16)));

    internal sealed class TransferPassword : PlayerState
    {
        public byte[]? Hash { get; set; }

        /// <summary>Wrong passwords given for the code since its right one, a new one, or a day without any.</summary>
        public int Misses { get; set; }

        public DateTimeOffset? LastMiss { get; set; }
    }
}
