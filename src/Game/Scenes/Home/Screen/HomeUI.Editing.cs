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

    public static RectTransform? RectFixAppEditButton => instance?.buttonEditFix?.RectTransform;

    private bool IsAppListInReach => currentPageIndex >= FirstAppPage && !appMenuManager.IsOpenedDockMenu;

    public static void SetEnableEditFixButton(bool enable) => SetActive(instance?.buttonEditFix, enable);

    public static void SetEndEditAppEvent(Action? action) => instance?.onEndEditAppOneShot.AddListener(action);

    public void StartEditAppList()
    {
        if (!appMenuManager.IsEditingAppLineups)
        {
            SetEditing(true);
        }
    }

    public void EndEditAppList()
    {
        SetEditing(false);
        RaiseOnce(onEndEditAppOneShot);
    }

    private void InitializeAppMenu()
    {
        appMenuManager.AddChangedEnableDockMenuEvent(OnChangedDock, removeAllEvents: false);
        appMenuManager.AddSwipeIconEvent(OnSwipeEvent);
        appMenuManager.AddLongPressIconEvent(() =>
        {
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
        appMenuManager.SetEnableAppEditMode(isEditing);
        UpdateViewAppEditButtons();
        SetActive(buttonEditFix, isEditing);
        SetActive(appUninstallZone, isEditing);
        appUninstallZone?.Enable = isEditing && TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.End);
        SetActiveCanvas(CanvasNumber.UPPER_TAB, !isEditing);
        SetActiveCanvas(CanvasNumber.PHONE, !isEditing);
        SetActive(canvasWidget, !isEditing);
        SetEnablePageScrollButtons(!isEditing);
        SetEnablePageSwipe(!isEditing);
        NoticeWidManager.Enable = !isEditing;
        NoticeWidManager.SetEnableNoticeToastImmediate(!isEditing);
    }

    private void UpdateViewAppEditButtons()
    {
        SetActive(buttonEdit, IsAppListInReach && !appMenuManager.IsEditingAppLineups);
        SetActive(buttonEditFix, appMenuManager.IsEditingAppLineups);
    }
}
