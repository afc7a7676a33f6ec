using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using UI;

namespace Hexmoor.Game.Tests.Common;

public sealed class ToastColumnTests : FrameworkTest
{
    /// <summary>
    /// Rewards tapped through faster than their toasts go would pile up over the screen that shows them: the column keeps the newest
    /// three, each message still shown in its turn, and the older ones fade away early.
    /// </summary>
    [Fact]
    public void AColumnKeepsTheNewestThreeBarsAndTheOlderOnesMakeWay()
    {
        var view = ToastCommonManager.SetToastCommon("Received: 1");
        var seen = new HashSet<string>();
        for (var i = 2; i <= 5; i++)
        {
            ToastCommonManager.SetToastCommon($"Received: {i}");
        }

        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            var shown = Shown(view);
            seen.UnionWith(shown);
        }

        Assert.Equal(5, seen.Count);
        Assert.Equal(["Received: 3", "Received: 4", "Received: 5"], Shown(view));

        for (var frame = 0; frame < 240 && !view.isEnd; frame++)
        {
            Step();
        }

        Assert.True(view.isEnd);
    }

    [Fact]
    public void ThreeBarsStandTogetherForTheirWholeLife()
    {
        var view = ToastCommonManager.SetToastCommon("Received: 1");
        ToastCommonManager.SetToastCommon("Received: 2");
        ToastCommonManager.SetToastCommon("Received: 3");
        Step(45);
        Assert.Equal(["Received: 1", "Received: 2", "Received: 3"], Shown(view));
    }

    /// <summary>
    /// The frozen picture that stands while a scene loads lies under the toasts: a bar caught in it stood a second time beside the live
    /// one as that went on moving. The picture is taken without them, and they show again at once.
    /// </summary>
    [Fact]
    public void AFrozenPictureOfTheScreenIsTakenWithoutTheToasts()
    {
        var view = ToastCommonManager.SetToastCommon("An exchange closes within the day.");
        Step(5);
        bool? drawnWhileCaptured = null;
        void Seen() => drawnWhileCaptured = view.canvas!.Enabled;
        LoadingManager.WillCapture += Seen;
        try
        {
            LoadingManager.StartScreenCaptureLoading();
            Step(3);
        }
        finally
        {
            LoadingManager.WillCapture -= Seen;
            LoadingManager.Reset();
        }

        Assert.False(drawnWhileCaptured);
        Assert.True(view.canvas!.Enabled);
        Assert.False(view.isEnd);
    }

    private static string[] Shown(ToastCommon view) =>
        [.. view.GetComponentsInChildren<ToastCommonBar>().Select(bar => bar.GetComponentInChildren<EmojiText>()!.PlainText)];
}
