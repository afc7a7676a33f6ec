/*
 * Runs RoomDateMain.Prepare against a scripted server with the cached room record set to null. The
 * constructor fills the static cache and location and signs in, the test queues the answers before
 * it starts the routine, and Dispose clears the cache again. The queue has to be filled first
 * because Prepare sends its request as it runs.
 */
using Hexmoor.Game.Tests.Network;
using MIRLAK.App;
using MIRLAK.Network;
using RoomDate;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Lodgings;

/// <summary>A room opened with nothing kept of the player's dates asks for them, and a record without dailies gives none.</summary>
public sealed class RoomPrepareTests : NetworkTest
{
    private readonly int keptLocation = RoomDateMain.locationId;

    public RoomPrepareTests()
    {
        Screen.Reset();
        AppBoot.CreateLongLived();
        ResponseCache.MetaGetData = new();
        // The single master date lies at location 26, the same as locationId below, so the room
        // has master data while the player's record is missing.
        ResponseCache.MetaGetData.master_room_date.list = [new() { room_date_id = 1100001, scenario_id = 1100001, room_date_type = 1, room_date_location_id = 26 }];
        ResponseCache.CharacterGetRoomDate = null;
        RoomDateMain.locationId = 26;
        SignIn();
    }

    public override void Dispose()
    {
        RoomDateMain.locationId = keptLocation;
        ResponseCache.MetaGetData = null;
        ResponseCache.CharacterGetRoomDate = null;
        base.Dispose();
    }

    [Fact]
    public void ARoomWithoutAKeptRecordAsksForItAndHasNoDailiesWithoutAList()
    {
        // This record has a memory box but no list of dailies, which must lead to an empty
        // roomMasterDaily and not to null.
        Server.Answer(Verdict(1, ""","room_date":{"memory_box":[]}"""));
        Server.Answer(Verdict(1), times: 3);
        var room = new SceneObject("Room").AddComponent<RoomDateMain>();
        room.uiController = new SceneObject("Screen").AddComponent<RoomDateUIController>();
        room.chara = new SceneObject("Cast").AddComponent<CharacterManager>();

        var preparing = room.StartRoutine(room.Prepare());
        // A null handle counts as finished too, so the wait cannot hang when StartRoutine returns
        // no routine.
        Until(() => preparing is null or { IsDone: true });
        TakeErrors();

        Assert.Contains(Server.Calls, call => call.Line.Contains("character/getRoomDate", StringComparison.Ordinal));
        Assert.NotNull(room.roomData);
        Assert.Empty(room.roomMasterDaily!);
    }
}
