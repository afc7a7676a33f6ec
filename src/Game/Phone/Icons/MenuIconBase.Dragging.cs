using WholeInput;

namespace MIRLAK.SceneHome.UI.MenuIcon;

// The icon follows the finger, and asks the menu for what it rests on.
public abstract partial class MenuIconBase : ITriggerHandler2D
{
    public const int OverrideCanvasOrder = 10;

    private const float ExecReOrderIconTime = 0.25f;
    private const float ExecSlidePageTime = 0.8f;
    private const float ReOrderDistance = 1;
    private const float LiftedScale = 1.1f;
    private const float LiftTime = 0.1f;
    private const string SlideLeftTag = "Home_SlidePage_Left";
    private const string SlideRightTag = "Home_SlidePage_Right";

    private readonly Dictionary<Collider2D, float> iconCollideTime = [];
    private readonly Dictionary<Collider2D, float> slidePageCollideTime = [];

    private Action<MenuIconBase>? onStartMoveIconEvent;
    private Action<MenuIconBase>? onEndMoveIconEvent;
    private Routine? dragRoutine;
    private bool isMovedAppMenu;

    public bool IsDragging => dragRoutine is not null;

    private bool IsInDock => TargetGridUI is { PosType: AppMenuManager.AppCreatePosType.Dock };

    private static bool IsFingerDown =>
        MultiInputSystem.GetTouchInfo() is MultiInputSystem.MultiTouchInfo.MOVED or MultiInputSystem.MultiTouchInfo.HOLD_DOWN;

    public void RegistOnMovedIconEvent(bool isStart, Action<MenuIconBase> action, bool resetAllEvents)
    {
        ref var listeners = ref isStart ? ref onStartMoveIconEvent : ref onEndMoveIconEvent;
        listeners = resetAllEvents ? action : listeners + action;
    }

    public IEnumerator MoveIconAsync()
    {
        SetButtonListener(button, null);
        onStartMoveIconEvent?.Invoke(this);
        var (home, canvas) = (Transform.Parent, IsInDock ? null : TargetCanvas);
        var order = canvas?.SortingOrder ?? 0;
        canvas?.SortingOrder = OverrideCanvasOrder;
        TargetGridUI?.RaiseSlot(this);
        Transform.SetAsLastSibling();
        ScaleTween.Begin(SceneObject, null, new Vector3(LiftedScale), LiftTime);
        yield return FollowFinger();
        canvas?.SortingOrder = order;
        TargetGridUI?.RaiseSlot(null);
        onEndMoveIconEvent?.Invoke(this);
        Rect?.LocalScale = Vector3.One;
        SetEnable(button, false);
        SetEnable(button, true);
        SetButtonListener(button, OnPressAction);
        ScaleTween.Begin(SceneObject, null, Vector3.One, LiftTime);
        yield return Drop(IsInDock ? Transform.Parent : home);
        ForgetDrag();
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (!IsDragging)
        {
            return;
        }

        var tag = other.SceneObject.Tag;
        if (other.GetComponent<MenuIconBase>() is { } icon)
        {
            if (IsOnNeighbour(icon) && HasRestedOnIcon(other))
            {
                AppMenuManager.ReOrderAppIcon(this, icon);
            }
        }
        else if (!IsInDock && tag is SlideLeftTag or SlideRightTag && HasRested(slidePageCollideTime, other, ExecSlidePageTime))
        {
            AppMenuManager.ChangeAppListPage(this, isNext: tag == SlideRightTag, null);
            isMovedAppMenu = true;
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        iconCollideTime.Remove(other);
        slidePageCollideTime.Remove(other);
    }

    /// <summary>Only one neighbour is timed at a time: coming over another starts the count again.</summary>
    private bool HasRestedOnIcon(Collider2D other)
    {
        if (!iconCollideTime.ContainsKey(other))
        {
            iconCollideTime.Clear();
            iconCollideTime[other] = 0;
            return false;
        }

        return HasRested(iconCollideTime, other, ExecReOrderIconTime);
    }

    private static bool HasRested(Dictionary<Collider2D, float> times, Collider2D other, float seconds)
    {
        times[other] = times.GetValueOrDefault(other) + Time.Delta;
        if (times[other] <= seconds)
        {
            return false;
        }

        times.Clear();
        return true;
    }

    private IEnumerator FollowFinger()
    {
        var camera = SceneHome.Camera2d;
        var grip = Finger() - Transform.Position.XY();
        yield return null;
        while (IsFingerDown)
        {
            Transform.Position = new Vector3(Finger() - grip, Transform.Position.Z);
            yield return null;
        }

        Vector2 Finger() => camera == null ? Vector2.Zero : camera.ScreenToWorldPoint(MultiInputSystem.GetTouchPosition()).XY();
    }

    private IEnumerator Drop(Transform? home)
    {
        bool? moved = null;
        if (IsOver(AppMenuManager.instance?.UninstallArea))
        {
            Transform.SetParent(home);
            AppMenuManager.UnInstallAppIcon(this);
            yield break;
        }

        if (IsOver(AppMenuManager.instance?.DockUI.Area) != IsInDock)
        {
            AppMenuManager.MoveAppIcon(this, result => moved = result);
        }
        else if (isMovedAppMenu)
        {
            AppMenuManager.MoveAppToCurrentListMenu(this, result => moved = result);
        }
        else
        {
            moved = false;
        }

        yield return new WaitWhile(() => moved is null);
        if (moved == false)
        {
            Transform.SetParent(home);
            MovePosition(InitPos, LiftTime, null);
        }
    }

    private bool IsOnNeighbour(MenuIconBase icon) => icon.TargetGridUI == TargetGridUI
        && (IsInDock || icon.Transform.Parent == Transform.Parent)
        && Vector2.Distance(Transform.Position.XY(), icon.Transform.Position.XY()) < ReOrderDistance;

    private bool IsOver(Collider2D? area) => area is { SceneObject.ActiveInHierarchy: true } && collider != null && collider.Overlaps(area);

    private void ForgetDrag()
    {
        dragRoutine = null;
        isMovedAppMenu = false;
        iconCollideTime.Clear();
        slidePageCollideTime.Clear();
    }
}
