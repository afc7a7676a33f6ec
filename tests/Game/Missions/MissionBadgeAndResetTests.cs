using System.Reflection;
using Hexmoor.Engine;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Missions;

// The count on a tab of the strip, the missions dropped when a screen is built afresh, and the screens' background effect.
public sealed class MissionBadgeAndResetTests() : MissionMasterTest(MasterJson)
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    // Three beginner sheets whose goals are 1 and 5, a chain of three missions and a co-op mission.
    private const string MasterJson = """
        {"tab":[
          {"id":2,"tab_type":1,"mission":[
            {"mission_id":21,"mission_type":1,"order":[{"order_id":2101,"sort_no":1,"need_value":1},{"order_id":2102,"sort_no":2,"need_value":1}]},
            {"mission_id":22,"mission_type":1,"order":[{"order_id":2201,"sort_no":1,"need_value":5},{"order_id":2202,"sort_no":2,"need_value":5}]},
            {"mission_id":23,"mission_type":1,"order":[{"order_id":2301,"sort_no":1,"need_value":1},{"order_id":2302,"sort_no":2,"need_value":1}]}]},
          {"id":4,"tab_type":4,"mission":[
            {"mission_id":41,"mission_type":3,"order":[{"order_id":4101,"sort_no":1}]},
            {"mission_id":42,"mission_type":3,"order":[{"order_id":4201,"sort_no":1}]},
            {"mission_id":43,"mission_type":3,"order":[{"order_id":4301,"sort_no":1}]}]},
          {"id":7,"tab_type":2,"mission":[{"mission_id":71,"mission_type":7,"order":[{"order_id":7101,"sort_no":1}]}]}]}
        """;

    public override void Dispose()
    {
        Clock.StopDriving();
        MissionUI.missionData = null;
        ResponseCache.InfoGetMissionList = null;
        base.Dispose();
    }

    // The first sheet is done; the second's order at its goal counts, the one short of it does not; the third is not open yet. The tab
    // reads the list that the home's badge reads, so the two agree.
    [Fact]
    public void APanelTabCountsOnlyItsOpenSheetsAndOnlyOrdersAtTheirGoal()
    {
        var view = new SceneObject("Missions").AddComponent<MissionUI>();
        var tab = new SceneObject("BeginnerTab").AddComponent<MissionTabUI>();
        var badge = new SceneObject("Badge").AddComponent<Label>();
        typeof(MissionTabUI).GetField("badgeText", Private)!.SetValue(tab, badge);
        typeof(MissionTabUI).GetProperty(nameof(MissionTabUI.tabData))!.SetValue(tab, ResponseCache.MetaGetData!.GetMissionTab(2));
        typeof(MissionUI).GetField("tabUIs", Private)!.SetValue(view, new[] { tab });
        Step();
        var block = Block((21, "2101:2:1,2102:2:1"), (22, "2201:1:5,2202:0:3"), (23, "2301:1:1,2302:1:1"));
        ResponseCache.InfoGetMissionList = new() { mission = block };
        MissionUI.missionData = new();
        MissionUI.missionData.Set(block, default, false);

        view.TabBadge();
        Step(2);

        Assert.Equal("1", badge.Text);
    }

    // A screen built afresh drops the missions whose reward window has closed, the one closing this very moment among them.
    [Theory]
    [InlineData(-60, false)]
    [InlineData(0, false)]
    [InlineData(60, true)]
    [InlineData(null, true)]
    public void ARebuildDropsAMissionWhoseRewardWindowHasClosed(int? closesInSeconds, bool kept)
    {
        Clock.Drive(new DateTimeOffset(2026, 12, 10, 3, 0, 0, TimeSpan.Zero));
        var data = new MissionDataController();
        data.Set(Block((41, "4101:1:0")), default, false);
        var fresh = Block((41, "4101:1:0"), (42, "4201:0:0"));
        fresh.list![0].reward_close = closesInSeconds is { } seconds ? ServerDate.Format(GameTimer.Now.AddSeconds(seconds)) : "";

        data.Set(fresh, default, isReset: true);

        Assert.Equal(kept, data.mission!.Any(entry => entry.missionList?.mission_id == 41));
        Assert.Contains(data.mission!, entry => entry.missionList?.mission_id == 42);
    }

    // Without a reset the same block keeps every mission, closed or not: only a rebuild drops them.
    [Fact]
    public void AMergeWithoutResetKeepsAClosedMission()
    {
        var data = new MissionDataController();
        var block = Block((41, "4101:1:0"));
        block.list![0].reward_close = ServerDate.Format(GameTimer.Now.AddDays(-1));

        data.Set(block, default, false);

        Assert.Single(data.mission!);
    }

    // An effect type outside the templates removes the effect shown and shows none, a type below 1 among them.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(2, false)]
    public void TheBackgroundEffectIsOneOfTheTemplatesOrNone(int effectType, bool shown)
    {
        var screen = new SceneObject("Screen").AddComponent<MissionScreenUIBase>();
        var root = new SceneObject("EffectRoot");
        var template = new SceneObject("Sparkle");
        typeof(MissionScreenUIBase).GetField("effectRootObj", Private)!.SetValue(screen, root);
        typeof(MissionScreenUIBase).GetField("effectTemplates", Private)!.SetValue(screen, new SceneObject?[] { template });
        Step();
        screen.SetEffect(1, "sparkle");

        screen.SetEffect(effectType, "sparkle");
        Step();

        Assert.Equal(shown ? 1 : 0, root.Transform.ChildCount);
    }

    // The count stops at 99, with a plus above it; the mark of a tab not seen yet shows only while nothing is counted.
    [Theory]
    [InlineData(0, "0", false, false, true)]
    [InlineData(3, "3", true, false, false)]
    [InlineData(99, "99", true, false, false)]
    [InlineData(150, "99", true, true, false)]
    public void ATabsBadgeCountsToNinetyNineAndMarksANewTabOnlyWhenEmpty(int num, string text, bool badge, bool plus, bool isNew)
    {
        var tab = new SceneObject("Tab").AddComponent<MissionTabUI>();
        var label = new SceneObject("Count").AddComponent<Label>();
        var (badgeObj, plusObj, newObj) = (new SceneObject("Badge"), new SceneObject("Plus"), new SceneObject("New"));
        foreach (var (field, value) in new (string, object)[] { ("badgeText", label), ("badgeObj", badgeObj), ("badgePlusObj", plusObj), ("newBadgeObj", newObj) })
        {
            typeof(MissionTabUI).GetField(field, Private)!.SetValue(tab, value);
        }

        tab.SetUserTabData(new MissionTab.List { mission_tab_id = 2, is_new = 1 });
        tab.TabBadge(num);

        Assert.Equal((text, badge, plus, isNew), (label.Text, badgeObj.ActiveSelf, plusObj.ActiveSelf, newObj.ActiveSelf));
    }

    // An order on its way or claimed before is not sent again; a claim left with none releases the view while it is on.
    [Theory]
    [InlineData(true, new[] { false })]
    [InlineData(false, new bool[0])]
    public void AClaimOfOrdersAlreadySentSendsNothingAndReleasesTheView(bool viewOn, bool[] released)
    {
        MissionApiManager.loadingOrderId.Add(2101);
        MissionApiManager.changeOrderId.Add(2102);
        var view = new SceneObject("Missions");
        view.SetActive(viewOn);
        MissionUI.activeObj = view;
        var calls = new List<bool>();
        try
        {
            var claim = MissionUI.GetMissionReward([2101, 2102], isStop => { calls.Add(isStop); return true; }, null, null, null, false, null, false);
            while (claim.MoveNext())
            {
            }

            Assert.Equal(released, calls);
            Assert.Equal([2101], MissionApiManager.loadingOrderId);
            Assert.Equal([2102], MissionApiManager.changeOrderId);
        }
        finally
        {
            MissionUI.activeObj = null;
            MissionApiManager.Reset();
        }
    }

    // A card goes to its dialog whenever there is a template; an item or a collection only when dialogs are asked for and it ends a mission.
    [Theory]
    [InlineData(true, true, "item 1,card 900,collection 50")]
    [InlineData(true, false, "card 900")]
    [InlineData(false, true, "")]
    public void TheRewardsShownInDialogsAreTheCardsAndWhatEndsAMission(bool template, bool isViewGetModal, string dialogs)
    {
        var result = new MissionResult
        {
            list =
            [
                new() { item_id = 1, get_count = 5, is_last = 1 },
                new() { item_id = 2, get_count = 5, is_last = 0 },
                new() { card_result = new CardResult { card_id = 900, card_type = 1 }, is_last = 0 },
                new() { collection_id = 50, is_last = 1 },
                new() { collection_id = 51, is_last = 0 },
            ],
        };
        var presentations = typeof(MissionUI).GetMethod("Presentations", BindingFlags.Static | BindingFlags.NonPublic)!;

        var shown = presentations.Invoke(null, [new[] { 2101 }, result, template ? new SceneObject("CardGet") : null, isViewGetModal])!;

        var lastRewards = (List<MissionResult.List>)shown.GetType().GetField("Item2")!.GetValue(shown)!;
        Assert.Equal(dialogs, string.Join(",", lastRewards.Select(entry => entry switch
        {
            { item_id: > 0 } => $"item {entry.item_id}",
            { card_result.card_id: > 0 } => $"card {entry.card_result.card_id}",
            _ => $"collection {entry.collection_id}",
        })));
    }

    // The list is fetched when asked to, when none is cached or a notice told of a mission, when a tab's time is newer than the last
    // fetch's, when a tab has no mission in the cached list, and always while a co-op tab is listed; the fetch is current up to the
    // latest of those times, and a forced one to none, so that the next call looks at every tab's time again.
    [Theory]
    [InlineData("force", "4:-1h", true, "min", false)]
    [InlineData("nothing cached", "4:-1h", true, "now", false)]
    [InlineData("notice", "4:-1h", true, "now", false)]
    [InlineData("", "4:-1h", false, "-1h", false)]
    [InlineData("", "4:+1h", true, "+1h", false)]
    [InlineData("", "4:", false, "min", false)]
    [InlineData("", "2:-1h", true, "now", true)]
    [InlineData("", "7:-1h", true, "now", true)]
    public void TheListIsFetchedWhenATabHasMovedOrLacksItsMissions(string reason, string tab, bool fetched, string until, bool updating)
    {
        Clock.Drive(new DateTimeOffset(2026, 12, 10, 3, 0, 0, TimeSpan.Zero));
        var now = GameTimer.Now;
        DateTime At(string offset) => offset switch { "min" => DateTime.MinValue, "now" => now, _ => now.AddHours(int.Parse(offset[..^1])) };
        var parts = tab.Split(':');
        var entry = new MissionTab.List { mission_tab_id = int.Parse(parts[0]), update_datetime = parts[1].Length > 0 ? ServerDate.Format(At(parts[1])) : "" };
        MissionApiManager.lastTabDate = now;
        ResponseCache.InfoGetMissionList = reason == "nothing cached" ? null : new() { mission = Block((41, "4101:1:0"), (71, "7101:0:0")) };
        MissionApiManager.IsNoticeMissionClear = reason == "notice";
        var isFetchNeeded = typeof(MissionApiManager).GetMethod("IsFetchNeeded", BindingFlags.Static | BindingFlags.NonPublic)!;
        object?[] arguments = [new[] { entry }, reason == "force", null];
        try
        {
            var answer = (bool)isFetchNeeded.Invoke(null, arguments)!;

            Assert.Equal((fetched, At(until), updating), (answer, (DateTime)arguments[2]!, entry.IsNowUpdating));
        }
        finally
        {
            ResponseCache.InfoGetMissionList = null;
            MissionApiManager.Reset();
        }
    }

    // Each order is "id:status:progress".
    private static Mission Block(params (int Mission, string Orders)[] missions) => new()
    {
        list =
        [
            .. missions.Select(mission => new Mission.List
            {
                mission_id = mission.Mission,
                order =
                [
                    .. mission.Orders.Split(',').Select(order => order.Split(':')).Select(parts => new Mission.List.Order
                    {
                        order_id = int.Parse(parts[0]),
                        mission_status = int.Parse(parts[1]),
                        progress_value = int.Parse(parts[2]),
                    }),
                ],
            }),
        ],
    };
}
