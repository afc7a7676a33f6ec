using Hexmoor.Game.Tests.Foundation;
using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>
/// Those who wait for a queued asset wait while something still takes it: the queue loop, stopped or gone with the room's routine
/// host, hands it to no load, so they go on and load it themselves.
/// </summary>
public sealed class LoaderWaitTests : FrameworkTest
{
    private const string Bundle = "adv/bg/bg_room_01";

    private readonly AssetLoader loader = new();

    public LoaderWaitTests()
    {
        // Offline, the loop asks to retry and keeps the entry queued until the dialog is answered.
        Application.IsOnline = false;
        loader.Init();
        loader.AddQueue(new AssetData { name = Bundle, type = AssetData.AssetType.AssetBundle }, false);
        Step(2);
    }

    public override void Dispose()
    {
        Application.IsOnline = true;
        base.Dispose();
    }

    public static TheoryData<string> Stops => ["the loader's destroy", "the host's going"];

    [Theory]
    [MemberData(nameof(Stops))]
    public void AQueuedAssetIsWaitedForOnlyWhileTheLoopThatWouldTakeItRuns(string stop)
    {
        Assert.True(loader.IsExistQueueOrLoad(Bundle) && loader.IsTaking, "the loop still runs, so the asset may yet come");

        if (stop == "the loader's destroy")
        {
            loader.Destroy();
        }
        else
        {
            SceneObject.Destroy(RoomDateCoroutineManager.Host.SceneObject);
        }

        Step(2);
        Assert.True(loader.IsExistQueueOrLoad(Bundle), "the entry is left in the queue");
        Assert.False(loader.IsTaking, "nothing takes the entry any more, so nothing waits for it");
    }
}
