using MIRLAK.Common;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>How the mission screens tell a sideways swipe that turns a page from a drag that scrolls.</summary>
internal static class MissionSwipe
{
    private const float UpAngleLow = 45;
    private const float UpAngleHigh = 135;

    /// <summary>None while the drag is still too short to tell; else whether it runs more across than up or down.</summary>
    public static bool? IsSideways(PointerEvent pointer)
    {
        var drag = pointer.Position - pointer.PressPosition;
        if (drag.Length() < EventSystem.PixelDragThreshold)
        {
            return null;
        }

        var angle = MathF.Acos(Math.Clamp(drag.Y / drag.Length(), -1, 1)) * 180 / MathF.PI;
        return angle is > UpAngleLow and < UpAngleHigh;
    }

    /// <summary>1 for a swipe to the right far enough to turn a page, -1 for one to the left, 0 for one too short.</summary>
    public static int Side(PointerEvent pointer)
    {
        var across = pointer.Position.X - pointer.PressPosition.X;
        return across > SettingValue.swipeJudgmentDistance ? 1 : across < -SettingValue.swipeJudgmentDistance ? -1 : 0;
    }

    /// <summary>
    /// A drag on a list whose screen also turns pages: up or down it scrolls the list, and once it runs across far enough it turns one
    /// page and lets the list go. True when the drag is done with.
    /// </summary>
    public static bool OnListDrag(PointerEvent pointer, ScrollView? scroll, Action<Direction>? swipe)
    {
        switch (IsSideways(pointer))
        {
            case null:
                return false;
            case false:
                scroll?.OnDrag(pointer);
                return false;
        }

        var side = Side(pointer);
        if (side == 0)
        {
            return false;
        }

        swipe?.Invoke(side > 0 ? Direction.eRight : Direction.eLeft);
        scroll?.OnEndDrag(pointer);
        return true;
    }

    /// <summary>
    /// A drag on a screen of turning pages: once it runs across, the filter takes the taps, and far enough to one side it turns one page.
    /// True when it turned.
    /// </summary>
    public static bool OnPageDrag(PointerEvent pointer, Image? filter, Action viewLeft, Action viewRight)
    {
        if (IsSideways(pointer) != true)
        {
            return false;
        }

        UIBase.SetRaycastTarget(filter, true);
        switch (Side(pointer))
        {
            case 1:
                viewLeft();
                return true;
            case -1:
                viewRight();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Two frames after a drag, the filter lets taps through again, so that lifting the finger presses nothing.</summary>
    public static IEnumerator ReleaseFilter(UIBase screen, Image? filter)
    {
        yield return null;
        yield return null;
        if (screen != null)
        {
            UIBase.SetRaycastTarget(filter, false);
        }
    }
}
