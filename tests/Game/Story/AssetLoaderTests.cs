using Hexmoor.Engine;
using Hexmoor.Game.Tests.Delivery;
using MIRLAK.Adv;

namespace Hexmoor.Game.Tests;

public sealed class AssetLoaderTests : DeliveryTest
{
    [Fact]
    public void ADownloadThatKeepsFailingIsGivenUpWhenThePlayEnds()
    {
        WriteSource("tale.story", "story none\nwait 1");
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());
        RealServer.Faults.AssetsDown = true;

        var loader = new AssetLoader();
        var script = new AssetData { name = "script/tale" };
        loader.AddQueue(script, false);
        loader.Init(new SceneObject().AddComponent<AdvRoutineHost>());
        Run(loader.FinishLoop());

        Assert.True(loader.IsExistQueue(script));
        Assert.False(AssetBundles.Manager.IsExistFile(script.name));
    }
}
