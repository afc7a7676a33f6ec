/*
 * Stops flows midway and checks what happens to the static state they had taken: the loading
 * overlay, the screen fade, input and the back-key stack. Most tests start a flow, step until it
 * holds that state, may let another flow set the same state, then stop or destroy the first and
 * assert. The state must be released if nobody set it since, and left alone otherwise.
 * StartAsking, StartClosing and StartClip turn a theory's flow name into a running flow and return
 * the object whose destruction interrupts it. Since the state outlives a test, the tests and
 * Dispose put it back.
 */
using System.Collections;
using EngineUtil;
using Hexmoor.Game.Tests.Foundation;
using Hexmoor.Game.Tests.Network;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.System;
using MIRLAK.SceneQuest.UI;
using MIRLAK.SceneTitle;
using MIRLAK.Util.Share;
using UI;
using AdKind = MIRLAK.Util.Ad.Placement.Kind;

namespace Hexmoor.Game.Tests.Common;

/// <summary>What a flow that has set the overlay leaves of it when it is stopped, with its screen or its owner.</summary>
public sealed class LoadingOverlayTests : FrameworkTest
{
    /// <summary>
    /// Read when the test object is built, before a test body can replace the static addresses, so
    /// Dispose has the earlier values to restore.
    /// </summary>
    private readonly string assetUrl = ServerConfig.AssetUrl;
    private readonly string apiUrl = ServerConfig.ApiUrl;
    private readonly Host host;

    /// <summary>
    /// Runs once for the class, so the templates are added a single time however many tests run.
    /// The half-second clips leave a dialog still moving after the two steps that the tests take.
    /// </summary>
    static LoadingOverlayTests() => Templates.Add("""
        <Library>
          <Template path="Test/ClippedDialog" view="MIRLAK.Modal.ModalBase" with="AnimationInOut" own="anmInOut">
            <Clip name="In" length="0.5" scale="0 1"/>
            <Clip name="Out" length="0.5" scale="1 0"/>
          </Template>
          <Template path="Test/AdButtons" view="AdModalButtonControlUI" adShowModalTemplate="Quest/Modal_Ad"/>
          <Template path="Test/ClearedFrom">
            <Node name="Results" view="QuickClearResultModalSetting"/>
          </Template>
          <Template path="Test/TitleNews" view="TitleViewController" with="Canvas AnimationFinishListener"
                    modalNotificationListTemplate="Title/Modal_NotificationList">
            <Node field="canvasGroup" with="CanvasGroup">
              <HitArea field="buttonGameStart" view="Modal.Button" with="PushButton"/>
              <TitleMenuButton field="buttonNews" glyph="news"/>
            </Node>
          </Template>
        </Library>
        """);

    /// <summary>
    /// A test gets its own instance and so its own host, which one test can destroy without
    /// stopping another's routines.
    /// </summary>
    public LoadingOverlayTests() => host = new SceneObject("Host").AddComponent<Host>();

    public override void Dispose()
    {
        ServerConfig.SetAssetUrl(assetUrl);
        ServerConfig.SetApiUrl(apiUrl);
        // Rows in which another flow sets the overlay end with it still up, so it is taken down
        // here.
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Theory]
    [InlineData(false, false)] // nobody else would take it down
    [InlineData(true, true)] // another flow, such as the next screen's, has put it up since and owns it now
    public void AStoppedMovieShareTakesItsOverlayDownUnlessAnotherFlowHasSetItSince(bool setSince, bool isShown)
    {
        // An address that nothing answers keeps the download running until the share is stopped.
        ServerConfig.SetAssetUrl("http://127.0.0.1:9/");
        var share = host.StartRoutine(MovieShare.CardMovieShare("abc", 2, MovieShare.cardShareType.MovieStill));
        // No step lies between the start and this check, so the share must show its overlay in its
        // first run. IsViewSimple is also true for a dialog's tap blocker, while
        // IsViewSimpleLoading tells the loading display apart from it.
        Assert.Equal((true, true, true), (share is not null, LoadingManager.IsViewSimple, LoadingManager.IsViewSimpleLoading));
        if (setSince)
        {
            AsStep(() => LoadingManager.SetSimpleLoading(true, bBlackFilter: true));
        }

        // Only the routine is stopped and its host lives on, so the overlay has to come down
        // through the stop itself and not through an object's destruction.
        host.StopRoutine(share);
        Step();

        Assert.Equal(isShown, LoadingManager.IsViewSimpleLoading);
    }

    [Theory]
    [InlineData("a review", false, false)] // nobody else would take it down
    [InlineData("a review", true, true)] // the next screen has put it up since
    [InlineData("the title's news", false, false)] // the news dialog would have taken it down, had it been made
    [InlineData("the title's news", true, true)]
    public void AFlowStoppedWhileItWaitsOnTheServerTakesItsOverlayDownUnlessAnotherFlowHasSetItSince(string flow, bool setSince, bool isShown)
    {
        using var server = new ScriptedServer();
        // The request is recorded but gets no reply, which holds the flow at its wait until the
        // test destroys its owner.
        server.Answer(ScriptedServer.Silence);
        ServerConfig.SetApiUrl(server.Address + "api");
        NetworkManager.Reset();
        var asker = StartAsking(flow);
        // The request travels over a real connection, so no fixed number of frames is sure to be
        // enough. The loop ends once the server has recorded the call, when the flow is certainly
        // waiting.
        while (server.Calls.Length == 0)
        {
            Step();
        }

        Assert.True(LoadingManager.IsViewSimpleLoading);
        if (setSince)
        {
            AsStep(() => LoadingManager.SetSimpleLoading(true, bBlackFilter: true));
        }

        EngineObject.DestroyImmediate(asker);
        Step();

        Assert.Equal(isShown, LoadingManager.IsViewSimpleLoading);
        // The request was never answered, so the manager is reset before another test uses it.
        NetworkManager.Reset();
    }

    [Theory]
    [InlineData("opening, on the dialog", false)]
    [InlineData("opening, on the dialog", true)]
    [InlineData("opening, on another host", false)] // which waits for good on the clip of the destroyed dialog
    [InlineData("opening, on another host", true)]
    [InlineData("closing, on the dialog", false)]
    [InlineData("closing, on another host", false)]
    [InlineData("a notice opening", false)]
    [InlineData("a notice opening", true)]
    [InlineData("the performance dialog opening", false)]
    [InlineData("the performance dialog closing", false)]
    [InlineData("the performance dialog fading to a new level", false)] // only the dialog would take it down, after the fade
    [InlineData("the performance dialog fading to a new level", true)]
    public void ADialogDestroyedWhileItsClipPlaysHandsItsTapBlockerBackUnlessAnotherFlowHasSetItSince(string clip, bool setSince)
    {
        var dialog = StartClip(clip);
        // Two steps bring the clip under way without finishing it. The pair checked next is a tap
        // blocker alone: the overlay is up, but without its loading display.
        Step(2);
        Assert.Equal((true, false), (LoadingManager.IsViewSimple, LoadingManager.IsViewSimpleLoading));
        if (setSince)
        {
            AsStep(() => LoadingManager.SetSimpleLoading(true));
        }

        EngineObject.Destroy(dialog);
        Step();

        // The expected value is setSince itself: with false the blocker must be gone, with true
        // the other flow's overlay must remain.
        Assert.Equal(setSince, LoadingManager.IsViewSimple);
    }

    [Theory]
    [InlineData(10, false, 0f)] // while it covers the screen: nobody else would uncover it
    [InlineData(10, true, 1f)] // another flow has covered the screen since, and will uncover it itself
    [InlineData(22, false, 0f)] // while it uncovers the screen, which goes on
    public void APerformanceDialogDestroyedMidFadeUncoversTheScreenUnlessAnotherFlowHasFadedItSince(int frames, bool fadedSince, float alpha)
    {
        var dialog = StartClip("the performance dialog fading to a new level");
        Step(frames);
        // An alpha strictly between the ends proves that the frame count landed inside a fade. At
        // 0 or 1 the destruction would not interrupt anything, and the test could pass for the
        // wrong reason.
        Assert.InRange(Fade.Color.A, 0.05f, 0.95f);
        if (fadedSince)
        {
            // A zero duration covers the screen at once, so the alpha expected at the end of this
            // row is exactly 1.
            AsStep(() => Fade.Out(0));
        }

        EngineObject.Destroy(dialog);
        // Uncovering takes time, so enough frames pass for the alpha to reach 0 before it is
        // compared exactly.
        Step(40);

        Assert.Equal((alpha, false), (Fade.Color.A, LoadingManager.IsViewSimple));
        // The row with the second fade ends covered, so the screen is uncovered at once for the
        // next test.
        Fade.In(0);
    }

    [Theory]
    [InlineData(false, true)] // nobody else would turn it on before the next scene load
    [InlineData(true, false)] // another flow has turned it off since, and owns it now
    public void ANoticeRemovedWhileItClosesTurnsInputBackOnUnlessAnotherFlowHasTurnedItOffSince(bool offSince, bool isOn)
    {
        EventSystemInstance.Enabled = true;
        host.StartRoutine(ModalManager.OpenNotification(new Info.List { title = "Notice", message = "Body" }));
        Step(60);
        // After 60 steps the notice is open and its close action is on top of the stack. Calling
        // it directly starts the closing, and two steps later the clip still plays with input off.
        BackButtonManager.backActions.Peek()();
        Step(2);
        Assert.False(EventSystemInstance.Enabled);
        if (offSince)
        {
            AsStep(() => EventSystemInstance.Enabled = false);
        }

        // As a phone app that is left does with every dialog.
        ModalManager.RemoveAllModalObjects();
        Step();

        // The second value shows that the notice really was removed, so input did not come back
        // merely because it went on closing.
        Assert.Equal((isOn, false), (EventSystemInstance.Enabled, EngineObject.FindObjectOfType<ModalNotification>() is not null));
        EventSystemInstance.Enabled = true;
    }

    [Theory]
    [InlineData("the ad dialog closing", false)] // the dialog's destroy step hands it back
    [InlineData("the ad dialog closing", true)]
    [InlineData("a quick clear's gains closing, with the dialog they were cleared from", false)] // the routine's finally does
    [InlineData("a quick clear's gains closing, with the dialog they were cleared from", true)]
    [InlineData("a card's details closing", false)]
    [InlineData("a card's details closing", true)]
    public void AFlowDestroyedWhileItsClipPlaysTurnsInputBackOnUnlessAnotherFlowHasTurnedItOffSince(string flow, bool offSince)
    {
        EventSystemInstance.Enabled = true;
        var closing = StartClosing(flow);
        Step(2);
        Assert.False(EventSystemInstance.Enabled);
        if (offSince)
        {
            AsStep(() => EventSystemInstance.Enabled = false);
        }

        // As leaving the quest for the app it was opened from does, by the back key, which works with input off.
        EngineObject.Destroy(closing);
        Step();

        // The result is the reverse of offSince: input returns when nobody else turned it off, and
        // stays off when the later flow did.
        Assert.Equal(!offSince, EventSystemInstance.Enabled);
        EventSystemInstance.Enabled = true;
    }

    [Fact]
    public void AnAdDialogClosedByTheBackKeyWhileItComesInLeavesItsButtonsWorking()
    {
        EventSystemInstance.Enabled = true;
        var buttons = Templates.Instantiate<AdModalButtonControlUI>("Test/AdButtons");
        buttons.Initialize(AdModalButtonControlUI.AdRequireType.AP, null, null, -1, -1, null, true, false);
        buttons.OnButton();
        // Stops partway through the opening, while input is off, so that the back action
        // interrupts the dialog as it comes in.
        Step(2);
        Assert.False(EventSystemInstance.Enabled);

        // The back key works with input off.
        BackButtonManager.backActions.Peek()();
        Step(60);
        Assert.Equal((true, false), (EventSystemInstance.Enabled, EngineObject.FindObjectOfType<AdShowModalUI>() is not null));

        // A second press must open a new dialog. If the buttons still counted the first one as
        // open, the final check would find none.
        buttons.OnButton();
        Step(60);

        Assert.Equal((true, true), (EventSystemInstance.Enabled, EngineObject.FindObjectOfType<AdShowModalUI>() is not null));
        EngineObject.DestroyImmediate(buttons.SceneObject);
        // The dialog is not destroyed along with the buttons that opened it, so it needs its own
        // removal.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<AdShowModalUI>()!.SceneObject);
    }

    [Fact]
    public void ABackKeyLeftByAViewThatHasGoneGoesToTheActionBelowIt()
    {
        var backs = new List<string>();
        BackButtonManager.SetBackAction(() => backs.Add("below"));
        var gone = Templates.Instantiate<AdModalButtonControlUI>("Test/AdButtons");
        // The stack keeps a delegate bound to the view, so the entry stays on top after the view
        // is destroyed. The key press must pass over it and run the action below exactly once.
        BackButtonManager.SetBackAction(gone.OnButton);
        EngineObject.DestroyImmediate(gone.SceneObject);

        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step();

        Assert.Equal(["below"], backs);
    }

    [Fact]
    public void ANetworkDialogClosedByATapLetsNoLaterBackPressThroughTheOverlay()
    {
        var backs = 0;
        BackButtonManager.SetBackAction(() => backs++);
        // The overlay goes up before the dialog and is still expected after it closes. Back
        // presses must therefore be held off again once the dialog is gone.
        AsStep(() => LoadingManager.SetSimpleLoading(true));
        var asking = host.StartRoutine(NetworkManager.OpenModal("", "", "OK"));
        Step(30);
        var ok = EngineObject.FindObjectOfType<ModalCommon>()!.GetComponentsInChildren<Button>().Single(button => button.SceneObject.Name == "buttonPositive");
        var press = ((RectTransform)ok.Transform).ScreenRect().Center;
        Mouse(InputEventKind.PointerDown, press);
        Mouse(InputEventKind.PointerUp, press);
        Step(30);
        // Confirms that the tap ended the dialog's routine, so the back press below meets only the
        // overlay and not a dialog that is still open.
        Assert.True(asking!.IsDone);

        // Another flow waits behind the overlay, and the player presses back.
        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step();

        Assert.Equal((0, true), (backs, LoadingManager.IsViewSimple));
    }

    [Fact]
    public void AMovieFailureStoppedWhileItAsksLeavesTheOverlayDownForWhoeverShowedIt()
    {
        AsStep(() => LoadingManager.SetSimpleLoading(true));
        // With a null path the load fails in its first run, and the overlay shown above is already
        // down by the next line, before any step. Stopping the load there must not put it up
        // again.
        var load = host.StartRoutine(CardMovieLoader._Load((_, _) => Nothing(), path: null, bStreaming: false, bNoError: false, bUseLocalWWW: false));
        Assert.Equal((true, false), (load is not null, LoadingManager.IsViewSimple));

        EngineObject.DestroyImmediate(host.SceneObject);
        Step();

        Assert.False(LoadingManager.IsViewSimple);
    }

    /// <summary>
    /// Returns the object that owns the waiting flow: the host for the review, whose routine runs
    /// there, and the title itself for the news. Destroying the wrong one would leave the flow
    /// running.
    /// </summary>
    private SceneObject StartAsking(string flow)
    {
        if (flow == "a review")
        {
            Assert.NotNull(host.StartRoutine(ModalReview.CallViewReviewAPI()));
            return host.SceneObject;
        }

        var title = Templates.Instantiate<TitleViewController>("Test/TitleNews");

        // Never shown, the scene only answers whether the title turns taps away.
        var hidden = new SceneObject("Title");
        // The object is made inactive before the component is added, so the scene component never
        // sits on an active object.
        hidden.SetActive(false);
        title.Init("", hidden.AddComponent<SceneTitle>());
        title.GetComponentsInChildren<PushButton>().Single(button => button.SceneObject.Name.Contains("News", StringComparison.Ordinal)).Clicked.Invoke();
        return title.SceneObject;
    }

    /// <summary>
    /// Each branch lets its dialog open for 60 steps, starts the close and returns at once, so the
    /// caller's own steps fall inside the closing clip. A name that matches neither test falls
    /// through to the quick clear.
    /// </summary>
    private SceneObject StartClosing(string flow)
    {
        if (flow == "the ad dialog closing")
        {
            var ad = Templates.Instantiate<AdShowModalUI>("Quest/Modal_Ad");
            host.StartRoutine(ad.Initialize(AdModalButtonControlUI.AdRequireType.AP, AdKind.ApRecovery, 1, 3, null, 0, 0));
            Step(60);
            ad.OnCloseButton();
            return ad.SceneObject;
        }

        if (flow == "a card's details closing")
        {
            var details = Templates.Instantiate<CardInfoModal>("Modal/Modal_CardInfo");
            Step(60);
            details.Close();
            return details.SceneObject;
        }

        var clearedFrom = Templates.Instantiate("Test/ClearedFrom");
        var results = clearedFrom.GetComponentInChildren<QuickClearResultModalSetting>()!;
        host.StartRoutine(results.CreateQuickClearResultModal(1, null, null, null, null, null));
        Step(60);
        results.CloseQuickClearResultModal();
        // Returns the parent rather than the results view, so the view is destroyed as a child of
        // the dialog it was cleared from.
        return clearedFrom;
    }

    /// <summary>
    /// Chooses by the start and end of the name. "the performance dialog opening" matches neither
    /// inner ending, so the dialog is returned as soon as it is made, with its opening clip still
    /// to play.
    /// </summary>
    private SceneObject StartClip(string clip)
    {
        if (clip.StartsWith("the performance dialog", StringComparison.Ordinal))
        {
            var performance = Templates.Instantiate("Title/Modal_Performance");
            if (clip.EndsWith("closing", StringComparison.Ordinal))
            {
                Step(60);
                BackButtonManager.backActions.Peek()();
            }
            else if (clip.EndsWith("a new level", StringComparison.Ordinal))
            {
                Step(60);
                // Picks a level that is not selected yet, since the fade under test comes with a
                // change of level.
                var level = performance.GetComponentsInChildren<SystemToggle>().First(toggle => !toggle.IsOn);
                var press = ((RectTransform)level.Transform).ScreenRect().Center;
                Mouse(InputEventKind.PointerDown, press);
                Mouse(InputEventKind.PointerUp, press);
            }

            return performance;
        }

        if (clip == "a notice opening")
        {
            host.StartRoutine(ModalManager.OpenNotification(new Info.List { title = "Notice", message = "Body" }));
            // Found without a step in between, so this relies on the notice being created in the
            // routine's first run.
            return EngineObject.FindObjectOfType<ModalNotification>()!.SceneObject;
        }

        var dialog = Templates.Instantiate<ModalBase>("Test/ClippedDialog");
        // The runner decides what destruction stops. On the dialog, the routine ends with it; on
        // the host, the routine outlives the dialog. The cast gives the two unrelated types a
        // common one.
        var runner = clip.EndsWith("on the dialog", StringComparison.Ordinal) ? (Behaviour)dialog : host;
        runner.StartRoutine(clip.StartsWith("closing", StringComparison.Ordinal) ? dialog.Close() : dialog.Open());

        return dialog.SceneObject;
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private sealed class Host : Behaviour;
}
