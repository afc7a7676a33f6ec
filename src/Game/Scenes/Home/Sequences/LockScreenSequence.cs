using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.LoginBonus.Animation;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>Unlocks the phone, and shows the day's login bonus over the lock screen.</summary>
public sealed class LockScreenSequence : HomeSequence
{
    private const float SecondsBeforeUnlock = 0.3f;
    private const float SecondsAfterLoginBonus = 0.4f;

    public override IEnumerator Execute()
    {
        NetworkManager.AddNetworkLog("ホームロック画面表示シーケンス：開始");
        EventSystemInstance.Enabled = false;
        Sound.Manager.StopBGM(0);
        Sound.Manager.StopVoice();
        yield return new WaitForSeconds(SecondsBeforeUnlock);

        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeModal;
        var bonus = TakeDueLoginBonus();
        yield return HomeUI.PlayLockScreenAnimation(() => bonus is null);
        if (bonus is not null)
        {
            yield return SceneLoginBonus.SceneLoginBonus.PlayLoginBonus(bonus);
            yield return ExecuteLoginBonus();
        }
        else
        {
            EventSystemInstance.Enabled = false;
            HideLockScreen();
            yield return RemoveBlur();
            PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        NextSeq(SequenceType.MAIN);
    }

    public override void Exit() => NetworkManager.AddNetworkLog("ホームロック画面表示シーケンス：終了");

    private static void HideLockScreen() => HomeUI.SetActiveUI(HomeUI.UINumber.LOCK_SCREEN, false);

    /// <summary>While a guide or an event top comes first, the answer is left for the arrival flow.</summary>
    private static InfoGetLoginBonusList.ResponseData? TakeDueLoginBonus() =>
        !SceneHome.IsHomeTutorial() && !TutorialManager.IsTutorial(TutorialType.Home4, TutorialStep.Start) && !EventTopModalSetting.IsOpenEventTopModal
        && SceneHome.ResponseLoginBonus is { } response && response.api_status.Is(AppStatus.Success) && response.login_bonus.IsExist()
            ? response
            : null;

    private static IEnumerator ExecuteLoginBonus()
    {
        HomeSystem.SetPlayedLoginBonusFlg();
        HomeUI.SetCanvasLockScreenType = HomeUI.CanvasLockScreenType.LoginBonus;
        LineRootAnimation.OnFinishedLineInOneShot = HideLockScreen;
        // The bonuses' scene is an app: it stands while its object does, and its opening and return hold the app's flag for their span.
        yield return new WaitWhile(() => (SceneManager.IsLoaded(SceneId.SceneLogin) && AppSceneManager.IsAnyAppOpen) || AppSceneManager.IsLoading);

        // A scene that played no line (a birthday alone, or a bonus whose view could not be made) never hid the lock screen.
        LineRootAnimation.OnFinishedLineInOneShot = null;
        HideLockScreen();
        EventSystemInstance.Enabled = false;
        yield return new WaitForSeconds(SecondsAfterLoginBonus);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.BG, true);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.CHARA, true);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.UI, true);
        NoticeWidManager.Enable = true;
        if (LoadingManager.IsScreenCapVisible || LoadingManager.IsViewSimple)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        yield return RemoveBlur();
    }
}
