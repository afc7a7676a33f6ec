using System.Security.Cryptography;
using EngineUtil;
using EngineUtil.CueSound;
using Hexmoor.Game.Tests.Foundation;
using Hexmoor.Game.Tests.Network;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Option;
using UI;

namespace Hexmoor.Game.Tests.Options;

public sealed class DownloadPageTests : FrameworkTest
{
    private const string Page = """
        <Node view="DownloadViewController" loadingPrefab="Option/DownloadProgress">
          <Label field="textSentence"/>
          <Label name="Size" field="textSize" active="false"/>
          <Label name="NoData" field="textNoData" active="false"/>
          <Button field="buttonOk" name="Fetch" view="TextButton" kind="primary" labelField="text" disabledField="goDisableBase" width="300"/>
        </Node>
        """;

    private static readonly byte[] Sound = [.. Enumerable.Range(0, 64).Select(i => (byte)i)];

    private readonly ScriptedServer server = new();
    private readonly SemaphoreSlim served = new(0);

    public DownloadPageTests()
    {
        // The boot object holds the sound manager in the game; here it is made on first use.
        _ = CueSoundManager.RoutineHost;
        ServerConfig.SetAssetUrl(server.Address);
        var hash = Convert.ToHexStringLower(MD5.HashData(Sound));
        AssetList.Instance.datas =
            [.. new[] { "a", "b", "c" }.Select(name => new AssetList.Data { path = $"{SoundFiles.Folder}/SE/{name}.cues", hash = hash, fileSize = 512 * 1024 })];

        // Each sound waits until the test lets it go, so that they arrive one at a time.
        server.Answer(response =>
        {
            served.Wait(TimeSpan.FromSeconds(20));
            response.Close(Sound, willBlock: true);
        }, times: 3);
    }

    public override void Dispose()
    {
        served.Release(3);
        AssetList.Instance.datas = [];
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The page tells what is left in mebibytes and fetches it under a bar that each sound moves to the share of the items before it,
    /// and that fills as the last arrives; nothing is then left.
    /// </summary>
    [Fact]
    public void TheBarFollowsTheSoundsAsTheyArriveAndNothingIsLeftAfter()
    {
        var page = Show<DownloadViewController>(Page);
        page.Init(null!);
        Until(() => Shown(page, "Size"));
        Assert.Equal(string.Format(LocalizeManager.Get("OPTION_DOWNLOAD_SIZE"), 1.5f), Text(page, "Size"));
        Assert.False(Shown(page, "NoData"));

        page.OnDownload();
        Step();
        var bar = EngineObject.FindObjectOfType<DownloadProgress>()!.GetComponentInChildren<Slider>(includeInactive: true)!;
        var seen = new List<float> { bar.Value };
        for (var arrived = 1; arrived <= 3; arrived++)
        {
            served.Release();
            Until(() => Directory.Exists(Cache) && Directory.GetFiles(Cache, "*.h").Length == arrived || EngineObject.FindObjectOfType<DownloadProgress>() is null);
            Step(3);
            if (EngineObject.FindObjectOfType<DownloadProgress>() is not null)
            {
                seen.Add(bar.Value);
            }
        }

        Until(() => Shown(page, "NoData"));
        Assert.Equal([0f, 0f, 1 / 3f], seen);
        Assert.False(Shown(page, "Size"));
    }

    // A sound is in once the side file with its hash is written beside it.
    private static string Cache => LocalConfig.SoundSavePath;

    private static bool Shown(DownloadViewController page, string name) => Find<Label>(page, name).SceneObject.ActiveSelf;

    private static string Text(DownloadViewController page, string name) => Find<Label>(page, name).Text;

    private static T Find<T>(DownloadViewController page, string name) where T : Behaviour =>
        page.GetComponentsInChildren<T>(includeInactive: true).Single(found => found.SceneObject.Name == name);

    private static void Until(Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < 2000, "Still waiting");
            Thread.Sleep(2);
            Step();
        }
    }
}
