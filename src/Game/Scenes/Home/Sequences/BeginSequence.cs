/*
 * Arms the hooks, clears what the last scene left on screen and fetches the home data, all before
 * anything is decided. Coming from the title, it then lets CheckSaveData ask about interrupted
 * play; the answer comes back through callbacks that set a local Resume value. That value picks
 * the way on: a resumed story or quest part hands over to its own scene, while the rest goes
 * through BuildHome, which initializes the home and ends by choosing the next sequence or loading
 * the week quest's scene.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest;
using MIRLAK.Tutorial;
using SNS;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>The first step of every home: fetches the home data, offers to resume interrupted play, and builds the screen.</summary>
public sealed partial class BeginSequence : HomeSequence
{
    private const int ProgressSteps = 5;

    /// <summary>
    /// Nothing stands when no play was interrupted, when it was thrown away, and when a dialog
    /// could not be made, so these cases end in an ordinary home.
    /// </summary>
    private enum Resume
    {
        Nothing,
        QuestPart,
        TouchScene,
        WeekQuest,
        Chronicle,
        InviteDate,
    }

    public override IEnumerator Execute()
    {
        NetworkManager.AddNetworkLog("ホーム初期化シーケンス：開始");
        LoadingManager.SetProgressMax(ProgressSteps);
        LoadingManager.SetProgressCurrent(0);
        // Armed before the first wait, so that an app or touch scene starting while the home is
        // still being built can already switch the sequence.
        ArmHooks();
        yield return ClearPreviousScene();

        // Read before the start call, so the check below goes by how the home was opened, whatever
        // changes during the wait.
        var isFromTitle = SceneHome.isOpenFromTitle;
        yield return SceneHome.CallApiByStartHome(bLoginBonus: false);
        // At this step of the prologue the home is not built: the SNS app opens over it, and the
        // app screen sequence waits for the app to close before showing the home.
        if (SceneHome.IsPrologueAt(TutorialStep.LinePhone))
        {
            SkipLockScreen();
            AppSceneManager.LoadAppScene(SceneId.SceneSNS);
            NextSeq(SequenceType.APP_SCREEN);
            yield break;
        }

        ShowProgressText("LOADING_TEXT_INTERRUPITONDATAS");
        var resume = Resume.Nothing;
        if (isFromTitle)
        {
            NetworkManager.AddNetworkLog("中断データのチェック：開始");
            yield return CheckSaveData(
                restartPartAct: () => resume = Resume.QuestPart, restartSuggestionAct: () => resume = Resume.TouchScene,
                restartWeekQuestAct: () => resume = Resume.WeekQuest, restartChronicle: () => resume = Resume.Chronicle,
                restartInviteDate: () => resume = Resume.InviteDate);
            NetworkManager.AddNetworkLog("中断データのチェック：終了");
        }

        var homeData = ResponseCache.InfoGetHomeData;
        // The first entries can be read without a check because CheckSaveData sets Chronicle or
        // InviteDate only after matching an entry at index 0.
        yield return resume switch
        {
            Resume.QuestPart => ResumeQuestPart(),
            Resume.Chronicle => SceneMainStory.SceneMainStory.RestartScenario(homeData!.read_category_save.scenario![0].id),
            Resume.InviteDate => SceneSNS.RestartInviteDateScenario(homeData!.invite_date_save.collection![0].id),
            _ => BuildHome(resume),
        };
    }

    public override void Exit() => NetworkManager.AddNetworkLog("ホーム初期化シーケンス：終了");

    private static IEnumerator ClearPreviousScene()
    {
        // Without a loading picture in front, the fade covers the screen at once and is given one
        // frame before the clearing goes on.
        if (!LoadingManager.IsScreenCapVisible)
        {
            global::UI.Fade.Out(0);
            yield return null;
        }

        if (Launcher.Launcher.IsOpenLauncher)
        {
            yield return Launcher.Launcher.Close(false);
        }

        Launcher.Launcher.Enable = false;
        if (BlurCanvas.IsBlurIn)
        {
            BlurCanvas.Out();
            yield return new WaitWhile(() => BlurCanvas.IsPlayingAnimation);
        }

        NoticeWidManager.EnableNoticeToast = false;
        LoadingManager.AddProgressCount();
        if (TutorialManager.IsTutorial(TutorialType.Home4, TutorialStep.Start))
        {
            SceneHome.isOpenMissionPage = false;
            SceneHome.ResetEventTopID();
        }
    }

    private IEnumerator ResumeQuestPart()
    {
        // The boot answers at once only when the part cannot resume; otherwise it has started the part's scene, which takes over from
        // the home as a resumed story's does.
        var isStarted = true;
        QuestPartSaveSystem.instance.Boot(result => isStarted = result);
        if (!isStarted)
        {
            yield return BuildHome(Resume.Nothing);
        }
    }

    /// <summary>
    /// A touch scene and a week quest need the initialized home as well, but skip the login bonus
    /// and the lock screen.
    /// </summary>
    private IEnumerator BuildHome(Resume resume)
    {
        LoadingManager.AddProgressCount();
        EventSystemInstance.Enabled = false;
        ShowProgressText("LOADING_TEXT_UPDATEHOME");
        NetworkManager.AddNetworkLog("ホーム画面初期化処理：開始");
        HomeUI.Initialize();
        yield return HomeSystem.Initialize();
        NetworkManager.AddNetworkLog("ホーム画面初期化処理：終了");
        LoadingManager.AddProgressCount();

        switch (resume)
        {
            case Resume.TouchScene:
                CreateHomeBackGround();
                SkipLockScreen();
                NextSeq(SequenceType.SKINSHIP);
                FadeManager.FadeOut(0);
                break;
            case Resume.WeekQuest:
                SkipLockScreen();
                // The id is left in a static property before the load, because the scene that
                // reads it does not exist yet.
                SceneWeekQuest.SceneWeekQuest.ResumeWeekQuestId = ResponseCache.InfoGetHomeData!.week_quest_save.week_quest_id;
                SceneManager.Load(SceneId.SceneDailyQuest);
                break;
            default:
                yield return SceneHome.CallLoginBonusAsStep();
                ShowHome();
                break;
        }
    }

    /// <summary>
    /// Lifts the covers only after the lock screen, music and loading display are settled, so the
    /// player does not see them change.
    /// </summary>
    private void ShowHome()
    {
        if (SceneHome.IsPlayLockAnim)
        {
            PhoneUIManager.Instance?.CurrentCanvasType = PhoneUIManager.CanvasType.FrontLockScreen;
        }
        else
        {
            SkipLockScreen(keepsBlur: ModalAnniversary.IsOpen);
            PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        StopOtherMusicAndVoice();
        LoadingManager.SetSimpleLoading(false);
        SceneHome.ResetEventTopID();
        Uncover();
        NextSeq(SceneHome.IsPlayLockAnim ? SequenceType.LOCK_SCREEN : SequenceType.MAIN);
    }

    /// <summary>
    /// Needed on each way that bypasses the lock screen sequence, which would otherwise hide the
    /// lock screen and remove the blur. The blur stays when an anniversary modal is open.
    /// </summary>
    private void SkipLockScreen(bool keepsBlur = false)
    {
        HomeUI.SetActiveUI(HomeUI.UINumber.LOCK_SCREEN, false);
        if (!keepsBlur)
        {
            scene.SetCameraBlur(false);
        }
    }
}
