/*
 * Checks what the dialogs are built on: the stack of back actions, the point at which a closing
 * ModalCommon stops taking answers, the countdown's text, and the backdrop blur with its fades.
 * The static constructor registers small templates whose clips last 0.2 seconds, and the tests
 * advance FrameLoop by a sixtieth of a second at a time, so a fade takes about twelve frames.
 * ModalBlur keeps its list of backdrops in static state, so each test that opens one calls
 * ResetList first.
 */
using Common.Modal;
using EngineUtil;
using MIRLAK;
using MIRLAK.Common.Header;
using MIRLAK.Modal;

namespace Hexmoor.Game.Tests;

public sealed class DialogFrameworkTests : EngineTest
{
    private const float Frame = 1 / 60f;

    private readonly List<string> answers = [];

    static DialogFrameworkTests() => Templates.Add("""
        <Library>
          <Template path="Test/Question" view="ModalCommon" with="AnimationInOut" own="anmInOut">
            <Clip name="In" length="0.2" scale="0 1"/>
            <Clip name="Out" length="0.2" scale="1 0"/>
          </Template>
          <Template path="Test/Countdown" view="ApCountDown" own="rootObj"><Label field="textNumCountdown"/></Template>
          <Template path="Test/Backdrop" view="Common.Modal.ModalBlur"/>
          <Template path="Test/BlurredCameras">
            <Camera name="Scene" cullingMask="1" with="BlurOptimized" BlurOptimized.isOn="false">
              <Clip name="Camera_Blur_In" length="0.2" blurSize="0 3"/>
              <Clip name="Camera_Blur_Out" length="0.2" blurSize="3 0"/>
            </Camera>
            <Camera name="App" cullingMask="2" with="BlurOptimized" BlurOptimized.isOn="false">
              <Clip name="Camera_Blur_In" length="0.2" blurSize="0 3"/>
              <Clip name="Camera_Blur_Out" length="0.2" blurSize="3 0"/>
            </Camera>
          </Template>
        </Library>
        """);

    [Fact]
    public void RemovingBackActionsKeepsTheOrderOfTheRest()
    {
        Action a = () => answers.Add("a"), b = () => answers.Add("b"), c = () => answers.Add("c");
        // From the top the stack now reads c, a, b, a. DelBackAction(b) changes nothing, as b is
        // not on top; DelItemBackAction(a) takes out the upper a and leaves c, b, a.
        // DelRangeBackAction(b) then drops what lies above b but keeps b itself, and for c, which
        // is gone by then, it returns false and leaves the stack alone.
        Array.ForEach([a, b, a, c], BackButtonManager.SetBackAction);

        BackButtonManager.DelBackAction(b);
        Assert.True(BackButtonManager.DelItemBackAction(a));
        Assert.Equal([c, b, a], BackButtonManager.backActions);
        Assert.True(BackButtonManager.DelRangeBackAction(b));
        Assert.False(BackButtonManager.DelRangeBackAction(c));
        Assert.Equal([b, a], BackButtonManager.backActions);
    }

    [Theory]
    [InlineData(true, "yes")]
    [InlineData(false, "yes no")]
    public void AClosingDialogTakesNoFurtherAnswer(bool isAutoFinish, string expected)
    {
        var dialog = Templates.Instantiate<ModalCommon>("Test/Question");
        dialog.IsAutoFinish = isAutoFinish;
        dialog.Init2Button("", "", "", () => answers.Add("no"), "", null, false, false);
        // Both actions are taken while the dialog is open, so that they can be called again once
        // it is closing, like a late click or back press.
        var (yes, back) = (dialog.OnClick(() => answers.Add("yes")), BackButtonManager.backActions.Peek());
        FrameLoop.Step(Frame);

        // With isAutoFinish the first yes starts the closing, so the back action after it adds
        // nothing. Without it both answers count, and only the explicit Finish below makes the
        // second pair fall silent.
        yes();
        FrameLoop.Step(Frame);
        back();
        if (!isAutoFinish)
        {
            dialog.StartRoutine(dialog.Finish());
        }

        yes();
        back();
        // Thirty frames outlast the Out clip, after which the dialog must be destroyed and its
        // back action gone.
        for (var frame = 0; frame < 30; frame++)
        {
            FrameLoop.Step(Frame);
        }

        Assert.Equal(expected, string.Join(' ', answers));
        // The variable still holds a reference; a destroyed object compares equal to null through
        // the engine's own operator.
        Assert.True(dialog == null);
        Assert.Empty(BackButtonManager.backActions);
    }

    [Theory]
    [InlineData(59.4, "00:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "")]
    public void TheCountdownShowsHoursOnlyWhenThereAreAny(double seconds, string expected)
    {
        var countdown = Templates.Instantiate<ApCountDown>("Test/Countdown");
        // 59.4 loses its fraction and shows 00:59. 3725 is 3600 + 120 + 5, so it shows 01:02:05
        // with the hours. Zero leaves the label empty rather than 00:00.
        countdown.SetRecoveryTime(seconds);
        Assert.Equal(expected, countdown.GetComponentInChildren<Label>()!.Text);
    }

    /// <summary>
    /// The last dialog's fade-out switches the blur off when its clip ends, and so when the camera that it runs on is hidden or goes
    /// first, as a scene under an opening app is hidden; a dialog opened over the fade-out keeps the blur on.
    /// </summary>
    [Theory]
    [InlineData("ends", false)]
    [InlineData("its camera is hidden", false)]
    [InlineData("its camera goes", false)]
    [InlineData("another dialog opens", true)]
    public void TheBlurComesOffWhenTheLastDialogsFadeOutEnds_HoweverItEnds(string how, bool blurredAfter)
    {
        ModalBlur.ResetList();
        var cameras = Templates.Instantiate("Test/BlurredCameras").GetComponentsInChildren<ImageEffects.BlurOptimized>();
        var backdrop = Templates.Instantiate<ModalBlur>("Test/Backdrop");
        // Twenty frames let the fade-in of about twelve finish, so the fade-out starts from a full
        // blur.
        Steps(20);
        Assert.All(cameras, camera => Assert.True(camera.IsOn));

        // The fade-out runs on the last camera that it fades.
        var camera = cameras[^1];

        backdrop.Close();
        // Two frames in, the fade-out is still running when the case below strikes. The case
        // "ends" has no branch and simply lets it run out.
        Steps(2);
        switch (how)
        {
            case "its camera is hidden":
                camera.SceneObject.SetActive(false);
                break;
            case "its camera goes":
                EngineObject.Destroy(camera.SceneObject);
                break;
            case "another dialog opens":
                Templates.Instantiate<ModalBlur>("Test/Backdrop");
                break;
        }

        Steps(30);
        // A destroyed camera compares equal to null and is not counted. Zero therefore means that
        // the camera left over is clear too, and the case with a second dialog needs both cameras
        // blurred.
        Assert.Equal(blurredAfter ? cameras.Length : 0, cameras.Count(effect => effect != null && effect.IsOn));
        ModalBlur.ResetList();
        // Enabled is static, and the case that ends with a dialog open would otherwise carry its
        // blur into later tests.
        ImageEffects.BlurOptimized.Enabled = false;
    }

    /// <summary>
    /// A screen that waits for its dialog's backdrop to fade out goes on when that fade-out ends, however it ends, and at once when
    /// none runs: a blur that the screen itself keeps on afterwards is no part of it.
    /// </summary>
    [Theory]
    [InlineData("ends")]
    [InlineData("its camera goes")]
    [InlineData("none runs")]
    public void AWaitForTheBackdropsFadeOut_EndsWithIt_ThoughTheScreenKeepsItsOwnBlurOn(string how)
    {
        ModalBlur.ResetList();
        var cameras = Templates.Instantiate("Test/BlurredCameras").GetComponentsInChildren<ImageEffects.BlurOptimized>();
        if (how != "none runs")
        {
            var backdrop = Templates.Instantiate<ModalBlur>("Test/Backdrop");
            Steps(20);
            backdrop.Close();
        }

        // A routine that ends on its first step is not kept.
        var waiting = cameras[0].StartRoutine(ModalBlur.FadedOut());
        Steps(2);
        // A null routine counts as done. After two frames the wait must still be going whenever a
        // fade-out runs.
        Assert.Equal(how == "none runs", waiting?.IsDone ?? true);
        if (how == "its camera goes")
        {
            // The fade-out runs on the last camera and the wait on the first, so destroying this
            // one ends the fade without stopping the wait's own routine.
            EngineObject.Destroy(cameras[^1].SceneObject);
        }

        Steps(30);
        cameras[0].IsOn = true;
        Steps(2);
        Assert.True(waiting?.IsDone ?? true);
        ModalBlur.ResetList();
        ImageEffects.BlurOptimized.Enabled = false;
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameLoop.Step(Frame);
        }
    }

    /// <summary>Only the topmost dialog stays sharp; the one below is blurred with the screen until it is on top again.</summary>
    [Fact]
    public void TheDialogBelowTheTopOneIsBlurredUntilTheTopOneCloses()
    {
        ModalBlur.ResetList();
        var first = Templates.Instantiate<ModalBlur>("Test/Backdrop");
        var second = Templates.Instantiate<ModalBlur>("Test/Backdrop");
        // Opening the second backdrop moves the first down to the UI layer, where it is blurred
        // with the screen; only the top one stays on Modal.
        Assert.Equal(((int)Layer.UI, (int)Layer.Modal), (first.SceneObject.Layer, second.SceneObject.Layer));

        second.Close();
        EngineObject.Destroy(second.SceneObject);
        FrameLoop.Step(Frame);
        Assert.Equal((int)Layer.Modal, first.SceneObject.Layer);
        Assert.True(ModalBlur.IsAnyUp);

        first.Close();
        // Closing the same backdrop twice must do no harm: the second call finds nothing left to
        // take away.
        first.Close();
        Assert.False(ModalBlur.IsAnyUp);
    }
}
