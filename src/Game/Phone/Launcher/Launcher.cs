/*
 * Keeps one launcher for the whole game and gives other code static access to it. The static
 * members go through Existing, so without a launcher reads give false or null and writes are
 * dropped. OnCreate wires the controls and sets the closed pose; after that, presses lead to
 * BeginOpening, BeginClosing or ShowList. Two flags, enableLauncher and isOpenLauncher, decide
 * what UpdateView shows.
 */
using Common.Modal;
using EngineUtil.Scene;
using MIRLAK.Modal;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Util.Sound;
using Rediruv;
using UI;

namespace MIRLAK.Launcher;

/// <summary>The button that lies over every app, and its panel: the home's icons, the events, and the ways to the home, the help and the items.</summary>
public sealed partial class Launcher : BehaviourSingleton<Launcher>
{
    private const string TemplatePath = "Phone/Launcher";
    private const string CanvasSortingLayer = "Modal_Home";

    [Bound] private Canvas canvas = null!;
    [Bound] private ModalBlur modalBlur = null!;
    [Bound] private PushButton buttonLauncher = null!;
    [Bound] private RectTransform transTutorialMaskButtonLauncher = null!;
    [Bound] private PushButton buttonClose = null!;
    [Bound] private PushButton buttonHome = null!;
    [Bound] private PushButton buttonHelp = null!;
    [Bound] private PushButton buttonItemList = null!;
    [Bound] private CanvasGroup canvasGroupAppList = null!;
    [Bound] private PointerRelay backgroundTapArea = null!;
    [Bound] private SwipeEvent triggerSwipe = null!;
    [Bound] private ClipPlayer animationLauncher = null!;
    [Bound] private Toggle toggleOpenList = null!;
    [Bound] private RectTransform rootViewObjects = null!;
    [Bound] private ClipPlayer animationDockList = null!;
    [Bound] private ScrollView scrollRectAppList = null!;
    [Bound] private SceneObject rootScrollBar = null!;
    [Bound] private ScrollBarAutoHide? scrollBarAutoHide;
    [Bound] private RectTransform rectScrollViewContent = null!;
    /// <summary>
    /// Starts false, so a new launcher stays hidden until Enable is set.
    /// </summary>
    private bool enableLauncher;
    private bool isOpenLauncher;
    private Action? onOpenLauncher;
    private Action? onCloseLauncher;

    /// <summary>Whether the launcher shows. Switching it off hides an open panel without closing it.</summary>
    public static bool Enable
    {
        get => Existing is { enableLauncher: true };
        set
        {
            // Stored first, because UpdateView reads the field.
            Existing?.enableLauncher = value;
            Existing?.UpdateView();
        }
    }

    /// <summary>
    /// Still true while the closing clip plays; it turns false only when ClosePanel has finished.
    /// </summary>
    public static bool IsOpenLauncher => Existing is { isOpenLauncher: true };

    public static bool IsOpenList => Existing is { toggleOpenList.IsOn: true };

    /// <summary>
    /// True for the closing clip as well, since both panel clips play on the same player.
    /// </summary>
    public static bool IsOpenAnimationPlaying => Existing is { animationLauncher.IsPlaying: true };

    public static bool IsListAnimationPlaying => Existing is { animationDockList.IsPlaying: true };

    public static RectTransform? TransButtonLauncher => Existing?.transTutorialMaskButtonLauncher;

    public static RectTransform? TransToggleOpen => Existing?.toggleOpenList.RectTransform;

    public static bool ScrollAppListVertical
    {
        set => Existing?.scrollRectAppList.Vertical = value;
    }

    /// <summary>
    /// Holds a single callback: setting it replaces the one before, and null clears it. It runs as
    /// the opening begins, before the panel's clip starts.
    /// </summary>
    public static Action? OnOpenLauncher
    {
        set => Existing?.onOpenLauncher = value;
    }

    /// <summary>
    /// Also a single callback. ClosePanel runs it a frame after the closing begins, while the panel
    /// is still in view, so it does not mark the end of the animation.
    /// </summary>
    public static Action? OnCloseLauncher
    {
        set => Existing?.onCloseLauncher = value;
    }

    private static Launcher? Existing => IsExistInstance ? Instance : null;

    /// <summary>Makes the launcher, switched off, unless it exists. Until then its other operations do nothing.</summary>
    public static void Create()
    {
        if (!IsExistInstance)
        {
            Templates.Instantiate(TemplatePath);
        }
    }

    public static void SetHelpHomeItemBtnActive(bool flag)
    {
        SetEnable(Existing?.buttonHelp, flag);
        SetEnable(Existing?.buttonHome, flag);
        SetEnable(Existing?.buttonItemList, flag);
    }

    public static void SetBtnLauncherActive(bool flag) => SetEnable(Existing?.buttonLauncher, flag);

    /// <summary>
    /// With false, presses pass through the app list to what lies behind it.
    /// </summary>
    public static void SetEnableBlockRaycast(bool flag) => Existing?.canvasGroupAppList.BlocksRaycasts = flag;

    protected override void OnCreate()
    {
        base.OnCreate();
        // An instance marked as destroyed must not go on to set up grids and listeners.
        if (IsDestroy)
        {
            return;
        }

        canvas.SortingLayer = CanvasSortingLayer;
        dockGridAppList.IsCreateIconOverRimit = true;
        dockGridApp.PosType = dockGridAppList.PosType = AppMenuManager.AppCreatePosType.Launcher;
        WireControls();
        // Both closing clips are sampled at 1 rather than played, so the list and the panel start
        // in their closed pose with no movement.
        animationDockList.Sample(ListOutClip, 1);
        animationLauncher.Sample(PanelOutClip, 1);
        UpdateView();
    }

    private void WireControls()
    {
        // The modal is handed BeginClosing as a callback, so opening the item list does not itself
        // close the panel here.
        UIBase.SetButtonListener(buttonItemList, () => ModalManager.OpenItemList(BeginClosing));
        UIBase.SetButtonListener(buttonHelp, OpenHelp);
        UIBase.SetButtonListener(buttonHome, GoHome);
        UIBase.SetButtonListener(buttonLauncher, () => WhileEnabled(SeId.DecideSmall, BeginOpening));
        UIBase.SetButtonListener(buttonClose, () => WhileEnabled(SeId.Cancel, BeginClosing));
        // ShowList answers the player's tap and also ClosePanel, which switches the toggle off.
        UIBase.SetToggleListener(toggleOpenList, ShowList);
        backgroundTapArea.Clicked = _ => CloseIfOpen();
        triggerSwipe.OnMoveEvent = direction =>
        {
            // Only a downward swipe closes the panel; other directions are ignored.
            if (direction == SwipeEvent.EMoveDirection.eDown)
            {
                CloseIfOpen();
            }
        };
    }

    /// <summary>
    /// While the launcher is switched off, a press is dropped without a sound.
    /// </summary>
    private void WhileEnabled(SeId sound, Action action)
    {
        if (enableLauncher)
        {
            SePlayer.PlaySE(sound);
            action();
        }
    }

    private void OpenHelp()
    {
        SePlayer.PlaySE(SeId.Select);
        if (ModalManager.OpenHelp() is { } help)
        {
            // The launcher leaves its modal layer while the help is open, and the help's close
            // action puts it back. If no help opens, the layer is not touched.
            canvas.SortingLayer = SortingLayers.Default;
            help.IsAutoDelete = true;
            help.CloseModalAction = () => canvas.SortingLayer = CanvasSortingLayer;
        }
    }

    private void GoHome()
    {
        SePlayer.PlaySE(SeId.Select);
        AppSceneManager.ReturnToHomeForcibly();
        EventTopModalSetting.DestroyModals();
        BeginClosing();
    }

    /// <summary>
    /// Must be called after either flag changes, as nothing here watches them. Enabled but closed,
    /// for example, shows the button and leaves the swipe off; enabled and open turns the swipe on
    /// too.
    /// </summary>
    private void UpdateView()
    {
        SetActive(buttonLauncher, enableLauncher);
        SetActive(rootViewObjects, enableLauncher);
        SetEnable(triggerSwipe, enableLauncher && isOpenLauncher);
    }
}
