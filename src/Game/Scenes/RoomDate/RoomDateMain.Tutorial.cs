using System.Globalization;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace RoomDate;

public partial class RoomDateMain
{
    private const int PresentArrowFromMessage = 2;
    private const int CharaChangeArrowAtMessage = 1;
    private const int MemoryArrowAtMessage = 0;
    private const float SamePlace = 1e-10f;

    /// <summary>
    /// The way out that the guide points at once it has shown the room, while it leads the player out: the room's own lines wait until
    /// the room has closed, as a daily that begins under the guide would else talk on at a key or a press on the dimmer.
    /// </summary>
    private static RectTransform? wayOut;

    /// <summary>Whether the guide points out of the room, at its way back, so that the room's lines wait rather than talk under it.</summary>
    public static bool GuideLeadsOut => wayOut != null && TutorialManager.arrowObj is { } arrow && arrow.SceneObject.ActiveInHierarchy && arrow.Target == wayOut;

    /// <summary>Explains presents and points at the present button, then at the item to give, until the present is given.</summary>
    public IEnumerator TutorialRoomDate()
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        uiController.TutorialEnable();
        uiController.TutorialActive();
        TutorialManager.CreateFilter();
        yield return null;

        if (uiController.tutorialPresentRect is not { } present)
        {
            yield break;
        }

        var arrow = TutorialManager.CreateArrow(TutorialManager.filterObj?.Transform);
        arrow?.SetDir(ArrowDir.BottomRight);
        arrow?.SetTargetOther(present);
        arrow?.SceneObject.SetActive(false);
        var tracked = Vector3.Zero;
        var message = TutorialManager.CreateMessage(TutorialManager.filterObj?.Transform);
        message?.SetPos((int)MIRLAK.Tutorial.Message.Position.Top);
        message?.KeepClearOf(Faces);
        for (var i = 0; HasText(Key("TUTORIAL_MESSAGE_ROOMDATE_PRESENT_{0}", i)) && message != null; i++)
        {
            var text = LocalizeManager.Get(Key("TUTORIAL_MESSAGE_ROOMDATE_PRESENT_{0}", i));
            if (i == PresentArrowFromMessage)
            {
                arrow?.SceneObject.SetActive(true);
                TutorialManager.filterObj?.SetUnmaskOhter(present);
                // The arrow follows the present button while it slides in; it stands still once the button does, or is gone with it.
                yield return new WaitWhile(() => Track(present, ref tracked, arrow), about: present);
            }

            yield return message.Open(text);
            yield return message.WaitTap();
        }

        yield return PointAtPresent(present);
    }

    /// <summary>
    /// The guide's last step, until the present is given: only the present button, and then the item and its handle, can be pressed,
    /// and the arrow follows them. A present that the server refused starts it again.
    /// </summary>
    private IEnumerator PointAtPresent(RectTransform present)
    {
        TutorialManager.RemoveAll();
        TutorialManager.CreateFilter();
        var arrow = TutorialManager.CreateArrow(TutorialManager.filterObj?.Transform);
        arrow?.SetDir(ArrowDir.BottomRight);
        arrow?.SetTargetOther(present);
        TutorialManager.filterObj?.SetUnmaskOhter(present);
        var tracked = Flat(present.Position);
        while (TutorialManager.arrowObj != null)
        {
            if (this == null)
            {
                yield break;
            }

            var target = present;
            if ((ActiveRect(uiController.tutorialGrapPresentItemRect) ?? ActiveRect(uiController.tutorialPresentItemRect)) is { } item)
            {
                target = item;
                if (TutorialManager.arrow2Obj == null && uiController.tutorialPresentItemRect is { } bar)
                {
                    var second = TutorialManager.CreateArrow2(TutorialManager.filterObj?.Transform);
                    second?.SetDir(ArrowDir.Neutral);
                    second?.SetTargetOther(bar);

                    // The present is dragged to the left, out of its list and onto the character.
                    second?.ShowDrag(new Vector2(-1, 0));
                }
            }
            else if (TutorialManager.arrow2Obj != null)
            {
                Destroy(TutorialManager.arrow2Obj.SceneObject);
                TutorialManager.arrow2Obj = null;
            }

            if (Track(target, ref tracked, TutorialManager.arrowObj) && TutorialManager.arrow2Obj != null && uiController.tutorialPresentItemRect is { } moved)
            {
                TutorialManager.arrow2Obj.SetTargetOther(moved);
            }

            yield return null;
        }

        if (TutorialManager.arrow2Obj != null)
        {
            Destroy(TutorialManager.arrow2Obj.SceneObject);
            TutorialManager.arrow2Obj = null;
        }
    }

    /// <summary>After the first present: the character change and the memory box, and then the only way on is back.</summary>
    public IEnumerator TutorialRoomDateEndPresent()
    {
        NoticeWidManager.EnableNoticeToast = false;
        var filter = TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(filter?.Transform);
        message?.SetPos((int)MIRLAK.Tutorial.Message.Position.Top);
        message?.KeepClearOf(Faces);
        uiController.TutorialEnable();
        uiController.TutorialActive();
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.BottomRight);
        for (var i = 0; HasText(Key("TUTORIAL_MESSAGE_ROOMDATE_1_{0}", i)) && message != null; i++)
        {
            // The words only speak of the character change: the hand rests by it rather than ask for its press.
            if (i == CharaChangeArrowAtMessage && uiController.tutorialCharaChangeBtn is { } change)
            {
                arrow?.SceneObject.SetActive(true);
                TutorialManager.filterObj?.SetUnmaskOhter(change);
                arrow?.SetTargetOther(change);
                arrow?.SetAnimation(ArrowAnimationKey.Wait);
            }
            else
            {
                TutorialManager.filterObj?.RemoveUnmask();
                arrow?.SceneObject.SetActive(false);
            }

            yield return message.Open(LocalizeManager.Get(Key("TUTORIAL_MESSAGE_ROOMDATE_1_{0}", i)));
            yield return message.WaitTap();
        }

        for (var i = 0; HasText(Key("TUTORIAL_MESSAGE_ROOMDATE_2_{0}", i)) && message != null; i++)
        {
            // The line about the memories points at their box, only to show it; the line after it, which sends the player back, at
            // the way back, whose press it asks for and which a press there then makes.
            var (shown, dir) = i == MemoryArrowAtMessage ? (uiController.tutorialMemoryBoxBtn, ArrowDir.BottomLeft) : (uiController.tutorialBack, ArrowDir.TopLeft);
            wayOut = uiController.tutorialBack;
            if (shown != null)
            {
                arrow?.SceneObject.SetActive(true);
                TutorialManager.filterObj?.SetUnmaskOhter(shown);
                arrow?.SetDir(dir);
                arrow?.SetTargetOther(shown);
                arrow?.SetAnimation(i == MemoryArrowAtMessage ? ArrowAnimationKey.Wait : ArrowAnimationKey.Tap);
            }

            yield return message.Open(LocalizeManager.Get(Key("TUTORIAL_MESSAGE_ROOMDATE_2_{0}", i)));
            yield return message.WaitTap();
        }

        if (message != null)
        {
            yield return message.Close();
        }

        if (uiController.tutorialBack is not { } back)
        {
            yield break;
        }

        arrow?.SceneObject.SetActive(true);
        arrow?.SetDir(ArrowDir.TopLeft);
        arrow?.SetTargetOther(back);
        arrow?.SetAnimation(ArrowAnimationKey.Tap);
        TutorialManager.filterObj?.SetUnmaskOhter(back);
        var tracked = Flat(back.Position);
        while (back != null && back.SceneObject != null)
        {
            Track(back, ref tracked, arrow);
            yield return null;
        }
    }

    /// <summary>The faces of the room's characters on the screen, which the guide's words keep off as they speak of them.</summary>
    private IEnumerable<Rect> Faces() =>
        cameraController is { cameraTarget: { } picture } room && picture.SceneObject.ActiveInHierarchy
            ? chara.FaceAreas(room.camera, picture.RectTransform.ScreenRect())
            : [];

    private static RectTransform? ActiveRect(RectTransform? rect) => rect != null && rect.SceneObject.ActiveInHierarchy ? rect : null;

    /// <summary>Follows a target that moved: the arrow points at it again and the filter's hole moves with it. False once it rests.</summary>
    private static bool Track(RectTransform target, ref Vector3 tracked, Arrow? arrow)
    {
        var now = Flat(target.Position);
        if ((now - tracked).LengthSquared() < SamePlace)
        {
            return false;
        }

        tracked = now;
        arrow?.SetTargetOther(target);
        TutorialManager.filterObj?.SetUnmaskOhter(target);
        return true;
    }

    private static Vector3 Flat(Vector3 position) => new(position.X, position.Y, 0);

    private static string Key(string format, int index) => string.Format(CultureInfo.InvariantCulture, format, index);

    /// <summary>A key without text reads as itself or as nothing, and ends its sequence.</summary>
    private static bool HasText(string key) => LocalizeManager.GetOptional(key) is { Length: > 0 } text && text != key;
}
