using LookupResult = MIRLAK.Network.TakeoverStatus;

namespace Hexmoor.Server;

/// <summary>Moving an account to another device, by its code and password or by a linked social account.</summary>
internal static class TransferRules
{
    private const int CodeLength = 12;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 20;
    private const int MaxTokenLength = 256 + 1 + 64;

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
        player.Get<TransferPassword>().Hash = Secrets.HashPassword(password);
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
        return type != (int)TakeoverType.TakeoverCode || Secrets.IsPassword(password ?? "", owner.Get<TransferPassword>().Hash) ? owner : null;
    }

    internal sealed class TransferPassword : PlayerState
    {
        public byte[]? Hash { get; set; }
    }
}
