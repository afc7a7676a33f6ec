/*
 * Runs the drag of an icon in edit mode. MoveIconAsync lifts the icon, follows the finger until it
 * is released, then uninstalls the icon, asks AppMenuManager for a move, or lets it glide back.
 * Meanwhile the trigger callbacks, which act only while dragRoutine is set, reorder icons and turn
 * pages after a dwell time, and set exeUninstall and exeMoveDockApp, which are read on release.
 * ForgetDrag clears this shared state and must come last.
 */
using WholeInput;

namespace MIRLAK.SceneHome.UI.MenuIcon;

// The icon's side of a drag in edit mode: it follows the finger, times what it rests on, and asks the menu for the move.
public abstract partial class MenuIconBase : ITriggerHandler2D
{
    public const int OverrideCanvasOrder = 10;

    private const float ReOrderDistance = 1;
    private const float LiftedScale = 1.1f;
    private const float LiftTime = 0.1f;
    private const string RestingButtonState = "Normal 0";
    private const string SlideLeftTag = "Home_SlidePage_Left";
    private const string SlideRightTag = "Home_SlidePage_Right";

    /// <summary>
    /// In seconds of physics time. With a step of 0.02, the first contact stores 0 and the
    /// thirteenth step after it reaches 0.26, which passes the limit.
    /// </summary>
    private readonly float ExecReOrderIconTime = 0.25f;
    private readonly float ExecSlidePageTime = 0.8f;
    /// <summary>
    /// Holds one icon at most: another one within reach clears it, and the wait begins again.
    /// </summary>
    private readonly Dictionary<SceneObject, float> iconCollideTime = [];
    private readonly Dictionary<SceneObject, float> slidePageCollideTime = [];
    private readonly List<MenuIconBase> collideIcons = [];

    private Action<MenuIconBase>? onStartMoveIconEvent;
    private Action<MenuIconBase>? onEndMoveIconEvent;
    private Action? onMovedAppListPageAction;
    private Routine? dragRoutine;
    private MenuIconBase? copyIcon;
    private bool isApprovalChangePosition = true;
    private bool exeUninstall;
    /// <summary>
    /// True means that the icon changes sides on release, from page to dock or from dock to page.
    /// </summary>
    private bool exeMoveDockApp;

    public bool IsDragging => dragRoutine is not null;

    /// <summary>Whether a dragged icon may take this one's place.</summary>
    public bool ApprovalChangePosition { get => isApprovalChangePosition; set => isApprovalChangePosition = value; }

    /// <summary>The overlapped icon nearest to this one, by whole world units.</summary>
    public MenuIconBase? NearestCollideIcon
    {
        get
        {
            if (collideIcons.Count == 0)
            {
                return null;
            }

            var here = Transform.Position;
            // Distances of 2.1 and 2.9 both count as 2, and List.Sort keeps no order among equals,
            // so either icon may come first.
            collideIcons.Sort((a, b) => Truncated(a).CompareTo(Truncated(b)));
            return collideIcons[0];

            int Truncated(MenuIconBase icon) => (int)Vector3.Distance(here, icon.Transform.Position);
        }
    }

    public void RegistOnMovedIconEvent(bool isStart, Action<MenuIconBase> action, bool resetAllEvents)
    {
        // The ref local stands for one of the two fields, so the next line replaces or extends
        // that event itself.
        ref var listeners = ref isStart ? ref onStartMoveIconEvent : ref onEndMoveIconEvent;
        listeners = resetAllEvents ? action : listeners + action;
    }

    /// <summary>Keeps the body awake while the icon is carried about.</summary>
    public void WakeUpRigidBody(bool flag)
    {
        if (rigidBody != null && flag)
        {
            rigidBody.Enabled = true;
        }
    }

    public IEnumerator MoveIconAsync()
    {
        // Without a listener the release is not taken as a press; OnPressAction is set again once
        // the finger is up.
        SetButtonListener(button, null);
        onStartMoveIconEvent?.Invoke(this);
        var isDockMenuApp = TargetGridUI is { PosType: AppMenuManager.AppCreatePosType.Dock };
        Canvas? overrideCanvas = null;
        var tempSibilingIndex = -1;
        if (isDockMenuApp)
        {
            overrideCanvas = TargetGridUI!.GetOverrideCanvas(this);
        }
        else
        {
            // A page icon becomes the last sibling, to be drawn above the others, while a copy
            // holds its old index. A dock icon is raised through its override canvas and needs
            // neither.
            tempSibilingIndex = Transform.GetSiblingIndex();
            copyIcon = CreatePlaceholder(tempSibilingIndex);
            Transform.SetAsLastSibling();
        }

        WakeUpRigidBody(true);
        var initScale = Transform.LocalScale;
        ScaleTween.Begin(SceneObject, null, initScale * LiftedScale, LiftTime);
        var sub = Vector3.Zero;
        var cam = SceneHome.Camera2d;
        if (cam != null)
        {
            // The grip keeps the icon from jumping to the finger. Finger (3, 2) and icon (2.5,
            // 1.5, 4) give (0.5, 0.5, -4); with the finger at (5, 2), the loop puts the icon at
            // (4.5, 1.5, 4), its depth unchanged.
            var (point, icon) = (cam.ScreenToWorldPoint(MultiInputSystem.GetTouchPosition()), Transform.Position);
            sub = new Vector3(point.X - icon.X, point.Y - icon.Y, 0 - icon.Z);
        }

        yield return null;

        var tempCanvasOrderLayer = 0;
        var raised = overrideCanvas ?? TargetCanvas;
        if (raised != null)
        {
            tempCanvasOrderLayer = raised.SortingOrder;
            raised.SortingOrder = OverrideCanvasOrder;
        }

        var isMovedAppMenu = false;
        onMovedAppListPageAction = () => isMovedAppMenu = true;

        // Any touch state but these two counts as a release.
        while (MultiInputSystem.GetTouchInfo() is MultiInputSystem.MultiTouchInfo.MOVED or MultiInputSystem.MultiTouchInfo.HOLD_DOWN)
        {
            if (cam != null)
            {
                var point = cam.ScreenToWorldPoint(MultiInputSystem.GetTouchPosition());
                Transform.Position = new Vector3(point.X - sub.X, point.Y - sub.Y, 0 - sub.Z);
            }

            yield return null;
        }

        if (raised != null)
        {
            raised.SortingOrder = tempCanvasOrderLayer;
        }

        if (isDockMenuApp)
        {
            // The old order goes back to the canvas above each docked icon, not only to the one
            // that was raised.
            foreach (var docked in TargetGridUI!.Icons)
            {
                docked.Transform.Parent?.GetComponentInParent<Canvas>()?.SortingOrder = tempCanvasOrderLayer;
            }
        }

        onEndMoveIconEvent?.Invoke(this);
        animButton?.Play(RestingButtonState);
        Rect?.LocalScale = Vector3.One;
        SetColor(ButtonImage, Color.White);
        SetEnable(button, false);
        SetEnable(button, true);
        SetButtonListener(button, OnPressAction);

        // Uninstalling puts the icon at rest, which clears these; the clean-up still needs them.
        var (uninstalls, movesDock) = (exeUninstall, exeMoveDockApp);
        if (uninstalls)
        {
            AppMenuManager.UnInstallAppIcon(this);
        }
        else
        {
            // Null means no answer yet, or no move asked for. The waits below depend on the menu
            // answering even when a move cannot start or is stopped.
            bool? moved = null;
            if (movesDock)
            {
                AppMenuManager.MoveAppIcon(this, result => moved = result);
                yield return new WaitWhile(() => moved is null);
            }
            else if (isMovedAppMenu)
            {
                AppMenuManager.MoveAppToCurrentListMenu(this, result => moved = result);
                yield return new WaitWhile(() => moved is null);
            }

            // Null here means a plain drop, false a refused move; either way the icon shrinks and
            // glides back to its resting place.
            if (moved != true)
            {
                ScaleTween.Begin(SceneObject, null, initScale, LiftTime);
                PositionTween.Begin(SceneObject, null, InitPos, LiftTime, local: true);
            }
        }

        // -1 marks a dock icon, whose index was not changed.
        if (!movesDock && !uninstalls && tempSibilingIndex != -1)
        {
            Transform.SetSiblingIndex(tempSibilingIndex);
        }

        ForgetDrag();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsDragging)
        {
            return;
        }

        var (tag, otherIcon) = (other.SceneObject.Tag, other.GetComponent<MenuIconBase>());
        if (tag == AppMenuManager.UnInstallIconTag)
        {
            exeUninstall = true;
        }
        else if (tag == AppMenuManager.DockMenuIconObjectTag && otherIcon == null)
        {
            // With no icon on it, this is the dock's own area. For a page icon, entering asks for
            // the move and leaving withdraws it; for a dock icon it is the other way round, here
            // and in OnTriggerExit2D.
            exeMoveDockApp = SceneObject.Tag != AppMenuManager.DockMenuIconObjectTag;
        }

        if (otherIcon != null && otherIcon.isApprovalChangePosition && !collideIcons.Contains(otherIcon))
        {
            collideIcons.Add(otherIcon);
        }
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (!IsDragging)
        {
            return;
        }

        var (target, tag) = (other.SceneObject, other.SceneObject.Tag);
        // The tags must match, so a page icon and a dock icon do not change places this way.
        if (tag == SceneObject.Tag && other.GetComponent<MenuIconBase>() is { } otherIcon)
        {
            if (Vector3.Distance(Transform.Position, target.Transform.Position) < ReOrderDistance)
            {
                if (!iconCollideTime.TryGetValue(target, out var time))
                {
                    iconCollideTime.Clear();
                    iconCollideTime[target] = 0;
                }
                else if ((iconCollideTime[target] = time + Time.FixedDelta) > ExecReOrderIconTime)
                {
                    AppMenuManager.ReOrderAppIcon(this, otherIcon);
                    // Emptied so that a further exchange needs the full wait again.
                    iconCollideTime.Clear();
                }
            }
        }
        else if (tag is SlideLeftTag or SlideRightTag)
        {
            var time = slidePageCollideTime.GetValueOrDefault(target) + Time.FixedDelta;
            slidePageCollideTime[target] = time;
            if (time > ExecSlidePageTime)
            {
                // Past the first or last page the turn is refused, yet the page move is still
                // noted below. Released on its own page, the icon then gets false from that move
                // and glides back.
                AppMenuManager.ChangeAppListPage(this, isNext: tag == SlideRightTag, null);
                slidePageCollideTime.Clear();
                onMovedAppListPageAction?.Invoke();
            }
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!IsDragging)
        {
            return;
        }

        // The other object may already be gone; ForgetDrag then empties the lists at the end of
        // the drag.
        var (target, otherIcon) = (other == null ? null : other.SceneObject, other == null ? null : other.GetComponent<MenuIconBase>());
        if (target is null)
        {
            return;
        }

        if (iconCollideTime.ContainsKey(target))
        {
            iconCollideTime.Clear();
        }

        var tag = target.Tag;
        if (tag == AppMenuManager.UnInstallIconTag)
        {
            exeUninstall = false;
        }
        else if (tag == AppMenuManager.DockMenuIconObjectTag && otherIcon == null)
        {
            exeMoveDockApp = SceneObject.Tag == AppMenuManager.DockMenuIconObjectTag;
        }
        else if (tag is SlideLeftTag or SlideRightTag)
        {
            slidePageCollideTime.Remove(target);
        }

        if (otherIcon != null)
        {
            collideIcons.Remove(otherIcon);
        }
    }

    // Holds the icon's place among its siblings while it is away, seen by nobody and touching nothing.
    private MenuIconBase? CreatePlaceholder(int siblingIndex)
    {
        var copy = Instantiate(this, Transform.Parent);
        if (copy.canvasGroup != null)
        {
            (copy.canvasGroup.Alpha, copy.canvasGroup.BlocksRaycasts) = (0, false);
        }

        // The copy lies where the icon was lifted, and with its collider on the dragged icon would
        // meet it as a neighbour.
        SetEnable(copy.collider, false);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.SetSiblingIndex(siblingIndex);
        return copy;
    }

    private void ForgetDrag()
    {
        (exeUninstall, exeMoveDockApp) = (false, false);
        WakeUpRigidBody(false);
        // IsDragging turns false here, and the trigger callbacks stop acting.
        dragRoutine = null;
        onMovedAppListPageAction = null;
        if (copyIcon != null)
        {
            Destroy(copyIcon.SceneObject);
        }

        copyIcon = null;
        iconCollideTime.Clear();
        slidePageCollideTime.Clear();
        collideIcons.Clear();
    }
}
