/*
 * Checks the master table cache on disk by the requests a load makes. Start launches, logs in,
 * throws those requests away and returns only the ones MetaDataManager.Load sent, so an empty list
 * means that the cache was enough. The constructor publishes a first set of rows; a test then
 * changes the source, the language, a cache file or a server answer, loads again and checks both
 * the requests and the tables held in memory.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Delivery;

public sealed class MasterCacheTests : DeliveryTest
{
    /// <summary>
    /// PublishRows varies only the last of these rows, so an update has to merge one changed row
    /// with 249 unchanged ones.
    /// </summary>
    private const int Levels = 250;
    private static readonly string[] Everything = ["meta/getInfo", "cdn/getData"];
    /// <summary>
    /// The order matters in both lists, because the tests compare whole sequences. This one is the
    /// partial update, taken when an index is held and the changed table can be merged.
    /// </summary>
    private static readonly string[] Pages = ["meta/getInfo", "cdn/getData (pages)", "meta/getData"];

    public MasterCacheTests()
    {
        SaveData.Instance.userData.LanguageId = LanguageId.English;
        PublishRows(lastExp: 1);
    }

    /// <summary>
    /// Read afresh from ResponseCache on each use, so it shows the tables of the latest load; use
    /// it only after one.
    /// </summary>
    private static MasterTables Held => ResponseCache.MetaGetData!;

    private static string Folder => Path.Combine(Application.DataPath, Crypt.MD5.Hash("metadata"));

    [Fact]
    public void ItIsDownloadedOnceAndReadsBackTheSame()
    {
        Assert.Equal(Everything, Start());
        var downloaded = Json.Write(Held.master_item, omitNulls: true);

        Assert.Empty(Start());
        Assert.Equal(downloaded, Json.Write(Held.master_item, omitNulls: true));

        // Only the version moves here. The next start asks for the index alone, and the one after
        // it asks for nothing, which shows that the new version was stored.
        RealServer.Faults.PublishMasterVersion();
        Assert.Equal(["meta/getInfo"], Start());
        Assert.Empty(Start());
        Assert.Equal(ServerConfig.Version, MetaDataManager.CdnVersion);

        MetaDataManager.DeleteCache();
        Assert.Equal(Everything, Start());
    }

    [Fact]
    public void AChangedPageIsMergedWithoutLosingARow()
    {
        Start();
        PublishRows(lastExp: 2);

        Assert.Equal(Pages, Start());
        AssertWhole(lastExp: 2);
        // A start without requests must still give the new value, so the merged tables were
        // written to disk and not just kept in memory.
        Assert.Empty(Start());
        AssertWhole(lastExp: 2);
    }

    [Fact]
    public void AMismatchVerdictReloadsBeforeTheCallerGoesOn()
    {
        Start();
        PublishRows(lastExp: 3);

        // The share request comes first and the reload follows inside the same routine. The tables
        // are checked as soon as Run returns, so the reload must have ended by then.
        Run(new UserShare().Send(false));
        Assert.Equal(["user/share", .. Pages], TakeRequests());
        AssertWhole(lastExp: 3);
    }

    [Fact]
    public void RowsWithoutAKeyAreNeverDoubled()
    {
        WriteSource("icons.master", "[master_home_icon]\ntype | sort\n5 | 1");
        Publish();
        Start();
        // Only sort differs from the first version. Merging without a key would keep both the old
        // and the new row, so a full load is expected and a single row must remain.
        WriteSource("icons.master", "[master_home_icon]\ntype | sort\n5 | 2");
        Publish();

        Assert.Equal(Everything, Start());
        Assert.Single(Held.master_home_icon.list!);
    }

    [Fact]
    public void AnotherLanguageReloadsEverything()
    {
        Start();
        SaveData.Instance.userData.LanguageId = LanguageId.Japanese;
        // Load runs without a new launch, so the changed language must be noticed within the
        // session. The start after it reads the Japanese titles back without a request.
        Run(MetaDataManager.Load());

        Assert.Equal(Everything, TakeRequests());
        Assert.Equal("ジェム", Held.master_item.list![0].title);
        Assert.Empty(Start());
        Assert.Equal("ジェム", Held.master_item.list![0].title);
    }

    [Fact]
    public void EveryKindOfDamageToEveryFileIsRecoveredFrom()
    {
        // The damages are a missing file, an empty one, one cut to its first 16 bytes and one with
        // each byte altered. The cut needs a file of at least 16 bytes, or the range throws.
        Action<string>[] damages =
        [
            File.Delete,
            file => File.WriteAllBytes(file, []),
            file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..16]),
            file => File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Select(b => (byte)(b ^ 0x55))]),
        ];
        Start();
        // Three files times four damages give twelve rounds. Each ends with a start that needs no
        // request, so the next round damages a healthy cache.
        foreach (var (file, damage) in new[] { "m", "v", "i" }.SelectMany(_ => damages, (file, damage) => (file, damage)))
        {
            Until(() => !Clock.IsHeld);
            damage(Path.Combine(Folder, file));

            Assert.Equal(Everything, Start());
            AssertWhole(lastExp: 1);
            Assert.Empty(Start());
        }
    }

    [Fact]
    public void WithoutAnIndexEverythingIsFetchedAndNoIndexIsKept()
    {
        Start();
        PublishRows(lastExp: 2);
        // The refused index request leaves nothing to compare with, so all data is fetched. The
        // index file "i" from the first start must then be gone, leaving "m" and "v".
        RealServer.Faults.AnswerNext(AppStatus.Ignore, "meta/getInfo");

        Assert.Equal(Everything, Start());
        AssertWhole(lastExp: 2);
        Until(() => !Clock.IsHeld);
        Assert.Equal(["m", "v"], FilesIn(Folder));
    }

    [Fact]
    public void ARefusedDownloadIsRepeatedOnlyWhenThePlayerSaysSo()
    {
        Launch();
        RealServer.Faults.AnswerNext(AppStatus.Ignore, "cdn/getData");
        RealServer.Faults.AnswerNext(AppStatus.Ignore, "meta/getData");
        // Started without Run because the load stays open until the dialog's button is pressed.
        // Both data requests are refused, and the press repeats only the last of them.
        NetworkManager.StartRoutineByInstance(MetaDataManager.Load());

        ExpectDialog(NetworkDialog.Failure);
        Assert.Equal([.. Everything, "meta/getData"], TakeRequests());
        PressButton();
        Until(() => !MetaDataManager.IsLoadNow);
        Assert.Equal(["meta/getData"], TakeRequests());
        AssertWhole(lastExp: 1);
    }

    /// <summary>
    /// Each launch connects a device and logs in with its term_id and auth_code. Taking the
    /// requests at the end keeps them out of the lists the tests compare.
    /// </summary>
    protected override void Launch()
    {
        base.Launch();
        var device = Call(new UserConnectPf()).response_data.pf_user;
        Call(new UserLogin { post_data = { term_id = device.term_id, auth_code = device.auth_code } });
        TakeRequests();
    }

    private static void AssertWhole(int lastExp)
    {
        // Comparing with the full range 1 to 250 catches lost, doubled and misordered rows at
        // once.
        Assert.Equal(Enumerable.Range(1, Levels), Held.master_card_lv.list!.Select(row => row.lv));
        Assert.Equal((lastExp, 80), (Held.master_card_lv.list![^1].need_exp, Held.master_card_lv.normal_parameter_cap));
        Assert.Equal("Gem", Assert.Single(Held.master_item.list!).title);
    }

    private string[] Start()
    {
        Launch();
        Run(MetaDataManager.Load());
        return TakeRequests();
    }

    private void PublishRows(int lastExp)
    {
        // With two dollar signs only double braces are filled in, so {n} reaches the source as
        // text. The range line yields levels 1 to 249, and the line below adds level 250 with
        // lastExp.
        WriteSource("rows.master", $$"""
            [master_item]
            item_id | item_type | title
            1       | 1         | Gem // ジェム
            [master_card_lv]
            each                  | lv  | need_exp
            n = 1..{{Levels - 1}} | {n} | 10
                                  | {{Levels}} | {{lastExp}}
            [master_card_lv.table]
            normal_parameter_cap
            80
            """);
        Publish();
    }
}
