/*
 * Drives the bundle, picture, text and table loaders against a running server and compares what
 * was shown with what was requested. The constructor writes sources, Paint publishes them, and
 * Launch starts the client with fresh lists; tests then repaint, spoil or delete files and load
 * again. TakeRequests empties the record it returns, so each comparison covers what was asked
 * since the previous look. Loads advance only while frames are stepped, which Run and Until do, so
 * a test can act between asking and answering.
 */
using AssetBundles;
using EngineUtil;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Loader;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace Hexmoor.Game.Tests.Delivery;

public sealed class DownloadTests : DeliveryTest
{
    private const string Card = "card/1001";
    /// <summary>
    /// These head the requests after a Launch, which fetches the manifest and then the asset list.
    /// TakeRequests writes OS for the platform's name.
    /// </summary>
    private static readonly string[] Lists = ["OS/OS_manifest", "assetlist.dat"];

    /// <summary>
    /// The text and table sources must be there before Paint, which builds and publishes
    /// everything, and Launch needs the server that the first publishing starts.
    /// </summary>
    public DownloadTests()
    {
        WriteSource("sample.texts", "HELLO | Good evening | こんばんは");
        WriteSource("sample.table", "[bundle:csv/touch:touch]\nid | name | note\n1 | Ab | x\n2 | Cd | y");
        Paint(banner: "red");
        Launch();
    }

    private string ServedCard => Path.Combine(Built, "served/bundles/card/1001.bundle");

    private string ServedBanner => Path.Combine(Built, "served/General_img/Banner/main.png");

    [Fact]
    public void EachFileIsFetchedOnceAndAgainOnlyWhenItChanges()
    {
        Assert.Equal([.. Lists, "OS/card/1001", "General_img/Banner/main.png", "General_img/Icon/gem.png"], ShowEverything());

        Launch();
        // After a restart the card and both pictures come from the cache folders, so nothing but
        // the two lists is asked for.
        Assert.Equal(Lists, ShowEverything());

        Paint(banner: "blue");
        Launch();
        Assert.Equal([.. Lists, "General_img/Banner/main.png"], ShowEverything());
        Assert.Equal(1f, LoadPicture("Banner/main").Picture!.GetPixel(2, 2).B);

        // The names passed to both deletions say what stays: afterwards the card and the banner
        // are fetched again, while the gem is not.
        Run(Manager.DeleteCache(["localize/*"]));
        Run(GeneralImageManager.DeleteCache(["gem"]));
        Launch();
        Assert.Equal([.. Lists, "OS/card/1001", "General_img/Banner/main.png"], ShowEverything());
    }

    // The title waits for the texts' answer: a load stopped half-way, as a restart stops the scene manager's routines, still answers.
    [Fact]
    public void TheTextsAnswerTheirCallerWhenTheirLoadIsStopped()
    {
        var answered = false;
        LocalizeManager.Load(() => answered = true);
        Assert.False(answered);

        EngineUtil.Scene.SceneManager.StopAllRoutinesByInstance();
        Assert.True(answered);
        // A stopped load must not block the next one, which has to run to its own answer.
        LoadTexts();
    }

    // Views wait while a card's picture loads, and the song's cut-ins for its end: a load stopped half-way, with the host that ran it,
    // is loading no more, and says that it has ended.
    [Fact]
    public void ACardPictureLoadStoppedHalfWayIsLoadingNoMore()
    {
        var ended = false;
        CardLoader.LoadCardSTextureWithCallback("1001", 1, null, () => ended = true);
        Assert.True(CardLoader.isloading);

        CardLoader.StopAllRoutinesByInstance();
        // The stop itself clears the flag and calls back; no frame is stepped in between.
        Assert.Equal((false, true), (CardLoader.isloading, ended));

        // The full-size card keeps a flag of its own, which the card's dialogs wait on before they show the large picture.
        bool? delivered = null;
        CardLoader.StartRoutineByInstance(CardLUI.LoadTexture("1001", 1, null, null, answer => delivered = answer));
        Assert.Equal((true, false), (CardLUI.isloading, CardLoader.isloading));

        CardLoader.StopAllRoutinesByInstance();
        // The answer is false and not null: the caller was told of the failure, not left without a
        // word.
        Assert.Equal((false, false), (CardLUI.isloading, delivered));
    }

    // The costume dialog waits for the song's character: a load stopped half-way, with the scene's routines, answers without it.
    [Fact]
    public void ASongCharactersLoadAnswersWhenItIsStopped()
    {
        var answers = new List<RhythmGame.Character.PlayerCharacter?>();
        new RhythmGame.Common.AssetLoader().LoadPlayerCharacter(1, isAsync: true, answers.Add);
        Assert.Empty(answers);

        EngineUtil.Scene.SceneManager.StopAllRoutinesByInstance();
        // One null in the list means answered without a character; an empty list would mean no
        // answer at all.
        Assert.Equal([null], answers);
    }

    // The shop forgets its pictures as it closes: one forgotten is answered with no picture, so that nothing waits for it for ever, and
    // the one being fetched comes as it would.
    [Fact]
    public void AForgottenPictureRequestIsAnsweredWithNoPicture()
    {
        List<Texture?> fetched = [], forgotten = [];
        // The first request is already the one being fetched while the second waits in the queue,
        // so clearing their common tag affects them differently.
        GeneralImageManager.Load("Banner/main", fetched.Add, tag: "shop");
        GeneralImageManager.Load("Icon/gem.png", forgotten.Add, tag: "shop");

        GeneralImageManager.ClearQueueWithTag("shop");
        Assert.Equal([null], forgotten);
        Until(() => fetched.Count > 0);
        Assert.NotNull(fetched.Single());
    }

    // A serving stopped half-way, as the manager's routines are stopped on a restart, must not keep the queue's clearing waiting, as
    // the data's deletion does: what it served is answered with no picture.
    [Fact]
    public void AServingCutShortKeepsNoClearingWaiting()
    {
        List<Texture?> answered = [];
        GeneralImageManager.Load("Far/one", answered.Add);
        // Two frames let the serving get under way, so that the stop below cuts it short.
        FrameLoop.Step();
        FrameLoop.Step();
        GeneralImageManager.StopAllRoutinesByInstance();

        // Run waits for the clearing to finish, so a clearing that still waited for the stopped
        // serving would not get past this line.
        Run(GeneralImageManager.ClearQueue());
        Assert.Equal([null], answered);
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("refused")]
    [InlineData("garbled")]
    public void ABadDownloadIsNeverKept(string fault)
    {
        Spoil(fault, ServedCard, () => Assert.Equal(AssetBundleError.DownloadFailed, LoadCard().Error));
        Spoil(fault, ServedBanner, () => Assert.Equal((null, AssetBundleError.DownloadFailed), LoadPicture("Banner/main")));

        // Neither cache folder may hold even a partial file, or a later load could take it for a
        // finished one.
        Assert.Empty(FilesIn(Manager.AssetSavePath).Concat(FilesIn(GeneralImageManager.SavePath)));
        Assert.True(Manager.IsNeedDownload(Card));
        ShowEverything();
        Assert.False(Manager.IsNeedDownloadThreadSafe(Card));
    }

    /// <summary>
    /// The server's files change under a running game: a picture fetched after that comes with another hash than the list read at
    /// the start gives it, so the list is fetched again, once, and the picture with it; a second such picture within the minute uses
    /// that list, and one that comes garbled fails as before.
    /// </summary>
    [Fact]
    public void APictureChangedSinceTheListWasReadIsFetchedAgainWithTheListOnce()
    {
        Assert.NotNull(LoadPicture("Icon/gem.png").Picture);
        TakeRequests();
        Paint(banner: "blue");

        var (banner, error) = LoadPicture("Banner/main");
        Assert.Equal((AssetBundleError.None, 1f), (error, banner!.GetPixel(2, 2).B));
        Assert.Equal(["General_img/Banner/main.png", "assetlist.dat", "General_img/Banner/main.png"], TakeRequests());

        // Far/one is painted alike both times, so its hash differs from the list only through the
        // garbling. The single request shows that the list was not fetched a second time.
        Spoil("garbled", Path.Combine(Built, "served/General_img/Far/one.png"), () => Assert.Equal(AssetBundleError.DownloadFailed, LoadPicture("Far/one").Error));
        Assert.Equal(["General_img/Far/one.png"], TakeRequests());
    }

    /// <summary>The same for a bundle, whose manifest is fetched again; a garbled bundle still fails.</summary>
    [Fact]
    public void ABundleChangedSinceTheManifestWasReadIsFetchedAgainWithTheManifestOnce()
    {
        Assert.NotNull(LoadPicture("Banner/main").Picture);
        TakeRequests();
        // The banner stays as the constructor painted it; the blue gem is also the card's face, so
        // the card's bundle changes.
        Paint(banner: "red", gem: "blue");

        var card = LoadCard();
        Assert.Equal((AssetBundleError.None, 1f), (card.Error, card.GetAsset<Texture>()!.GetPixel(2, 2).B));
        Assert.Equal(["OS/card/1001", "OS/OS_manifest", "OS/card/1001"], TakeRequests());

        // A bundle in memory or on disk would be used without a request, so both copies must go
        // before the garbled one can be met.
        Manager.UnloadAssetAll();
        Run(Manager.DeleteCache());
        Spoil("garbled", ServedCard, () => Assert.Equal(AssetBundleError.DownloadFailed, LoadCard().Error));
        Assert.Equal(["OS/card/1001"], TakeRequests());
    }

    [Fact]
    public void FilesDamagedOnTheDeviceFailOnceAndAreThenFetchedAgain()
    {
        ShowEverything();
        // The lists still match these files, so the damage shows only when they are read.
        File.WriteAllText(Manager.AssetSavePath + Card, "rubbish");
        File.WriteAllText(GeneralImageManager.SavePath + "Banner/main.png", "rubbish");
        Launch();

        Assert.Equal(AssetBundleError.LoadFailed, LoadCard().Error);
        Assert.Equal((null, AssetBundleError.None), LoadPicture("Banner/main"));
        // The record reaches back to Launch. The card and the banner stand in it once each, so the
        // two failed reads asked the server for nothing, and the intact gem was not fetched.
        Assert.Equal([.. Lists, "OS/card/1001", "General_img/Banner/main.png"], ShowEverything());
    }

    [Fact]
    public void ADiskThatRefusesIsToldFromAFailedTransfer()
    {
        // A plain file where the cache folder belongs makes saving fail. The trailing separator
        // has to go, since with it the path would name a folder.
        File.WriteAllText(Path.TrimEndingDirectorySeparator(Manager.AssetSavePath), "in the way");
        File.WriteAllText(Path.TrimEndingDirectorySeparator(GeneralImageManager.SavePath), "in the way");

        Assert.Equal(AssetBundleError.FileSaveFailed, LoadCard().Error);
        // The transfer itself worked, so the picture is delivered along with the error; a caller
        // must not take an error to mean that there is no picture.
        var (picture, error) = LoadPicture("Banner/main");
        Assert.NotNull(picture);
        Assert.Equal(AssetBundleError.FileSaveFailed, error);
    }

    /// <summary>
    /// An empty body and a web page both arrive as successful transfers, so they have to be
    /// recognised by their content.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Please sign in to the hotel network</html>")]
    public void UnreadableListsLeaveTheHeldOnes(string served)
    {
        File.WriteAllText(Path.Combine(Built, "served/bundles.manifest"), served);
        File.WriteAllText(Path.Combine(Built, "served/assetlist.dat"), served);

        Assert.Equal(AssetBundleError.DownloadFailed, Run(Manager.DownloadManifest()).Error);
        Run(AssetList.Load());
        // The manifest and list read at Launch still serve, so the card and both pictures load as
        // before.
        ShowEverything();
    }

    [Fact]
    public void ALoadEndsWithTheErrorOfItsDependency()
    {
        SetDependencies("csv/touch");
        // The card's own file is intact here; the error comes from csv/touch alone.
        Spoil("garbled", Path.Combine(Built, "served/bundles/csv/touch.bundle"), () => Assert.Equal(AssetBundleError.DownloadFailed, LoadCard().Error));

        // The garbled file has had the manifest fetched again, which lists no dependency.
        SetDependencies("csv/touch");
        // The failed load must not leave the card in memory without its dependency.
        Assert.Null(Manager.GetLoadedAssetbundle(Card));
        Assert.NotNull(LoadCard().GetAsset<Texture>());
    }

    [Fact]
    public void NamesFromTheServerCannotLeadOutOfTheCache()
    {
        // Joined to a cache folder, this name would point to the folder above it. It is planted
        // both as a bundle's dependency and as a picture's path.
        SetDependencies("../escaped");
        AssetList.Instance.datas.Add(new AssetList.Data { path = "General_img/../escaped.png" });
        TakeRequests();

        Assert.Equal(AssetBundleError.DownloadFailed, Run(Manager.DownloadAsset("../escaped")).Error);
        Assert.Equal((null, AssetBundleError.None), LoadPicture("../escaped"));
        // Both names were turned down before anything was sent, not after a fetch.
        Assert.Empty(TakeRequests());
        Assert.Equal(AssetBundleError.DownloadFailed, LoadCard().Error);
        TakeErrors();
    }

    [Fact]
    public void LoadsShareOneRequestAndTheFirstTag()
    {
        TakeRequests();
        // The download and both loads are asked for before any frame runs, so they meet in one
        // request, as the single entry in the record shows.
        var download = Manager.DownloadAsset(Card);
        var (first, second) = (Manager.LoadAsset(Card, "face", tag: "one"), Manager.LoadAsset(Card, "face", typeof(Texture), "two"));

        Assert.NotNull(Run(first).GetAsset<Sprite>());
        // The second load asked for a Texture, so it holds no Sprite, though both came from the
        // same asset.
        Assert.Null(Run(second).GetAsset<Sprite>());
        Assert.Equal(AssetBundleError.None, Run(download).Error);
        Assert.Equal(["OS/card/1001"], TakeRequests());

        // The bundle bears the tag of its first load, "one", so releasing everything except that
        // tag spares it.
        Manager.UnloadAssetByTagWithout("one");
        Assert.NotNull(Manager.GetLoadedAssetbundle(Card));
        Manager.UnloadAssetByTag("one");
        Assert.Null(Manager.GetLoadedAssetbundle(Card));
        // The texture handed out by the second load outlives the release of its bundle.
        Assert.True(second.GetAsset<Texture>() != null);

        var cancelled = Manager.DownloadAsset("csv/touch");
        Manager.ClearQueue("csv/touch");
        // The withdrawn download still ends, with Cancel, so a routine waiting on it goes on.
        Assert.Equal(AssetBundleError.Cancel, Run(cancelled).Error);
    }

    [Fact]
    public void ALoadThatIsWithdrawnLeavesTheRequestToAnotherThatShares()
    {
        TakeRequests();
        var (dropped, kept) = (Manager.LoadAsset(Card, "face", tag: "list"), Manager.LoadAsset(Card, "face", typeof(Texture), "dialog"));
        // One call withdraws one of the two loads, and the request lives on for the other.
        Manager.ClearQueue(Card);

        Assert.True(Run(kept).GetAsset<Texture>() != null);
        // The withdrawn load ends without an error, because the request it shared was carried
        // through.
        Assert.Equal(AssetBundleError.None, Run(dropped).Error);
        Assert.Equal(["OS/card/1001"], TakeRequests());

        // Once every load that shared it has withdrawn, the request goes.
        Manager.UnloadAssetAll();
        var (first, second) = (Manager.LoadAsset(Card, "face"), Manager.LoadAsset(Card, "face"));
        Manager.ClearQueue(Card);
        // Two loads share this request, so it takes two calls; after the first, one load still
        // wants it.
        Manager.ClearQueue(Card);
        Assert.Equal(AssetBundleError.Cancel, Run(first).Error);
        Assert.Equal(AssetBundleError.Cancel, Run(second).Error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(typeof(Texture))]
    public void AScreenThatEndsAfterTheNextOneAskedLeavesItsPictureWhole(Type? type)
    {
        // The bundle keeps the tag of the screen that loaded it first, so that screen's end releases it under the next one's load.
        Assert.NotNull(Run(Manager.LoadAsset(Card, "face", type, "old")).GetAsset<Texture>());
        // The second screen asks before the first one's release, and no frame runs in between, so
        // the release falls in the middle of its load.
        var asked = Manager.LoadAsset(Card, "face", type, "new");
        Manager.UnloadAssetByTag("old");
        Assert.NotNull(Run(asked).GetAsset<Texture>());

        var loaded = Run(Manager.LoadAsset(Card, "face", type, "again"));
        // After the release of "old" the bundle was loaded again and so bears "new", although the
        // latest load was tagged "again".
        Manager.UnloadAssetByTag("new");
        // A frame passes so that a picture marked for destruction would be gone by the check
        // below.
        FrameLoop.Step();
        Assert.NotNull(loaded.GetAsset<Texture>());
        Assert.Null(Manager.GetLoadedAssetbundle(Card));
    }

    /// <summary>
    /// The numbers are how many frames the load has run when the other view lets go, so the release
    /// meets it at different stages.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AStillLetGoOfByAnotherViewWhileThisOneLoadsIsLoadedAgain(int frames)
    {
        // With the bundle already in memory, the load starts from a copy that the release below
        // takes away.
        Run(Manager.LoadAsset("still/c1_0", ""));
        var (chara, background) = (new SceneObject("Chara").AddComponent<RawImage>(), new SceneObject("Background").AddComponent<RawImage>());
        var delivered = false;
        var load = NetworkManager.StartRoutineByInstance(
            MIRLAK.Util.Still.StillUtil.LoadImageDataCharaAndBGL("c1", chara, background, 0, "", success => delivered = success));

        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step();
        }

        MIRLAK.Util.Still.StillUtil.UnloadStillData("c1", 0);
        Until(() => load is null or { IsDone: true });

        Assert.True(delivered);
        Assert.True(chara.Texture != null && background.Texture != null);
    }

    [Fact]
    public void PicturesAreSharedUntilTheFirstTagIsReleased()
    {
        List<Texture?> shown = [];
        // This request may not download, and no file is on the device yet. It gets its picture
        // because the second request for the same one may.
        GeneralImageManager.Load("Icon/gem", shown.Add, GeneralImageManager.LoadType.LoadOnly, "one");
        // The inner load names the picture with its extension and must still find the same
        // texture.
        GeneralImageManager.Load("Icon/gem", _ => GeneralImageManager.Load("Icon/gem.png", shown.Add), tag: "two");
        Until(() => shown.Count == 2);

        Assert.Same(shown[0], shown[1]);
        GeneralImageManager.ClearCacheByTag("two");
        FrameLoop.Step();
        Assert.True(shown[0] != null);
        GeneralImageManager.ClearCacheByTag("one");
        FrameLoop.Step();
        // The list still holds the object; comparing equal to null here means that the texture has
        // been destroyed.
        Assert.True(shown[0] == null);
    }

    [Fact]
    public void PicturesInMemoryAnswerOnTheNextFrameWhateverIsBeingFetched()
    {
        var (banner, gem) = (LoadPicture("Banner/main").Picture, LoadPicture("Icon/gem").Picture);
        List<string> answered = [];
        // The three Far pictures go first to occupy the fetching. Icon/none is in no list, so it
        // needs no fetch and is answered along with the pictures in memory.
        foreach (var path in new[] { "Far/one", "Far/two", "Far/three", "Banner/main", "Icon/gem", "Icon/none" })
        {
            // The word "again" is added only for the very texture loaded above, which tells a
            // shared picture from one read anew.
            GeneralImageManager.Load(path, texture => answered.Add(texture == banner || texture == gem ? $"{path} again" : path));
        }

        Assert.Empty(answered);
        FrameLoop.Step();
        Assert.Equal(["Banner/main again", "Icon/gem again", "Icon/none"], answered);
        Until(() => answered.Count == 6);
        // The order in which the fetches end is not fixed, so the answers are sorted; by letters,
        // three comes before two.
        Assert.Equal(["Far/one", "Far/three", "Far/two"], answered[3..].Order(StringComparer.Ordinal));
        Assert.Equal(["Missing picture: Icon/none"], TakeErrors());
    }

    [Fact]
    public void APictureShownAgainIsNotReadAgainWhileItsFileIsCurrent()
    {
        ShowEverything();
        var cached = GeneralImageManager.SavePath + "Banner/main.png";
        File.WriteAllText(cached, "rubbish");
        // This drops the texture. The spoiled file would give no picture, so the red one must come
        // from the bytes kept in memory.
        GeneralImageManager.ClearCacheByTag("");
        Assert.Equal(1f, LoadPicture("Banner/main").Picture!.GetPixel(2, 2).R);

        // A new version, fetched and written, takes the kept one's place.
        Paint(banner: "blue");
        Run(AssetList.Load());
        // The new list alone does not replace a texture still in memory: it stays red until its
        // tag is cleared, and the next load brings the blue one.
        Assert.Equal(1f, LoadPicture("Banner/main").Picture!.GetPixel(2, 2).R);
        GeneralImageManager.ClearCacheByTag("");
        Assert.Equal(1f, LoadPicture("Banner/main").Picture!.GetPixel(2, 2).B);
        Assert.Equal(["General_img/Banner/main.png"], TakeRequests()[^1..]);
        File.WriteAllText(cached, "rubbish");
        GeneralImageManager.ClearCacheByTag("");
        Assert.Equal(1f, LoadPicture("Banner/main").Picture!.GetPixel(2, 2).B);

        // A side file that says otherwise, or none, sends the picture back to its file.
        File.WriteAllText(cached + ".h", "another");
        GeneralImageManager.ClearCacheByTag("");
        // LoadOnly rules out a fetch, so the load is left with the file itself, which is rubbish.
        Assert.Null(LoadPicture("Banner/main", GeneralImageManager.LoadType.LoadOnly).Picture);
        Run(GeneralImageManager.ClearCacheAll());
        Run(GeneralImageManager.DeleteCache());
        // With textures cleared and files deleted there is no source left on the device, not even
        // the bytes kept earlier.
        Assert.Null(LoadPicture("Icon/gem", GeneralImageManager.LoadType.LoadOnly).Picture);
    }

    [Fact]
    public void RecentFilesKeepTheLatestWithinTheirBytes()
    {
        var recent = new RecentFiles(10);
        recent.Keep("a", "1", new byte[4]);
        recent.Keep("b", "1", new byte[4]);
        // Finding an entry makes it the most recent. The third file would bring 8 bytes to 12,
        // over the limit of 10, so b is dropped and not the older a.
        Assert.NotNull(recent.Find("a", "1"));
        recent.Keep("c", "1", new byte[4]);
        Assert.Equal((2, 8L), (recent.Count, recent.Bytes));
        Assert.Null(recent.Find("b", "1"));
        Assert.NotNull(recent.Find("a", "1"));

        // Asking with another version discards the entry, so the next line no longer finds it
        // under its old version either.
        Assert.Null(recent.Find("a", "2"));
        Assert.Null(recent.Find("a", "1"));
        // Eleven bytes can never fit into ten, and a file without a version is not kept. The
        // earlier c is gone as well, so both totals return to zero.
        recent.Keep("big", "1", new byte[11]);
        recent.Keep("c", null, new byte[1]);
        Assert.Equal((0, 0L), (recent.Count, recent.Bytes));
    }

    [Fact]
    public void MissingContentIsLoggedUnlessProbedFor()
    {
        LoadTexts();
        Assert.Equal("", LocalizeManager.Get("NO_KEY"));
        Assert.Equal((null, AssetBundleError.None), LoadPicture("Icon/none"));
        Assert.Equal(AssetBundleError.DownloadFailed, Run(Manager.LoadAsset("card/none", "face")).Error);
        // A name absent from a bundle that did load ends without an error, unlike an absent
        // bundle; the log is what tells the caller's mistake.
        Assert.Equal(AssetBundleError.None, Run(Manager.LoadAsset(Card, "none")).Error);
        Assert.Equal(["Missing text: NO_KEY", "Missing picture: Icon/none", "Missing bundle: card/none", "Missing asset: card/1001:none"], TakeErrors());

        LocalizeManager.GetOptional("NO_KEY");
        Run(MissingContent.Probe(() => Manager.LoadAsset(Card, "none")));
    }

    [Fact]
    public void TextsAndTablesComeFromBundles()
    {
        RealServer.Faults.AssetsDown = true;
        // LoadTexts returns even though the server refuses, since the load answers on failure too;
        // IsLoaded tells the two outcomes apart.
        LoadTexts();
        Assert.False(LocalizeManager.IsLoaded());

        RealServer.Faults.AssetsDown = false;
        // The language is chosen before the load, which then gives the first of the two texts in
        // the source.
        SaveData.Instance.userData.LanguageId = LanguageId.English;
        LoadTexts();
        Assert.Equal("Good evening", LocalizeManager.Get("HELLO"));

        Run(CSVLoader.LoadCsvFromAssetBundle("csv/touch", "touch", "", true, true, true, priorityRows: false));
        // The table comes by columns, without its heading row and in capitals: the rows 1, Ab, x
        // and 2, Cd, y become 1 and 2, AB and CD, X and Y.
        Assert.Equal([["1", "2"], ["AB", "CD"], ["X", "Y"]], CSVLoader.LoadedStrings);
    }

    /// <summary>
    /// The lengths lie just below and at 256 KiB, and well above it. TripleDES works in blocks of 8
    /// bytes: 262,144 fills whole blocks, while 262,143 and 1,000,003 leave 7 and 3 bytes over.
    /// </summary>
    [Theory]
    [InlineData((256 * 1024) - 1)]
    [InlineData(256 * 1024)]
    [InlineData(1_000_003)]
    public void LongDataDecryptsWhole(int length)
    {
        var plain = System.Security.Cryptography.RandomNumberGenerator.GetBytes(length);
        Assert.Equal(plain, Crypt.TripleDES.Decrypt("passphrase", Crypt.TripleDES.Encrypt("passphrase", plain)));
    }

    protected override void Launch()
    {
        base.Launch();
        // Before the manifest is there, a load must fail at once with its own error. The base call
        // has cleared the record, so the two fetches that follow open it.
        Assert.Equal(AssetBundleError.ManifestNotFound, LoadCard().Error);
        Assert.Equal(AssetBundleError.None, Run(Manager.DownloadManifest()).Error);
        Run(AssetList.Load());
    }

    private static Operation LoadCard() => Run(Manager.LoadAsset(Card, "face", typeof(Texture)));

    private static void LoadTexts()
    {
        // This waits for the answer, not for success, so a caller that cares must check IsLoaded.
        var isDone = false;
        LocalizeManager.Load(() => isDone = true);
        Until(() => isDone);
    }

    private static (Texture? Picture, AssetBundleError Error) LoadPicture(
        string path, GeneralImageManager.LoadType type = GeneralImageManager.LoadType.LoadOrDownload)
    {
        // The error stays None unless one is reported, so a null picture with None means that it
        // was missing or unreadable, with no failed transfer or save.
        var error = AssetBundleError.None;
        List<Texture?> answers = [];
        GeneralImageManager.Load(path, answers.Add, type, onError: reported => error = reported);
        Until(() => answers.Count > 0);
        // Single also fails if the callback was called more than once.
        return (answers.Single(), error);
    }

    /// <summary>
    /// Changes the manifest held in memory and not the server's, so the names last until the
    /// manifest is next downloaded.
    /// </summary>
    private static void SetDependencies(params string[] names) => Manager.AllDatas!.Single(data => data.assetbundleName == Card).dependencies = names;

    /// <summary>
    /// Loads in a fixed order, which gives the requests a fixed order too. The result includes what
    /// was asked before the call and not yet taken, such as the lists of a Launch.
    /// </summary>
    private string[] ShowEverything()
    {
        Assert.NotNull(LoadCard().GetAsset<Texture>());
        Assert.NotNull(LoadPicture("Banner/main").Picture);
        Assert.NotNull(LoadPicture("Icon/gem.png").Picture);
        return TakeRequests();
    }

    /// <summary>
    /// Runs the attempt under one fault and then puts the file and the server right again, so that
    /// a following load can succeed.
    /// </summary>
    private void Spoil(string fault, string servedFile, Action attempt)
    {
        var good = File.ReadAllBytes(servedFile);
        RealServer.Faults.AssetsDown = fault == "refused";
        if (fault == "cut off")
        {
            RealServer.Faults.CutDownload();
        }
        else if (fault == "garbled")
        {
            // Inverting the last byte, 0x60 to 0x9F for example, keeps the length, so the damage
            // can be noticed only by the content.
            File.WriteAllBytes(servedFile, [.. good[..^1], (byte)~good[^1]]);
        }

        attempt();
        RealServer.Faults.AssetsDown = false;
        File.WriteAllBytes(servedFile, good);
    }

    /// <summary>
    /// Publishes the pictures in the given colours. The gem goes both to its own picture and into
    /// the card's bundle, so its colour changes two served files, while the banner's changes one;
    /// the stills and the Far pictures stay the same.
    /// </summary>
    private void Paint(string banner, string gem = "green")
    {
        WriteSource("sample.pictures", $"""
            <pictures>
              <picture to="picture:Banner/main" size="8x8"><rect width="8" height="8" fill="{banner}"/></picture>
              <picture to="picture:Icon/gem; bundle:{Card}:face" size="8x8"><rect width="8" height="8" fill="{gem}"/></picture>
              <picture to="bundle:still/c1_0:still_c1_0_chara_image; bundle:still/c1_0:still_c1_0_BGL_image" size="8x8"><rect width="8" height="8" fill="blue"/></picture>
              <picture to="picture:Far/one" size="8x8"><rect width="8" height="8" fill="blue"/></picture>
              <picture to="picture:Far/two" size="8x8"><rect width="8" height="8" fill="blue"/></picture>
              <picture to="picture:Far/three" size="8x8"><rect width="8" height="8" fill="blue"/></picture>
            </pictures>
            """);
        // The server hands out the new files from here on, while a running client keeps the lists
        // it has read until it fetches them again.
        Publish();
    }
}
