using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

// Keeps places and layout numbers in step while icons are dragged about.
public sealed partial class AppGridUI
{
    private const float MoveTime = 0.1f;

    /// <summary>Takes an icon out; those behind it close the gap, numbered on from its own number.</summary>
    public void RemoveAppIcon(MenuIconBase target)
    {
        if (!IsContainsIcon(target))
        {
            return;
        }

        var number = target.layoutData?.layoutNumber ?? 0;
        var hole = (target.InitPos, target.Transform.Parent);
        foreach (var follower in Icons.Where(icon => icon.layoutData?.layoutNumber > number).ToList())
        {
            hole = TakePlace(follower, hole, MoveTime);
            follower.layoutData!.layoutNumber = number++;
        }

        Icons.Remove(target);
        Discard(target);
    }

    /// <summary>
    /// Gives the selected icon the other's number and place; those numbered between them move one step towards where it was.
    /// It goes to its new place itself when it is let go.
    /// </summary>
    public bool ReorderAppIcon(MenuIconBase? selectIcon, MenuIconBase? changedIcon, bool isMoveImmediate)
    {
        if (selectIcon?.layoutData is not { } selected || changedIcon?.layoutData is not { } changed
            || !IsContainsIcon(selectIcon) || !IsContainsIcon(changedIcon) || selected.layoutNumber == changed.layoutNumber)
        {
            return false;
        }

        if (PosType is AppMenuManager.AppCreatePosType.Dock or AppMenuManager.AppCreatePosType.List)
        {
            var (from, to) = (selected.layoutNumber, changed.layoutNumber);
            var step = from < to ? 1 : -1;
            var hole = (selectIcon.InitPos, selectIcon.Transform.Parent);
            for (var number = from + step; ; number += step)
            {
                if (Icons.Find(icon => icon != selectIcon && icon.layoutData?.layoutNumber == number) is { } passed)
                {
                    hole = TakePlace(passed, hole, isMoveImmediate ? 0 : MoveTime);
                    passed.layoutData!.layoutNumber -= step;
                }

                if (number == to)
                {
                    break;
                }
            }

            selected.layoutNumber = to;
            selectIcon.SetInitPos(hole.InitPos);
            if (UseOrderRoots)
            {
                selectIcon.Transform.SetParent(hole.Parent);
            }

            RaiseSlot(selectIcon);
        }

        SortIcons();
        return true;
    }

    /// <summary>Draws one icon's slot over the others.</summary>
    public void RaiseSlot(MenuIconBase icon)
    {
        foreach (var canvas in addOverrideCanvasList)
        {
            canvas.SortingOrder = canvas.Transform == icon.Transform.Parent ? MenuIconBase.OverrideCanvasOrder : SlotCanvasOrder;
        }
    }

    // Moves an icon into the place that another has left, and hands back the place that it leaves.
    private (Vector3 InitPos, Transform? Parent) TakePlace(MenuIconBase icon, (Vector3 InitPos, Transform? Parent) hole, float time)
    {
        var left = (icon.InitPos, icon.Transform.Parent);
        icon.SetInitPos(hole.InitPos);
        if (UseOrderRoots)
        {
            icon.Transform.SetParent(hole.Parent);
        }

        icon.MovePosition(icon.InitPos, time, null);
        return left;
    }

    private void SortIcons() => Icons = [.. Icons.OrderBy(icon => icon.layoutData?.layoutNumber)];

    private void OnDragStarted(MenuIconBase icon)
    {
        onPressedIconCount = Icons.Count;
        onMovedMenuIconEvent?.Invoke(icon, true);
        EventSystemInstance.Enabled = false;
    }

    private void OnDragEnded(MenuIconBase icon)
    {
        onMovedMenuIconEvent?.Invoke(icon, false);

        // This grid's page may be gone by the time the icon has landed. The input that the drag switched off is the restoring
        // routine's from here, which gives it back however it ends.
        HeldSwitch.HandOver(SceneManager.StartRoutineAcrossScenes(RestoreInputAfter(icon)));
    }

    private IEnumerator RestoreInputAfter(MenuIconBase icon)
    {
        yield return new WaitWhile(() => icon != null && icon.IsDragging);
        if (this != null && Icons.Count == onPressedIconCount && gridLayout != null)
        {
            ResetAppIconSibilingIndexs();
        }

        EventSystemInstance.Enabled = true;
    }
}
