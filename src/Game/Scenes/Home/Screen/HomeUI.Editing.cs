/*
 * Switches the home into and out of the arranging of app icons. The edit button or a long press on
 * an icon leads to StartEditAppList, and the Done button or the back key to EndEditAppList. Both
 * go through SetEditing, which keeps the canvases, paging, notices and back key in step with the
 * edit mode of appMenuManager. Code that waits for the end registers through SetEndEditAppEvent.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.UI;

// Rearranging the app icons.
public sealed partial class HomeUI
{
    private readonly Signal onEndEditAppOneShot = new();

    [Bound] private PushButton? buttonEdit;
    [Bound] private PushButton? buttonEditFix;
    [Bound] private Label? textButtonEditFix;
    [Bound] private AppUninstallZone? appUninstallZone;

    /// <summary>
    /// One delegate serves both to register and to remove the back key's action. InitializeAppMenu
    /// sets it, so that must run before SetEditing.
    /// </summary>
    private Action? endEditByKey;

    public static RectTransform? RectFixAppEditButton => instance?.buttonEditFix?.RectTransform;

    /// <summary>
    /// The icons can be reached only from the first app page onwards and with the dock menu closed.
    /// </summary>
    private bool IsAppListInReach => currentPageIndex >= FirstAppPage && !appMenuManager.IsOpenedDockMenu;

    public static void SetEnableEditFixButton(bool enable) => SetActive(instance?.buttonEditFix, enable);

    public static void SetEndEditAppEvent(Action? action) => instance?.onEndEditAppOneShot.AddListener(action);

    public void StartEditAppList()
    {
        // A second long press or click during the arranging changes nothing.
        if (!appMenuManager.IsEditingAppLineups)
        {
            SetEditing(true);
        }
    }

    public void EndEditAppList()
    {
        SetEditing(false);
        // Raised after SetEditing(false), so the listeners find the normal screen restored.
        RaiseOnce(onEndEditAppOneShot);
    }

    private void InitializeAppMenu()
    {
        endEditByKey = EndEditAppListByKey;
        appMenuManager.AddChangedEnableDockMenuEvent(OnChangedDock, removeAllEvents: false);
        appMenuManager.AddSwipeIconEvent(OnSwipeEvent);
        appMenuManager.AddLongPressIconEvent(() =>
        {
            // A long press counts only where the app list is in reach and once the prologue is
            // over.
            if (IsAppListInReach && HasPrologueEnded)
            {
                StartEditAppList();
            }
        });
        appMenuManager.AddUpdatedListMenuEvent(() => _InitializePageLayout(resetPrevIndex: false));
        appMenuManager.AddRemovedListMenuIcons(() => ScrollPage(isNext: false));
        SetButtonListener(buttonEdit, StartEditAppList);
        SetButtonListener(buttonEditFix, EndEditAppList);
        SetText(textButtonEditFix, LocalizeManager.Get("HOME_EDITAPP_COMPLETED"));
    }

    private void SetEditing(bool isEditing)
    {
        // Must come first, because UpdateViewAppEditButtons reads the mode back from
        // appMenuManager.
        appMenuManager.SetEnableAppEditMode(isEditing);
        UpdateViewAppEditButtons();
        SetActive(buttonEditFix, isEditing);
        SetActive(appUninstallZone, isEditing);
        // The zone shows during any arranging, but is enabled only if TutorialManager also
        // confirms the End step of Home5.
        appUninstallZone?.Enable = isEditing && TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.End);
        SetActiveCanvas(CanvasNumber.UPPER_TAB, !isEditing);
        SetActiveCanvas(CanvasNumber.PHONE, !isEditing);
        SetActive(canvasWidget, !isEditing);
        SetEnablePageScrollButtons(!isEditing);
        SetEnablePageSwipe(!isEditing);
        NoticeWidManager.Enable = !isEditing;
        NoticeWidManager.SetEnableNoticeToastImmediate(!isEditing);
        // Removed on both ways through: leaving must drop the action, and entering then adds it to
        // a list that no longer holds it.
        BackButtonManager.DelItemBackAction(endEditByKey);
        if (isEditing)
        {
            BackButtonManager.SetBackAction(endEditByKey);
        }
    }

    /// <summary>
    /// The back key ends the arranging as the Done button does, and only while that button could be pressed: not while the character
    /// remarks on a removed app, a guide speaks over the screen or the screen is held. The key's way out then stays.
    /// </summary>
    private void EndEditAppListByKey()
    {
        // Outside the arranging the key does nothing here, and the action is not registered again.
        if (!appMenuManager.IsEditingAppLineups)
        {
            return;
        }

        var isGuided = TutorialManager.filterObj is { } guide && guide.SceneObject.ActiveInHierarchy;
        if (!EventSystemInstance.Enabled || isGuided || buttonEditFix is not { SceneObject.ActiveInHierarchy: true })
        {
            BackButtonManager.SetBackAction(endEditByKey);
            return;
        }

        EndEditAppList();
    }

    private void UpdateViewAppEditButtons()
    {
        // At most one of the two buttons shows: edit on a reachable app list, Done during the
        // arranging. On an earlier page without arranging, neither does.
        SetActive(buttonEdit, IsAppListInReach && !appMenuManager.IsEditingAppLineups);
        SetActive(buttonEditFix, appMenuManager.IsEditingAppLineups);
    }
}
