/*
 * Checks how routines run, wait, nest and stop on a host. Scripts are built from plain values:
 * Script traces texts, runs actions and yields the rest, and Guarded adds a finally whose trace
 * shows when an iterator was ended. Frames then steps the world and joins the traces with bars, so
 * one string tells both what ran and in which frame. Stopping is tried by handle, by iterator, by
 * host and by scene, with attention to the order of the finally blocks. The last test measures
 * work that holds the clock, and changes limits shared through FrameLoop while it does.
 */
namespace Hexmoor.Engine.Tests.Core;

// Held work is timed by the process's own time on the cores, which tests running beside these would add to.
[Collection(TimedOnTheCores.Name)]
public sealed class RoutineTests : WorldTest
{
    private readonly Probe host;

    public RoutineTests()
    {
        // Stepped and cleared so that the host's create, enable and start are over and a test sees
        // only its own trace.
        host = NewProbe();
        Step();
        Trace.Clear();
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitInsideTheCall()
    {
        // A script without a wait is finished before the call returns, so there is no handle to
        // give. One that waits returns a handle.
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
        // The text a comes in the first frame, but the wait that follows must not end in that same
        // frame, so b comes in the second.
        Assert.Equal("|a|b", Frames(2));
    }

    [Fact]
    public void AParentGoesOnInTheSameStepOnlyIfItsChildWaited()
    {
        host.StartRoutine(Script(Script("waits", 1, "ends"), "same", Script("instant"), "next"));
        // The first child waited, so its parent goes on in the step that ended it. The instant
        // child never waited, and the parent picks up only a frame later.
        Assert.Equal("waits|ends same instant|next", Frames(2));
    }

    [Fact]
    public void TheLastYieldedValueIsTheResult()
    {
        IEnumerator child = Script(1, 42);
        // The child waits a frame on 1 and another on 42. Its Current still holds 42 after its
        // end, which the parent reads in the second frame.
        host.StartRoutine(Script(child, () => Trace.Add($"{child.Current}")));
        Assert.Equal("||42", Frames(2));
    }

    [Fact]
    public void StoppingTakesNestedRoutinesButNotStartedOnesAndReleasesWaiters()
    {
        Routine? handle = null;
        Action startOther = () => host.StartRoutine(Script(1, 1, "other"));
        // The handle is read when the action runs, a frame later, by which time StartRoutine has
        // returned and set it.
        handle = host.StartRoutine(Script(Script(startOther, 1, () => host.StopRoutine(handle), 1, "nested"), "parent"));
        host.StartRoutine(Script(handle!, "waiter", handle!, "again"));
        // The stop in frame one releases the waiter at once and takes nested and parent with it.
        // Waiting again on the ended handle costs one frame, and the routine started from within
        // still reaches its text.
        Assert.Equal("|waiter|other again|", Frames(3));
    }

    [Fact]
    public void StoppingRunsEachPendingFinallyOnceInnermostFirst()
    {
        // Every way of stopping: the handle, the outermost iterator, all routines, hiding and destroying the host.
        Action<Probe, Routine?, IEnumerator>[] stops =
        [
            (probe, handle, _) => probe.StopRoutine(handle),
            (probe, _, outer) => probe.StopRoutine(outer),
            (probe, _, _) => probe.StopAllRoutines(),
            (probe, _, _) => probe.SceneObject.SetActive(false),
            (probe, _, _) => EngineObject.DestroyImmediate(probe.SceneObject),
        ];
        foreach (var stop in stops)
        {
            Probe probe = NewProbe("p");
            IEnumerator outer = Guarded("outer", Guarded("inner", 1, 1));
            Routine? handle = probe.StartRoutine(outer);
            // Takes the inner script to its second wait, so every way of stopping meets a routine
            // that is under way and two levels deep.
            Step();
            Trace.Clear();
            stop(probe, handle, outer);
            // A second stop, on a handle already ended, must not run the finally blocks again.
            probe.StopRoutine(handle);
            Step();
            // Hiding and destroying also trace steps of the probe, so only the finally entries are
            // compared.
            Assert.Equal("inner.finally outer.finally", string.Join(" ", Trace.Where(step => step.EndsWith(".finally"))));
            // The iterator itself has been ended, not merely dropped from the list of running
            // ones.
            Assert.False(outer.MoveNext());
            Trace.Clear();
        }
    }

    [Fact]
    public void StoppingANestedIteratorEndsItAndWhatItWaitsOnWhileItsParentGoesOn()
    {
        IEnumerator middle = Guarded("middle", Guarded("inner", 1, 1), "unreached");
        host.StartRoutine(Guarded("outer", middle, "parent", 1, "end"));
        host.StopRoutine(middle);
        // Both finally blocks run inside the call to StopRoutine, before the first bar. The parent
        // then goes on in the next frame as if its child had finished.
        Assert.Equal("inner.finally middle.finally|parent|end outer.finally", Frames(2));
    }

    [Fact]
    public void ARoutineThatStopsItselfEndsOnceTheStepThatStoppedItHasReturned()
    {
        Routine? handle = null;
        // The stop comes from inside the running iterator, which cannot be disposed until it
        // yields. The rest of the step therefore still runs, and the finally blocks follow.
        handle = host.StartRoutine(Guarded("outer", Guarded("inner", 1, () => host.StopRoutine(handle), "after stop", 1, "unreached")));
        Assert.Equal("|after stop inner.finally outer.finally|", Frames(2));

        // Assigned first because the action below captures the variable it is part of. It is read
        // only once the routine runs.
        IEnumerator self = null!;
        self = Guarded("self", 1, () => host.StopRoutine(self), "after stop", 1, "unreached");
        host.StartRoutine(Guarded("parent", self, "parent goes on"));
        // Only the nested iterator is stopped, so its finally closes the first frame and the
        // parent goes on in the second.
        Assert.Equal("|after stop self.finally|parent goes on parent.finally", Frames(2));
    }

    [Fact]
    public void StoppingEndsALocalIteratorThatUsesItsSurroundings()
    {
        string name = "local";
        // Uses name from the method around it, so its state includes captured variables. Its
        // finally must run all the same.
        IEnumerator Local()
        {
            try
            {
                yield return null;
                yield return null;
            }
            finally
            {
                Trace.Add($"{name}.finally");
            }
        }

        host.StopRoutine(host.StartRoutine(Local()));
        host.StartRoutine(Script(Local(), "unreached"));
        host.SceneObject.SetActive(false);
        // The first finally comes from the stop by handle, the second from hiding the host, which
        // ends routines before the disable step.
        Assert.Equal("local.finally local.finally a.disable", TakeTrace());
    }

    [Fact]
    public void AFinallyThatThrowsIsLoggedAgainstTheHostAndTheOuterOnesStillRun()
    {
        Action fail = () => throw new InvalidOperationException("boom");
        // The throwing finally sits between two others, so the outer one runs only if the failure
        // is caught level by level.
        Routine? handle = host.StartRoutine(Guarded("outer", Guarded(fail, Guarded("inner", 1))));
        host.StopRoutine(handle);
        Assert.Equal("inner.finally outer.finally", TakeTrace());
        string error = TakeError();
        Assert.Contains("boom", error);
        // The report begins with the host's path, although the exception came out of an iterator.
        Assert.StartsWith(host.Transform.Path, error);
    }

    [Fact]
    public void AFinallyRunDuringDestructionFindsTheTreeWholeButHidden()
    {
        Probe child = NewProbe("child", host.Transform);
        // Looks around from within the finally: the child is already hidden, still alive, and the
        // host refuses new routines.
        Action look = () => Trace.Add($"{child.SceneObject.ActiveInHierarchy}/{child != null}/{host.StartRoutine(Script(1)) is null}");
        // Two waits keep the routine from ending by itself in the frame that destroys the host.
        host.StartRoutine(Guarded(look, 1, 1));
        EngineObject.Destroy(host.SceneObject);
        Assert.Equal("child.create child.enable|child.start False/True/True a.disable child.disable a.destroy child.destroy", Frames(1));
    }

    [Fact]
    public void AnAwaitedDisposableIsLeftToWhoeverMadeIt()
    {
        var shared = new Download();
        Routine? first = host.StartRoutine(Script(shared, "unreached"));
        host.StartRoutine(Script(shared, "unreached"));
        host.StopRoutine(first);
        // The second routine still waits on the same object, so stopping the first must not
        // dispose of it.
        Assert.Equal(0, shared.Disposals);

        var owned = new Download();
        host.StartRoutine(Owning(owned));
        host.StopAllRoutines();
        // Owning disposes of its download through its own using block. The shared one has no such
        // owner among the scripts and stays at 0.
        Assert.Equal((0, 1), (shared.Disposals, owned.Disposals));
    }

    [Fact]
    public void ARoutineEndedByTheSceneRunsItsFinally()
    {
        Templates.Add("<Library><Scene name='Next' index='1'/></Library>");
        host.StartRoutine(Guarded("scene", 1));
        Scenes.Load(1);
        Assert.Equal("|scene.finally a.disable a.destroy", Frames(1));
    }

    [Fact]
    public void DestroyingTheHostAloneEndsItsRoutinesBeforeItsDisableAndDestroySteps()
    {
        Action<Probe>[] destroys =
        [
            probe => EngineObject.DestroyImmediate(probe),
            probe => EngineObject.Destroy(probe),
            probe => EngineObject.DestroyImmediate(probe.SceneObject),
        ];
        foreach (var destroy in destroys)
        {
            Probe probe = NewProbe("p");
            Action look = () => Trace.Add($"{probe.StartRoutine(Script(1)) is null}");
            // Three waits outlast both steps below. With two, the script could end by itself in
            // the second step and hide a missing stop.
            probe.StartRoutine(Guarded(look, 1, 1, 1));
            Step();
            TakeTrace();
            destroy(probe);
            Step();
            Assert.Equal("True p.disable p.destroy", TakeTrace());
        }
    }

    [Fact]
    public void StoppingAllLeavesRunningWhatTheirFinallyBlocksStart()
    {
        // The finally of this routine starts another while all are being stopped. The new one must
        // not be swept up with the old.
        host.StartRoutine(Guarded(() => host.StartRoutine(Guarded("started", 1, "goes on")), 1));
        host.StartRoutine(Guarded("other", 1));
        host.StopAllRoutines();
        Assert.Equal("other.finally|goes on started.finally", Frames(1));
    }

    [Fact]
    public void ARoutineThatEndsByItselfAllocatesNothing()
    {
        for (int round = 0; round < 2; round++)
        {
            host.StartRoutine(Script(1));
            // Measured after StartRoutine, so only the step that ends the routine counts, and both
            // rounds must come to zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void HidingTheHostStopsItsRoutinesButDisablingDoesNot()
    {
        host.StartRoutine(Script(1, "a", 1, "b"));
        // Disabling traces its step but leaves the routine going, so a still arrives in the next
        // frame.
        host.Enabled = false;
        Assert.Equal("a.disable|a", Frames(1));
        host.SceneObject.SetActive(false);
        // A hidden host refuses the routine outright: its first text is not traced either.
        Assert.Null(host.StartRoutine(Script("hidden", 1)));
        host.SceneObject.SetActive(true);
        // Showing the host again does not bring the stopped routine back, so b is missing. The
        // host is still disabled, so no enable step is traced.
        Assert.Equal("|", Frames(1));
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnRoutine()
    {
        Action fail = () => throw new InvalidOperationException("boom");
        // Only the child that threw ends. Its parent goes on in the same step, as after a child
        // that had waited.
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
        // With the scale at zero the scaled wait makes no progress. The real one ends in the third
        // frame, and the wait for the end of the frame is over within that same step.
        Assert.Equal("|||real drawn", Frames(3));
        Time.Scale = 1;
        // The scaled wait still needs its full two frames, so nothing was counted while time stood
        // still.
        Assert.Equal("||scaled", Frames(2));
    }

    [Fact]
    public void ADrivenFrameWaitsForBackgroundWork()
    {
        // The step itself waits for the sleep, however long a frame is, so the result is there
        // after exactly one.
        host.StartRoutine(Script(Clock.RunHeld(() => Thread.Sleep(50)), "done"));
        Assert.Equal("|done", Frames(1));
    }

    [Fact]
    public void HeldWorkIsTimedOnTheCoresSoThatOnlyWorkThatRunsOnIsAFault()
    {
        // These limits are static and outlast the test, so they are kept here and put back in the
        // finally.
        var (cores, wall) = (FrameLoop.LongestHold, FrameLoop.LongestHoldOnWall);
        var stop = false;
        try
        {
            // Work that a busy machine keeps waiting, as it sleeps here, takes longer on the wall than the limit, and is no fault. The
            // process's own time is what counts, and threads that earlier tests left in it may still be at work: the limit stands
            // halfway between what they spend in the sleep's time and the sleep itself.
            // On a busy machine those threads (the runtime's compiler among them) may have been kept waiting and catch up later, so the
            // process is first let settle, for some seconds at most, until they spend little.
            const int sleep = 1500;
            // Starts above the 0.1 that ends the loop, so at least one measurement is made.
            var others = 1.0;
            for (var settling = System.Diagnostics.Stopwatch.StartNew(); others > 0.1 && settling.Elapsed < TimeSpan.FromSeconds(10);)
            {
                var before = Environment.CpuUsage.TotalTime;
                Thread.Sleep(500);
                // The share of one core the process used: 50 ms of processor time in 500 ms gives
                // 0.1.
                others = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / 500;
            }

            others = Math.Min(others, 0.8);
            // With a share of 0.1 the limit is 1500 * 1.1 / 2 = 825 ms, and at the cap of 0.8 it
            // is 1350 ms. The cap keeps it below the sleep, so timing by the wall would still fail
            // here.
            FrameLoop.LongestHold = TimeSpan.FromMilliseconds(sleep * (1 + others) / 2);
            host.StartRoutine(Script(Clock.RunHeld(() => Thread.Sleep(sleep)), "waited"));
            Assert.Equal("|waited", Frames(1));

            // Work that keeps a core busy past the limit is.
            host.StartRoutine(Script(Clock.RunHeld(() => Spin(ref stop)), "spun"));
            Step();
            Assert.Contains("held the clock for too long", TakeError());

            // As is work that never ends, once the wall's limit has passed.
            Volatile.Write(ref stop, true);
            (FrameLoop.LongestHold, FrameLoop.LongestHoldOnWall) = (TimeSpan.FromMinutes(1), TimeSpan.FromMilliseconds(300));
            var never = new TaskCompletionSource();
            host.StartRoutine(Script(Clock.HoldUntilDone(never.Task), "never"));
            Step();
            Assert.Contains("held the clock for too long", TakeError());
            // Ends the held task, so that it no longer stays open after the test.
            never.SetResult();
        }
        finally
        {
            // Repeated here for the case that a check failed before the first write, as the
            // spinning thread would otherwise go on.
            Volatile.Write(ref stop, true);
            (FrameLoop.LongestHold, FrameLoop.LongestHoldOnWall) = (cores, wall);
        }
    }

    private static void Spin(ref bool stop)
    {
        // The flag is set from another thread, so it is read as volatile. The 20 seconds bound the
        // loop if nobody sets it.
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !Volatile.Read(ref stop) && watch.Elapsed < TimeSpan.FromSeconds(20);)
        {
            Thread.SpinWait(1000);
        }
    }

    /// <summary>A script whose finally traces its name.</summary>
    private static IEnumerator Guarded(string name, params object[] steps) => Guarded(() => Trace.Add($"{name}.finally"), steps);

    private static IEnumerator Guarded(Action last, params object[] steps)
    {
        // Stepped by hand and not yielded as a nested iterator, so the script and its finally form
        // one level for whoever runs them.
        IEnumerator script = Script(steps);
        try
        {
            while (script.MoveNext())
            {
                yield return script.Current;
            }
        }
        finally
        {
            // Runs at the script's end, after an exception in it, or when the iterator is disposed
            // of while it waits at the yield.
            last();
        }
    }

    private static IEnumerator Owning(Download download)
    {
        // The download is released when this iterator ends or is disposed of, and not by the one
        // who waits on it.
        using (download)
        {
            yield return download;
        }
    }

    /// <summary>Traces texts, runs actions and yields everything else.</summary>
    private static IEnumerator Script(params object[] steps)
    {
        // Texts and actions up to the next other value all run within one MoveNext, so they land
        // in the same frame. A number stands for a plain wait of one frame.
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
        // What was traced before the first step stands before the first bar, and a frame that
        // traces nothing leaves its place empty: "slow|end|" is two frames, the second silent.
        string trace = TakeTrace();
        for (int i = 0; i < count; i++)
        {
            Step();
            trace += "|" + TakeTrace();
        }

        return trace;
    }

    /// <summary>Something to wait on that holds a resource, as a download does.</summary>
    private sealed class Download : IEnumerator, IDisposable
    {
        public int Disposals { get; private set; }

        public object? Current => null;

        /// <summary>
        /// It never finishes, so a routine that waits on it stays there until it is stopped.
        /// </summary>
        public bool MoveNext() => true;

        public void Reset()
        {
        }

        public void Dispose() => Disposals++;
    }
}

/// <summary>Tests that read the process's time on the cores run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedOnTheCores
{
    /// <summary>
    /// A constant because attributes take only constants. Sharing it keeps the collection's
    /// definition and its use on the same name.
    /// </summary>
    public const string Name = "Timed on the cores";
}
