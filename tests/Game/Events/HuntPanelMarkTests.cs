using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI.Event;

namespace Hexmoor.Game.Tests.Events;

// The points panel of an event's map counts what its rewards button leads to: the point rewards that the points reach and that are
// not yet received, or, for a raffle, the draws that the points pay for while prizes are left, as the rewards dialog's raffle button does.
public sealed class HuntPanelMarkTests : EngineTest
{
    private const int Hunt = 9002, Raffle = 9401, Points = 9500, Box = 940101;

    public HuntPanelMarkTests()
    {
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list = [new() { item_id = Points, item_type = (int)ItemType.Event }];
        ResponseCache.MetaGetData.master_event_item.list = [new() { item_id = Points, event_id = Hunt }, new() { item_id = Points, event_id = Raffle }];
        ResponseCache.MetaGetData.master_event.list =
            [new() { id = Hunt, type = (int)EventType.Normal }, new() { id = Raffle, type = (int)EventType.BoxGacha }];
        ResponseCache.MetaGetData.master_box_gacha.list =
        [
            new()
            {
                box_gacha_id = 1,
                event_id = Raffle,
                cost = [new() { item_id = Points, need_count = 100 }],
                box = [new() { box_id = Box, box_no = 1, reward = [new() { reward_id = 1, max_count = 3 }] }],
            },
        ];
    }

    public override void Dispose()
    {
        ItemDataManager.Reset();
        BoxGachaDataManager.Clear();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void The_panel_counts_the_point_rewards_reached_and_not_received()
    {
        Hold(650);
        var rewards = new[] { Reward(1, 100), Reward(2, 500), Reward(3, 1000) };
        var hunt = Running(Hunt, new ReleaseEvent.List.Hunt { reward = [new() { page_no = 1, page_reward = rewards }] });
        var panel = Show(hunt);
        Assert.Equal("2", Count(panel));

        // Both reached rewards received: nothing waits until the points reach the third.
        (rewards[0].is_get, rewards[1].is_get) = (1, 1);
        panel.UpdateBadgeInfo();
        Assert.Null(Count(panel));
    }

    [Theory]
    [InlineData(1250, 0, "3")]
    [InlineData(250, 1, "2")]
    [InlineData(50, 0, null)]
    [InlineData(1250, 3, null)]
    public void A_raffles_panel_counts_the_draws_that_the_points_pay_for_while_prizes_last(int points, int drawn, string? shown)
    {
        Stock(points, drawn);

        Assert.Equal(shown, Count(Show(Running(Raffle, new ReleaseEvent.List.Hunt { reward = [] }))));
    }

    // The rewards dialog of a raffle leads to the raffle by a button that counts the same draws, and counts them again each time that
    // the dialog comes back over the event's page.
    [Fact]
    public void The_rewards_dialogs_raffle_button_counts_the_draws_that_the_points_pay_for()
    {
        Stock(points: 250, drawn: 0);
        var dialog = Templates.Instantiate<RewardConfirmModalUI>("Quest/Event/RewardConfirmModal");
        var running = Running(Raffle, new ReleaseEvent.List.Hunt { reward = [] });
        dialog.StartRoutine(dialog.Initialize(running, RewardConfirmModalUI.TabType.BoxGacha, null, null, null, null, false, false, false));
        for (var frame = 0; frame < 10; frame++)
        {
            FrameLoop.Step(0.1f);
        }

        Assert.Equal("2", Count(dialog.Transform, "Draws"));

        // Two draws made in the raffle: the dialog, back over the page, counts none.
        Stock(points: 50, drawn: 2);
        dialog.SetModalActive(true);
        Assert.Null(Count(dialog.Transform, "Draws"));
        Assert.Empty(TakeErrors());
    }

    private static void Stock(int points, int drawn) => BoxGachaDataManager.Set(Raffle, new BoxGacha
    {
        point = points,
        list = [new() { box_gacha_id = 1, box_id = Box, box = [new() { box_id = Box, box_no = 1, reward = [new() { reward_id = 1, get_count = drawn }] }] }],
    });

    private static HantPointInfoUI Show(EventDataManager.EventData running)
    {
        var panel = Templates.Instantiate<HantPointInfoUI>("Quest/Event/HantPointInfo");
        panel.SceneObject.SetActive(true);
        panel.Initialize(running, false, null, null);
        return panel;
    }

    private static string? Count(HantPointInfoUI panel) => Count(panel.Transform, "Waiting");

    private static string? Count(Transform root, string badge) =>
        root.FindDeep(badge) is { } shown && shown.SceneObject.ActiveSelf ? shown.GetComponentInChildren<Label>()!.Text : null;

    private static EventDataManager.EventData Running(int id, ReleaseEvent.List.Hunt hunt) => new(new ReleaseEvent.List
    {
        id = id,
        is_hunt = 1,
        Start = GameTimer.Now.AddDays(-1),
        End = GameTimer.Now.AddDays(3),
        hunt = hunt,
    });

    private static ReleaseEvent.List.Hunt.Reward.PageReward Reward(int id, int needPoint) => new() { hunt_event_reward_id = id, need_point = needPoint };

    private static void Hold(int points) => ItemDataManager.Set(new() { list = [new() { id = Points, free_count = points }] });
}
