using LookupResult = MIRLAK.Network.TakeoverStatus;

namespace Hexmoor.Server;

/// <summary>Moving an account to another device, by its code and password or by a linked social account.</summary>
internal static class TransferRules
{
    private const int CodeLength = 12;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 20;
    private const int MaxTokenLength = 256 + 1 + 64;

    // Each device's wrong passwords for one code come slower and slower, as a person who mistypes hardly notices and a guesser is held
    // to a few an hour; the waits are the device's own, so a guesser never makes the owner wait. All devices together have a budget of
    // wrong passwords for each code, which fills faster than any one device may guess, so that only many devices can spend it; while it
    // is spent, the devices that were there when it ran out are not checked. The owner who comes to move the account comes on a
    // device made since, and such devices have a budget of their own, which the devices that spend the first can never touch: so
    // however many of them guess, the owner's password is checked; and as devices made since share it, making devices buys no more.
    private const int FreeMisses = 5;
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan MissesForgottenAfter = TimeSpan.FromDays(1);
    private const int MostMissesInStore = 30;
    private static readonly TimeSpan MissEarnedEvery = TimeSpan.FromMinutes(10);
    private const int MostNewcomerChecksInStore = 5;
    private static readonly TimeSpan NewcomerCheckEarnedEvery = TimeSpan.FromMinutes(1);

    // A device made since the budget ran out is checked from the newcomers' budget for its first passwords only, a mistake or two.
    private const int NewcomerTries = 3;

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
        stored.Devices.Clear();
        (stored.Budget, stored.BudgetAt) = (MostMissesInStore, player.Now);
        (stored.NewcomerChecks, stored.NewcomerChecksAt) = (MostNewcomerChecksInStore, player.Now);
        (stored.NewestWaiting, stored.NewestWhenSpent) = (0, null);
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
        var owner = FindOwner(player, request.takeover_type, request.takeover_code, request.password);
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
        var owner = FindOwner(player, request.takeover_type, request.takeover_code, request.password);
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

    /// <param name="asker">The device's player, whose own wrong passwords are counted.</param>
    private static Player? FindOwner(Player asker, int type, string? code, string? password)
    {
        var call = asker.Call;
        call.Store.Players.DeleteDue(call.Now);
        var alias = type == (int)TakeoverType.TakeoverCode ? code ?? "" : Secrets.ProvenAccount(call.SignInKey, code ?? "");
        if (alias is null or "" || call.Store.Players.FindByAlias(AliasKind((TakeoverType)type), alias) is not { } id)
        {
            return null;
        }

        var owner = call.PlayerOf(id);
        return type != (int)TakeoverType.TakeoverCode || IsPassword(owner, asker, password ?? "") ? owner : null;
    }

    /// <summary>
    /// Whether the password is the code's. While the asking device waits after its own wrong ones, or the budget of wrong ones that it
    /// may draw on is spent, it is not even checked: that answers as a wrong one does, and counts for nothing, so that no answer tells a
    /// right password from a wrong one unless it was checked.
    /// </summary>
    private static bool IsPassword(Player owner, Player asker, string password)
    {
        var (stored, now) = (owner.Get<TransferPassword>(), owner.Now);
        stored.CatchUpAt(now);
        stored.MarkNewcomers(asker.Call.Store.Players);

        var device = stored.Devices.GetValueOrDefault(asker.Id) ?? new DeviceMisses();
        if (device.Last + WaitAfter(device.Count) > now || !stored.MayCheck(asker.Id, device))
        {
            return false;
        }

        // A code without a password has none to guess. The key is stretched out of the request's turn, so that a guess holds up nobody else.
        if (stored.Hash is not { } hash)
        {
            return false;
        }

        var isRight = owner.Call.OffTurn(("transfer password", Convert.ToBase64String(hash), password), () => Secrets.IsPassword(password, hash));
        if (isRight)
        {
            stored.Devices.Remove(asker.Id);
        }
        else
        {
            stored.Devices[asker.Id] = new DeviceMisses { Count = device.Count + 1, Last = now };
            stored.Spend();
            stored.MarkNewcomers(asker.Call.Store.Players);
        }

        return isRight;
    }

    private static TimeSpan WaitAfter(int misses) => misses <= FreeMisses
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << Math.Min(misses - FreeMisses - 1, 16)));

    internal sealed class TransferPassword : PlayerState
    {
        internal override bool ChangesWhileLeaving => true;

        public byte[]? Hash { get; set; }

        /// <summary>By the player of the device that gave them, the wrong passwords since its right one, a new one, or a day without any.</summary>
        public Dictionary<int, DeviceMisses> Devices { get; set; } = [];

        /// <summary>How many more wrong passwords the code takes from all devices together, as of <see cref="BudgetAt"/>.</summary>
        public double Budget { get; set; } = MostMissesInStore;

        public DateTimeOffset? BudgetAt { get; set; }

        /// <summary>
        /// The newest player when the budget ran out, until it is full again. A device whose player is newer was made while the budget
        /// was spent, as the owner's new device is, and may draw on <see cref="NewcomerChecks"/>.
        /// </summary>
        public int? NewestWhenSpent { get; set; }

        /// <summary>How many more passwords of devices made since the budget ran out are checked while it is spent.</summary>
        public double NewcomerChecks { get; set; } = MostNewcomerChecksInStore;

        public DateTimeOffset? NewcomerChecksAt { get; set; }

        /// <summary>
        /// The newest of the devices made since that found the newcomers' budget spent. The next check goes to it or to a newer one, so
        /// that devices made before the owner's and kept waiting never stand in front of it.
        /// </summary>
        public int NewestWaiting { get; set; }

        /// <summary>Forgets the devices that have given no wrong password for a day, and fills the budgets for the time since.</summary>
        public void CatchUpAt(DateTimeOffset now)
        {
            foreach (var (asker, _) in Devices.Where(entry => now - entry.Value.Last >= MissesForgottenAfter).ToArray())
            {
                Devices.Remove(asker);
            }

            (Budget, BudgetAt) = (Refill(Budget, BudgetAt, now, MissEarnedEvery, MostMissesInStore), now);
            (NewcomerChecks, NewcomerChecksAt) =
                (Refill(NewcomerChecks, NewcomerChecksAt, now, NewcomerCheckEarnedEvery, MostNewcomerChecksInStore), now);
        }

        /// <summary>Notes which devices were there when the budget ran out, and forgets it once the budget is full again.</summary>
        public void MarkNewcomers(PlayerStore players)
        {
            if (Budget >= MostMissesInStore)
            {
                NewestWhenSpent = null;
            }
            else if (Budget < 1)
            {
                NewestWhenSpent ??= players.Newest();
            }
        }

        /// <summary>Whether a password of this device, which is not waiting, is checked now.</summary>
        public bool MayCheck(int asker, DeviceMisses device)
        {
            if (Budget >= 1)
            {
                return true;
            }

            if (asker <= NewestWhenSpent || device.Count >= NewcomerTries)
            {
                return false;
            }

            if (NewcomerChecks >= 1 && asker >= NewestWaiting)
            {
                return true;
            }

            NewestWaiting = Math.Max(NewestWaiting, asker);
            return false;
        }

        /// <summary>Counts a wrong password against the budget that its check was drawn from.</summary>
        public void Spend()
        {
            if (Budget >= 1)
            {
                Budget--;
            }
            else
            {
                NewcomerChecks--;
                NewestWaiting = 0;
            }
        }

        private static double Refill(double left, DateTimeOffset? at, DateTimeOffset now, TimeSpan every, int most) =>
            at is { } since ? Math.Min(most, left + Math.Max(0, (now - since) / every)) : most;
    }

    internal sealed class DeviceMisses
    {
        public int Count { get; set; }

        public DateTimeOffset Last { get; set; }
    }
}
