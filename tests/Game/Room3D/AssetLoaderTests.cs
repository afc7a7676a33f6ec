using Hexmoor.Engine;
using RoomDate;

namespace Hexmoor.Game.Tests.Room3D;

/// <summary>The room date's load queue: what counts as queued, loading and finished, and a loop that is always there to take an entry.</summary>
public sealed class AssetLoaderTests : EngineTest
{
    [Fact]
    public void ANameIsFinishedOnceItsLoadHasEndedAndAFinishedLoopTakesTheNextEntry()
    {
        var loader = new AssetLoader();
        var sound = new AssetData { type = AssetData.AssetType.CueSE, name = "se_door" };
        Assert.False(loader.IsFinish("se_door"));

        loader.AddQueue(sound, false);
        Step(2);
        Assert.False(loader.IsExistQueueOrLoad("se_door"));
        Assert.True(loader.IsFinish("se_door"));

        loader.FinishLoop().MoveNext();
        Step(2);
        // A loop that was asked to finish is started again by the next entry, which would otherwise be waited for without end.
        loader.AddQueue(new AssetData { type = AssetData.AssetType.CueSE, name = "se_bell" }, false);
        Step(2);
        Assert.True(loader.IsFinish("se_bell"));
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameLoop.Step(0.02f);
        }
    }
}
