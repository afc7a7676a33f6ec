using Hexmoor.Engine;
using MIRLAK.Common.Loading;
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

    [Theory]
    [InlineData("", false)]
    [InlineData("se_curtain", true)]
    public void ThePassTakesWhatTheLastLineNeedsOnlyAsAPriority(string priority, bool taken)
    {
        var sub = Script("sub", 3);
        var main = Script("main", 6);
        main.commands[2].commandName = "exec_script";
        main.commands[2].args[0] = "sub";
        main.AssetList = [Sound("se_door", 1), Sound("se_door", 3), Sound("se_curtain", 5)];
        var loader = new AssetLoader { priorityAsset = priority };
        loader.Init();

        loader.StartDownloadLoop(main, new() { ["sub"] = sub });
        Step(3);
        Assert.False(loader.IsFinish("se_door"));
        loader.IsDownloadStartable = true;
        Step(20);

        Assert.True(loader.IsFinish("se_door"));
        Assert.Equal(taken, loader.IsFinish("se_curtain"));
        Assert.Equal(5, loader.CheckedProgress["main"]);
        Assert.Equal(2, loader.CheckedProgress["sub"]);
        Assert.Equal(int.MaxValue, loader.GetDownloadProgressFromCurrent(main));
    }

    [Fact]
    public void TheLookAheadCountsASubScriptLineByLine()
    {
        var sub = Script("sub", 4);
        var main = Script("main", 6);
        main.commands[1].commandName = "exec_script";
        main.commands[1].args[0] = "sub";
        var loader = new AssetLoader();
        loader.StartDownloadLoop(main, new() { ["sub"] = sub });
        (loader.CheckedProgress["main"], loader.CheckedProgress["sub"]) = (3, 1);

        // Lines 0, 2 and 3 of its own, and lines 0 and 1 of the one that line 1 runs.
        Assert.Equal(5, loader.GetDownloadProgressFromCurrent(main));
        main.Progress = 2;
        Assert.Equal(2, loader.GetDownloadProgressFromCurrent(main));
    }

    [Fact]
    public void ThePassCountsItsBarToItsOwnMaximumWhateverTheOverlayLastCountedTo()
    {
        // An earlier flow left the bar counting to two; the pass counts four assets, and its bar must be full only when all four are.
        AsStep(() => LoadingManager.SetSimpleLoading(true, bProgress: true));
        LoadingManager.SetProgressMax(2);
        var main = Script("main", 6);
        main.AssetList = [Sound("se_door", 1), Sound("se_bell", 2), Sound("se_door", 3), Sound("se_curtain", 4)];
        var loader = new AssetLoader();
        loader.Init();

        loader.StartDownloadLoop(main, []);
        loader.IsDownloadStartable = true;
        Step(20);

        var bar = EngineObject.FindObjectsOfType<LoadingObj>(includeInactive: true)
            .Select(panel => panel.SceneObject.GetComponentInChildren<Slider>(includeInactive: true)).Single(slider => slider != null)!;
        Assert.True(loader.IsFinish("se_curtain"));
        Assert.Equal((4f, 4f), (bar.MaxValue, bar.Value));
    }

    private static ScriptData Script(string name, int lines) =>
        new() { Name = name, commands = [.. Enumerable.Range(0, lines).Select(id => new Command { id = id, commandName = "text" })] };

    private static AssetData Sound(string name, int commandId) => new() { type = AssetData.AssetType.CueSE, name = name, commandId = commandId };

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameLoop.Step(0.02f);
        }
    }
}
