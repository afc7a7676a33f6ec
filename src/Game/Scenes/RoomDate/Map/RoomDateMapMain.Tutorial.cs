using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using Launcher = MIRLAK.Launcher.Launcher;

namespace RoomDate.Map;

/// <summary>The map's part of the guided opening: to the room first, later to the call.</summary>
public sealed partial class RoomDateMapMain
{
    private const int PinTrackingFromMessage = 2;

    /// <summary>Explains the map, then points at the tutorial's pin until the player has left through it.</summary>
    public IEnumerator TutorialRoomDate()
    {
        NoticeWidManager.EnableNoticeToast = false;
        Launcher.SetBtnLauncherActive(false);
        TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(TutorialManager.filterObj?.Transform);
        message?.SetPos((int)MIRLAK.Tutorial.Message.Position.Center);
        var target = ui?.tutorialRoomDatePin;
        Routine? tracker = null;
        for (var n = 0; HasText(Key("TUTORIAL_MESSAGE_ROOMDATE_0_{0}", n)); n++)
        {
            if (n == PinTrackingFromMessage)
            {
                tracker = StartRoutine(TrackPin(target, createArrow: false));
                message?.SetPos((int)MIRLAK.Tutorial.Message.Position.Bottom);
            }

            if (message != null)
            {
                yield return message.Open(LocalizeManager.Get(Key("TUTORIAL_MESSAGE_ROOMDATE_0_{0}", n)));
                yield return message.WaitTap();
            }
        }

        if (message != null)
        {
            yield return message.Close();
        }

        StopRoutine(tracker);
        yield return TrackPin(target, createArrow: true);

        // Through the pin the lesson goes on in the room, which holds the toasts until the present is given; only a map left
        // otherwise lets them show again here.
        if (!(isLeavingForRoom && RoomDateMain.IsPresentTutorialDue()))
        {
            NoticeWidManager.EnableNoticeToast = true;
        }

        Launcher.SetBtnLauncherActive(true);
    }

    /// <summary>Explains the call, then points at its pin, or at the floor's toggle while the pin lies on the other floor.</summary>
    public IEnumerator TutorialVideo()
    {
        NoticeWidManager.EnableNoticeToast = false;
        TutorialManager.RemoveAll();
        Launcher.SetBtnLauncherActive(false);
        var filter = TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(filter?.Transform);
        message?.SetPos((int)MIRLAK.Tutorial.Message.Position.Center);
        for (var n = 0; HasText(Key("TUTORIAL_MESSAGE_VIDEO_0_{0}", n)); n++)
        {
            if (message != null)
            {
                yield return message.Open(LocalizeManager.Get(Key("TUTORIAL_MESSAGE_VIDEO_0_{0}", n)));
                yield return message.WaitTap();
            }
        }

        if (message != null)
        {
            yield return message.Close();
        }

        var view = ui;
        var pin = view?.tutorialVideoPin;
        var isActive = pin != null && !pin.SceneObject.ActiveInHierarchy;
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SceneObject.SetActive(false);
        while (filter != null && view != null && pin != null)
        {
            var shown = pin.SceneObject.ActiveInHierarchy;
            if (shown != isActive && (shown ? pin : view.tutorialFloorTgl) is { } aim)
            {
                if (arrow != null)
                {
                    arrow.SceneObject.SetActive(true);
                    arrow.SetDir(ArrowDir.BottomRight);
                    arrow.SetTargetOther(aim);
                }

                filter.SetUnmaskOhter(aim);
            }

            isActive = shown;
            yield return null;
        }

        NoticeWidManager.EnableNoticeToast = true;
        Launcher.SetBtnLauncherActive(true);
    }

    /// <summary>Keeps the arrow and the filter's hole on the pin while it moves, until the pin goes with the map.</summary>
    private static IEnumerator TrackPin(RectTransform? pin, bool createArrow)
    {
        if (pin == null)
        {
            yield break;
        }

        Arrow? arrow = null;
        if (createArrow)
        {
            arrow = TutorialManager.CreateArrow(TutorialManager.filterObj?.Transform);
            arrow?.SetDir(ArrowDir.BottomRight);
            arrow?.SetTargetOther(pin);
            TutorialManager.filterObj?.SetUnmaskOhter(pin);
        }

        var remembered = Flat(pin.Position);
        while (pin != null && pin.SceneObject != null)
        {
            var now = Flat(pin.Position);
            if ((now - remembered).LengthSquared() >= 1e-10f)
            {
                remembered = now;
                arrow?.SetTargetOther(pin);
                TutorialManager.filterObj?.SetUnmaskOhter(pin);
            }

            yield return null;
        }
    }

    private static Vector3 Flat(Vector3 position) => new(position.X, position.Y, 0);

    private static string Key(string format, int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);

    /// <summary>A key without text reads as itself or as nothing.</summary>
    private static bool HasText(string key) => LocalizeManager.GetOptional(key) is { Length: > 0 } text && text != key;
}
