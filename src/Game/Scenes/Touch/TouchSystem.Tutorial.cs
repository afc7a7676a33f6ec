using EngineUtil;
using MIRLAK.SceneTouch.Item;
using MIRLAK.SceneTouch.UI.ItemMenu;
using MIRLAK.Tutorial;
using static MIRLAK.SceneTouch.Character.Collider.ColliderControl;

namespace MIRLAK.SceneTouch;

// The guided first visit: a rub on the head, an item, then whatever the player likes.
public sealed partial class TouchSystem
{
    private static readonly Vector2 DragArrowOffset = new(-15, -10);

    public static IEnumerator PlayTutorial()
    {
        yield return UsedActionCount switch
        {
            0 => TutorialFirst(),
            1 => TutorialSecond(),
            2 => TutorialThird(),
            _ => null,
        };
    }

    public static IEnumerator PlayAfterTutorial()
    {
        if (UsedActionCount == 0)
        {
            TutorialManager.RemoveAll();
            Character.PlayerCollider?.SetActiveHighTouch(true, false, false);
            TouchManager.EnableGestures(true);
        }

        yield break;
    }

    public static IEnumerator TutorialFirst()
    {
        var filter = TutorialManager.CreateFilter()!;
        yield return TutorialManager.Say("TUTORIAL_MESSAGE_23_18_0_0", "TUTORIAL_MESSAGE_23_18_0_1", "TUTORIAL_MESSAGE_23_18_0_2");
        var arrow = TutorialManager.CreateArrow(filter.Transform)!;
        if (Character.PlayerCollider is not { } zones)
        {
            yield break;
        }

        zones.SetActiveHighTouch(false, false, false);
        zones.SetActiveParts(ColliderPartsType.PARTS_TOP, true);
        TouchManager.EnableGestures(false);
        TouchManager.EnableCharaSwipe = true;
        if (zones.GetPartsColliderRect(ColliderPartsType.PARTS_TOP) is { } head)
        {
            filter.SetUnmask(head);
            arrow.SetTarget(head);
            arrow.SetDir(ArrowDir.Top);
            arrow.SetAnimation(ArrowAnimationKey.Swipe);
        }
    }

    public static IEnumerator TutorialSecond()
    {
        TutorialManager.CreateFilter();

        // The performer's question stays in sight while the guide speaks of treats: it is what the treat answers. The words that
        // speak of the glittering treats and of the tray show the tray.
        TutorialManager.CreateMessage(null)?.KeepClearOf(Screen.MessageBoxRect);
        yield return TutorialManager.Say(key => key == "TUTORIAL_MESSAGE_23_18_1_2" ? TouchItemMenuUI.Instance?.RectTransform : null,
            "TUTORIAL_MESSAGE_23_18_1_0", "TUTORIAL_MESSAGE_23_18_1_1", "TUTORIAL_MESSAGE_23_18_1_2", "TUTORIAL_MESSAGE_23_18_1_3");
        TutorialManager.RemoveAll();
        Instance.StartRoutine(PlayPresentItemSituation());
        Screen.SetControlsInteractable(false, false);
        Character.ResetReaction();
    }

    /// <summary>With nothing to give, the player is left to touch the character instead.</summary>
    public static IEnumerator PlayPresentItemSituation()
    {
        if (TouchItemMenuUI.Instance?.GetTouchItemOnFirst() is not { } item)
        {
            yield break;
        }

        isEnableReaction = false;
        AllowAllButDragging(false);
        yield return null;

        var filter = TutorialManager.CreateFilter()!;
        var arrow = CreateDragArrow(item.IconRect, filter.Transform);
        var used = false;
        item.OnCreateGrabItem = _ => ShowHeld(true);
        item.OnReleaseGrabItem = () => ShowHeld(false);
        item.OnUseItem = () => used = true;

        // The lesson's words are gone by now; the screen's own hint says how the treat is given, lit beside it, until it is.
        filter.SetUnmask(item.IconRect, Screen.SetHint("SKINSHIP_HINT_GIVE"));
        yield return new WaitUntil(() => used, item);

        Screen.SetHint(null);
        (item.OnCreateGrabItem, item.OnReleaseGrabItem, item.OnUseItem) = (null, null, null);
        AllowAllButDragging(true);
        Destroy(arrow.SceneObject);

        void ShowHeld(bool held)
        {
            if (!used)
            {
                SetActive(filter, !held);
                arrow = CreateDragArrow(item.IconRect, held ? Screen.Canvas2D.Transform : filter.Transform);
                isEnableReaction = held;
                ItemMenu.EnableScroll = item.EnableViewItemInfo = false;
            }
        }
    }

    public static Arrow CreateDragArrow(RectTransform target, Transform parent)
    {
        Destroy(TutorialManager.arrow2Obj?.SceneObject);
        TutorialManager.arrow2Obj = null;
        var arrow = TutorialManager.CreateArrow2(parent)!;
        arrow.SetPos(target, DragArrowOffset.X - (target.Rect.Width / 2), DragArrowOffset.Y + (target.Rect.Height / 2));
        arrow.Transform.LocalRotation = Quaternion.Identity;
        return arrow;
    }

    public static IEnumerator TutorialThird()
    {
        IsEnableTap = false;
        TutorialManager.RemoveAll();
        yield return null;

        var filter = TutorialManager.CreateFilter()!;
        // The words that send the player to the panel on the left, which says how each action is made, show it.
        yield return TutorialManager.Say(key => key == "TUTORIAL_MESSAGE_23_18_2_1" ? Screen.SetHint(null) : null,
            "TUTORIAL_MESSAGE_23_18_6", "TUTORIAL_MESSAGE_23_18_2_1", "TUTORIAL_MESSAGE_23_18_2_2");
        filter.RemoveUnmask();
        // The count takes no press: the hand only shows it, resting there with no ring.
        var arrow = TutorialManager.CreateArrow(filter.Transform)!;
        arrow.SetAnimation(ArrowAnimationKey.Wait);
        arrow.SetDir(ArrowDir.TopLeft);
        arrow.SetTarget(Screen.RimitCountUI.TutorialMask);
        filter.SetUnmask(Screen.RimitCountUI.TutorialMask);
        yield return TutorialManager.Say("TUTORIAL_MESSAGE_23_18_2_3");
        // The last action is the one left to the player: the hand shows its mark, rather than the corner of the count, where the
        // marks of those already spent stand.
        if (Screen.RimitCountUI.NextMark is { } last)
        {
            arrow.SetTarget(last);
        }

        yield return TutorialManager.Say("TUTORIAL_MESSAGE_23_18_2_4");
        TutorialManager.RemoveAll();
        EventSystemInstance.Enabled = true;
        yield return null;

        AcceptInput(true);
        Screen.SetControlsInteractable(true, false);
    }

    private static void AllowAllButDragging(bool allow)
    {
        TouchManager.EnableGestures(allow);
        ItemMenu.EnableScroll = allow;
        ItemMenu.EnableScrollAllItem(allow);
        ItemMenu.EnableViewItemInfoAllItem(allow);
    }
}
