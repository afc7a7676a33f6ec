using MIRLAK.Network;
using Hexmoor.Platform;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class AccountTests
{
    private const int Prologue = (int)TutorialType.TolbarPrologue2;

    [Theory]
    [InlineData(AccountKind.New, 0, null, 201, 0, "", 1)]
    [InlineData(AccountKind.New, 170, 101, 101, 170, "Robin", 1)]
    [InlineData(AccountKind.Returning, 0, null, 201, 1000, "Robin", 2)]
    [InlineData(AccountKind.Veteran, 0, null, 201, 1000, "Robin", 3)]
    public void AccountsStartWhereTheirSeedSays(
        AccountKind kind, int step, int? prologue, int wantedPrologue, int wantedStep, string name, int level)
    {
        using var server = new TestServer(new AccountSeed(kind, step, prologue));
        var login = server.SignIn().Login;
        var user = login.user.list![0];

        Assert.Equal((wantedPrologue, name, level), (user.prologue_type, user.name, user.level));
        Assert.Equal(wantedStep, StepOf(login, wantedPrologue));
        Assert.Equal(wantedStep > 0, login.user_config.Get(ConfigTypeId.TermAgreeFlag) == 1);
        Assert.Equal(wantedStep == 0, login.login.is_created == 1);
    }

    /// <summary>The real world's setting gives a new player the long opening; an account past the opening has played the short one.</summary>
    [Theory]
    [InlineData(AccountKind.New, null, 101)]
    [InlineData(AccountKind.New, 201, 201)]
    [InlineData(AccountKind.Returning, null, 201)]
    [InlineData(AccountKind.Veteran, 101, 101)]
    public void TheSettingChoosesANewPlayersOpening(AccountKind kind, int? prologue, int wanted)
    {
        using var server = new TestServer(new AccountSeed(kind, PrologueType: prologue), TestWorld.Real);
        Assert.Equal(wanted, server.SignIn().Login.user.list![0].prologue_type);
    }

    [Fact]
    public void ANewPlayersFirstEveningIsRemembered()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New));
        var client = new TestClient(server).SignIn(LanguageId.Japanese);
        client.Call<UserViewTerm>();
        client.Call<UserSetUserName>(api => (api.post_data.name, api.post_data.birthday) = ("Ada", "2000-03-01 00:00:00 +14:00"));
        foreach (var (type, step) in new[] { (Prologue, 130), (Prologue, 120), (21, 8), (21, 2) })
        {
            client.Call<UserShare>(api => (api.post_data.tutorial_type, api.post_data.tutorial_step) = (type, step));
        }

        var login = client.SignIn(LanguageId.English).Login;
        var user = login.user.list![0];

        Assert.Equal((0, "Ada", 3, 1, 1), (login.login.is_created, user.name, user.birth_day_month, user.birth_day_date, user.is_term_view));
        Assert.Equal((130, 2), (StepOf(login, Prologue), StepOf(login, 21)));
        Assert.Equal((int)LanguageId.Japanese, login.user_config.Get(ConfigTypeId.Language));
        Assert.EndsWith("/web/Japanese/terms", login.server_setting.list!.Single(row => row.id == 7).text_value);
    }

    [Fact]
    public void TheStarterCardIsGivenOnce()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New));
        var client = server.SignIn();
        Assert.Equal(105, Assert.Single(client.Login.tutorial_card.list!).card_id);
        Assert.Equal(Refusal.Refused, client.Try<SystemSetTutorialCard>(api => api.post_data.card_id = 104));
        client.Call<SystemSetTutorialCard>(api => api.post_data.card_id = 105);

        var first = client.Call<SystemReceiveTutorialCard>().response_data;
        var second = client.Call<SystemReceiveTutorialCard>().response_data;

        Assert.Equal((105, 1), (first.tutorial_card.select_card_id, first.card_result.result_type));
        Assert.Equal(105, Assert.Single(first.chara_card.list!).card_id);
        Assert.Equal(0, second.tutorial_card.select_card_id);
        client.Edit(player => Assert.Equal(1, player.Cards.Owned[105].SkillLevel));
    }

    [Theory]
    [InlineData("Ada", 0, 1)]
    [InlineData("an ＩＤＩＯＴ!", 0, 0)]
    [InlineData("idiotype", 0, 1)]
    [InlineData("me@moor.example", 0, 1)]
    [InlineData("me@moor.example", 1, 0)]
    [InlineData("An introduction of 24 ch", 1, 1)]
    [InlineData("An introduction of 25 chs", 1, 0)]
    public void WordsAreChecked(string word, int addressCheck, int isOk)
    {
        using var server = new TestServer();
        var api = server.SignIn().Call<SystemNgWordCheck>(api => (api.post_data.word, api.post_data.is_address_check) = (word, addressCheck));
        Assert.Equal(isOk, api.response_data.ng_check.is_ok);
    }

    /// <summary>
    /// A name, a team's name and an introduction must show as they are written, and the word check that the client asks first agrees:
    /// nothing that shows as nothing or as something else, nothing that turns or hides the text around it; but any letters, accents,
    /// ideographs and emoji, joined or not.
    /// </summary>
    [Theory]
    [InlineData("Ada", true)]
    [InlineData("Ro bin", true)]
    [InlineData("Zoë", true)]
    [InlineData("Zoe\u0308", true)]
    [InlineData("山田\u3000花子", true)]
    [InlineData("한국 ㄱ", true)]
    [InlineData("エイダ 😀", true)]
    [InlineData("👩\u200D💻", true)]
    [InlineData("👨\u200D👩\u200D👧", true)]
    [InlineData("👍🏽", true)]
    [InlineData("🇯🇵", true)]
    [InlineData("❤\uFE0F", true)]
    [InlineData("1\uFE0F\u20E3", true)]
    [InlineData("葛\U000E0100", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("\u3000\u3000", false)]
    [InlineData("\u0301\u0308\u0303\u0302", false)]
    [InlineData(" \u0301", false)]
    [InlineData("Ro\u2028bin", false)]
    [InlineData("Ro\u2029bin", false)]
    [InlineData("Ro\u00A0bin", false)]
    [InlineData("Ro\u200Abin", false)]
    [InlineData("\u3164\u3164\u3164", false)]
    [InlineData("\uFFA0\u115F\u1160", false)]
    [InlineData("\u2800\u2800\u2800", false)]
    [InlineData("\uFE0F\uFE00", false)]
    [InlineData("Ada\uFE0F", false)]
    [InlineData("\u200B\u200B\u200B", false)]
    [InlineData("Ada\u202Eaeb", false)]
    [InlineData("\u2066Ada\u2069", false)]
    [InlineData("A\u200Dda", false)]
    [InlineData("👩\u200D", false)]
    [InlineData("Ad\u00ADa", false)]
    [InlineData("Ada\uFEFF", false)]
    [InlineData("Ada\u180E", false)]
    [InlineData("Ada\U000E0041", false)]
    [InlineData("Ada\nBea", false)]
    [InlineData("Ada\u0007", false)]
    [InlineData("Ad\u0378a", false)]
    [InlineData("\uE000Ada", false)]
    public void PlayersTextsShowAsTheyAreWritten(string text, bool shows)
    {
        using var server = new TestServer();
        var client = server.SignIn();
        var check = client.Call<SystemNgWordCheck>(api => (api.post_data.word, api.post_data.is_address_check) = (text, 1));
        var name = client.Try<UserSetUserName>(api => api.post_data.name = text);
        var team = client.Try<QuestSetTeam>(api => api.post_data.team = [new() { team_no = 2, title = text }]);
        var introduction = client.Try<UserSetUserIntroduction>(api => api.post_data.introduction = text);

        // An empty team name or introduction leaves the game's own; the client never asks to check an empty text.
        var (taken, emptyTaken) = (shows ? AppStatus.Success : Refusal.Refused, shows || text == "" ? AppStatus.Success : Refusal.Refused);
        Assert.Equal((shows || text == "", taken, emptyTaken, emptyTaken), (check.response_data.ng_check.is_ok == 1, name, team, introduction));
        Assert.Equal(shows ? text : "Robin", client.SignIn().Login.user.list![0].name);
    }

    /// <summary>
    /// Identities asked for without end, and never signed in with, are kept only so many, the newest; a device that has a player is
    /// never let go, and one let go is answered at its next sign-in as a device that the server does not know.
    /// </summary>
    [Fact]
    public void IdentitiesNeverSignedInWithAreKeptOnlySoMany()
    {
        using var database = new Database(null);
        var devices = new DeviceStore(database);
        var player = database.Number("INSERT INTO players DEFAULT VALUES RETURNING id")!.Value;
        var (owned, _) = devices.Issue();
        devices.Bind(owned, player);
        var (first, _) = devices.Issue();
        var issued = Enumerable.Range(0, DeviceStore.MostUnbound + 600).Select(_ => devices.Issue()).ToArray();

        Assert.InRange(database.Number("SELECT COUNT(*) FROM devices")!.Value, DeviceStore.MostUnbound, DeviceStore.MostUnbound + 300);
        Assert.Equal(player, devices.PlayerOf(owned));
        Assert.Null(devices.AuthCodeOf(first));
        Assert.Equal(issued[^1].AuthCode, devices.AuthCodeOf(issued[^1].TermId));
    }

    [Fact]
    public void ATransferNeedsThePasswordAndMovesTheAccount()
    {
        using var data = new ScratchFolder();
        using var server = new TestServer(dataFolder: data.Path);
        var (owner, newcomer) = (server.SignIn(), server.SignIn());
        var (ownerId, code) = (owner.PlayerId, owner.Login.takeover.list![0].code);
        Assert.Equal(0, Transfer(newcomer, code, ""));
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");

        Assert.Equal([1, 2, 0],
            new[] { LookUp(owner, code, "lantern42"), LookUp(newcomer, code, "lantern42"), LookUp(newcomer, code, "wrong") });
        Assert.Equal(0, Transfer(newcomer, code, "wrong"));
        Assert.Equal(ownerId, Transfer(newcomer, code, "lantern42"));

        Assert.Equal(AppStatus.SessionExpired, owner.Try<UserShare>());
        Assert.Equal(ownerId, newcomer.SignIn().PlayerId);
        Assert.NotEqual(ownerId, owner.SignIn().PlayerId);
        var kept = string.Concat(Directory.GetFiles(data.Path).Select(File.ReadAllText)) + server.Log;
        Assert.All([owner.TermId, owner.SessionId, "lantern42"], secret => Assert.DoesNotContain(secret, kept));
    }

    /// <summary>Six devices try passwords, wrong and right by turns, as fast as the server answers; each is a password stretched into its key.</summary>
    [Fact]
    public void APasswordBeingCheckedHoldsUpNoOtherRequest()
    {
        using var server = new TestServer();
        var owners = Enumerable.Range(0, 6).Select(_ => server.SignIn()).ToArray();
        Parallel.ForEach(owners, owner => owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42"));
        var codes = owners.Select(owner => owner.Login.takeover.list![0].code).ToArray();
        var bystander = server.SignIn();
        var before = Alone.Measure(() => bystander.Call<UserShare>());

        // Each device on a thread of its own, as devices are apart: none waits for the test's pool of threads.
        using var checks = Floods.Start(owners.Length, index =>
        {
            LookUp(owners[index], codes[(index + 1) % codes.Length], "wrong1");
            LookUp(owners[index], codes[(index + 1) % codes.Length], "lantern42");
        });

        Thread.Sleep(300);
        var waits = new List<double>();
        for (var i = 0; i < 10; i++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            bystander.Call<UserShare>();
            waits.Add(clock.Elapsed.TotalMilliseconds);
            Thread.Sleep(20);
        }

        var during = Alone.Turnless(server);
        checks.Stop();
        var allowed = Alone.Allowed(TimeSpan.FromMilliseconds(100), before, Alone.Measure(() => bystander.Call<UserShare>()), during).TotalMilliseconds;
        var median = waits.Order().ElementAt(waits.Count / 2);
        Assert.True(median < allowed, $"A plain request waited {median:0} ms, of {allowed:0} allowed (median of {string.Join(", ", waits.Select(wait => $"{wait:0}"))}).");
    }

    /// <summary>
    /// After five free mistakes each wrong password makes its device wait longer, up to a quarter of an hour; while it waits none of its
    /// passwords is checked or counted, and the right one after the wait is taken and starts its count again. A day without one forgets
    /// them, and so does a new password.
    /// </summary>
    [Fact]
    public void WrongPasswordsComeSlowerFromTheirDevice()
    {
        using var server = new TestServer();
        var (owner, guesser) = (server.SignIn(), server.SignIn());
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var steps = new (double Seconds, string Password, int Status, int Misses)[]
        {
            (0, "wrong1", 0, 1), (0, "wrong1", 0, 2), (0, "wrong1", 0, 3), (0, "wrong1", 0, 4), (0, "wrong1", 0, 5), (0, "wrong1", 0, 6),
            (0, "lantern42", 0, 6), (29, "wrong1", 0, 6), (1, "wrong1", 0, 7), (59, "lantern42", 0, 7), (1, "wrong1", 0, 8),
            (120, "wrong1", 0, 9), (240, "wrong1", 0, 10), (480, "wrong1", 0, 11), (900, "wrong1", 0, 12),
            (899, "lantern42", 0, 12), (1, "lantern42", 2, 0),
            (0, "wrong1", 0, 1), (0, "wrong1", 0, 2), (86_400, "wrong1", 0, 1),
        };
        var beforeRenewal = new (string Password, int Status, int Misses)[]
        {
            ("wrong1", 0, 2), ("wrong1", 0, 3), ("wrong1", 0, 4), ("wrong1", 0, 5), ("wrong1", 0, 6), ("lantern42", 0, 6),
        };

        foreach (var (seconds, password, status, misses) in steps)
        {
            server.Clock.Now += TimeSpan.FromSeconds(seconds);
            Assert.Equal((status, misses), (LookUp(guesser, code, password), Misses(owner, guesser)));
        }

        // A new password starts the count again too.
        foreach (var (password, status, misses) in beforeRenewal)
        {
            Assert.Equal((status, misses), (LookUp(guesser, code, password), Misses(owner, guesser)));
        }

        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern43");
        Assert.Equal((2, 0), (LookUp(guesser, code, "lantern43"), Misses(owner, guesser)));
    }

    /// <summary>
    /// A guesser that sends a wrong password as each of its waits ends keeps nobody else waiting: the owner, on a new device, moves the
    /// account at the first try, whenever it comes; the guesser gets a few tries an hour checked.
    /// </summary>
    [Fact]
    public void APatientGuesserNeverKeepsTheOwnerOut()
    {
        using var server = new TestServer();
        var (owner, guesser) = (server.SignIn(), server.SignIn());
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var start = server.Clock.Now;

        // Six at once, then one as each wait of 30 s, 1, 2, 4 and 8 minutes ends, and then one a quarter of an hour, for two hours.
        var waits = new[] { 0, 0, 0, 0, 0, 0, 30, 60, 120, 240, 480, 900, 900, 900, 900, 900, 900 };
        foreach (var (wait, index) in waits.Select((wait, index) => (wait, index)))
        {
            server.Clock.Now += TimeSpan.FromSeconds(wait);
            Assert.Equal(0, LookUp(guesser, code, $"wrong{index}"));
            Assert.Equal(index + 1, Misses(owner, guesser));
            if (index is 6 or 11)
            {
                Assert.Equal(2, LookUp(server.SignIn(), code, "lantern42"));
            }
        }

        Assert.True(server.Clock.Now - start < TimeSpan.FromHours(2));
        var device = server.SignIn();
        Assert.Equal(2, LookUp(device, code, "lantern42"));
        Assert.Equal(owner.PlayerId, Transfer(device, code, "lantern42"));
    }

    /// <summary>
    /// Many devices together have thirty wrong passwords for a code, and one more each ten minutes: the rest, and even the right one,
    /// answer as wrong ones do and count for nothing. A device made since the budget was spent, as the owner's new one is, is checked
    /// from a budget of its own, which the devices that spent the first never touch.
    /// </summary>
    [Fact]
    public void ManyDevicesTogetherGetFewGuessesAndNeverKeepTheOwnerOut()
    {
        using var server = new TestServer();
        var owner = server.SignIn();
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var guessers = Enumerable.Range(0, 7).Select(_ => server.SignIn()).ToArray();

        foreach (var guesser in guessers[..^1])
        {
            for (var i = 0; i < 6; i++)
            {
                Assert.Equal(0, LookUp(guesser, code, $"wrong{i}"));
            }
        }

        Assert.Equal(30, guessers.Sum(guesser => Misses(owner, guesser)));
        Assert.Equal(0, LookUp(guessers[^1], code, "lantern42"));
        server.Clock.Now += TimeSpan.FromMinutes(10);
        Assert.Equal(0, LookUp(guessers[^2], code, "wrong7"));
        Assert.Equal(0, LookUp(guessers[^1], code, "lantern42"));
        Assert.Equal(31, guessers.Sum(guesser => Misses(owner, guesser)));

        var device = server.SignIn();
        Assert.Equal(2, LookUp(device, code, "lantern42"));
        Assert.Equal(owner.PlayerId, Transfer(device, code, "lantern42"));
    }

    /// <summary>
    /// Devices made since the budget ran out share a budget of five checks, and one more each minute, for three passwords each at
    /// most; the next check goes to the newest of them that was turned away, so that those made before the owner's new device never
    /// stand in front of it.
    /// </summary>
    [Fact]
    public void DevicesMadeWhileTheBudgetIsSpentShareABudgetOfTheirOwn()
    {
        using var server = new TestServer();
        var owner = server.SignIn();
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var spenders = Enumerable.Range(0, 6).Select(_ => server.SignIn()).ToArray();
        foreach (var (spender, i) in spenders.SelectMany(spender => Enumerable.Range(0, 5).Select(i => (spender, i))))
        {
            LookUp(spender, code, $"wrong{i}");
        }

        Assert.Equal(30, spenders.Sum(spender => Misses(owner, spender)));
        var (first, second, third) = (server.SignIn(), server.SignIn(), server.SignIn());
        var steps = new (TestClient Device, string Password, int Status, int Misses)[]
        {
            (first, "wrong1", 0, 1), (first, "wrong2", 0, 2), (first, "wrong3", 0, 3), (first, "lantern42", 0, 3),
            (second, "wrong1", 0, 1), (second, "wrong2", 0, 2), (second, "lantern42", 0, 2),
            (third, "lantern42", 0, 0),
        };
        foreach (var (device, password, status, misses) in steps)
        {
            Assert.Equal((status, misses), (LookUp(device, code, password), Misses(owner, device)));
        }

        // The next earned check goes to the newest that was turned away, whoever older asks first.
        server.Clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(0, LookUp(second, code, "lantern42"));
        Assert.Equal(2, LookUp(third, code, "lantern42"));
    }

    /// <summary>
    /// A client keeps a code's budget spent with many devices, and makes a new device every ten minutes that guesses as often as it may:
    /// in six hours it has some two hundred passwords checked, and never more than 431 (1,619 in a day), against 5.7 × 10^10 of the shortest.
    /// </summary>
    [Fact]
    public void AClientWithManyAndNewDevicesGetsFewGuesses()
    {
        using var server = new TestServer();
        var owner = server.SignIn();
        var code = owner.Login.takeover.list![0].code;
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var devices = Enumerable.Range(0, 8).Select(_ => server.SignIn()).ToList();
        var guess = 0;
        for (var minutes = 0; minutes < 6 * 60; minutes += 10)
        {
            server.Clock.Now += TimeSpan.FromMinutes(10);
            devices.Add(server.SignIn());
            foreach (var device in devices.Take(8).Concat(devices.TakeLast(2)))
            {
                for (var i = 0; i < 4; i++)
                {
                    Assert.Equal(0, LookUp(device, code, $"wrong{guess++}"));
                }
            }
        }

        var checkedGuesses = devices.Sum(device => Misses(owner, device));
        Assert.InRange(checkedGuesses, 150, 30 + 36 + 5 + 360);
    }

    [Fact]
    public void AGuessSentAgainGetsItsAnswerAgainAndCountsOnce()
    {
        using var server = new TestServer();
        var (owner, guesser) = (server.SignIn(), server.SignIn());
        owner.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        var guess = guesser.Prepare<UserGetTakeoverCodeOther>(api =>
            (api.post_data.takeover_type, api.post_data.takeover_code, api.post_data.password) =
                ((int)TakeoverType.TakeoverCode, owner.Login.takeover.list![0].code, "lantern42"));

        var answers = Enumerable.Range(0, 3).Select(_ => guesser.Send(guess).response_data.takeover_status.status).ToArray();
        guess.post_data.password = "wrong1";
        guess.Post!.request_counter = guesser.Prepare<UserShare>().Post!.request_counter;
        var wrong = Enumerable.Range(0, 3).Select(_ => guesser.Send(guess).response_data.takeover_status.status).ToArray();

        Assert.Equal([2, 2, 2, 0, 0, 0], [.. answers, .. wrong]);
        Assert.Equal(1, Misses(owner, guesser));
    }

    [Theory]
    [InlineData(13, 2)]
    [InlineData(14, 0)]
    public void ADeletedAccountCanBeFoundUntilItsDaysAreOver(int days, int status)
    {
        using var server = new TestServer();
        var client = server.SignIn();
        var code = client.Login.takeover.list![0].code;
        client.Call<UserUpdateTakeoverPassword>(api => api.post_data.password = "lantern42");
        client.Call<UserDeleteUser>();
        server.Clock.Now += TimeSpan.FromDays(days);

        Assert.Equal(status, LookUp(client.SignIn(), code, "lantern42"));
    }

    [Fact]
    public void ASocialAccountIsLinkedAndFoundOnlyWithItsSignInsProof()
    {
        using var server = new TestServer();
        var (owner, stranger) = (server.SignIn(), server.SignIn());
        var honest = new LocalSignIn { Key = TestServer.SignInKey };
        var forger = new LocalSignIn { Key = "another-key" };
        string[] forged =
        [
            "local-heather",
            "local-heather.",
            forger.TokenFor("local-heather"),
            "local-heather" + honest.TokenFor("local-bracken")["local-bracken".Length..],
            honest.TokenFor("local-heather")[..^1],
        ];

        Assert.All(forged, token => Assert.Equal(Refusal.Refused, owner.Try<UserUpdateTakeoverCode>(api => Social(api.post_data, token))));
        Assert.DoesNotContain(owner.SignIn().Login.takeover.list!, entry => entry.type == (int)TakeoverType.Facebook);

        owner.Call<UserUpdateTakeoverCode>(api => Social(api.post_data, honest.TokenFor("local-heather")));
        var linked = owner.SignIn().Login.takeover.list!.Single(entry => entry.type == (int)TakeoverType.Facebook);
        Assert.Equal("local-heather", linked.code);

        // Knowing the id, or holding a token of another account or key, finds nothing and takes nothing over.
        Assert.All(forged, token =>
        {
            Assert.Equal(0, LookUp(stranger, token, "", TakeoverType.Facebook));
            Assert.Equal(0, Transfer(stranger, token, "", TakeoverType.Facebook));
        });
        Assert.Equal(2, LookUp(stranger, honest.TokenFor("local-heather"), "", TakeoverType.Facebook));
        Assert.Equal(owner.PlayerId, Transfer(stranger, honest.TokenFor("local-heather"), "", TakeoverType.Facebook));
    }

    [Fact]
    public void WithoutAKeyNoSocialAccountIsLinkedButOneIsUnlinked()
    {
        using var server = new TestServer(signInKey: null);
        var client = server.SignIn();
        var token = new LocalSignIn { Key = TestServer.SignInKey }.TokenFor("local-heather");

        Assert.Equal(Refusal.Refused, client.Try<UserUpdateTakeoverCode>(api => Social(api.post_data, token)));
        Assert.Equal(0, LookUp(client, token, "", TakeoverType.Facebook));
        client.Call<UserUpdateTakeoverCode>(api => Social(api.post_data, ""));
    }

    [Fact]
    public void TheServersOptionsNeverPrintTheirSignInKey()
    {
        var options = new ServerOptions { SignInKey = "a-very-secret-key", Port = 4711 };
        var (text, same) = (options.ToString(), options with { });
        Assert.DoesNotContain("a-very-secret-key", text);
        Assert.Contains("SignInKey = set", text);
        Assert.Contains("Port = 4711", text);
        Assert.Equal(options, same);
        Assert.Contains("SignInKey = none", (options with { SignInKey = null }).ToString());
    }

    private static void Social(UserUpdateTakeoverCode.PostData post, string token) =>
        (post.takeover_type, post.takeover_code) = ((int)TakeoverType.Facebook, token);

    private static int StepOf(UserLogin.ResponseData login, int type) =>
        login.tutorial.list!.SingleOrDefault(entry => entry.type == type)?.step ?? 0;

    /// <summary>The wrong passwords for the owner's code that count against the guesser's device.</summary>
    private static int Misses(TestClient owner, TestClient guesser)
    {
        var misses = -1;
        owner.Edit(player => misses = player.Get<TransferRules.TransferPassword>().Devices.GetValueOrDefault(guesser.PlayerId)?.Count ?? 0);
        return misses;
    }

    private static int LookUp(TestClient client, string code, string password, TakeoverType type = TakeoverType.TakeoverCode) =>
        client.Call<UserGetTakeoverCodeOther>(api =>
            (api.post_data.takeover_type, api.post_data.takeover_code, api.post_data.password) = ((int)type, code, password))
            .response_data.takeover_status.status;

    private static int Transfer(TestClient client, string code, string password, TakeoverType type = TakeoverType.TakeoverCode) =>
        client.Call<UserInputTakeoverCode>(api =>
    {
        (api.post_data.takeover_type, api.post_data.takeover_code) = ((int)type, code);
        (api.post_data.password, api.post_data.term_id) = (password, client.TermId);
    }).response_data.takeover_user.id;
}
