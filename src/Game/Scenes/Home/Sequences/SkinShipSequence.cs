/*
 * Hides the home behind a capture of the screen, runs the touch scene, then refreshes the home and
 * hands over to the main step. Execute runs Leave, the visit and ComeBack strictly in turn. The
 * home's screen object is only deactivated in between, so its background can be lent out and
 * ComeBack can switch the same object on again.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>The trip to the touch scene, which borrows the home's background, and back.</summary>
public sealed class SkinShipSequence : HomeSequence
{
    public override IEnumerator Execute()
    {
        NetworkManager.AddNetworkLog("ホーム反省会シーケンス：開始");
        yield return Leave();
        SceneTouch.SceneTouch.PlayTouchScene(SceneId.SceneHomeNew, HomeUI.BackGround?.SceneObject);
        // The scene may not count as loaded while it is still loading, and the wait for the
        // visit's end would then pass at once.
        yield return new WaitWhile(() => SceneManager.IsLoading);
        FadeManager.FadeIn(0);
        // The visit lasts while its scene stands; a visit torn down without unloading its scene has ended too.
        yield return new WaitWhile(() => SceneManager.IsLoaded(SceneId.SceneTouch) && SceneTouch.SceneTouch.Instance != null);
        yield return ComeBack();
        NextSeq(SequenceType.MAIN);
    }

    public override void Exit() => NetworkManager.AddNetworkLog("ホーム反省会シーケンス：終了");

    private static IEnumerator Leave()
    {
        EventSystemInstance.Enabled = false;
        yield return LoadingManager.SetScreenCaptureLoading(bProgress: false);
        LoadingManager.SetSimpleLoading(true);
        yield return null;

        CreateHomeBackGround();
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        yield return HomeSystem.LeaveSceneHome();
        if (HomeUI.instance is { } screen)
        {
            // The screen is hidden only once the background has loaded, because Execute hands that
            // background to the touch scene right after.
            yield return new WaitUntil(() => HomeUI.IsBgLoaded);
            screen.SceneObject.SetActive(false);
        }
    }

    private static IEnumerator ComeBack()
    {
        EventSystemInstance.Enabled = false;
        StartReturnProgress();
        // A cover that is still up is kept; one is started only where it is missing, so that the
        // refresh below runs behind it.
        if (!LoadingManager.IsScreenCapVisible)
        {
            LoadingManager.StartScreenCaptureLoading(bProgress: true);
        }

        HomeSystem.AddBootSceneCount(updateDateTime: true);
        HomeUI.instance?.SceneObject.SetActive(true);
        SuggestionSaveDataManager.ResetPlayableSuggestionID();
        yield return SceneHome.CallApiByStartHome(bLoginBonus: true);

        ShowProgressText("LOADING_TEXT_UPDATEHOME");
        yield return HomeSystem.UpdateHomeInfo();
        LoadingManager.AddProgressCount();
        LoadingManager.SetSimpleLoading(false);
        HomeSystem.CameraBlurOut(null);
        EventSystemInstance.Enabled = true;
    }
}
