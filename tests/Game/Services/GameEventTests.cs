/*
 * Checks the event manager by having this class stand in for both the attribution service and the
 * social network and record what each is sent. The constructor plugs the instance into
 * PhoneServices and sets a new master data response; each test then calls a reporting method and
 * compares the two recordings, tracked and social. Expected tokens are not written out: TokenOf
 * sends the event through the same manager and reads back its token. The tests therefore pin down
 * which events go out and in what order, not the text of the tokens.
 */
using Hexmoor.Platform;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Ad.Event;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace Hexmoor.Game.Tests.Services;

/// <summary>What the game's events send to the attribution service and the social network, and under which names.</summary>
public sealed class GameEventTests : EngineTest, IAttribution, IAnalytics
{
    private readonly List<(string Token, (int, string)? Revenue)> tracked = [];
    private readonly List<(string Name, (string Key, object Value)[] Parameters)> social = [];
    /// <summary>
    /// Read through IAttribution.IsEnabled at each query, so a test can switch the service off
    /// after the constructor has run.
    /// </summary>
    private bool attributionEnabled = true;

    public GameEventTests()
    {
        PhoneServices.Attribution = this;
        PhoneServices.SocialEvents = this;
        ResponseCache.MetaGetData = new();
    }

    bool IAttribution.IsEnabled => attributionEnabled;

    bool IAnalytics.IsInitialized => true;

    /// <summary>
    /// PhoneServices outlives the test, so a local attribution takes this instance's place before
    /// the engine is torn down.
    /// </summary>
    public override void Dispose()
    {
        PhoneServices.Attribution = new LocalAttribution();
        base.Dispose();
    }

    /// <summary>
    /// Milestones are the tens above the old level and up to the new one, ending at 50: 8 to 31
    /// gives 10, 20 and 30, 48 to 60 gives only 50, and 30 to 30 gives none, as a level already
    /// held does not count again.
    /// </summary>
    [Theory]
    [InlineData(9, 10, new[] { 10 })]
    [InlineData(10, 19, new int[0])]
    [InlineData(48, 60, new[] { 50 })]
    [InlineData(8, 31, new[] { 10, 20, 30 })]
    [InlineData(30, 30, new int[0])]
    public void ALevelUpReportsEachTenthLevelPassedUpToFifty(int before, int after, int[] milestones)
    {
        Analytics.PlayerLevelUP(before, after);

        // Select is lazy, so TokenOf adds to and removes from tracked while the comparison is
        // running. That works because Tokens() has already copied the list into an array; a live
        // query would throw on the change.
        Assert.Equal(milestones.Select(level => TokenOf(Enum.Parse<AttributionEvent>($"PlayerLevelup_{level}"))), Tokens());
        Assert.All(social, entry => Assert.Equal("Player_Level_Achieved", entry.Name));
        Assert.Equal(milestones.Cast<object>(), social.Select(entry => Assert.Single(entry.Parameters).Value));
    }

    [Fact]
    public void APurchaseCountsItsRevenueThenEachThresholdItPassedInOrder()
    {
        // Of the three thresholds, 1 leads to CustomeRevenue500 and 3 to CustomeRevenue2000, while
        // 9 has no event and is passed over.
        var result = new ShopResult { custome_revenue_list = [new() { custome_revenue = 1 }, new() { custome_revenue = 3 }, new() { custome_revenue = 9 }] };

        Analytics.AfterPurchase(null, 480, result, firstPurchase: false);

        Assert.Equal([TokenOf(AttributionEvent.CustomRevenue), TokenOf(AttributionEvent.CustomeRevenue500), TokenOf(AttributionEvent.CustomeRevenue2000)], Tokens());
        // Only the first event carries the 480 yen, so the thresholds after it do not count the
        // money again.
        Assert.Equal(new (int, string)?[] { (480, "JPY"), null, null }, tracked.Select(entry => entry.Revenue));
        Assert.Equal(["Purchase"], social.Select(entry => entry.Name));
    }

    [Fact]
    public void WithoutAttributionAFirstPurchaseStillReachesTheSocialNetwork()
    {
        attributionEnabled = false;

        // The null result also shows that a purchase without any list of thresholds is accepted.
        Analytics.AfterPurchase(null, 120, null, firstPurchase: true);

        Assert.Empty(tracked);
        Assert.Equal(["Purchase", "First_purchase"], social.Select(entry => entry.Name));
    }

    [Theory]
    [InlineData(MasterQuest.MapType.NORMAL, 20, true, true)]
    [InlineData(MasterQuest.MapType.NORMAL, 21, false, true)]
    [InlineData(MasterQuest.MapType.SECRET, 3, false, true)]
    [InlineData(MasterQuest.MapType.NORMAL, 0, false, false)]
    public void AChapterClearHasATokenForTheFirstTwentyNormalChapters(MasterQuest.MapType map, int chapterNo, bool withToken, bool reported)
    {
        Analytics.ChapterClear(map, chapterNo, 900);

        // Counts on the twenty ClearChapterNormal members having consecutive values: chapter 20 is
        // ClearChapterNormal1 + 19. Chapter 21 and the secret map reach the social network alone,
        // and chapter 0 reaches neither.
        string[] tokens = withToken ? [TokenOf(AttributionEvent.ClearChapterNormal1 + chapterNo - 1)] : [];
        Assert.Equal(tokens, Tokens());
        string[] names = reported ? ["Clear_Chapter"] : [];
        Assert.Equal(names, social.Select(entry => entry.Name));
    }

    [Fact]
    public void ACardIsReportedByRarityWithUrPlusAsSixAndAnUnknownRarityNotAtAll()
    {
        // Four lookups give two reports: card 5, of rarity 5 with is_anime set, goes out as 6;
        // card 6 has a rarity without an event; card 7 is found in the memory cards; card 8 is in
        // neither list.
        ResponseCache.MetaGetData!.master_chara_card.list = [new() { card_id = 5, rarity = 5, is_anime = 1 }, new() { card_id = 6, rarity = 7 }];
        ResponseCache.MetaGetData.master_memory_card.list = [new() { card_id = 7, rarity = 2 }];

        Analytics.GetCard(5);
        Analytics.GetCard(6);
        Analytics.GetCard(7);
        Analytics.GetCard(8);

        Assert.Equal([TokenOf(AttributionEvent.GetCardURPlus), TokenOf(AttributionEvent.GetCardR)], Tokens());
        Assert.Equal(new object[] { 6, 2 }, social.Select(entry => entry.Parameters.Single(parameter => parameter.Key == "CardRarity").Value));
    }

    [Fact]
    public void AnItemOfAKindWithoutANameOfItsOwnIsUsedAsOther()
    {
        // Item 41 has a type without an event of its own and falls back to Other, while item 42,
        // missing from the list, sends nothing at all.
        ResponseCache.MetaGetData!.master_item.list = [new() { item_id = 40, item_type = (int)ItemType.Ap }, new() { item_id = 41, item_type = 12 }];

        Analytics.UseItem(40, 2);
        Analytics.UseItem(41, 3);
        Analytics.UseItem(42, 1);

        Assert.Equal([TokenOf(AttributionEvent.UseItemAP), TokenOf(AttributionEvent.UseItemOther)], Tokens());
        Assert.Equal(["Use_item_AP", "Use_item_Other"], social.Select(entry => entry.Name));
        Assert.Equal(new (string, object)[] { ("ItemID", 41), ("Amount", 3) }, social[1].Parameters);
    }

    void IAttribution.Start(string appToken, Action<bool> sessionFinished, Action<string?> trackerChanged, Action<string> deepLinkReceived)
    {
    }

    void IAttribution.Track(string eventToken, string? authCode, (int Amount, string Currency)? revenue) => tracked.Add((eventToken, revenue));

    void IAttribution.SetPushToken(string token)
    {
    }

    void IAttribution.SetDataSharing(bool enabled, string partner, params (string Key, object Value)[] options)
    {
    }

    void IAnalytics.Initialize(string appId, string clientToken, Action? done) => done?.Invoke();

    void IAnalytics.SetUserId(string userId)
    {
    }

    void IAnalytics.SetConsent(bool personalised)
    {
    }

    void IAnalytics.LogEvent(string name, params (string Key, object Value)[] parameters) => social.Add((name, parameters));

    private string[] Tokens() => [.. tracked.Select(entry => entry.Token)];

    /// <summary>The token that the service is given for an event, as the game sends it on its own.</summary>
    private string TokenOf(AttributionEvent key)
    {
        // The flag is forced on so that Track is reached even in a test that has turned
        // attribution off; count is the index at which the probe's entry will land.
        var (wasEnabled, count) = (attributionEnabled, tracked.Count);
        attributionEnabled = true;
        Analytics.SendAttributionEvent(key);
        var token = tracked[count].Token;
        // Takes the probe out again, so that tracked holds just what the test itself caused.
        tracked.RemoveAt(count);
        attributionEnabled = wasEnabled;
        return token;
    }
}
