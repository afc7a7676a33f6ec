/*
 * Checks the watches that WhileShown starts on a host: when they step, rest and end. Each callback
 * leaves a mark in the shared trace or a counter, Step advances the frames, and the marks are then
 * compared with IsRunning.
 */
namespace Hexmoor.Engine.Tests.Core;

public sealed class FrameWatchTests : WorldTest
{
    private readonly Probe host;

    public FrameWatchTests()
    {
        host = NewProbe();
        Step();
        // Drops what the first frame traced, so that each test reads only later entries.
        Trace.Clear();
    }

    [Fact]
    public void AWatchStepsAtOnceAndOnEachFrameUntilItAnswersFalseOrIsStopped()
    {
        var left = 2;
        var counting = host.WhileShown(() =>
        {
            Trace.Add($"left{left}");
            // Starting at 2, the call made at once leaves 1 and goes on; the next frame's leaves
            // 0, answers false and ends the watch.
            return --left > 0;
        });
        var stopped = host.WhileShown(() =>
        {
            Trace.Add("other");
            return true;
        });
        Assert.Equal("left2 other", TakeTrace());
        Step();
        stopped.Stop();
        Step(2);
        Assert.Equal("left1 other", TakeTrace());
        Assert.False(counting.IsRunning);
        Assert.False(stopped.IsRunning);
    }

    // A watch is a step of its host: it rests while the host is hidden, where a routine would have been stopped, and it ends with it.
    [Fact]
    public void AWatchRestsWhileItsHostIsHiddenAndEndsWithIt()
    {
        var hidden = NewProbe("hidden");
        hidden.SceneObject.SetActive(false);
        var waiting = hidden.WhileShown(() =>
        {
            Trace.Add("shown");
            return true;
        });
        var watch = host.WhileShown(() =>
        {
            Trace.Add("step");
            return true;
        });
        host.SceneObject.SetActive(false);
        // Discards the step the watch took at once while its host was still shown.
        TakeTrace();
        Step(2);
        Assert.DoesNotContain("step", TakeTrace().Split(' '));
        host.SceneObject.SetActive(true);
        hidden.SceneObject.SetActive(true);
        Step();
        // The order is that in which the watches were made, though the other host was shown again
        // first.
        Assert.Equal(["shown", "step"], TakeTrace().Split(' ').Where(step => step is "shown" or "step"));
        SceneObject.Destroy(host.SceneObject);
        Step(2);
        Assert.False(watch.IsRunning);
        Assert.True(waiting.IsRunning);
    }

    [Fact]
    public void AStepThatThrowsIsReportedAndEndsItsWatch()
    {
        var steps = 0;
        // The first call, made at once, returns true; the second throws in the first frame, so the
        // two frames left add nothing.
        var watch = host.WhileShown(() => ++steps > 1 ? throw new InvalidOperationException("broken") : true);
        Step(3);
        Assert.Equal(2, steps);
        Assert.False(watch.IsRunning);
        Assert.Contains("broken", TakeError());
    }
}
