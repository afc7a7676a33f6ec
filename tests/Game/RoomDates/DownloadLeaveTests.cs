/*
 * Makes downloads fail by taking the application offline, then answers the resulting dialog as a
 * player would. Start begins either the room's scene routine or an AssetLoader queue and returns a
 * check for whether that download has given up. Buttons reads what the open dialog offers, and
 * Press clicks one of its buttons and lets frames pass. The way out given to both downloads just
 * adds to leaves, so the tests can count how often it was taken.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Modal;
using RoomDate;

namespace Hexmoor.Game.Tests.RoomDates;

/// <summary>
/// A download of a date that keeps failing asks the player to try again or to leave: Try Again asks once more after the next failure,
/// and Leave takes the room's own way out and asks no more. Where no way out is given, only Try Again is offered.
/// </summary>
public sealed class DownloadLeaveTests : FrameworkTest
{
    private const string Bundle = "adv/bg/bg_room_01";

    private readonly Host host;
    private int leaves;

    public DownloadLeaveTests()
    {
        // Offline, every try fails at once, and each failure is the player's to answer.
        Application.IsOnline = false;
        host = new SceneObject("Host").AddComponent<Host>();
    }

    /// <summary>
    /// IsOnline is static, so it has to be set back or later tests would run offline too.
    /// </summary>
    public override void Dispose()
    {
        Application.IsOnline = true;
        base.Dispose();
    }

    /// <summary>
    /// The text picks the branch in Start and also names the case in the test results.
    /// </summary>
    public static TheoryData<string> Downloads => ["the room's scene", "a queued asset"];

    [Theory]
    [MemberData(nameof(Downloads))]
    public void TryAgainAsksAgainAndLeaveLeavesOnceAndAsksNoMore(string download)
    {
        var done = Start(download);
        Assert.Equal(["buttonNegative", "buttonPositive"], Buttons());

        // The retry fails as well, so the same two buttons must be back, with the way out not yet
        // taken.
        Press("buttonPositive");
        Assert.Equal(["buttonNegative", "buttonPositive"], Buttons());
        Assert.Equal(0, leaves);

        Press("buttonNegative");
        // The long wait gives a further dialog or a second call of the way out time to show itself
        // before the counts are checked.
        Step(120);
        Assert.Equal(1, leaves);
        Assert.Empty(ModalManager.ObjectList);
        Assert.True(done(), "nothing is fetched or waited for once the player has left");
    }

    [Fact]
    public void ALoaderWithNoWayOutOffersOnlyTryAgain()
    {
        // No Leave is set here, so the negative button must be missing both before and after a
        // retry, and the asset must stay wanted.
        var loader = new AssetLoader();
        loader.Init();
        loader.AddQueue(new AssetData { name = Bundle, type = AssetData.AssetType.AssetBundle }, false);
        Step(2);

        Assert.Equal(["buttonPositive"], Buttons());
        Press("buttonPositive");
        Assert.Equal(["buttonPositive"], Buttons());
        Assert.True(loader.IsExistQueueOrLoad(Bundle), "the asset is still wanted");
    }

    /// <summary>
    /// The returned check is evaluated when called, not here. For the scene it asks whether the
    /// routine has ended; for the loader it needs the left state, nothing queued or loading under
    /// the bundle's name, and nothing being taken.
    /// </summary>
    private Func<bool> Start(string download)
    {
        if (download == "the room's scene")
        {
            var open = host.StartRoutine(SceneRoomDateLoader.OpenSceneProc("room000_00", "roomdate", () => leaves++))!;
            Step(2);
            return () => open.IsDone;
        }

        var loader = new AssetLoader { Leave = () => leaves++ };
        loader.Init();
        loader.AddQueue(new AssetData { name = Bundle, type = AssetData.AssetType.AssetBundle }, false);
        Step(2);
        return () => loader.IsLeft && !loader.IsExistQueueOrLoad(Bundle) && !loader.IsTaking;
    }

    /// <summary>
    /// Single demands exactly one open dialog. Buttons hidden in it are dropped, and ordinal
    /// sorting puts buttonNegative first whatever their order in the dialog.
    /// </summary>
    private static List<string> Buttons()
    {
        var dialog = ModalManager.ObjectList.Single().GetComponent<ModalCommon>();
        Assert.NotNull(dialog);
        return [.. dialog.GetComponentsInChildren<Button>().Where(button => button.SceneObject.ActiveInHierarchy)
            .Select(button => button.SceneObject.Name).Where(name => name is "buttonNegative" or "buttonPositive").Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// The click is sent as pointer events at the middle of the button, so it passes through input
    /// handling and not straight to a handler. The 60 frames let the answered dialog go and the
    /// next failure bring up its own.
    /// </summary>
    private static void Press(string buttonName)
    {
        var dialog = EngineObject.FindObjectOfType<ModalCommon>();
        Assert.NotNull(dialog);
        var button = dialog.GetComponentsInChildren<Button>().Single(button => button.SceneObject.Name == buttonName);
        var press = ((RectTransform)button.Transform).ScreenRect().Center;
        Mouse(InputEventKind.PointerDown, press);
        Mouse(InputEventKind.PointerUp, press);
        Step(60);
    }

    private sealed class Host : Behaviour;
}
