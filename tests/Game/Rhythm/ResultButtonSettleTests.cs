/*
 * Drives the song's result page frame by frame and counts the clicks that get past its wait.
 * ShowButton builds the page on its first call in a test, switches one button on and returns a
 * counter for it. Run and Tap then step the frame clock, and the tests hold the counter and
 * TakesPresses against the time that has passed. A tap steps frames as well, so it uses up part of
 * any wait that is running.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using RhythmGame.UI;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>
/// Next and Done come in where the lower lane's button lies: each takes presses only once it has stood in sight half a second with
/// no press on it, so that the song's last taps never pass the page that has just come in.
/// </summary>
public sealed class ResultButtonSettleTests : FrameworkTest
{
    private const float Frame = 0.05f;

    private ResultUI? result;

    static ResultButtonSettleTests() => Templates.Add("""
        <Template path="Test/RhythmResultButtons" with="Canvas"><Use template="RhythmGame/Result_Success"/></Template>
        """);

    [Theory]
    [InlineData("Next")]
    [InlineData("Done")]
    public void APressOnTheButtonInItsFirstHalfSecondIsIgnoredAndStartsTheWaitAgain(string name)
    {
        var (button, presses) = ShowButton(name);

        Run(0.3f);
        Tap(button);
        Assert.Equal(0, presses());

        // Half a second after it came in, but not after the press: still waiting.
        Run(0.3f);
        Assert.False(TakesPresses());
        Tap(button);
        Assert.Equal(0, presses());

        Run(ResultUI.ButtonSettleSeconds + (2 * Frame));
        Assert.True(TakesPresses());
        Tap(button);
        Assert.Equal(1, presses());
    }

    [Fact]
    public void APressElsewhereOnThePageLeavesTheWaitRunning()
    {
        var (button, presses) = ShowButton("Next");

        Run(0.3f);
        Tap(new Vector2(40, 40));
        // With a wait of 0.5 this makes 0.7 seconds since the button came in but only 0.4 since
        // the tap began, so the next check would fail if a tap beside the button restarted the
        // wait.
        Run(ResultUI.ButtonSettleSeconds - 0.3f + (2 * Frame));
        Assert.True(TakesPresses());
        Tap(button);
        Assert.Equal(1, presses());
    }

    [Fact]
    public void TheWaitStartsAgainForTheButtonThatComesInNext()
    {
        var (next, _) = ShowButton("Next");
        Run(ResultUI.ButtonSettleSeconds + (2 * Frame));
        Assert.True(TakesPresses());

        next.SceneObject.SetActive(false);
        var (done, presses) = ShowButton("Done");
        Assert.False(TakesPresses());
        Tap(done);
        Assert.Equal(0, presses());
        Run(ResultUI.ButtonSettleSeconds + (2 * Frame));
        Tap(done);
        Assert.Equal(1, presses());
    }

    /// <summary>
    /// Needs a ShowButton call first, as the page is null until then. Single throws unless exactly
    /// one group bears the name.
    /// </summary>
    private CanvasGroup Actions =>
        result!.GetComponentsInChildren<CanvasGroup>(includeInactive: true).Single(group => group.SceneObject.Name == "Actions");

    private bool TakesPresses() => Actions.BlocksRaycasts;

    private (PushButton Button, Func<int> Presses) ShowButton(string name)
    {
        if (result is null)
        {
            result = Templates.Instantiate("Test/RhythmResultButtons").GetComponentInChildren<ResultUI>(includeInactive: true)!;
            Step();
        }

        var button = Actions.GetComponentsInChildren<PushButton>(includeInactive: true).Single(found => found.SceneObject.Name == name);
        var presses = 0;
        button.Clicked.AddListener(() => presses++);
        button.SceneObject.SetActive(true);
        Step();
        // The function reads the captured count, so it also shows clicks made after this method
        // has returned.
        return (button, () => presses);
    }

    private static void Run(float seconds)
    {
        // Stopping half a frame early absorbs float error: 0.3 gives six steps even if the sum
        // lands just under 0.3.
        for (var time = 0f; time < seconds - (Frame / 2); time += Frame)
        {
            FrameLoop.Step(Frame);
        }
    }

    private static void Tap(PushButton button) => Tap(button.RectTransform.ScreenRect().Center);

    /// <summary>
    /// Press and release fall in frames of their own, so one tap takes 0.1 seconds.
    /// </summary>
    private static void Tap(Vector2 point)
    {
        Input.Post(new InputEvent(InputEventKind.PointerDown, point));
        FrameLoop.Step(Frame);
        Input.Post(new InputEvent(InputEventKind.PointerUp, point));
        FrameLoop.Step(Frame);
    }
}
