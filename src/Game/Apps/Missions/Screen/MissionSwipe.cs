using MIRLAK.Common;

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
}
