/*
 * Moves the choice along the character strip, from the arrow buttons or from a swipe. Both end in
 * ScrollCharaList, which shifts the strip if needed and then switches on the target's toggle. The
 * swipe side relies on swipeChecked, which the start of a drag resets, so that one drag changes
 * the character at most once.
 */
using MIRLAK.Common;

namespace MIRLAK.SceneQuest.UI;

public sealed partial class ChangeMiniCharaCostumeModal
{
    private const float UpAngleLow = 45;
    private const float UpAngleHigh = 135;

    /// <summary>Steps to the next or previous character, wrapping at either end, and scrolls the strip when that one is out of sight.</summary>
    private void ScrollCharaList(bool isNext)
    {
        if (charaIcons.Count == 0)
        {
            return;
        }

        // With five icons, next from 4 gives 0 and previous from 0 gives 4. If none is on, the
        // index is -1: next gives 0, and previous gives -2, which wraps to the last.
        var current = charaIcons.FindIndex(icon => icon.IsOn);
        var target = current + (isNext ? 1 : -1);
        target = target < 0 ? charaIcons.Count - 1 : target >= charaIcons.Count ? 0 : target;
        var (x, width) = (rootCharaIcon.AnchoredPosition.X, rectCharaList.Rect.Width);
        var icon = charaIcons[target].RectSelf;
        // The strip moves left by a negative x, so the visible span runs from |x| to |x| plus the
        // width.
        if (icon.OffsetMin.X < Math.Abs(x) || icon.OffsetMax.X > Math.Abs(x) + width)
        {
            var (spacing, iconWidth, padding) = (layoutGroupCharaList.Spacing, CharaListIconUI.IconSizeWidth, layoutGroupCharaList.Padding);
            // Moving right lines the icon up with the right edge, moving left with the left edge.
            // For icons 100 wide, spacing 10, right padding 20, width 400 and target 5, the offset
            // is 100 + 550 + 20 - 400 = 270.
            var offset = target > currentSelectCharaIndex
                ? iconWidth + ((spacing + iconWidth) * target) + padding.Right - width
                : ((spacing + iconWidth) * target) + padding.Left;
            offset = Math.Clamp(offset, 0, width);
            rootCharaIcon.AnchoredPosition = new Vector2(-offset, rootCharaIcon.AnchoredPosition.Y);
        }

        // Comes last because the choice of edge above compares the target with the index still
        // selected.
        charaIcons[target].SetToggleActive();
    }

    /// <summary>A drag is judged once: sideways and far enough, it changes the character; anything else ends the judging.</summary>
    private void OnDragEvent(PointerEvent pointer)
    {
        if (swipeChecked)
        {
            return;
        }

        var drag = pointer.Position - pointer.PressPosition;
        // Too short to tell a direction, so later moves of the same drag are judged again.
        if (drag.Length() < EventSystem.PixelDragThreshold)
        {
            return;
        }

        // The angle from straight up: 0 is up, 90 sideways, 180 down. A drag of (10, 30) gives
        // about 18 degrees and ends the judging. The zero check avoids a division by zero.
        var angle = drag.Length() == 0 ? 0 : MathF.Acos(Math.Clamp(drag.Y / drag.Length(), -1, 1)) * 180 / MathF.PI;
        if (angle is > UpAngleLow and < UpAngleHigh)
        {
            // Dragging right brings in the previous character, dragging left the next.
            if (drag.X > SettingValue.swipeJudgmentDistance)
            {
                ScrollCharaList(false);
                swipeChecked = true;
            }
            else if (drag.X < -SettingValue.swipeJudgmentDistance)
            {
                ScrollCharaList(true);
                swipeChecked = true;
            }

            // Sideways but still short of the distance: the flag stays clear, so the drag can go
            // on and count later.
            return;
        }

        swipeChecked = true;
    }
}
