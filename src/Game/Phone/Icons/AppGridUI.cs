/*
 * Fills a grid with app icons from layout records and keeps them in Icons. Init clears the grid,
 * sorts the records and runs each through NextParent, CreateIcon and Adopt; AddAppIcon sends a
 * single record the same way and then sorts. Adopt ties the icon's press, long press and drag to
 * this grid, so outside listeners hear of long presses and drags through the grid's two events.
 * PosType must be set before OnStart and before icons are made, as the slot canvases and the
 * icons' tags depend on it.
 */
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace MIRLAK.SceneHome.UI;

/// <summary>One grid of app icons, which stand either in fixed slots or under a layout group.</summary>
public sealed partial class AppGridUI : UIBase
{
    private const int SlotCanvasOrder = 5;

    private readonly List<AppIconRoot> createIconRootList = [];
    private readonly List<Canvas> addOverrideCanvasList = [];

    [Bound] private SceneObject? slotTemplate;
    [Bound] private GridLayout? gridLayout;
    [Bound] private RectTransform? rootAppIcons;
    [Bound] private RectTransform[] rootOrderAppIcons = [];

    private Action<MenuIconBase, bool>? onMovedMenuIconEvent;
    private Action? onLongPressedMenuIconEvent;
    /// <summary>
    /// Icon count when a drag began; if it differs once the icon has landed, the sibling order is
    /// left alone.
    /// </summary>
    private int onPressedIconCount;

    public AppMenuManager.AppCreatePosType PosType { get; set; }

    public bool IsCreateIconOverRimit { get; set; }

    /// <summary>In the order of their layout numbers.</summary>
    public List<MenuIconBase> Icons { get; private set; } = [];

    public RectTransform Rect => (RectTransform)Transform;

    public RectTransform RootAppIcons => rootAppIcons ?? Rect;

    public bool UseOrderRoots => rootOrderAppIcons.Length > 0;

    /// <summary>
    /// With 4 fixed slots the fourth icon still fits and the fifth does not; without fixed slots
    /// there is always room.
    /// </summary>
    public bool CanAppIconPlaced => !UseOrderRoots || Icons.Count < rootOrderAppIcons.Length;

    public void Init(
        AppMenuManager? appMenuManager,
        List<LayoutData>? layouts,
        List<EventIconData>? revivalGachas,
        List<EventIconData>? revivalEvents,
        bool addSwipe,
        Canvas? targetCanvas)
    {
        // No list leaves the grid as it is, while an empty list clears it.
        if (layouts is null)
        {
            return;
        }

        ClearIcons();
        // Sorts the caller's own list in place. Slots are handed out by the count of icons so far,
        // so the records must come in number order.
        layouts.Sort((a, b) => a.layoutNumber - b.layoutNumber);
        foreach (var record in layouts)
        {
            // NextParent is asked anew for each record, since an icon made raises Icons.Count. A
            // record that yields no icon uses up no fixed slot, and the next record gets it.
            CreateIcon(record, NextParent(IsCreateIconOverRimit), AppIconCreator.IconType.ICON_SIZE_S, revivalEvents, addSwipe, targetCanvas);
        }
    }

    /// <summary>
    /// Uses the next free fixed slot or the grid's root, but adds no slot of its own; a full grid
    /// gives null.
    /// </summary>
    public MenuIconBase? AddAppIcon(LayoutData record, AppIconCreator.IconType iconType, List<EventIconData>? revivalEvents, bool updateInitPos)
    {
        var icon = CreateIcon(record, NextParent(mayAddSlot: false), iconType, revivalEvents, addSwipe: false, targetCanvas: null);
        if (icon != null && updateInitPos)
        {
            StartRoutine(ResetLayoutPositionAsync());
        }

        // The new icon was appended, so the list is put back in number order. Icons is a new list
        // afterwards, and a reference taken earlier goes stale.
        SortIcons();
        return icon;
    }

    public void ClearIcons()
    {
        Icons.ForEach(Discard);
        Icons.Clear();
        // Slots made from the template go with their icons; the fixed slots stay for the next
        // filling.
        createIconRootList.ForEach(Discard);
        createIconRootList.Clear();
    }

    public MenuIconBase? GetIcon(HomeIcon type) => Icons.Find(icon => icon != null && icon.AppType == type);

    public bool IsContainsIcon(MenuIconBase icon) => Icons.Contains(icon);

    public MenuIconBase? GetListEndIcon() => Icons.LastOrDefault();

    public void SetEnableButton(bool flag) => Icons.ForEach(icon => icon.EnableButton = flag);

    public void SetEnablePress(bool flag) => SetEnableButton(flag);

    public void SetEnablePressAction(bool enable) => Icons.ForEach(icon => icon.EnableOnPressAction = enable);

    public void SetEnableLongPress(bool flag)
    {
        foreach (var icon in Icons)
        {
            icon.EnableLongPress = flag;
            // Swipe and long press exclude each other; an icon without a swipe trigger skips this.
            icon.SwipeEventTrigger?.EnableSwipe = !flag;
        }
    }

    public void UpdateView(HomeIcon homeIcon)
    {
        // 0 refreshes all icons. Any other type refreshes its own icons and, along with them, the
        // event icons and event folders.
        foreach (var icon in Icons.Where(icon => homeIcon == 0 || icon.AppType == homeIcon || icon.AppType is HomeIcon.Event or HomeIcon.Eventlist))
        {
            icon.UpdatePlayableInfo();
            icon.UpdateLimitTimeText();
        }

        GachaSaleUI.ResetTimer();
    }

    public void ResetBadge() => Icons.ForEach(icon => icon.ResetBadgeNum());

    public void ResetIconPositions() => Icons.ForEach(icon => icon.ResetInitPos());

    public IEnumerator ResetLayoutPositionAsync()
    {
        if (gridLayout != null)
        {
            // A layout group places its children later than this call, so the positions are reset
            // one frame on; without a group there is nothing to wait for.
            yield return null;
        }

        ResetIconPositions();
    }

    /// <summary>
    /// Sending each icon to the end in turn leaves the siblings in the order of Icons, which a
    /// layout group follows.
    /// </summary>
    public void ResetAppIconSibilingIndexs() => Icons.ForEach(icon => icon.Transform.SetAsLastSibling());

    public void SetEnableLayoutGroup(bool enable) => SetEnable(gridLayout, enable);

    /// <summary>
    /// Matches by the icon's parent, so it gives null outside the dock, where no slot canvases are
    /// added.
    /// </summary>
    public Canvas? GetOverrideCanvas(MenuIconBase icon) => addOverrideCanvasList.Find(canvas => canvas.Transform == icon.Transform.Parent);

    public void SetEnableOverrideCanvases(bool enable) => addOverrideCanvasList.ForEach(canvas => canvas.OverrideSorting = enable);

    public void AddMovedMenuIconEvent(Action<MenuIconBase, bool> listener) => onMovedMenuIconEvent += listener;

    public void AddLongPreesedMenuIconEvent(Action listener) => onLongPressedMenuIconEvent += listener;

    protected override void OnStart()
    {
        base.OnStart();
        // Only the dock's fixed slots get a canvas of their own, which lets RaiseSlot draw one
        // slot over the others.
        foreach (var slot in PosType == AppMenuManager.AppCreatePosType.Dock ? rootOrderAppIcons : [])
        {
            var canvas = slot.SceneObject.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, SlotCanvasOrder);
            addOverrideCanvasList.Add(canvas);
        }
    }

    // Hidden first, so that the layout group no longer counts it in this frame.
    private static void Discard(Component view)
    {
        SetActive(view, false);
        Destroy(view.SceneObject);
    }

    private Transform? NextParent(bool mayAddSlot)
    {
        if (CanAppIconPlaced)
        {
            // The count doubles as the index of the first free slot: with 2 icons placed, the next
            // goes to index 2.
            return UseOrderRoots ? rootOrderAppIcons[Icons.Count] : RootAppIcons;
        }

        if (!mayAddSlot || slotTemplate == null || Instantiate<AppIconRoot>(slotTemplate, RootAppIcons) is not { } slot)
        {
            // Without a parent CreateIcon gives up, so a record past the last slot gets no icon.
            return null;
        }

        SetActive(slot, true);
        createIconRootList.Add(slot);
        return slot.Root;
    }

    private MenuIconBase? CreateIcon(
        LayoutData record, Transform? parent, AppIconCreator.IconType iconType, List<EventIconData>? revivalEvents, bool addSwipe,
        Canvas? targetCanvas)
    {
        // Two or more revival events share a folder; with one, none or no list the app gets a
        // plain icon.
        var isFolder = record.appType == HomeIcon.Rerareveruv && revivalEvents is { Count: > 1 };
        var eventId = record.appType switch
        {
            HomeIcon.Revivalgacha => EventIconManager.RivivalGachaEventId,
            HomeIcon.Rerareveruv => EventIconManager.RerareVeruvEventId,
            _ => record.eventId,
        };
        // A picture named in the record wins over the one found by event id; a folder uses
        // neither.
        var texPath = record.iconTexPath.Length > 0 ? record.iconTexPath : AppIconCreator.CreateEventIconTexPath(eventId);
        var icon = parent == null ? null
            : isFolder ? AppIconCreator.CreateAppIcon(parent, AppIconCreator.IconType.ICON_FOLDER, HomeIcon.Eventlist, "", 0)
            : AppIconCreator.CreateAppIcon(parent, iconType, record.appType, texPath, eventId);
        if (icon == null)
        {
            return null;
        }

        if (addSwipe)
        {
            icon.AddSwipeComponent();
        }

        // Set before Adopt puts the icon into Icons, since sorting, removing and reordering go by
        // the record's number.
        icon.layoutData = record;
        icon.SetTargetCanvas(targetCanvas);
        (icon as EventFolderMenuUI)?.CreateInFolderIcon(revivalEvents ?? [], HomeIcon.Rerareveruv);
        Adopt(icon);
        return icon;
    }

    private void Adopt(MenuIconBase icon)
    {
        icon.SetAppGrid(this);
        icon.SceneObject.Tag = PosType == AppMenuManager.AppCreatePosType.List
            ? AppMenuManager.ListMenuIconObjectTag : AppMenuManager.DockMenuIconObjectTag;
        icon.IsRemoveAppLoad = icon.IsLauncher = PosType == AppMenuManager.AppCreatePosType.Launcher;
        icon.RegistPressAction(() => OnAppOpened(icon), isRefleshActions: false, isPlayOneShot: false, sceneLoadedOnly: true);
        // The event is read when the press comes, so listeners added after the icon was made are
        // called too.
        icon.RegistOnLongPressedAction(() => onLongPressedMenuIconEvent?.Invoke());
        icon.RegistOnMovedIconEvent(isStart: true, OnDragStarted, resetAllEvents: false);
        icon.RegistOnMovedIconEvent(isStart: false, OnDragEnded, resetAllEvents: false);
        Icons.Add(icon);
    }

    private static void OnAppOpened(MenuIconBase icon)
    {
        AppMenuManager.ExeAppType = icon.AppType;
        Character.CharacterManager.PlayExecuteAppReaction(check_playing_reaction: false);
    }
}
