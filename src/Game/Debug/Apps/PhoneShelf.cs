/*
 * Signs in, switches the buttons on and then offers each trial through a small method of its own.
 * OpenApp loads an app and starts WelcomeBack beside it, which resets the loading view once no app
 * is loading or open. Guide walks through the stops, moving on when Press raises presses, and
 * removes the tutorial's views at the end. OpenApp and ShowPopup take the first stop and the first
 * popup, so those lists must not be empty.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Popup;
using MIRLAK.SceneHome.App;
using MIRLAK.ScenePrologue;
using MIRLAK.SplashScreen;
using MIRLAK.Tutorial;

namespace Test;

/// <summary>A test scene that signs in and tries the apps' stack, the popups, the tutorial's views and the prologue's later steps.</summary>
public sealed class PhoneShelf : SceneBase
{
    [Bound] private SceneObject buttons = null!;
    [Bound] private RectTransform[] stops = [];
    private int presses;

    protected override void OnStart() => StartRoutine(Run());

    private static void Help(bool isHelp, bool isUseHelp) =>
        AppSceneManager.StartRoutineByInstance(TutorialManager.OpenModal(TutorialType.RotationGuide, TutorialStep.Start, null, isHelp, isUseHelp));

    // As the home does.
    private static IEnumerator WelcomeBack()
    {
        // Started right after LoadAppScene, so it must wait through the loading as well, when the
        // app may not count as open yet.
        yield return new WaitWhile(() => AppSceneManager.IsLoading || AppSceneManager.IsAnyAppOpen);
        MIRLAK.Launcher.Launcher.Enable = false;
        LoadingManager.Reset();
    }

    private IEnumerator Run()
    {
        yield return ExhibitScene.SignIn();
        LoadingManager.Reset();
        MIRLAK.BackButtonManager.SetBackAction(SceneManager.quitAppli);
        // Comes last, so the buttons are switched on only when the sign-in is done and the back
        // action is set.
        buttons.SetActive(true);
    }

    private void OpenApp(int index)
    {
        SplashScreenManager.ImagePosWorld = stops[0].Position;
        AppSceneManager.LoadAppScene((SceneId)index, SplashScreenManager.TextureType.QUEST);
        StartRoutine(WelcomeBack());
    }

    private void ShowPopup() => StartRoutine(ViewPopupManager.Execute(PopupDataManager.popups[0], null, true));

    private void AskForHelp() => Help(isHelp: true, isUseHelp: false);

    private void ForceHelp() => Help(isHelp: false, isUseHelp: true);

    private void AskForPush() => StartRoutine(ScenePrologue.TutorialPushNotification());

    private void ReceiveGift() => StartRoutine(ChooseAndReceive());

    private void Press() => presses++;

    private void Tour() => StartRoutine(Guide());

    private IEnumerator ChooseAndReceive()
    {
        var screen = Templates.Instantiate("Prologue/URCardDistribution", buttons.Transform);
        // The variable is not assigned again, so the wait ends only when the object itself
        // compares equal to null; the card is received after that.
        yield return new WaitWhile(() => screen != null);
        yield return URCardDistribution.ViewController.ReceiveCard();
    }

    private IEnumerator Guide()
    {
        ArrowDir[] directions = [ArrowDir.TopLeft, ArrowDir.BottomRight];
        // Zip ends with the shorter list, so at most two stops are visited, the first with TopLeft
        // and the second with BottomRight.
        foreach (var (stop, direction) in stops.Zip(directions))
        {
            TutorialManager.CreateArrowAndFilter(stop);
            TutorialManager.arrowObj!.Dir = direction;
            var message = TutorialManager.CreateMessage(null)!;
            message.Pos = direction == ArrowDir.TopLeft ? Message.Position.Bottom : Message.Position.Top;
            yield return message.Open(LocalizeManager.Get($"SHELF_TOUR_{stop.Name.ToUpperInvariant()}"));
            // Read after the message has opened, so earlier presses do not count and each stop
            // needs a fresh one.
            var before = presses;
            yield return new WaitUntil(() => presses > before, stop);
            yield return message.Close();
        }

        // The arrow and message come from the stops visited above; with no stops the loop creates
        // neither.
        TutorialManager.arrowObj!.SetLongTapMode();
        TutorialManager.arrowObj.SetSliderActive(true);
        TutorialManager.arrowObj.SetSliderValue(0.6f);
        yield return TutorialManager.messageObj!.Say(string.Format(LocalizeManager.Get("SHELF_TOUR_PRESSES"), presses));
        TutorialManager.RemoveAll();
    }
}
