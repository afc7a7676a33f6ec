/*
 * Checks how a ConfirmationAccessUI row shows a route or a card reward. Rows are made from a small
 * template registered here, filled by Init or InitForHowToGetRewardForHaveCard, and then read back
 * through their child nodes. Rerun dates and card names come from the shared ResponseCache, so
 * each test sets what it needs before it fills the row.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using Access = MIRLAK.Network.Response.TargetAccess.Target.Access;

namespace Hexmoor.Game.Tests.Dialogs;

public sealed class RouteRowTests : EngineTest
{
    /// <summary>
    /// Registered once, before the first test runs. The field names are also the paths by which the
    /// tests find the parts, so both must change together.
    /// </summary>
    static RouteRowTests() => Templates.Add("""
        <Template path="Test/RouteRow" view="ConfirmationAccessUI">
          <Label field="text"/><RawImage field="icon"/><Node field="iconRect"/><PushButton field="btn"/><Node field="disable"/>
        </Template>
        """);

    public override void Dispose()
    {
        ResponseCache.EventGetRevivalList = null;
        base.Dispose();
    }

    /// <summary>
    /// The offset is subtracted: -1 puts the rerun tomorrow and 1 puts it yesterday.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void A_closed_hunt_looks_open_once_its_rerun_has_begun_but_stays_closed_on_the_server(int daysSinceRerun, bool looksOpen)
    {
        ResponseCache.EventGetRevivalList = new EventGetRevivalList.ResponseData();
        ResponseCache.EventGetRevivalList.revival_event.list =
            [new() { event_id = 7, RevivalDatetime = GameTimer.Now.AddDays(-daysSinceRerun) }];
        var route = new Access { access_type = (int)TaAccessType.Hunt, id = 7, is_able = 0 };

        var row = Row(route);

        Assert.Equal(!looksOpen, Disabled(row));
        // Only the look changes; the route still carries the server's answer.
        Assert.Equal(0, route.is_able);
    }

    [Fact]
    public void An_open_draw_that_the_store_does_not_show_is_closed_and_the_shared_route_remembers_it()
    {
        var route = new Access { access_type = (int)TaAccessType.Gacha, id = 3, is_able = 1 };

        var row = Row(route);

        Assert.True(Disabled(row));
        // The row writes the closure into the route object it was given, so whoever else holds
        // that object sees it closed too.
        Assert.Equal(0, route.is_able);
    }

    /// <summary>
    /// Both cards have id 5, so only card_type can choose between them. Kind 9 matches neither, and
    /// the title keeps the template's words.
    /// </summary>
    [Theory]
    [InlineData(CardType.Character, "Opening Night")]
    [InlineData(CardType.Memory, "Read-Through")]
    [InlineData((CardType)9, "Template title")]
    public void A_reward_for_owning_a_card_is_named_after_the_card_of_its_own_kind(CardType kind, string title)
    {
        var master = ResponseCache.MetaGetData = new MetaGetData.ResponseData();
        master.master_chara_card.list = [new() { card_id = 5, card_name = "Opening Night" }];
        master.master_memory_card.list = [new() { card_id = 5, card_name = "Read-Through" }];
        var row = Templates.Instantiate<ConfirmationAccessUI>("Test/RouteRow");
        Title(row).Text = "Template title";
        MasterCollection.List? tapped = null;
        var collection = new MasterCollection.List { card_id = 5, card_type = (int)kind };

        row.InitForHowToGetRewardForHaveCard(collection, entry => tapped = entry);
        row.Transform.Find("btn")!.GetComponent<PushButton>()!.Clicked.Invoke();

        Assert.Equal(title, Title(row).Text);
        // The tap must hand back the very entry that the row was filled with.
        Assert.Same(collection, tapped);
    }

    [Fact]
    public void No_reward_leaves_the_row_as_it_was()
    {
        var row = Templates.Instantiate<ConfirmationAccessUI>("Test/RouteRow");
        Title(row).Text = "Template title";

        row.InitForHowToGetRewardForHaveCard(null, _ => Assert.Fail("The row has nothing to open."));

        Assert.Equal("Template title", Title(row).Text);
    }

    private static Label Title(ConfirmationAccessUI row) => row.Transform.Find("text")!.GetComponent<Label>()!;

    private static ConfirmationAccessUI Row(Access route)
    {
        var row = Templates.Instantiate<ConfirmationAccessUI>("Test/RouteRow");
        row.Init(route, null, -1, -1, false, null, false, 0);
        return row;
    }

    /// <summary>
    /// The "disable" node is active exactly when the row looks closed.
    /// </summary>
    private static bool Disabled(ConfirmationAccessUI row) => row.SceneObject.Transform.Find("disable")!.SceneObject.ActiveSelf;
}
