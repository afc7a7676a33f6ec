using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneMission;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI;

// The Mission page, which opens only once its data is ready.
public sealed partial class HomeUI
{
    [Bound] private MissionUI missionUI = null!;
    [Bound] private ClipPlayer animationMissionPage = null!;
    [Bound] private BadgeNumIcon? missionBadgeIcon;
    [Bound] private PushButton? buttonMissionBack;

    private Routine? routineWaitOpenMission;
    private Action? leaveMissionPage;

    /// <summary>The page that the Mission page was opened from, to which its back button and the back key return.</summary>
    private int missionReturnPage = MainPage;

    public static MissionUI? MissionUI => instance?.missionUI;

    private static bool HasPrologueEnded => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    private bool IsMissionBusy => missionUI.bLoading || missionUI.bTabReCreate;

    public static IEnumerator UpdateMissionAsync(Action? onEnd)
    {
        if (instance is { } home)
        {
            yield return home._UpdateMission();
        }

        onEnd?.Invoke();
    }

    public static void SetOpenMissionPage(int missionId, int cardId) => instance?._SetOpenMissionPage(missionId, cardId);

    /// <summary>
    /// A home entered on the Mission page lays down its question to quit only after the page has set its way back: the back key
    /// must still leave the page first.
    /// </summary>
    public static void KeepMissionBackOnTop()
    {
        if (instance is { IsMissionPage: true, leaveMissionPage: { } leave } && BackButtonManager.DelItemBackAction(leave))
        {
            BackButtonManager.SetBackAction(leave);
        }
    }

    private void InitializeMissionPage()
    {
        leaveMissionPage = LeaveMissionPageByKey;
        SetButtonListener(buttonMissionBack, LeaveMissionPage);
        swipeCompMission = AddHomeSwipeComponent(missionUI.Canvas?.SceneObject, null, null);
        missionUI.AddReloadMissionAction(() =>
        {
            if (HomeSystem.GetEndSetupFlg())
            {
                StartRoutine(UpdateHomeAppLineupAsync());
            }
        });
        MissionApiManager.AddOnUpdatedMissionListAction(() => instance?.UpdateViewMissionBadge(updateScrollButton: true), clearAllListner: true);
    }

    private void UpdateViewMissionBadge(bool updateScrollButton)
    {
        missionBadgeIcon?.SetBadgeNum = MissionApiManager.GetMissionbadgeNum(checkRewardCloseTime: true);
        if (updateScrollButton)
        {
            UpdateViewPageScrollButtons();
        }
    }

    private void OpenMission()
    {
        if (IsMissionBusy || !missionUI.OnViewTabCheck())
        {
            routineWaitOpenMission ??= SceneManager.StartRoutineByInstance(WaitMissionUpdateAsync(OpenMissionAfterWait), this);
            return;
        }

        ScreenLogManager.SendMission();
        animationMissionPage.Play("Page_L_C");
        SlideMainPage(isIn: false);
        animationDock.Play(UiOutClip);
        SetActive(missionUI.SafeArea, true);
        SetEnablePageLayout(false);
        if (IsWidgetOpen())
        {
            SetToggleValue(toggleWidget, false);
        }

        SetActive(toggleWidget, false);
        NoticeWidManager.Enable = false;
        HomeSystem.CameraBlurIn(null);
        ChangeCanvasCamera(canvasDock, Layer.Default);
        HomeSystem.StopLeavePlayReactionProc();
        if (HasPrologueEnded && TutorialManager.IsTutorial(TutorialType.Home4, TutorialStep.End))
        {
            missionUI.MissionTutorialCheck();
        }

        SetActiveUI(UINumber.PLAYER_RANK, false);
        BackButtonManager.DelItemBackAction(leaveMissionPage);
        BackButtonManager.SetBackAction(leaveMissionPage);
    }

    /// <summary>
    /// The back key leaves the page as its button does, but not while a guide speaks over it or the screen is held: the page
    /// then stays, and so does the key's way back from it.
    /// </summary>
    private void LeaveMissionPageByKey()
    {
        if (!EventSystemInstance.Enabled || TutorialManager.filterObj is { } guide && guide.SceneObject.ActiveInHierarchy)
        {
            BackButtonManager.SetBackAction(leaveMissionPage);
            return;
        }

        LeaveMissionPage();
    }

    /// <summary>Back from the Mission page, by its button or the back key, as from any app.</summary>
    private void LeaveMissionPage()
    {
        if (IsMissionPage && !appMenuManager.IsEditingAppLineups)
        {
            SePlayer.PlaySE(SeId.Cancel);
            SetState(missionReturnPage == MissionPage ? MainPage : missionReturnPage, checkDuplicateState: true);
        }
    }

    private void OpenMissionAfterWait()
    {
        routineWaitOpenMission = null;
        if (IsMissionPage)
        {
            OpenMission();
        }
    }

    // The overlay is the wait's own: it goes down as the wait ends, or as the home stops it on leaving, and blocks no next screen.
    private IEnumerator WaitMissionUpdateAsync(Action onUpdated)
    {
        var overlay = LoadingManager.IsViewSimple ? null : LoadingManager.ShowSimpleLoading();
        using (overlay)
        {
            yield return new WaitWhile(() => IsMissionBusy, about: missionUI);
        }

        onUpdated();
    }

    private void CloseMission()
    {
        BackButtonManager.DelItemBackAction(leaveMissionPage);
        animationMissionPage.Play("Page_C_L");
        SlideMainPage(isIn: true);
        animationDock.Play(UiInClip);
        StartRoutine(CheckEndAnimationAsync(animationPage2, currentPageIndex, () => SetActive(missionUI.SafeArea, false)));
        SetEnablePageLayout(true);
        SetActive(toggleWidget, true);
        NoticeWidManager.Enable = true;
        HomeSystem.CameraBlurOut(null);
        ChangeCanvasCamera(canvasDock, Layer.FrontUI);
        HomeSystem.StartLeavePlayReactionProc();
        SetActiveUI(UINumber.PLAYER_RANK, true);
    }

    private IEnumerator CheckEndAnimationAsync(ClipPlayer animation, int pageIndex, Action onEnd)
    {
        yield return new WaitWhile(() => animation.IsPlaying);
        if (currentPageIndex == pageIndex)
        {
            onEnd();
        }
    }

    private IEnumerator _UpdateMission()
    {
        NetworkManager.AddNetworkLog("ミッション画面更新処理：開始");
        missionUI.ReloadData();
        yield return new WaitWhile(() => missionUI != null && missionUI.bLoading);
        if (this == null)
        {
            yield break;
        }

        (missionUI.missionId, missionUI.cardId) = (SceneHome.openMissionID, SceneHome.openCardId);
        missionUI.OnViewTabCheck();
        if (missionUI.bTabReCreate)
        {
            yield return new WaitWhile(() => missionUI != null && missionUI.bTabReCreate);
        }
        else
        {
            _SetOpenMissionPage(SceneHome.openMissionID, SceneHome.openCardId);
        }

        HomeSystem.UpdateAppIconBadge(HomeIcon.Todo);
        NetworkManager.AddNetworkLog("ミッション画面更新処理：終了");
    }

    private void _SetOpenMissionPage(int missionId, int cardId)
    {
        if (!missionUI.bTabReCreate && missionUI.OnViewTabCheck())
        {
            missionUI.ChangeSelectTab(missionId, cardId);
        }
        else
        {
            missionUI.missionId = missionId;
        }
    }

    private IEnumerator UpdateHomeAppLineupAsync()
    {
        yield return appMenuManager.CheckUpdateEventIconLayoutAsync(wasRebuilt =>
        {
            if (!wasRebuilt)
            {
                AppMenuManager.UpdateView(0);
            }
        });
        UpdateViewMissionBadge(updateScrollButton: true);
    }
}
