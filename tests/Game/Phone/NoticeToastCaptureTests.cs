/*
 * Checks that the notice toast is invisible while the loading screen takes its picture and visible
 * again afterwards. The test listens to the capture event, starts a capture and compares the
 * toast's opacity during and after it.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Phone;

public sealed class NoticeToastCaptureTests : Foundation.FrameworkTest
{
    static NoticeToastCaptureTests() => Templates.Add("""
        <Template path="Test/NoticeToastCapture" with="Canvas">
          <Node name="Lane" view="NoticeToast" own="animation dispAreaRect" with="RectMask CanvasGroup" top="96" height="120">
            <Shape field="toastInfo buttonNoticeToast" name="NoticeToast" view="NoticeToastButton" with="PushButton DragRelay SwipeEvent" top="0" size="560,84" active="false">
              <Picture field="iconApp" size="60"/>
              <EmojiText field="textNoitceToast" left="88" fontSize="22"/>
            </Shape>
            <Clip name="App_Notice_On" length="4" target="NoticeToast" dy="0:200 0.35:0:out 3.7:0 4:200:in"/>
            <Clip name="App_Notice_Out" length="0.2" target="NoticeToast" dy="0 200"/>
          </Node>
        </Template>
        """);

    /// <summary>
    /// The notice toast goes on above the frozen picture that stands while a scene loads; caught in the picture as well, it stood twice,
    /// the live one sliding over its copy.
    /// </summary>
    [Fact]
    public void AFrozenPictureOfTheScreenIsTakenWithoutTheNoticeToast()
    {
        var toast = Templates.Instantiate("Test/NoticeToastCapture").GetComponentInChildren<NoticeToast>()!;
        var group = toast.GetComponent<CanvasGroup>()!;
        // Null means the event never came, so a capture that was never announced fails the test
        // instead of passing as an opacity of 0.
        float? alphaWhileCaptured = null;
        void Seen() => alphaWhileCaptured = group.Alpha;
        // Handlers run in the order they were added, so one that the toast added when it was
        // created runs before this reading.
        LoadingManager.WillCapture += Seen;
        try
        {
            LoadingManager.StartScreenCaptureLoading();
            Step(3);
        }
        finally
        {
            // The event is static, so the handler has to come off even after a failure, or later
            // captures would still call it.
            LoadingManager.WillCapture -= Seen;
            LoadingManager.Reset();
        }

        Assert.Equal(0, alphaWhileCaptured);
        Assert.Equal(1, group.Alpha);
    }
}
