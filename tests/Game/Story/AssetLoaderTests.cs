/*
 * Checks what the story's asset loader does with downloads around the end of a play and how it
 * releases a still, using bundles that each test writes itself. Every test goes through
 * WriteSource, Publish, Launch and DownloadManifest in that order before it touches the loader,
 * and Run carries each routine on.
 */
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
        // Set only once the manifest is down, so the script's bundle is known and just its own
        // download fails.
        RealServer.Faults.AssetsDown = true;

        var loader = new AssetLoader();
        var script = new AssetData { name = "script/tale" };
        loader.AddQueue(script, false);
        loader.Init(new SceneObject().AddComponent<AdvRoutineHost>());
        Run(loader.FinishLoop());

        // The loop has returned although the script is still queued: giving up ends the wait, not
        // the entry.
        Assert.True(loader.IsExistQueue(script));
        Assert.False(AssetBundles.Manager.IsExistFile(script.name));
    }

    [Fact]
    public void AScriptAskedForAfterThePlayHasEndedStillArrives()
    {
        WriteSource("tale.story", "story none\nwait 1");
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());

        var loader = new AssetLoader();
        loader.Init(new SceneObject().AddComponent<AdvRoutineHost>());
        // Nothing is queued yet, so the loop is over before Download is called and cannot be what
        // fetches the script.
        Run(loader.FinishLoop());
        var script = new AssetData { name = "script/tale" };
        Run(Wait(loader.Download(script)));

        Assert.False(loader.IsExistQueue(script));
        Assert.True(AssetBundles.Manager.IsExistFile(script.name));
    }

    /// <summary>
    /// Both names must lead to the bundle still/c1_1: C1_01 by lower case and without its leading
    /// zero, c1_1_extra without its last part.
    /// </summary>
    [Theory]
    [InlineData("C1_01")]
    [InlineData("c1_1_extra")]
    public void AStillIsLetGoUnderTheNameThatLoadedIt(string stillName)
    {
        WriteSource("still.pictures", """
            <pictures>
              <picture to="bundle:still/c1_1:still_c1_1_chara_image" size="8x8"><rect width="8" height="8" fill="blue"/></picture>
            </pictures>
            """);
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());
        Run(Wait(AssetBundles.Manager.LoadAsset("still/c1_1", "still_c1_1_chara_image", null, "adv")));
        Assert.NotNull(AssetBundles.Manager.GetLoadedAssetbundle("still/c1_1"));

        Run(new AssetLoader().UnloadStill(stillName));

        Assert.Null(AssetBundles.Manager.GetLoadedAssetbundle("still/c1_1"));
    }

    private static IEnumerator Wait(object wait)
    {
        yield return wait;
    }
}
