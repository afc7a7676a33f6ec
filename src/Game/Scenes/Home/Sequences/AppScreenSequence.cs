using EngineUtil;
using EngineUtil.Scene;
using ImageEffects;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>Keeps the home out of sight while any app is open, and refreshes it after the last has closed.</summary>
public sealed class AppScreenSequence : HomeSequence
{
    private static bool IsHomeLoaded => SceneManager.IsLoaded(SceneId.SceneHomeNew);

    public override IEnumerator Execute()
    {
        NetworkManager.AddNetworkLog("ホーム アプリ画面表示シーケンス：開始");
        yield return Leave();
        yield return new WaitWhile(() => (AppSceneManager.IsAnyAppOpen || AppSceneManager.IsLoading) && IsHomeLoaded);
        if (!IsHomeLoaded || SceneManager.IsLoading)
        {
            yield break;
        }

        yield return ShowHomeAgain();
        yield return Refresh();

        // An app opened while the home was refreshing found no hook to hand the home over with; the home is left for it again.
        if (AppSceneManager.IsAnyAppOpen || AppSceneManager.IsLoading)
        {
            NextSeq(SequenceType.APP_SCREEN);
            yield break;
        }

        if (!HomeSystem.ViewEventTopView && HomeSystem.AnniversaryEventId != 0)
        {
            yield return RemoveBlur();
        }

        EventSystemInstance.Enabled = true;
        NextSeq(SequenceType.MAIN);
    }

    public override void Exit() => NetworkManager.AddNetworkLog("ホームアプリ画面表示シーケンス：終了");

    private static IEnumerator Leave()
    {
        NoticeWidManager.Enable = false;
        yield return HomeSystem.LeaveSceneHome();
        HomeSystem.SetActiveHomeCanvases(false);
        HomeUI.SetActiveUI(HomeUI.UINumber.MESSAGEBOX, false);
        HomeUI.SetEnableHomeUICanvas(false);
        HomeUI.ClosePlayerLevelUI();
    }

    private static IEnumerator ShowHomeAgain()
    {
        HomeSystem.AddBootSceneCount(updateDateTime: true);
        SceneHome.ReleaseOtherScenesAssets();
        yield return Resources.UnloadUnusedAssets();
        if (Launcher.Launcher.IsOpenLauncher)
        {
            yield return Launcher.Launcher.Close(true);
        }

        HomeSystem.SetActiveHomeCanvases(true);
        HomeUI.SetEnableHomeUICanvas(true);

        // An app that opened while the home was first being built took over before the lock screen was unlocked or skipped; the home
        // that comes back after it is unlocked, not covered by a lock screen that nothing is left to take away.
        HomeUI.SetActiveUI(HomeUI.UINumber.LOCK_SCREEN, false);
        SceneHome.ResetDepthCamera2D();
        LoadingManager.SetVisibleImage();
        StartReturnProgress();
        LoadingManager.SetSimpleLoading(true, bProgress: true);
        HomeUI.AgainSetBackGroundEffectTexture();
        yield return null;
    }

    private static IEnumerator Refresh()
    {
        yield return SceneHome.CallApiByStartHome(bLoginBonus: true);
        EventSystemInstance.Enabled = false;
        ShowProgressText("LOADING_TEXT_UPDATEHOME");
        BlurOptimized.Enabled = false;
        yield return HomeSystem.UpdateHomeInfo();

        LoadingManager.AddProgressCount();
        NoticeWidManager.EnableNoticeToast = false;
        StopOtherMusicAndVoice();
        LoadingManager.SetSimpleLoading(false);
        ScreenManager.ChangeRotate(portrait: false);
    }
}
