using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

// Keeps places and layout numbers in step while icons are dragged about.
public sealed partial class AppGridUI
{
    private const float MoveTime = 0.1f;

    /// <summary>Takes an icon out; those behind it close the gap.</summary>
    public void RemoveAppIcon(MenuIconBase target)
    {
        if (IsContainsIcon(target))
        {
            Shift(Icons.IndexOf(target), Icons.Count - 1, MoveTime);
            Icons.Remove(target);
            Discard(target);
        }
    }

    /// <summary>Gives the selected icon the other's place. It goes there itself when it is let go.</summary>
    public bool ReorderAppIcon(MenuIconBase selectIcon, MenuIconBase changedIcon, bool isMoveImmediate)
    {
        if (!IsContainsIcon(selectIcon) || !IsContainsIcon(changedIcon) || selectIcon == changedIcon)
        {
            return false;
        }

        if (PosType is AppMenuManager.AppCreatePosType.Dock or AppMenuManager.AppCreatePosType.List)
        {
            Shift(Icons.IndexOf(selectIcon), Icons.IndexOf(changedIcon), isMoveImmediate ? 0 : MoveTime);
            RaiseSlot(selectIcon);
        }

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

    private void Shift(int from, int to, float time)
    {
        var (travelling, step) = (Icons[from], Math.Sign(to - from));
        for (var index = from; index != to; index += step)
        {
            var passed = Icons[index + step];
            SwapPlaces(travelling, passed);
            passed.MovePosition(passed.InitPos, time, null);
        }

        SortIcons();
    }

    private void SwapPlaces(MenuIconBase a, MenuIconBase b)
    {
        (a.layoutData!.layoutNumber, b.layoutData!.layoutNumber) = (b.layoutData.layoutNumber, a.layoutData.layoutNumber);
        var (place, slot) = (a.InitPos, a.Transform.Parent);
        a.SetInitPos(b.InitPos);
        b.SetInitPos(place);
        if (UseOrderRoots)
        {
            a.Transform.SetParent(b.Transform.Parent);
            b.Transform.SetParent(slot);
        }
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

        // This grid's page may be gone by the time the icon has landed.
        SceneManager.StartRoutineAcrossScenes(RestoreInputAfter(icon));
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
