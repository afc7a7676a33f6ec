/*
 * Asks ModalHowToGetItem.IsShown, without opening the dialog, whether each way to one item would
 * be listed. The answer depends on the other ways of the same target, on the server settings, on
 * the mission master data and on the player's mission list. The constructor installs the master
 * data and clears the settings, and a test then adds the one state it is about. Shows wraps a
 * single way in a target of its own; the ranking test builds its target directly because there the
 * ways affect each other.
 */
using Hexmoor.Game.Tests.Records;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;

namespace Hexmoor.Game.Tests.Options;

/// <summary>Which of the server's ways to an item the dialog that tells where to get it shows.</summary>
public sealed class ItemRouteTests : RecordTest
{
    /// <summary>
    /// The same id as in the reward of order 11 in the constructor's JSON; the panel tests depend
    /// on the two matching.
    /// </summary>
    private const int Pigment = 1104;

    public ItemRouteTests()
    {
        ServerSettingManager.Reset();

        // Mission 1 is a panel whose order 11 pays the pigment and order 12 something else; mission 2 is a daily.
        Install("""
            {'master_mission':{'tab':[{'mission':[
                {'mission_id':1,'mission_type':1,'order':[{'order_id':11,'reward_item':[{'item_id':1104}]},{'order_id':12,'reward_item':[{'item_id':7}]}]},
                {'mission_id':2,'mission_type':2,'order':[{'order_id':21}]}]}]}}
            """);
    }

    public override void Dispose()
    {
        ServerSettingManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void AnEventsRankingGivesWayToItsHunt()
    {
        // Ranking 5 is hidden because the same target has a hunt with id 5. Ranking 6 has no such
        // hunt and stays, so the ids are compared and not just the kinds.
        var target = Target((TaAccessType.Hunt, 5), (TaAccessType.Ranking, 5), (TaAccessType.Ranking, 6));

        Assert.Equal([true, false, true], target.access!.Select(way => ModalHowToGetItem.IsShown(target, way, Pigment)));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(60, false)]
    [InlineData(0, true)]
    [InlineData(-60, true)]
    public void TheWeeksRehearsalsShowFromTheirRelease(int? releaseIn, bool shown)
    {
        // The release is inclusive: an offset of 0 already shows the way, 60 ahead hides it, and a
        // setting without a date (null) counts as not released.
        ServerSettingManager.Set(new ServerSetting
        {
            list = [new() { id = (int)ServerSettingType.WeekQuestRelease, datetime_value = In(releaseIn) }],
        });

        Assert.Equal(shown, Shows(TaAccessType.WeekQuest, 1));
    }

    /// <summary>
    /// Status 2 on order 11, which pays the pigment, hides the panel whatever order 12 says; status
    /// 2 on order 12 alone changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(0, 2, true)]
    public void APanelShowsWhileTheOrderThatPaysTheItemIsUnfinished(int payingOrder, int otherOrder, bool shown)
    {
        // Doubled braces are literal ones in an interpolated string; the two single pairs insert
        // the statuses.
        ResponseCache.InfoGetMissionList = Read<InfoGetMissionList.ResponseData>(
            $"{{'mission':{{'list':[{{'mission_id':1,'order':[{{'order_id':11,'mission_status':{payingOrder}}},{{'order_id':12,'mission_status':{otherOrder}}}]}}]}}}}");

        Assert.Equal(shown, Shows(TaAccessType.Mission, 1));
    }

    [Fact]
    public void APanelShowsNothingBeforeTheMissionsHaveComeAndAnUnknownMissionNever()
    {
        // No mission list is set here. Mission 1 is known to the master data but its progress is
        // not, 99 is in neither, and mission 2 is a daily, which shows without any progress.
        Assert.False(Shows(TaAccessType.Mission, 1));
        Assert.False(Shows(TaAccessType.Mission, 99));
        Assert.True(Shows(TaAccessType.Mission, 2));
    }

    private static bool Shows(TaAccessType kind, int id)
    {
        // The target holds this one way, so no hunt can hide it as in the ranking test.
        var target = Target((kind, id));
        return ModalHowToGetItem.IsShown(target, target.access![0], Pigment);
    }

    /// <summary>
    /// Keeps the ways in the order given, so results can be compared by position, and marks each as
    /// able so that is_able is not what hides one.
    /// </summary>
    private static TargetAccess.Target Target(params (TaAccessType Kind, int Id)[] ways) => new()
    {
        target_type = (int)TaTargetType.Item,
        id = Pigment,
        access = [.. ways.Select(way => new TargetAccess.Target.Access { access_type = (int)way.Kind, id = way.Id, is_able = 1 })],
    };
}
