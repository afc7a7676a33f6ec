/*
 * Checks two rules behind the dialogs: which characters a room date may draw, and which of a
 * reward's routes are listed and in what order. The draw reads the static CharacterManager and
 * ResponseCache, so its test fills both and Dispose empties them again. The route test only passes
 * a target through Routes.OpenFirst and then Routes.IsListedForCollection.
 */
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Access = MIRLAK.Network.Response.TargetAccess.Target.Access;

namespace Hexmoor.Game.Tests.Dialogs;

public sealed class BannerAndRouteTests : EngineTest
{
    public override void Dispose()
    {
        CharacterManager.Reset();
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }

    [Fact]
    public void The_room_date_draw_reaches_every_eligible_character()
    {
        CharacterManager.Reset();
        Assert.Equal(0, RoomDate.RoomDateMain.DrawRoomDateCharacter());

        // Ids run from 1 in this order, so character 3 is the one of type 2, and the only one
        // never drawn.
        int[] types = [1, 3, 2, 1];
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_character.list = [.. types.Select((type, index) => new MasterCharacter.List { character_id = index + 1, type = type })];
        CharacterManager.Set(new Character { list = [.. types.Select((_, index) => new Character.List { id = index + 1 })] });

        Assert.Equal([1, 3, 4], Enumerable.Range(0, 200).Select(_ => RoomDate.RoomDateMain.DrawRoomDateCharacter()).Distinct().Order());
    }

    [Fact]
    public void Open_routes_come_first_and_those_that_lead_nowhere_are_dropped()
    {
        ServerSettingManager.Reset();
        var target = new TargetAccess.Target
        {
            access =
            [
                Route(TaAccessType.Hunt, 1, isOpen: false), Route(TaAccessType.Ranking, 1), Route(TaAccessType.Ranking, 2),
                Route(TaAccessType.WeekQuest, 3), Route(TaAccessType.Mission, 4), Route(TaAccessType.Gacha, 5),
            ],
        };

        // The last 1 is the closed Hunt route, moved behind the open ones; Ranking 1, WeekQuest 3
        // and Mission 4 are dropped.
        Assert.Equal([2, 5, 1], Routes.OpenFirst(target).Where(route => Routes.IsListedForCollection(target, route)).Select(route => route.id));
    }

    private static Access Route(TaAccessType type, int id, bool isOpen = true) => new() { access_type = (int)type, id = id, is_able = isOpen ? 1 : 0 };
}
