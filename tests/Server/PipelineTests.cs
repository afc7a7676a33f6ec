/*
 * Checks what the server does with a request before and around the endpoint's own work:
 * decrypting, parsing, counting, storing the answer, writing to disk, and failing on demand. A
 * test starts a TestServer, signs in a client and often sets the player's name, because a changed
 * name shows at once whether a request took effect. Prepare builds a request that can be sent more
 * than once, Try gives just the verdict, and SendRaw sends bytes the client would not build
 * itself. The durability tests work on the server's data folder: they copy it while the server
 * runs, damage it or age it, and then start a server on the result.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Crypt;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace Hexmoor.Server.Tests;

public sealed class PipelineTests
{
    [Fact]
    public void AResendGetsTheStoredAnswerAndChangesNothing()
    {
        using var server = new TestServer();
        var client = server.SignIn();
        // Prepared apart from sending, so that the same request, with the same request_counter,
        // can go out twice.
        var lost = client.Prepare<UserSetUserName>(api => api.post_data.name = "Ada");
        // Set before the send: the server does the work and keeps the answer, but the client sees
        // only a broken connection. The next call already gets its answer again.
        server.Running.Faults.DropAnswers();
        Assert.Throws<HttpRequestException>(() => client.Send(lost));
        client.Call<UserSetUserName>(api => api.post_data.name = "Bea");

        // By now the name is Bea, so an answer saying Ada can only be the stored one. Had the
        // resend been carried out anew, the next line would find Ada at home.
        Assert.Equal("Ada", client.Send(lost).response_data.user.list![0].name);
        Assert.Equal("Bea", client.Home.user.list![0].name);
        // A used counter on another endpoint is no resend: it gets neither the stored answer nor a
        // run of its own.
        Assert.Equal(AppStatus.RequestDuplicate, client.Try<UserShare>(api => api.post_data.request_counter = lost.post_data.request_counter));
    }

    // What the client sends, with one thing changed: a number for the name, or a key of the envelope left out.
    [Theory]
    [InlineData("name", "7")]
    [InlineData("name", "[\"Bea\"]")]
    [InlineData("request_counter", "\"9\"")]
    [InlineData("request_counter", "1.5")]
    [InlineData("request_counter", null)]
    [InlineData("request_counter", "null")]
    [InlineData("request_counter", "0")]
    [InlineData("request_counter", "-3")]
    [InlineData("version_id", null)]
    [InlineData("app_version", null)]
    public void ARequestOfAnotherShapeThanTheClientsIsRefusedAndChangesNothing(string key, string? json)
    {
        using var server = new TestServer();
        var client = server.SignIn();
        // Gives the refusal a known name to leave alone; a name that was never set would prove
        // less.
        client.Call<UserSetUserName>(api => api.post_data.name = "Ada");
        // Built before its body is altered, so the intact request can still be sent at the end.
        var request = client.Prepare<UserSetUserName>(api => api.post_data.name = "Bea");
        var body = JsonNode.Parse(request.PostToJson())!.AsObject();
        // Removing first makes two cases out of null: a C# null leaves the key out, while the text
        // "null" puts it back holding a JSON null.
        body.Remove(key);
        if (json is not null)
        {
            body[key] = JsonNode.Parse(json);
        }

        var answer = new UserSetUserName();
        // Sealed with the passphrase of the API, so the body decrypts and parses, and the refusal
        // is about the changed key alone.
        answer.ResponseFromJson(client.SendRaw(request.ApiPath, TripleDES.Encrypt(Passphrases.Api, body.ToJsonString())));

        Assert.Equal(Refusal.Refused, (AppStatus)answer.response_data.api_status.api_status);
        Assert.Equal("Ada", client.Home.user.list![0].name);
        // The intact request goes through afterwards. In the name cases the refused body carried
        // the same counter, so a refusal must neither use the counter up nor store an answer under
        // it.
        Assert.Equal("Bea", client.Send(request).response_data.user.list![0].name);
    }

    // Without a counter a resend cannot be told from a new request: a paid draw sealed once and sent three times must not draw at all.
    [Theory]
    [InlineData("null")]
    [InlineData("0")]
    [InlineData("-1")]
    public void ARequestWithoutAPositiveCounterIsRefusedHoweverOftenItIsSent(string counter)
    {
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = server.SignIn();
        const int Gems = 1, CastTen = 202;
        var gems = client.Holds(Gems);
        // The draw is a valid one until its counter is replaced, so nothing but the counter stands
        // between it and the gems.
        var body = JsonNode.Parse(client.Prepare<GachaBuy>(api => api.post_data.mode_id = CastTen).PostToJson())!.AsObject();
        body["request_counter"] = JsonNode.Parse(counter);
        // Sealed once, so the three sendings are the same byte for byte, as a resend is.
        var sealedBody = TripleDES.Encrypt(Passphrases.Api, body.ToJsonString());

        // ToList sends all three here, one after another, before anything is checked.
        var answers = Enumerable.Range(0, 3).Select(_ => client.SendRaw("gacha/buy", sealedBody)).ToList();

        // The reason is compared as well, since a draw refused on other grounds would leave the
        // gems untouched too.
        Assert.All(answers, answer => Assert.Contains("The request_counter must count from 1", answer));
        Assert.Equal(gems, client.Holds(Gems));
    }

    // "Béa" as a Latin-1 device would send it, é one byte that UTF-8 never lets stand alone; and a name that escapes half of a pair.
    [Theory]
    [InlineData(new byte[] { (byte)'B', 0xE9, (byte)'a' }, "The body is not UTF-8 text.")]
    [InlineData(new byte[] { (byte)'B', (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0', (byte)'a' }, "missing low surrogate")]
    public void ANameThatIsNoTextIsRefusedAndNotStoredAsReplacements(byte[] name, string reason)
    {
        using var server = new TestServer();
        var client = server.SignIn();
        client.Call<UserSetUserName>(api => api.post_data.name = "Ada");
        // Worked on as bytes, because a .NET string would be encoded into valid UTF-8 and could
        // not carry a lone 0xE9. "Bxa" only marks the place.
        var json = Encoding.UTF8.GetBytes(client.Prepare<UserSetUserName>(api => api.post_data.name = "Bxa").PostToJson());
        // The search includes the quotes, and the 1 steps over the opening one, so that at points
        // to the B. The next line then skips the three bytes of Bxa and keeps the closing quote:
        // "Bxa" becomes 42 E9 61 between the same quotes.
        var at = json.AsSpan().IndexOf("\"Bxa\""u8) + 1;
        byte[] body = [.. json[..at], .. name, .. json[(at + 3)..]];

        Assert.Contains(reason, client.SendRaw("user/setUserName", TripleDES.Encrypt(Passphrases.Api, body)));
        // The refusal has to be a foreseen one, not an exception that was caught and logged as a
        // failure of the server.
        Assert.DoesNotContain("The server failed", server.Log.ToString());
        Assert.Equal("Ada", client.Home.user.list![0].name);
    }

    [Fact]
    public void WhatWasAnsweredSurvivesASuddenEnd()
    {
        // Declared before the server, so it is disposed after it: the folder goes only once the
        // server has let go of its files.
        using var data = new ScratchFolder();
        using var server = new TestServer(dataFolder: data["live"]);
        var client = server.SignIn();
        var request = client.Call<UserSetUserName>(api => api.post_data.name = "Ada");

        // The files as they stand while the server runs are what a killed server leaves.
        Directory.CreateDirectory(data["left"]);
        // Copies whatever lies in the folder, not the database alone: changes may still stand only
        // in the log beside it.
        foreach (var file in Directory.GetFiles(data["live"]))
        {
            File.Copy(file, data["left/" + Path.GetFileName(file)]);
        }

        server.Restart(data["left"]);
        // Only the name changes and the counter stays. An answer of Ada therefore comes from the
        // store that survived, while Bea would mean the request was run again.
        request.post_data.name = "Bea";
        Assert.Equal("Ada", client.Send(request).response_data.user.list![0].name);
        // The answer and the player are stored apart, so the name is also read through a new
        // sign-in.
        Assert.Equal("Ada", client.SignIn().Login.user.list![0].name);
    }

    /// <summary>A server from before kept its answers as they were sent, encrypted, and undated; the one after gives them again just the same.</summary>
    [Fact]
    public void AnAnswerKeptByAnEarlierServerIsGivenAgain()
    {
        using var data = new ScratchFolder();
        using var server = new TestServer(dataFolder: data["live"]);
        var client = server.SignIn();
        var request = client.Call<UserSetUserName>(api => api.post_data.name = "Ada");
        Directory.CreateDirectory(data["left"]);
        foreach (var file in Directory.GetFiles(data["live"]))
        {
            File.Copy(file, data["left/" + Path.GetFileName(file)]);
        }

        // Without pooling, disposing the connection really closes the file, so the restarted
        // server does not share it with this test.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={data["left/hexmoor.db"]};Pooling=False"))
        {
            connection.Open();
            // The rows are collected first and the reader closed, so that the updates do not
            // change the table while it is being read.
            var bodies = new List<(long Id, byte[] Body)>();
            using (var read = connection.CreateCommand())
            {
                read.CommandText = "SELECT rowid, body FROM answers";
                using var rows = read.ExecuteReader();
                while (rows.Read())
                {
                    bodies.Add((rows.GetInt64(0), rows.GetFieldValue<byte[]>(1)));
                }
            }

            foreach (var (id, body) in bodies)
            {
                using var write = connection.CreateCommand();
                write.CommandText = "UPDATE answers SET body = $body WHERE rowid = $id";
                // Wraps the stored body in the encryption the answers were once kept in. The
                // server must then hand it on without encrypting it a second time.
                write.Parameters.AddWithValue("$body", TripleDES.Encrypt(Passphrases.Api, body));
                write.Parameters.AddWithValue("$id", id);
                write.ExecuteNonQuery();
            }

            using var forget = connection.CreateCommand();
            // This fact marks the form the answers are stored in; with it gone, the database looks
            // like one from before the marker.
            forget.CommandText = "DELETE FROM facts WHERE name = 'answer_form'";
            // ExecuteNonQuery gives the number of rows deleted. One proves that the marker was
            // there; with zero, the test would not be showing the server an older database.
            Assert.Equal(1, forget.ExecuteNonQuery());

            // Nor did it keep when each answer was kept, nor what each session had let go.
            using var undated = connection.CreateCommand();
            // The index has to go first, as SQLite refuses to drop a column that an index uses.
            undated.CommandText = "DROP INDEX answers_by_age; ALTER TABLE answers DROP COLUMN kept_at; ALTER TABLE sessions DROP COLUMN forgotten";
            undated.ExecuteNonQuery();
        }

        server.Restart(data["left"]);
        // As long as the counter is the same, the new name must not matter: the kept answer still
        // says Ada.
        request.post_data.name = "Bea";
        Assert.Equal("Ada", client.Send(request).response_data.user.list![0].name);
        Assert.Equal("Ada", client.Home.user.list![0].name);
    }

    [Fact]
    public void WhatARequestWroteIsFoldedIntoTheDatabaseFileWhileTheServerRuns()
    {
        using var data = new ScratchFolder();
        using var server = new TestServer(dataFolder: data["live"]);
        server.SignIn().Call<UserSetUserName>(api => api.post_data.name = "Ada Folded");
        // The name is looked for as raw UTF-8 bytes in the database file alone. The log is a file
        // of its own, so a name that stands only there is not found.
        var (file, name) = (Path.Combine(data["live"], "hexmoor.db"), "Ada Folded"u8.ToArray());

        // Requests leave their changes in the log; a worker of the server's own moves them into the file.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Looks again every 50 ms for up to ten seconds. This must happen while the server is up,
        // because SQLite also folds the log in when the last connection closes, which would hide a
        // worker that does nothing.
        while (File.ReadAllBytes(file).AsSpan().IndexOf(name) < 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        // Reads the file once more, so a loop that ended by its deadline fails here.
        Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(name) >= 0);
    }

    /// <summary>
    /// Requests one after another leave the log no pause to be folded in and begun again; it is cut back all the same, and what they
    /// wrote is in the file.
    /// </summary>
    [Fact]
    public void AfterAFloodOfRequestsTheLogIsFoldedInAndCutBack()
    {
        const long FewMegabytes = 8 * 1024 * 1024;
        using var data = new ScratchFolder();
        using var server = new TestServer(new AccountSeed(AccountKind.Veteran), dataFolder: data["live"]);
        // Two accounts take turns, the first on even numbers and the second on odd ones, so their
        // last names are Ada 798 and Ada 799.
        var clients = new[] { server.SignIn(), server.SignIn() };
        for (var i = 0; i < 800; i++)
        {
            clients[i % 2].Call<UserSetUserName>(api => api.post_data.name = $"Ada {i}");
        }

        var log = new FileInfo(Path.Combine(data["live"], "hexmoor.db-wal"));
        // FileInfo remembers the length it first read, hence the Refresh. A log that does not
        // exist counts as empty.
        long Logged()
        {
            log.Refresh();
            return log.Exists ? log.Length : 0;
        }

        // The flood may leave a long log for a moment; the server has five seconds to cut it to
        // 8,388,608 bytes or less.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (Logged() > FewMegabytes && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }

        Assert.True(Logged() <= FewMegabytes, $"The log holds {Logged():#,0} bytes.");

        // The fold runs every half second beside the requests. A kill leaves its files as they stand at one moment, but copying them
        // one after another while a fold writes would tear the copy: copy once the files have stood still for a few folds.
        var database = new FileInfo(Path.Combine(data["live"], "hexmoor.db"));
        (long, DateTime, long) Files()
        {
            database.Refresh();
            return (database.Length, database.LastWriteTimeUtc, Logged());
        }

        var stood = Files();
        var stillSince = DateTime.UtcNow;
        deadline = DateTime.UtcNow.AddSeconds(10);
        // The files must look the same for 1.5 seconds, which is three folds at half a second
        // each. A change starts the wait over, and the ten-second deadline keeps the loop from
        // running on for ever.
        while (DateTime.UtcNow - stillSince < TimeSpan.FromSeconds(1.5) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            // The pattern takes one reading into now, so the values compared are also the values
            // remembered.
            if (Files() is var now && now != stood)
            {
                (stood, stillSince) = (now, DateTime.UtcNow);
            }
        }

        // What a kill would leave now holds every request.
        Directory.CreateDirectory(data["left"]);
        foreach (var file in Directory.GetFiles(data["live"]))
        {
            File.Copy(file, data["left/" + Path.GetFileName(file)]);
        }

        server.Restart(data["left"]);
        Assert.Equal(["Ada 798", "Ada 799"], clients.Select(client => client.SignIn().Login.user.list![0].name));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void ADamagedDatabaseIsNamedAndLeftAsItIs(double kept)
    {
        using var data = new ScratchFolder();
        // Not a using, because the server has to be stopped before its file is cut; the Dispose
        // below does that.
        var server = new TestServer(dataFolder: data["live"]);
        server.SignIn().Call<UserSetUserName>(api => api.post_data.name = "Ada");
        server.Dispose();
        var file = Path.Combine(data["live"], "hexmoor.db");
        var bytes = File.ReadAllBytes(file);
        // Cuts off the tail: of 100,000 bytes, 0.9 leaves the first 90,000. The beginning stays
        // intact, so the damage does not show there.
        File.WriteAllBytes(file, bytes[..(int)(bytes.Length * kept)]);
        var damaged = File.ReadAllBytes(file);

        // The constructor starts the server, so a refusal to open the database comes out of new
        // itself.
        var refusal = Assert.Throws<IOException>(() => new TestServer(dataFolder: data["live"]));
        Assert.Contains($"{file} is damaged", refusal.Message);
        // The file must be neither repaired nor replaced by an empty one: what is left of the
        // players is still in it.
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    [Fact]
    public void OneAnswerInFiveIsLostUntilTheSwitchIsOff()
    {
        using var server = new TestServer();
        var client = server.SignIn();
        server.Running.Faults.DropOneIn(5);
        var lost = 0;
        for (var i = 0; i < 10; i++)
        {
            var request = client.Prepare<UserSetUserName>(api => api.post_data.name = $"Ada {i}");
            try
            {
                client.Send(request);
            }
            catch (HttpRequestException)
            {
                lost++;
                // Sends the same request again, as the client does after a lost answer. This one
                // must arrive, since a second exception would leave the catch and fail the test.
                client.Send(request);
            }
        }

        // Switched off before the home is read, so that this reading cannot be the one that is
        // lost.
        server.Running.Faults.DropOneIn(0);
        // Ten names at one loss in five make two losses.
        Assert.Equal(2, lost);
        Assert.Equal("Ada 9", client.Home.user.list![0].name);
    }

    [Fact]
    public async Task RequestsAtOnceLoseNothingOfEachOther()
    {
        using var server = new TestServer();
        var client = server.SignIn();
        // Six tasks share one client and write the ids 2 to 7, one each. If two requests overwrote
        // each other's state, an entry would be missing or stand below 10.
        await Task.WhenAll(Enumerable.Range(2, 6).Select(id => Task.Run(() =>
        {
            for (var value = 1; value <= 10; value++)
            {
                client.Call<UserSetConfig>(api => api.post_data.config = [new() { id = id, value = value }]);
                // Sixty edits of 10 coins take 600 of the 1,000 the account begins with, which
                // leaves the 400 checked below. A lost edit would leave more.
                client.Edit(player => player.Items.Spend(Items.Coins, 10));
            }
        })));

        Assert.Equal(6, client.Call<UserGetConfig>().response_data.user_config.list!.Count(entry => entry.value == 10));
        Assert.Equal(400, client.Holds(Items.Coins));
    }

    [Fact]
    public void ARefusalUndoesAllThatTheRequestDid()
    {
        using var server = new TestServer(new AccountSeed(AccountKind.New));
        var client = server.SignIn();
        // One request with several parts: the tutorial step and the name can be accepted, but
        // "Tuesday" is no date.
        var verdict = client.Try<UserSetUserName>(api =>
        {
            (api.post_data.tutorial_type, api.post_data.tutorial_step) = (201, 130);
            (api.post_data.name, api.post_data.birthday) = ("Ada", "Tuesday");
        });

        Assert.Equal(Refusal.Refused, verdict);
        // Looks at the player's own states rather than at an answer. Whatever was set before the
        // birthday failed must be back at its start, an empty name and step 0.
        client.Edit(player => Assert.Equal(("", 0), (player.Get<Profile>().Name, player.Get<TutorialProgress>().OpeningStep)));
    }

    [Fact]
    public void BadInputIsRefusedWithAReason()
    {
        // Encrypts a body properly, so that its case gets past decryption and fails at a later
        // step.
        static byte[] Sealed(string json) => TripleDES.Encrypt(Passphrases.Api, json);
        using var server = new TestServer();
        var client = server.SignIn();
        (string Path, byte[]? Body, string Reason)[] cases =
        [
            ("user/share", [1, 2, 3], "cannot be decrypted"),
            ("user/share", [], "The body"),
            ("user/share", new byte[2_000_000], "too large"),
            ("user/share", Sealed("{\"player_id\":"), "not the endpoint's JSON"),
            ("user/share", Sealed("null"), "no JSON object"),
            ("user/share", null, "takes POST"),
            ("user/fly", Sealed("{}"), "no rule"),
            ("user/login", Sealed($"{{\"request_counter\":1,\"version_id\":1,\"app_version\":1,\"term_id\":\"{client.TermId}\",\"auth_code\":\"guess\"}}"), "not connected"),
        ];

        // Each case is told by its reason, as different steps may refuse with the same verdict.
        // Three bytes are no whole 8-byte block of Triple DES, the cut-off object decrypts but
        // does not parse, and null parses but is no object. A null body is sent without POST.
        Assert.All(cases, bad => Assert.Contains(bad.Reason, client.SendRaw(bad.Path, bad.Body)));
        Assert.Equal(AppStatus.SessionExpired, client.Try<UserShare>(api => api.post_data.session_id = "guess"));
        // The session is real but belongs to another player than the one named, so it counts for
        // as little as a guessed one.
        Assert.Equal(AppStatus.SessionExpired, client.Try<UserShare>(api => api.post_data.player_id = server.SignIn().PlayerId));
        // The refused attempts must not have ended the client's own session.
        Assert.Equal(AppStatus.Success, client.Try<UserShare>());
    }

    [Fact]
    public void FaultSwitchesGiveTheirVerdicts()
    {
        using var server = new TestServer();
        var (client, faults) = (server.SignIn(), server.Running.Faults);

        // Bound to a path, the verdict waits: the request to another endpoint passes untouched,
        // the next user/share takes it, and the one after is answered normally.
        faults.AnswerNext(AppStatus.Retry, "user/share");
        Assert.Equal([AppStatus.Success, AppStatus.Retry, AppStatus.Success],
            [client.Try<UserViewTerm>(), client.Try<UserShare>(), client.Try<UserShare>()]);

        // A verdict whose answer is lost is given again to the request sent again, and only to it.
        faults.AnswerNext(AppStatus.Retry, "user/share");
        faults.DropAnswers(path: "user/share");
        var lost = client.Prepare<UserShare>();
        Assert.Throws<HttpRequestException>(() => client.Send(lost));
        Assert.Equal([AppStatus.Retry, AppStatus.Success], [TestClient.VerdictOf(client.Send(lost)), client.Try<UserShare>()]);

        faults.Maintenance = true;
        // Maintenance does not close everything: SystemGetUrl is still answered while
        // UserConnectPf is turned away.
        Assert.Equal([AppStatus.Success, AppStatus.Maintenance], [client.Try<SystemGetUrl>(), client.Try<UserConnectPf>()]);
        faults.Maintenance = false;

        faults.PublishMasterVersion();
        var behind = client.Send(client.Prepare<UserSetUserName>(api => api.post_data.name = "Ada"));
        // Unlike the other verdicts, a mismatch does not stop the request: the name is set and
        // returned with it.
        Assert.Equal((AppStatus.MetaMismatch, "Ada"), (TestClient.VerdictOf(behind), behind.response_data.user.list![0].name));
        // Versions are texts compared character by character, so the new one has to sort after the
        // one given at login.
        Assert.True(string.CompareOrdinal(behind.response_data.cdn_version, client.Login.cdn_version) > 0);
        Assert.Equal(AppStatus.Success, client.Try<MetaGetInfo>());

        // Comes last, because the client's session is of no use after it.
        faults.ExpireSessions();
        Assert.Equal(AppStatus.SessionExpired, client.Try<UserShare>());
    }

    [Fact]
    public async Task AssetsAreServedInRangesAndOnlyFromTheirFolder()
    {
        using var server = new TestServer();
        var assets = server.Running.Addresses.Assets;
        // Both ends of a range count, so 2 to 4 asks for three bytes. The query after the path
        // must not keep the file from being found.
        using var range =
            new HttpRequestMessage(HttpMethod.Get, assets + "movie/Opening.mp4?_v=1") { Headers = { Range = new RangeHeaderValue(2, 4) } };
        var part = await TestClient.Http.SendAsync(range);
        Assert.Equal((HttpStatusCode.PartialContent, "234"), (part.StatusCode, await part.Content.ReadAsStringAsync()));

        var manifest = TripleDES.Decrypt(Passphrases.Manifest, await TestClient.Http.GetByteArrayAsync(assets + "Android/Android_manifest"));
        var bundle = await TestClient.Http.GetByteArrayAsync(assets + "Android/localize/localize");
        // Ties the manifest to the bundle as it is really served: the hash is taken from the
        // downloaded bytes.
        Assert.Contains(MD5.Hash(bundle), Encoding.UTF8.GetString(manifest));
        var list = TripleDES.Decrypt(Passphrases.AssetList, await TestClient.Http.GetByteArrayAsync(assets + "assetlist.dat"));
        Assert.Contains("\"path\":\"movie/Opening.mp4\"", Encoding.UTF8.GetString(list));

        // Sent by hand, because an HTTP client would tidy these paths first.
        foreach (var escape in new[] { "../server/English/master.json", "%2e%2e/.ledger", "..%2f.ledger", "/etc/passwd", "..%5c.ledger" })
        {
            using var socket = new TcpClient("127.0.0.1", new Uri(assets).Port);
            // HTTP/1.0 needs no Host header, so the request line and an empty line are enough.
            await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"GET /assets/{escape} HTTP/1.0\r\n\r\n"));
            Assert.Contains(" 404 ", await new StreamReader(socket.GetStream()).ReadLineAsync());
        }
    }

    [Fact]
    public async Task AWebPageWritesOutTheDaysOfTheSeasonBeingPlayedInItsLanguage()
    {
        using var server = new TestServer(content: TestWorld.Real);
        // The first day plus 27 is the 28th and last: a season starting on 1 December ends on the
        // 28th, written 12月28日 and 28 December.
        var lastDay = GameTime.SeasonStart(server.Clock.Now).AddDays(27);
        var addresses = server.Running.Addresses;
        var (japanese, english) = (await TestClient.Http.GetStringAsync(addresses.Web(LanguageId.Japanese) + "events"),
            await TestClient.Http.GetStringAsync(addresses.Web(LanguageId.English) + "events"));

        Assert.Contains(lastDay.ToString("M月d日", CultureInfo.InvariantCulture), japanese);
        Assert.Contains(lastDay.ToString("d MMMM", CultureInfo.InvariantCulture), english);
        // A placeholder the server did not fill in would still stand in the page with its opening
        // brace.
        Assert.DoesNotContain("{season", japanese + english);
    }
}
