using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Tutorial;
using MIRLAK.Util;
using MIRLAK.Util.Ad.Placement;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>
/// One pass over everything that an arrival shows, then the idle home. A presentation that sends the player into another scene ends
/// the pass, and the rest waits for the next arrival; one that opens a board over the home goes on once the board has closed.
/// </summary>
public sealed partial class MainSequence : HomeSequence
{
    private static readonly PopupType[] bannerPopups = [PopupType.Notice, PopupType.Sale, PopupType.Lineup, PopupType.URL, PopupType.RevivalGacha];

    private static bool IsMissionPage => HomeUI.CurrentPageIndex == (int)HomeUI.PageScrollState.Mission;

    /// <summary>False after a dialog whose destination could not be opened: the pass must then go on, or the home would stay half awake.</summary>
    private static bool IsPlayerElsewhere =>
        AppSceneManager.IsLoading || SceneManager.IsLoading || SceneHome.IsLeaveHome || LoadingManager.IsViewSimple
        || EventTopModalSetting.IsOpenEventTopModal || HomeSystem.IsOpeningEventTop || ModalAnniversary.IsOpen || IsMissionPage;

    private static bool IsLeaving => AppSceneManager.IsLoading || SceneManager.IsLoading || SceneHome.IsLeaveHome;

    private static bool IsOnBoardOverHome =>
        (EventTopModalSetting.IsOpenEventTopModal || HomeSystem.IsOpeningEventTop || ModalAnniversary.IsOpen) && !IsLeaving;

    public override IEnumerator Execute()
    {
        var prevOpenEventTop = EventTopModalSetting.IsOpenEventTopModal;
        Enter(prevOpenEventTop);
        if (SceneHome.IsHomeTutorial())
        {
            NextSeq(SequenceType.TUTORIAL);
            yield break;
        }

        yield return PlayFirstTimeSteps();
        if (IsPresentGuideDue())
        {
            yield return PresentTutorial();
            yield break;
        }

        var wasInputOn = EventSystemInstance.Enabled;
        yield return WaitForEventDialogs();
        if (SceneHome.IsLeaveHome || SceneManager.IsLoading)
        {
            LetGoForElsewhere();
            yield break;
        }

        EventSystemInstance.Enabled = wasInputOn;
        NoticeWidManager.Enable &= !IsMissionPage;
        if (prevOpenEventTop)
        {
            HomeSystem.StopLeavePlayReactionProc();
        }

        var hasMoved = false;
        foreach (var presentation in Presentations(() => hasMoved = true))
        {
            yield return presentation;

            // A board opened over the home, such as the jubilee's from its popup, is waited out: no arrival follows its closing.
            if (hasMoved && IsOnBoardOverHome)
            {
                yield return new WaitWhile(() => IsOnBoardOverHome || (LoadingManager.IsViewSimple && !IsLeaving));
            }

            // The player may also have left between two presentations, by an app's icon, which the pass does not hear of: it must not
            // open the next over the app's opening, nor hand the input that it put back off on to the app.
            if ((hasMoved && IsPlayerElsewhere) || IsLeaving)
            {
                LetGoForElsewhere();
                yield break;
            }

            hasMoved = false;
        }

        AppMenuManager.IsEnableIconPressedAction = true;
        SceneHome.EnableIconCheck = true;
        scene.StartCallPhoneLoop();
    }

    /// <summary>
    /// The player has gone elsewhere, to an app or another scene, which sees to its own input and cover: what the home's pass holds for its
    /// presentations goes back now, rather than staying for whatever sets it next.
    /// </summary>
    private static void LetGoForElsewhere()
    {
        if (Flow.Current is { } pass)
        {
            HeldSwitch.GiveBackAll(pass);
        }
    }

    public override void Exit()
    {
        NetworkManager.AddNetworkLog("ホームメインシーケンス：終了");
        scene.StopCallPhoneLoop();
    }

    private static IEnumerator WaitForEventDialogs()
    {
        var anniversary = ModalManager.ObjectList.Find(dialog => dialog != null && dialog.GetComponent<ModalAnniversary>() != null);
        EventSystemInstance.Enabled |= IsAnyOpen();
        return new WaitWhile(IsAnyOpen);

        bool IsAnyOpen() => EventTopModalSetting.IsOpenEventTopModal || anniversary != null;
    }

    /// <summary>Read one at a time, so that each condition is tested when its turn has come.</summary>
    private static IEnumerable<IEnumerator> Presentations(Action onMoved)
    {
        yield return PlayLoginBonus(onMoved);

        // Input stays on from here, so that the home can be touched when the pass is over.
        EventSystemInstance.Enabled = true;
        yield return PlayDeeplinkPopup(onMoved);
        yield return PlayPopup([PopupType.GachaAppeal], onMoved);
        var hasClearedChapter1 = QuestClearDataManager.IsClearChapter1_Tutorial23_24();
        if (hasClearedChapter1)
        {
            yield return PlayPromotion(isStarted => (isStarted ? onMoved : null)?.Invoke());
        }

        yield return PlayPopup(bannerPopups, onMoved);
        yield return PlayTimeSale(onMoved);
        yield return WithInput(true, PlayRankingPopup());
        if (hasClearedChapter1)
        {
            yield return PlayPopup([PopupType.Movie], onMoved);
        }

        yield return PlayUserBirthDay(onMoved);
        yield return PlayRestore();
        yield return ShowWidget();
        yield return HomeSystem.HomeStartSetup();
    }

    private void Enter(bool isEventTopOpen)
    {
        ScreenLogManager.SendHome();
        NetworkManager.AddNetworkLog("ホームメインシーケンス：開始");
        RewardedAdManager.RequestAdsIfNeed();
        PhoneUIManager.Instance?.CurrentRenderType = isEventTopOpen ? PhoneUIManager.RenderType.TypeModal : PhoneUIManager.RenderType.TypeUI;
        HomeSystem.StopLeavePlayReactionProc();
        ArmHooks();
        EventSystemInstance.Enabled = false;
        HomeSystem.PlayHomeBgm();
        LoadingManager.SetSimpleLoading(false);
        Uncover();
    }

    private IEnumerator PlayFirstTimeSteps()
    {
        if (TutorialManager.IsTutorial(TutorialType.Att, TutorialStep.Start))
        {
            yield return WithInput(true, DMA.ConsentFlow(scene.modalAttTemplate));
            TutorialManager.SetTutorialStep(TutorialType.Att, TutorialStep.End, bRequest: true);
        }

        if (SceneHome.HasPrologueEnded)
        {
            yield return URCardDistribution.ViewController.ReceiveCard();
        }

        if (TutorialManager.IsTutorial(TutorialType.Home4, TutorialStep.Start))
        {
            yield return Home4Tutorial();
        }

        if (TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.Start))
        {
            yield return Home5Tutorial();
        }
    }
}
