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
        </Library>
        """);

    [Fact]
    public void RemovingBackActionsKeepsTheOrderOfTheRest()
    {
        Action a = () => answers.Add("a"), b = () => answers.Add("b"), c = () => answers.Add("c");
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
        var (yes, back) = (dialog.OnClick(() => answers.Add("yes")), BackButtonManager.backActions.Peek());
        FrameLoop.Step(Frame);

        yes();
        FrameLoop.Step(Frame);
        back();
        if (!isAutoFinish)
        {
            dialog.StartRoutine(dialog.Finish());
        }

        yes();
        back();
        for (var frame = 0; frame < 30; frame++)
        {
            FrameLoop.Step(Frame);
        }

        Assert.Equal(expected, string.Join(' ', answers));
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
        countdown.SetRecoveryTime(seconds);
        Assert.Equal(expected, countdown.GetComponentInChildren<Label>()!.Text);
    }

    /// <summary>Only the topmost dialog stays sharp; the one below is blurred with the screen until it is on top again.</summary>
    [Fact]
    public void TheDialogBelowTheTopOneIsBlurredUntilTheTopOneCloses()
    {
        ModalBlur.ResetList();
        var first = Templates.Instantiate<ModalBlur>("Test/Backdrop");
        var second = Templates.Instantiate<ModalBlur>("Test/Backdrop");
        Assert.Equal(((int)Layer.UI, (int)Layer.Modal), (first.SceneObject.Layer, second.SceneObject.Layer));

        second.Close();
        EngineObject.Destroy(second.SceneObject);
        FrameLoop.Step(Frame);
        Assert.Equal((int)Layer.Modal, first.SceneObject.Layer);
        Assert.True(ModalBlur.IsAnyUp);

        first.Close();
        first.Close();
        Assert.False(ModalBlur.IsAnyUp);
    }
}
