/*
 * Exercises the phone's local services and the game code that leans on them: picture sharing, the
 * crash log, the device identity, popup links, push reservations and permissions. For sharing, the
 * class is itself the ISharing target, and the tests compare the files it received with the calls
 * that reached the scripted server. Share routines run on NetworkManager, and Share.IsFinished
 * tells when one is over, stopped ones included. Several tests plant or damage files under
 * Application.DataPath to steer the outcome.
 */
using EngineUtil.Share;
using Hexmoor.Game.Tests.Network;
using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.PushNofitication;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace Hexmoor.Game.Tests.Services;

public sealed class PhoneServiceTests : NetworkTest, ISharing
{
    private readonly List<byte[]> shared = [];

    public PhoneServiceTests()
    {
        Screen.Reset();
        PhoneServices.Sharing = this;
    }

    /// <summary>
    /// Reads the file during the call, so that the bytes are those at the moment of sharing,
    /// whatever becomes of the file later.
    /// </summary>
    void ISharing.Share(string filePath, string text, string mimeType) => shared.Add(File.ReadAllBytes(filePath));

    public override void Dispose()
    {
        PhoneServices.Sharing = new LocalSharing();
        base.Dispose();
    }

    [Fact]
    public void AScreenShotIsSharedAfreshAndReported()
    {
        // An older file under the same name must be overwritten, not shared again.
        File.WriteAllText(Path.Combine(Application.DataPath, "screenshot.png"), "stale");

        ShareScreen();

        // Bytes 1 to 3 of a PNG file spell its name; the stale text would give "tal".
        Assert.Equal("PNG"u8, Assert.Single(shared).AsSpan(1, 3));
        Assert.Equal("POST /api/user/share", Assert.Single(Server.Calls).Line);
    }

    [Fact]
    public void AScreenShotThatCannotBeWrittenEndsTheShareUnreported()
    {
        // A folder with the file's name makes the write fail. The share must still finish, since
        // ShareScreen waits for that, but without sharing or reporting anything.
        Directory.CreateDirectory(Path.Combine(Application.DataPath, "screenshot.png"));

        ShareScreen();

        Assert.Empty(shared);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void AScreenShotShareStoppedBeforeItsCaptureEndsUnshared()
    {
        var share = NetworkManager.StartRoutineByInstance(Share.ShareScreenShot("Look"));
        Assert.False(Share.IsFinished);

        NetworkManager.StopRoutineByInstance(share);

        // Asserted before any frame has passed: stopping the routine must itself mark the share as
        // finished, or a screen waiting on it would hang.
        Assert.True(Share.IsFinished);
        UntilIdle();
        Assert.Empty(shared);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void APictureShareStoppedBeforeItsCaptureTakesItsCopyAndCameraDown()
    {
        var camera = new SceneObject("ShareCamera").AddComponent<Camera>();
        camera.Enabled = false;
        var canvas = new SceneObject("ShareCanvas").AddComponent<Canvas>();
        canvas.Transform.SetParent(camera.Transform);
        var picture = new SceneObject("Card").AddComponent<RawImage>();
        // The camera starts out disabled and inactive, the state to which the stopped share has to
        // return it.
        camera.SceneObject.SetActive(false);

        var share = NetworkManager.StartRoutineByInstance(Share.ShareTexture(picture.SceneObject, camera, "Look", "card.png", 64, 32));
        // Starting the routine is enough to put a copy of the card under the canvas and enable the
        // camera, so there is already something to clean up.
        Assert.Equal((1, true, false), (canvas.Transform.ChildCount, camera.Enabled, Share.IsFinished));

        NetworkManager.StopRoutineByInstance(share);
        FrameLoop.Step(0.25f);

        Assert.Equal((0, false, false, null), (canvas.Transform.ChildCount, camera.SceneObject.ActiveSelf, camera.Enabled, camera.TargetTexture));
        Assert.True(Share.IsFinished);
        Assert.Empty(shared);
        Assert.Empty(Server.Calls);
    }

    [Fact]
    public void AReportToTheCrashLogReadsAsOneThatTheGameSurvived()
    {
        var path = Path.Combine(Application.DataPath, "logs", "reports.log");
        // The braces in the message must come through unchanged, not be taken for a format.
        new LocalCrashLog(path).Record(new Exception("NotificationsAllowed: { True}"));

        Assert.EndsWith(" non-fatal: System.Exception: NotificationsAllowed: { True}", File.ReadLines(path).First());
    }

    [Fact]
    public void TheIdentityOutlivesOneDamagedCopyAndIsNeverReplacedByANewOne()
    {
        var first = new LocalIdentity { TermId = "term", AuthCode = "code" };
        var copies = Directory.GetFiles(Path.Combine(Application.DataPath, "device"), "identity*");
        foreach (var copy in copies)
        {
            // Cuts one copy off in mid-JSON per round. As the damage moves from copy to copy, the
            // last round passes only if an earlier load has repaired a copy damaged before.
            File.WriteAllText(copy, "{\"idHa");
            var next = new LocalIdentity();
            Assert.Equal((first.IdHash, "term", "code"), (next.IdHash, next.TermId, next.AuthCode));
        }

        // With no readable copy left the hash stays empty, and no new identity is made up.
        Array.ForEach(copies, copy => File.WriteAllText(copy, ""));
        Assert.Equal("", new LocalIdentity().IdHash);
    }

    [Theory]
    [InlineData("hexmoor://open?popupid=12&from=post", 12)]
    [InlineData("hexmoor://open?popupid=", 0)]
    [InlineData("hexmoor://open?popupid=99999999999", 0)]
    public void ALinkNamesItsPopupOrNone(string link, int popupId)
    {
        // Starts at 7 so that a 0 proves the link cleared it. The id 99999999999 is beyond an int
        // and counts as none.
        Analytics.PopupId = 7;
        Analytics.DeferredDeeplinkCallback(link);
        Assert.Equal(popupId, Analytics.PopupId);
    }

    [Fact]
    public void GoingAwaySchedulesSixOfEachKindWithoutDoublesOrThePast()
    {
        var notifications = new LocalNotifications();
        PhoneServices.Notifications = notifications;
        // Below API level 33 Android asks no runtime permission for notifications, so no question
        // gets in the way.
        PhoneServices.Phone = new LocalPhoneSystem { ApiLevel = 32 };
        ApiResponseBase.LocalPush.List Push(LocalPushType kind, int hours) =>
            new() { type = (int)kind, notice_time = ServerDate.Format(GameTimer.Now.Date.AddHours(48 + hours)) };
        var chats = Enumerable.Range(1, 7).Select(hours => Push(LocalPushType.Chat, hours));
        PushNotificationManager.Initialize();
        // The second Ap is a double, the chat at -96 hours lies two days before today, and the
        // seventh chat is over the limit of six.
        PushNotificationManager.Reserve(new() { list = [Push(LocalPushType.Ap, 9), Push(LocalPushType.Ap, 9), Push(LocalPushType.Chat, -96), .. chats] });

        Application.SetPaused(true);
        Application.SetPaused(false);

        // The running number goes on across kinds: the six chats take 0 to 5 above 40000, and the
        // one Ap takes 6 above 10000.
        Assert.Equal([40000, 40001, 40002, 40003, 40004, 40005, 10006], notifications.Scheduled.Select(notification => notification.Id));
    }

    [Fact]
    public void AnAnswerGivenBeforeGrantsOnlyWhereNoneWasGiven()
    {
        var phone = new LocalPhoneSystem();
        LocalPhoneSystem.Answered("POST_NOTIFICATIONS", granted: true);
        Assert.True(phone.IsGranted("POST_NOTIFICATIONS"));

        // A stored -1 is a refusal, which the later Answered call must leave standing.
        Preferences.SetInt("permission.CAMERA", -1);
        LocalPhoneSystem.Answered("CAMERA", granted: true);
        Assert.True(phone.WasRefused("CAMERA"));
        Assert.False(phone.IsGranted("CAMERA"));
    }

    private static void ShareScreen()
    {
        NetworkManager.StartRoutineByInstance(Share.ShareScreenShot("Look"));
        Until(() => Share.IsFinished);
        // Lets late requests arrive before a test counts the server's calls.
        UntilIdle();
    }
}
