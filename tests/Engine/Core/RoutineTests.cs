namespace Hexmoor.Engine.Tests.Core;

public sealed class RoutineTests : WorldTest
{
    private readonly Probe host;

    public RoutineTests()
    {
        host = NewProbe();
        Step();
        Trace.Clear();
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitInsideTheCall()
    {
        Assert.Null(host.StartRoutine(Script("quick")));
        Assert.NotNull(host.StartRoutine(Script("slow", 1, "end")));
        Assert.Equal("quick slow|end|", Frames(2));
    }

    [Fact]
    public void ARoutineStartedInAFrameStepWaitsForTheNextFrame()
    {
        host.EachFrame = () =>
        {
            host.EachFrame = null;
            host.StartRoutine(Script("a", 1, "b"));
        };
        Assert.Equal("|a|b", Frames(2));
    }

    [Fact]
    public void AParentGoesOnInTheSameStepOnlyIfItsChildWaited()
    {
        host.StartRoutine(Script(Script("waits", 1, "ends"), "same", Script("instant"), "next"));
        Assert.Equal("waits|ends same instant|next", Frames(2));
    }

    [Fact]
    public void TheLastYieldedValueIsTheResult()
    {
        IEnumerator child = Script(1, 42);
        host.StartRoutine(Script(child, () => Trace.Add($"{child.Current}")));
        Assert.Equal("||42", Frames(2));
    }

    [Fact]
    public void StoppingTakesNestedRoutinesButNotStartedOnesAndReleasesWaiters()
    {
        Routine? handle = null;
        Action startOther = () => host.StartRoutine(Script(1, 1, "other"));
        handle = host.StartRoutine(Script(Script(startOther, 1, () => host.StopRoutine(handle), 1, "nested"), "parent"));
        host.StartRoutine(Script(handle!, "waiter", handle!, "again"));
        Assert.Equal("|waiter|other again|", Frames(3));
    }

    [Fact]
    public void AStoppedIteratorContinuesWhereItStood()
    {
        IEnumerator script = Script("a", 1, "b", 1, "c");
        host.StartRoutine(script);
        host.StopRoutine(script);
        Assert.Equal("a|", Frames(1));
        host.StartRoutine(script);
        Assert.Equal("b|c", Frames(1));
    }

    [Fact]
    public void HidingTheHostStopsItsRoutinesButDisablingDoesNot()
    {
        host.StartRoutine(Script(1, "a", 1, "b"));
        host.Enabled = false;
        Assert.Equal("a.disable|a", Frames(1));
        host.SceneObject.SetActive(false);
        Assert.Null(host.StartRoutine(Script("hidden", 1)));
        host.SceneObject.SetActive(true);
        Assert.Equal("|", Frames(1));
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnRoutine()
    {
        Action fail = () => throw new InvalidOperationException("boom");
        host.StartRoutine(Script(Script(1, fail, "unreached"), "parent"));
        Assert.Equal("|parent", Frames(1));
        Assert.Contains("boom", TakeError());
    }

    [Fact]
    public void OnlyRealWaitsEndWhileTimeStandsStill()
    {
        Time.Scale = 0;
        host.StartRoutine(Script(new WaitForSeconds(2 * FrameLength), "scaled"));
        host.StartRoutine(Script(new WaitForRealSeconds(3 * FrameLength), "real", new WaitForEndOfFrame(), "drawn"));
        Assert.Equal("|||real drawn", Frames(3));
        Time.Scale = 1;
        Assert.Equal("||scaled", Frames(2));
    }

    [Fact]
    public void ADrivenFrameWaitsForBackgroundWork()
    {
        host.StartRoutine(Script(Clock.RunHeld(() => Thread.Sleep(50)), "done"));
        Assert.Equal("|done", Frames(1));
    }

    /// <summary>Traces texts, runs actions and yields everything else.</summary>
    private static IEnumerator Script(params object[] steps)
    {
        foreach (object step in steps)
        {
            if (step is string text)
            {
                Trace.Add(text);
            }
            else if (step is Action action)
            {
                action();
            }
            else
            {
                yield return step;
            }
        }
    }

    /// <summary>What has been traced so far, then what each further frame traces, parted by bars.</summary>
    private static string Frames(int count)
    {
        string trace = TakeTrace();
        for (int i = 0; i < count; i++)
        {
            Step();
            trace += "|" + TakeTrace();
        }

        return trace;
    }
}
