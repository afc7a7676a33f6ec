using Hexmoor.Game.Tests.Delivery;
using MIRLAK.Network;
using RoomDate;
using DateRecord = MIRLAK.Network.Response.RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>The end of a call: a call that had no script to play goes back where it came from and leaves its memory as it was.</summary>
public sealed class CallEndTests : DeliveryTest
{
    static CallEndTests() => Templates.Add("""
        <Library>
          <Template path="Test/Call" view="RoomDate.RoomDateVideoMain">
            <Node name="Controls" field="uiController" view="RoomDate.RoomDateVideoUIController"/>
            <Node name="Cast" field="chara" view="RoomDate.CharacterManager"/>
            <Node name="Tiles" field="roomImage" view="RoomDate.RoomImageController"><Node field="imageCanvas" size="1000,500"/></Node>
          </Template>
        </Library>
        """);

    public override void Dispose()
    {
        ResponseCache.CharacterGetRoomDate = null;
        (RoomDateVideoMain.scriptName, RoomDateVideoMain.roomDateId, RoomDateVideoMain.ModelOff) = (RoomDateVideoMain.DefaultScript, 0, false);
        base.Dispose();
    }

    [Fact]
    public void ACallWhoseScriptIsFoundNowhereLeavesItsMemoryUnseenAndStillGoesBack()
    {
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());
        new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();
        ResponseCache.CharacterGetRoomDate = new() { room_date = new DateRecord { memory_box = [new() { room_date_id = 7, is_clear = 0 }] } };
        (RoomDateVideoMain.scriptName, RoomDateVideoMain.roomDateId, RoomDateVideoMain.ModelOff) = ("rd_nowhere", 7, true);
        // The app's manager prepares the call as it would a scene that was opened, and its play routine starts.
        var call = Templates.Instantiate<RoomDateVideoMain>("Test/Call");
        Until(() => call.Interpreter != null);
        var backs = 0;
        call.GetComponentInChildren<RoomDateVideoUIController>()!.backAct = () => backs++;

        Until(() => backs > 0);

        Assert.Equal(1, backs);
        var box = ResponseCache.CharacterGetRoomDate.room_date.memory_box!;
        Assert.Equal((1, 0), (box.Length, box[0].is_clear));
        Assert.All(TakeErrors(), error => Assert.StartsWith("Missing bundle: ", error));
    }
}
