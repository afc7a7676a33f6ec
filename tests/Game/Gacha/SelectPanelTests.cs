/*
 * Checks the panel that sells a select ticket: its countdown text, its sold-out sign and whether
 * its banner can be pressed. The constructor pins the clock and fills the master data, then Open
 * adds the shop's state, builds the panel and steps one frame, after which a test reads the
 * children by name. The master data, the shop data and the clock are static, so Dispose clears
 * them after each test.
 */
using System.Globalization;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Gacha;

public sealed class SelectPanelTests : EngineTest
{
    /// <summary>
    /// These ids join the records: the master shop and the player's shop meet at Lineup, and the
    /// item and the lineup's reward meet at Ticket. A different value in one place would cut the
    /// panel's data apart.
    /// </summary>
    private const int Gacha = 6;
    private const int Ticket = 494;
    private const int Lineup = 204;
    private const int Limit = 3;

    /// <summary>
    /// SoldOut starts inactive, so a test that finds it shown knows that the panel switched it on.
    /// </summary>
    static SelectPanelTests() => Templates.Add("""
        <Library>
          <Template path="Test/SelectPanel" view="Gacha.UI.SelectGachaSet">
            <Shape field="buttonBanner" name="Banner" with="PushButton"/>
            <Node field="goSoldOut" name="SoldOut" active="false"/>
            <Label field="textBuyTime" name="BuyTime"/>
          </Template>
        </Library>
        """);

    public SelectPanelTests()
    {
        // Driven before anything reads GameTimer.Now, so the time left on a sale does not depend
        // on the machine's clock.
        Clock.Drive(new DateTimeOffset(2026, 6, 10, 3, 0, 0, TimeSpan.Zero));
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_gacha_item.list = [new() { item_id = Ticket, type = (int)GachaItemType.Select, gacha_id = Gacha }];
        ResponseCache.MetaGetData.master_shop.list = [new() { shop_id = 1, lineup = [new() { lineup_id = Lineup, limit_count = Limit }] }];
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        ShopDataManager.Reset();
        Clock.StopDriving();
        base.Dispose();
    }

    /// <summary>
    /// Two days or more are shown as whole days, so 3 days 5 hours reads 3. Below that the days
    /// turn into hours: 1 day 2 hours gives 24 + 2 = 26, followed by 3 minutes and 4 seconds. The
    /// spare half second leaves room for time passing before the text is read.
    /// </summary>
    [Theory]
    [InlineData("3.05:00:00", "GACHA_SELECTGACHA_TICKETSALELIMIT_DAYS", 3, 0, 0)]
    [InlineData("2.00:00:00.5", "GACHA_SELECTGACHA_TICKETSALELIMIT_DAYS", 2, 0, 0)]
    [InlineData("1.02:03:04.5", "GACHA_SELECTGACHA_TICKETSALELIMIT_TIMES", 26, 3, 4)]
    public void TheTicketSaleCountsDaysFromTwoAndHoursBelowThat(string left, string key, int first, int second, int third)
    {
        var panel = Open(TimeSpan.Parse(left, CultureInfo.InvariantCulture), bought: 0);

        Assert.Equal(string.Format(LocalizeManager.Get(key), first, second, third), Text(panel, "BuyTime"));
        Assert.False(Shown(panel, "SoldOut"));
        Assert.True(BannerPressable(panel));
    }

    // A lineup bought up to its limit sells no more tickets, but the shop can still be visited until the sale ends.
    [Fact]
    public void ALineupBoughtUpToItsLimitIsSoldOutWhileTheBannerStillLeadsToTheShop()
    {
        // Three bought meets the limit of 3, and with three days left the sale's end cannot be
        // what shows the sign.
        var panel = Open(TimeSpan.FromDays(3), bought: Limit);

        Assert.True(Shown(panel, "SoldOut"));
        Assert.True(BannerPressable(panel));
    }

    [Fact]
    public void TheSaleEndingWhileThePanelShowsSwitchesItOnceToSoldOutAndABannerThatCannotBePressed()
    {
        var panel = Open(TimeSpan.FromSeconds(2), bought: 0);
        Assert.False(Shown(panel, "SoldOut"));

        // Three seconds skipped on a sale with two left passes its end; the frame step lets the
        // panel notice.
        Clock.Skip(TimeSpan.FromSeconds(3));
        FrameLoop.Step();
        var over = LocalizeManager.Get("GACHA_SELECTGACHA_TICKETSALELIMIT_OVER");
        Assert.Equal(over, Text(panel, "BuyTime"));
        Assert.True(Shown(panel, "SoldOut"));
        Assert.False(BannerPressable(panel));

        // The countdown has stopped: the over text stays however long the panel shows.
        panel.Transform.Find("BuyTime")!.GetComponent<Label>()!.Text = "";
        // The emptied label acts as a marker: a countdown still running would write its text again
        // within this second.
        Clock.Skip(TimeSpan.FromSeconds(1));
        FrameLoop.Step();
        Assert.Equal("", Text(panel, "BuyTime"));
    }

    /// <summary>
    /// The shop data must be in place before Init. The closing time is reckoned from the driven
    /// clock, so saleLeft is what remains when the panel opens, less whatever the one frame takes.
    /// </summary>
    private static SelectGachaSet Open(TimeSpan saleLeft, int bought)
    {
        ShopDataManager.Set(new Shop
        {
            list = [new() { id = 1, shop_type = (int)ShopType.Item, lineup = [new() { id = Lineup, buy_count = bought, reward_item = [new() { item_id = Ticket }] }] }],
        });
        var entry = new GachaDataManager.GachaData(new() { id = Gacha, is_display = 1, SelectShopLineupClose = GameTimer.Now + saleLeft });
        var panel = Templates.Instantiate<SelectGachaSet>("Test/SelectPanel");
        panel.Init(entry);
        FrameLoop.Step();
        return panel;
    }

    private static string Text(SelectGachaSet panel, string path) => panel.Transform.Find(path)!.GetComponent<Label>()!.Text;

    private static bool Shown(SelectGachaSet panel, string path) => panel.Transform.Find(path)!.SceneObject.ActiveSelf;

    private static bool BannerPressable(SelectGachaSet panel) => panel.Transform.Find("Banner")!.GetComponent<PushButton>()!.Interactable;
}
