namespace Hexmoor.Engine.Tests.Core;

public sealed class HeldSwitchTests : WorldTest
{
    private readonly HeldSwitch cover;
    private int letGo;

    public HeldSwitchTests()
    {
        cover = new HeldSwitch("the cover", () => letGo++);
    }

    [Fact]
    public void AFlowThatEndsByAnyRoadButItsOwnLetsGoOfWhatItStillHolds()
    {
        // Being stopped from outside or from within, throwing, and losing its host to hiding or destroying.
        (string Road, Func<Probe, IEnumerator> Body, Action<Probe, Routine?> End)[] roads =
        [
            ("is stopped", _ => Hold(1, 1), (probe, handle) => probe.StopRoutine(handle)),
            ("stops itself", probe => Hold(1, Do(probe.StopAllRoutines), 1), (_, _) => { }),
            ("throws", _ => Hold(1, Do(() => throw new InvalidOperationException("boom")), 1), (_, _) => { }),
            ("is hidden", _ => Hold(1, 1), (probe, _) => probe.SceneObject.SetActive(false)),
            ("loses its host", _ => Hold(1, 1), (probe, _) => EngineObject.Destroy(probe.SceneObject)),
        ];
        foreach (var (road, body, end) in roads)
        {
            letGo = 0;
            Probe probe = NewProbe(road);
            Routine? handle = probe.StartRoutine(body(probe));
            Assert.True(cover.IsHeld, road);
            end(probe, handle);
            Step(3);
            Assert.False(cover.IsHeld, road);
            Assert.Equal(1, letGo);
            if (road == "throws")
            {
                Assert.Contains("boom", TakeError());
            }
        }
    }

    // A routine that ends holding what no waiter, caller or successor took left it for whichever screen might happen to set it next, as
    // a skip that told the map to take over and then switched input off again did: that is reported in the frame in which it ended.
    [Fact]
    public void AFlowThatRunsToItsEndHoldingWhatNobodyTookIsReportedAndLetsGo()
    {
        (string Road, Func<Probe, IEnumerator> Body, bool Reported)[] roads =
        [
            ("ends holding, its host stays", _ => Hold(1), true),
            ("ends holding at once, started outside any flow", _ => Hold(), true),
            ("ends holding after a nested routine that threw", _ => Script(Script(Do(() => cover.Set(true)), Do(() => throw new InvalidOperationException("inner"))), 1), true),
            ("ends holding and its host goes in that frame", probe => Hold(1, Do(() => EngineObject.Destroy(probe.SceneObject))), false),
            ("gives it back before its end", _ => Hold(1, Do(() => cover.Set(false))), false),
        ];
        foreach (var (road, body, reported) in roads)
        {
            letGo = 0;
            Probe host = NewProbe(road);
            host.StartRoutine(body(host));
            if (road.Contains("threw"))
            {
                Assert.Contains("inner", TakeError());
            }

            Step(3);

            if (reported)
            {
                string error = TakeError();
                Assert.Contains("which has ended", error);
                Assert.Contains("and nothing took it over", error);
            }

            Assert.True((cover.IsHeld, letGo) == (false, road.Contains("back before") ? 0 : 1), road);
        }
    }

    // A hold that an object's own step takes, kept while the object is hidden or switched off, has nobody to give it back until it is
    // shown again, which may never come: it is reported at the frame's end and goes back. One handed to the object waits for it.
    [Fact]
    public void WhatAnObjectsOwnStepHoldsWhileItIsHiddenIsReportedAndGoesBack()
    {
        (string Road, Action<Probe> Do, bool Reported)[] roads =
        [
            ("taken as it is switched off", probe =>
            {
                probe.WhenDisabled = () => cover.Set(true);
                probe.SceneObject.SetActive(false);
            }, true),
            ("taken in its frame step, then hidden", probe =>
            {
                probe.EachFrame = () => cover.Set(true);
                Step(1);
                probe.EachFrame = null;
                probe.SceneObject.SetActive(false);
            }, true),
            ("taken in its frame step, and shown still", probe =>
            {
                probe.EachFrame = () => cover.Set(true);
                Step(1);
                probe.EachFrame = null;
            }, false),
            ("handed to it, then hidden", probe =>
            {
                probe.StartRoutine(Hold(Do(() => HeldSwitch.HandOver(probe))));
                probe.SceneObject.SetActive(false);
            }, false),
        ];
        foreach (var (road, act, reported) in roads)
        {
            letGo = 0;
            Probe probe = NewProbe(road);
            act(probe);
            Step(2);
            if (reported)
            {
                Assert.Contains("whose object is hidden or switched off", TakeError());
            }

            Assert.True((cover.IsHeld, letGo) == (!reported, reported ? 1 : 0), road);
            Flow.RunAs(probe, () => cover.Set(false));
        }
    }

    // What a routine that ends inside the call that started it still holds is its caller's, a routine's as a handler's, as the plain call
    // that it amounted to would leave it.
    [Fact]
    public void ARoutineThatEndsInsideItsStartLeavesItsHoldWithTheCaller()
    {
        Probe probe = NewProbe();
        Routine? caller = probe.StartRoutine(Script(Do(() => probe.StartRoutine(Hold())), new WaitUntil(() => false)));
        Step(3);
        Assert.Same(caller, cover.Owner);
        probe.StopRoutine(caller);
        Assert.Equal((false, 1), (cover.IsHeld, letGo));
    }

    // The next screen is told to go on in the step that hands it the hold, so it may give it back at once; what the routine takes after
    // that is its own again, and ending with it is reported. The successor gives it back by setting it, or as it goes.
    [Fact]
    public void AHoldHandedOverIsTheSuccessorsWhichGivesItBack()
    {
        (string Road, Func<Probe, object?> Successor, Action<Probe> End, bool HeldAfterEnd)[] roads =
        [
            ("to a screen, which stays", screen => screen, _ => { }, true),
            ("to a screen, which goes", screen => screen, screen => EngineObject.Destroy(screen.SceneObject), false),
            ("to a screen's routine, which is stopped", screen => screen.StartRoutine(Script(new WaitUntil(() => false))), screen => screen.StopAllRoutines(), false),
            ("to a screen that is gone", screen => Gone(screen), _ => { }, false),
            ("to nobody", _ => null, _ => { }, false),
        ];
        foreach (var (road, successor, end, heldAfterEnd) in roads)
        {
            letGo = 0;
            Probe screen = NewProbe("screen");
            object? to = successor(screen);
            object? ownerWhenTold = null;
            NewProbe("skip").StartRoutine(Hold(1, Do(() => HeldSwitch.HandOver(to, () => ownerWhenTold = cover.Owner))));
            Step(3);
            end(screen);
            Step(2);
            Assert.True((cover.IsHeld, letGo) == (heldAfterEnd, heldAfterEnd ? 0 : 1), road);
            Assert.True(to is null or Probe { IsDestroyed: true } || ReferenceEquals(ownerWhenTold, to), road);
            cover.Set(false);
            EngineObject.DestroyImmediate(screen.SceneObject);
        }

        // Told first and then taken again, as the skip's old order had it: the screen gives it back, and the routine ends holding it.
        Probe map = NewProbe("map");
        NewProbe("old skip").StartRoutine(Hold(Do(() => HeldSwitch.HandOver(map)), 1, 1, Do(() => cover.Set(true)), 1));
        map.StartRoutine(Script(1, Do(() => cover.Set(false))));
        Step(4);
        Assert.Contains("and nothing took it over", TakeError());
        Assert.False(cover.IsHeld);

        static Probe Gone(Probe screen)
        {
            EngineObject.DestroyImmediate(screen.SceneObject);
            return screen;
        }
    }

    [Fact]
    public void AFlowThatWaitedOnAnotherTakesWhatThatOneHandedOnAsItEnded()
    {
        // As a script played on a host of its own, which goes once the script has ended, while its caller goes on to the next screen.
        Probe worker = NewProbe("worker");
        Probe caller = NewProbe("caller");
        bool goOn = false;
        caller.StartRoutine(Caller());
        Step(3);
        EngineObject.DestroyImmediate(worker.SceneObject);
        Assert.True(cover.IsHeld);
        Assert.Equal(0, letGo);

        // The caller ends in its turn with nobody to take it: reported, and it goes back.
        goOn = true;
        Step(3);
        Assert.Contains("and nothing took it over", TakeError());
        Assert.Equal((false, 1), (cover.IsHeld, letGo));

        IEnumerator Caller()
        {
            yield return worker.StartRoutine(Hold(1));
            while (!goOn)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void AFlowWaitingOnWhatAGoneOrHiddenObjectWillNeverEndIsStoppedAsTheObjectGoes()
    {
        // A clip of the object, and a condition about it, such as a dialog's answer; each gone with the object, or with its switching
        // off, which a clip's wait leaves to the clip's own end.
        (string Wait, Func<Probe, Wait> Make)[] waits =
        [
            ("a clip", dialog => new ClipOf(dialog)),
            ("until", dialog => new WaitUntil(() => false, dialog)),
            ("while", dialog => new WaitWhile(() => true, dialog)),
            ("an answer", dialog => new Answer(dialog, "the dialog")),
        ];
        (string Road, Action<Probe> Take)[] roads =
        [
            ("destroyed", dialog => EngineObject.Destroy(dialog.SceneObject)),
            ("switched off", dialog => dialog.SceneObject.SetActive(false)),
        ];
        foreach (var (kind, make) in waits)
        {
            foreach (var (road, take) in roads.Where(road => kind != "a clip" || road.Road == "destroyed"))
            {
                letGo = 0;
                Probe dialog = NewProbe("dialog", NewProbe("layer").Transform);
                Probe other = NewProbe("other");
                var finallyRan = false;
                var waiting = other.StartRoutine(Guarded(cover, make(dialog), () => finallyRan = true))!;
                Step(2);
                Assert.False(waiting.IsDone, $"{kind}, {road}");

                take(dialog);
                Step();
                Assert.True((finallyRan, cover.IsHeld, letGo) == (true, false, 1), $"{kind}, {road}");
            }
        }

        // What it waited for came as the object went: the flow goes on.
        foreach (var (road, take) in roads)
        {
            Probe dialog = NewProbe("answered", NewProbe("layer").Transform);
            var (answered, steps) = (false, new List<string>());
            var answer = new Answer(dialog, "the dialog");
            NewProbe("host").StartRoutine(Script(new WaitUntil(() => answered, dialog), Do(() => steps.Add("went on"))));
            NewProbe("opener").StartRoutine(Script(answer, Do(() => steps.Add("was answered"))));
            Step();
            answered = true;
            answer.Give();
            take(dialog);
            Step();
            Assert.True(steps.Order().SequenceEqual(["was answered", "went on"]), road);
        }

        // Put away with its screen, as while another app lies over it, and shown again on return: the wait goes on.
        Probe layer = NewProbe("screen");
        Probe panel = NewProbe("panel", layer.Transform);
        var closed = false;
        var went = false;
        NewProbe("opener").StartRoutine(Script(new WaitUntil(() => closed, panel), Do(() => went = true)));
        Step();
        layer.SceneObject.SetActive(false);
        Step(3);
        layer.SceneObject.SetActive(true);
        Step();
        Assert.False(went);
        closed = true;
        Step();
        Assert.True(went);
    }

    // A dialog made switched off in one frame and shown in a later one is waited on until it has been shown and switched off again.
    [Fact]
    public void AWaitOnAnObjectNotYetShownIsNotLostBeforeItHasBeenShown()
    {
        Probe dialog = NewProbe("dialog");
        dialog.SceneObject.SetActive(false);
        var answered = false;
        var finallyRan = false;
        var waiting = NewProbe("other").StartRoutine(Guarded(cover, new WaitUntil(() => answered, dialog), () => finallyRan = true))!;
        Step(3);
        Assert.False(waiting.IsDone);

        dialog.SceneObject.SetActive(true);
        Step(2);
        Assert.False(waiting.IsDone);

        // Answered, then closed by hiding: the flow goes on rather than being stopped.
        answered = true;
        dialog.SceneObject.SetActive(false);
        Step();
        Assert.True(waiting.IsDone);
        Assert.Contains("nothing took it over", TakeError());
        Assert.Equal((true, false, 1), (finallyRan, cover.IsHeld, letGo));

        // Hidden without the answer after it was seen shown: stopped, and what it held goes back.
        answered = false;
        dialog.SceneObject.SetActive(true);
        waiting = NewProbe("again").StartRoutine(Guarded(cover, new WaitUntil(() => answered, dialog), () => { }))!;
        Step();
        dialog.SceneObject.SetActive(false);
        Step();
        Assert.Equal((true, false), (waiting.IsDone, cover.IsHeld));
    }

    // A view that answers more than once is asked again: the next wait waits for the next answer, and, asked while the view is put away
    // to be opened again, for the view shown again first.
    [Fact]
    public void AnAnswerAskedAgainWaitsForTheNextOne_AndForItsViewShownAgain()
    {
        Probe dialog = NewProbe("pages");
        var answer = new Answer(dialog, "the pages");
        var pages = 0;
        var reader = NewProbe("reader");
        reader.StartRoutine(Script(answer, Do(() => pages++)));
        answer.Give();
        Step();
        Assert.Equal(1, pages);

        dialog.SceneObject.SetActive(false);
        reader.StartRoutine(Script(answer.Ask(), Do(() => pages++)));
        Step(2);
        dialog.SceneObject.SetActive(true);
        Step();
        Assert.Equal(1, pages);
        answer.Give();
        Step();
        Assert.Equal(2, pages);

        // Closed by hiding without its next answer: the waiting flow is stopped.
        var waiting = reader.StartRoutine(Script(answer.Ask(), Do(() => pages++)))!;
        dialog.SceneObject.SetActive(false);
        Step();
        Assert.Equal((true, 2), (waiting.IsDone, pages));
    }

    // A wait on what nobody can see, hidden with its screen or never shown, is kept, as a screen put away under another app comes back;
    // but where its flow holds something meanwhile, the player can neither reach the object nor do anything else: that is reported.
    [Fact]
    public void AFlowThatHoldsWhileItWaitsOnWhatNobodyCanSeeIsReported()
    {
        (string Road, Action<Probe> Hide, string Said)[] roads =
        [
            ("hidden with its screen", dialog => dialog.Transform.Parent!.SceneObject.SetActive(false), "hidden with 'screen'"),
            ("never shown", dialog => dialog.SceneObject.SetActive(false), "never shown"),
        ];
        (string Kind, Func<Probe, Wait> Make)[] waits = [("until", dialog => new WaitUntil(() => false, dialog)), ("answer", dialog => new Answer(dialog, "the dialog"))];
        foreach (var ((road, hide, said), (kind, make)) in roads.SelectMany(road => waits.Select(wait => (road, wait))))
        {
            Probe dialog = NewProbe("dialog", NewProbe("screen").Transform);
            if (road == "never shown")
            {
                hide(dialog);
            }

            Probe opener = NewProbe("opener");
            var waiting = opener.StartRoutine(Guarded(cover, make(dialog), () => { }))!;
            Step();
            hide(dialog);
            Step((int)(HeldSwitch.ReportAfter / FrameLength) - 2);
            Assert.True(cover.IsHeld, $"{kind}, {road}");
            Step(5);
            string error = TakeError();
            Assert.Contains(said, error);
            Assert.Contains("while it holds the cover", error);
            Step(100);
            Assert.False(waiting.IsDone, $"{kind}, {road}");
            opener.StopRoutine(waiting);
        }

        // Holding nothing, it waits for the screen to come back, however long that is.
        Probe screen = NewProbe("put away");
        var panel = NewProbe("panel", screen.Transform);
        var quiet = NewProbe("quiet").StartRoutine(Script(new WaitUntil(() => false, panel)))!;
        screen.SceneObject.SetActive(false);
        Step(200);
        Assert.False(quiet.IsDone);
    }

    // A long-lived object that runs the callback of another flow, as a manager kept across loads runs a view's back action, holds what
    // the callback takes for as long as it lasts, unless it hands it to that flow: then it goes back however that flow ends.
    [Fact]
    public void WhatAStepTakesForAnotherFlowGoesBackWithThatFlow()
    {
        (string Road, bool HandsOn, Action<Probe, Routine> End, bool GoesBack)[] roads =
        [
            ("kept by the manager, its flow stopped", false, (view, flow) => view.StopRoutine(flow), false),
            ("handed on, its flow stopped", true, (view, flow) => view.StopRoutine(flow), true),
            ("handed on, its view gone", true, (view, _) => EngineObject.DestroyImmediate(view.SceneObject), true),
        ];
        foreach (var (road, handsOn, end, goesBack) in roads)
        {
            letGo = 0;
            Probe manager = NewProbe("manager");
            Probe view = NewProbe("view");
            Routine flow = view.StartRoutine(Script(new WaitUntil(() => false)))!;
            Flow.RunAs(manager, () =>
            {
                cover.Set(true);
                if (handsOn)
                {
                    HeldSwitch.HandOnTo(flow);
                }
            });
            Assert.Equal(handsOn ? flow : manager, cover.Owner);
            end(view, flow);
            Step();
            Assert.True((cover.IsHeld, letGo) == (!goesBack, goesBack ? 1 : 0), road);
            cover.Set(false);
        }

        // A flow that has ended hands it to its host, as it hands on what it held itself; one from another call is left alone.
        Probe keeper = NewProbe("keeper");
        Probe host = NewProbe("host");
        Routine ended = host.StartRoutine(Script(1))!;
        Step(2);
        Flow.RunAs(keeper, () => cover.Set(true));
        Flow.RunAs(keeper, () => HeldSwitch.HandOnTo(ended));
        Assert.Equal(keeper, cover.Owner);
        Flow.RunAs(keeper, () =>
        {
            cover.Set(false);
            cover.Set(true);
            HeldSwitch.HandOnTo(ended);
        });
        Assert.Equal(host, cover.Owner);
        cover.Set(false);
    }

    // What an object kept across loads holds for 5 s, it holds for as long as the game runs: that is reported; one of the scene is not.
    [Fact]
    public void AHoldThatAnObjectKeptAcrossLoadsHasHadForFiveSecondsIsReported()
    {
        Probe manager = NewProbe("manager");
        EngineObject.KeepAcrossLoads(manager.SceneObject);
        Probe view = NewProbe("view");
        Flow.RunAs(view, () => cover.Set(true));
        Step((int)(HeldSwitch.ReportAfter / FrameLength) + 10);
        Assert.Equal(view, cover.Owner);

        Flow.RunAs(manager, () => cover.Set(true));
        Step((int)(HeldSwitch.ReportAfter / FrameLength) - 2);
        Assert.Equal(manager, cover.Owner);
        Step(5);
        Assert.Contains("which lasts as long as the game", TakeError());
        Step(100);
        cover.Set(false);
    }

    // A press raised by a control that lasts longer than the flow which bound the handler, as a header's back bound by one screen of
    // it: what the handler takes is that flow's work, and goes back however the flow ends, not with the control.
    [Fact]
    public void WhatAPressHandlerTakesIsTheFlowsThatBoundIt()
    {
        // The binder: a routine still running, one that has ended, a step of a view, a template. What follows the press: the hold is the
        // binder's and goes back with it, or stays with the control and is reported once nobody has taken it for five seconds.
        (string Road, string Binder, string Kind, string After)[] roads =
        [
            ("bound by a routine, which is then stopped", "running", "press", "binder's"),
            ("bound by a routine, a value's handler", "running", "value", "binder's"),
            ("bound by a routine, a relay's callback", "running", "relay", "binder's"),
            ("bound by a routine that had ended before the press", "ended", "press", "a fault"),
            ("bound by a routine that had ended, a relay's callback", "ended", "relay", "a fault"),
            ("bound by a routine that had ended, a drag's", "ended", "drag", "a fault"),
            ("bound by a step of the view", "step", "press", "a fault"),
            ("wired by a template", "template", "press", "a fault"),
        ];
        foreach (var (road, binder, kind, after) in roads)
        {
            letGo = 0;
            int heard = 0;
            Probe control = NewProbe("control");
            Probe view = NewProbe("view");
            var pressed = new Signal();
            var changed = new Signal<int>();
            var relay = control.SceneObject.AddComponent<PointerRelay>();
            var drag = control.SceneObject.AddComponent<DragRelay>();
            void Take()
            {
                heard++;
                cover.Set(true);
            }

            void Bind()
            {
                switch (kind)
                {
                    case "value":
                        changed.AddListener(_ => Take());
                        break;
                    case "relay":
                        relay.Clicked = _ => Take();
                        break;
                    case "drag":
                        drag.Began = _ => Take();
                        break;
                    default:
                        pressed.AddListener(Take);
                        break;
                }
            }

            Routine? flow = null;
            if (binder == "template")
            {
                pressed.Wire(Take);
            }
            else if (binder == "step")
            {
                Flow.RunAs(view, Bind);
            }
            else
            {
                flow = view.StartRoutine(Script(Do(Bind), binder == "ended" ? 1 : new WaitUntil(() => false)))!;
                Step(binder == "ended" ? 3 : 1);
            }

            Flow.RunAs(control, () =>
            {
                pressed.Invoke();
                changed.Invoke(1);
                relay.OnPointerClick(null!);
                drag.OnBeginDrag(null!);
            });
            Assert.True(heard == 1, road);
            Assert.True(after switch
            {
                "binder's" => ReferenceEquals(cover.Owner, flow),
                _ => ReferenceEquals(cover.Owner, control),
            }, road);
            if (flow is { IsDone: false })
            {
                view.StopRoutine(flow);
            }

            Step((int)(HeldSwitch.ReportAfter / FrameLength) + 2);
            if (after == "a fault")
            {
                Assert.Contains(binder == "ended" ? "kept by a handler added by the routine HeldSwitchTests.Script, which had ended"
                    : "kept by a press's handler, which no routine added", TakeError());
            }

            Assert.True((cover.IsHeld, letGo) == (after == "a fault", after == "binder's" ? 1 : 0), road);
            cover.Set(false);
        }

        // Taken over by another flow before then, as a tour takes what a button left, it is that flow's, and nothing is reported.
        Probe button = NewProbe("button");
        Probe tour = NewProbe("tour");
        var next = new Signal();
        NewProbe("set-up").StartRoutine(Script(Do(() => next.AddListener(() => cover.Set(true)))));
        Flow.RunAs(button, next.Invoke);
        Routine? taking = tour.StartRoutine(Script(Do(() => HeldSwitch.Pass(button, Flow.Current)), new WaitForSeconds(60)));
        Step((int)(HeldSwitch.ReportAfter / FrameLength) + 2);
        Assert.Same(taking, cover.Owner);
    }

    [Fact]
    public void AClaimGoesBackWithItsFlowHoweverItEndsAndIsHandedOnOnlyByItsOwnStep()
    {
        // A routine's claim: at its end, an early end, a throw, a stop or its host's going, or where it is disposed.
        (string Road, Func<Probe, IEnumerator> Body, Action<Probe, Routine?> End)[] roads =
        [
            ("runs to its end", _ => Claim(1), (_, _) => { }),
            ("ends early, from a nested step", _ => Script(Claim(), Script(1), 1), (_, _) => { }),
            ("is disposed in the middle", _ => Script(Do(() => cover.Take().Dispose()), 1, 1), (_, _) => { }),
            ("throws", _ => Claim(1, Do(() => throw new InvalidOperationException("boom"))), (_, _) => { }),
            ("is stopped", _ => Claim(1, 1), (probe, handle) => probe.StopRoutine(handle)),
            ("loses its host", _ => Claim(1, 1), (probe, _) => EngineObject.Destroy(probe.SceneObject)),
        ];
        foreach (var (road, body, end) in roads)
        {
            letGo = 0;
            Probe probe = NewProbe(road);
            Routine? handle = probe.StartRoutine(body(probe));
            end(probe, handle);
            Step(4);
            Assert.True((cover.IsHeld, letGo) == (false, 1), road);
            if (road == "throws")
            {
                Assert.Contains("boom", TakeError());
            }
        }

        // A handler's claim goes back as its call returns, unless a routine that it starts takes it, which gives it back as it ends.
        letGo = 0;
        Probe button = NewProbe("button");
        Probe closing = NewProbe("closing");
        Flow.RunAs(button, () => cover.Take());
        Assert.Equal((false, 1), (cover.IsHeld, letGo));
        Routine? close = null;
        Flow.RunAs(button, () =>
        {
            cover.Take();
            close = closing.StartRoutine(Script(1));
        });
        Assert.Same(close, cover.Owner);
        Step(3);
        Assert.Equal((false, 2), (cover.IsHeld, letGo));

        // Handed on, it is the next flow's, as a plain hold is: its own dispose does nothing then, nor once a later set has taken it.
        Probe next = NewProbe("next");
        Flow.RunAs(button, () => cover.Take().HandTo(next));
        HeldSwitch.Hold? stale = null;
        closing.StartRoutine(Script(Do(() => cover.Take().HandTo(next)), Do(() => stale = cover.Take()), Do(() => cover.Set(true)), 1));
        stale!.Dispose();
        Assert.Equal((true, 2, false), (cover.IsHeld, letGo, stale.IsHeld));
        Step(3);

        // The plain set is the routine's, which ends holding it with nobody to take it: reported, and it goes back.
        Assert.Contains("nothing took it over", TakeError());
        Assert.Equal((false, 3), (cover.IsHeld, letGo));
        Flow.RunAs(button, () => cover.Take().HandTo(next));
        EngineObject.DestroyImmediate(next.SceneObject);
        Assert.Equal((false, 4), (cover.IsHeld, letGo));
    }

    // Listeners run in the order they were added, as those that stood when the raise began; one taken off goes, its twin stays.
    [Fact]
    public void ASignalRunsTheListenersThatStoodWhenItWasRaised()
    {
        var said = new List<string>();
        var signal = new Signal();
        Action first = () => said.Add("first");
        signal.AddListener(signal.RemoveAllListeners);
        signal.AddListener(first);
        signal.AddListener(first + (() => said.Add("second")));
        Assert.Equal(4, signal.ListenerCount);
        signal.Invoke();
        Assert.Equal(["first", "first", "second"], said);
        Assert.False(signal.IsHeard);

        signal.AddListener(first);
        signal.AddListener(first);
        signal.RemoveListener(first);
        said.Clear();
        signal.Invoke();
        Assert.Equal(["first"], said);
    }

    // An object that should be named but is not there can answer nothing: a caller's fault, which is reported, and the wait is lost.
    [Fact]
    public void AWaitAboutNoObjectIsReportedAndLost()
    {
        EngineObject? missing = null;
        (string Wait, Func<Wait> Make)[] waits = [("until", () => new WaitUntil(() => false, missing!)), ("while", () => new WaitWhile(() => true, missing!))];
        foreach (var (kind, make) in waits)
        {
            letGo = 0;
            var finallyRan = false;
            var waiting = NewProbe(kind).StartRoutine(Guarded(cover, make(), () => finallyRan = true));
            Step();
            Assert.Contains("names no object that it is about", TakeError());
            Assert.True((waiting?.IsDone ?? true, finallyRan, cover.IsHeld, letGo) == (true, true, false, 1), kind);
        }
    }

    private static IEnumerator Guarded(HeldSwitch held, Wait wait, Action ended)
    {
        held.Set(true);
        try
        {
            yield return wait;
        }
        finally
        {
            ended();
        }
    }

    [Fact]
    public void OnlyTheLatestClaimIsGivenBackWhicheverFlowEndsFirst()
    {
        foreach (bool firstEndsFirst in new[] { true, false })
        {
            letGo = 0;
            Probe first = NewProbe("first");
            Probe second = NewProbe("second");
            first.StartRoutine(Hold(1, 1));
            second.StartRoutine(Hold(1, 1));
            (Probe early, Probe late) = firstEndsFirst ? (first, second) : (second, first);

            early.StopAllRoutines();
            Assert.Equal(firstEndsFirst ? 0 : 1, letGo);
            late.StopAllRoutines();
            Assert.Equal(1, letGo);
            Assert.False(cover.IsHeld);
        }
    }

    [Fact]
    public void ALaterSetKeepsAnEndedFlowFromLettingGo()
    {
        Probe probe = NewProbe();
        Routine? handle = probe.StartRoutine(Hold(1, 1));
        probe.StartRoutine(Script(Do(() => cover.Set(false))));
        probe.StopRoutine(handle);
        Assert.Equal(0, letGo);

        Probe other = NewProbe("other");
        handle = probe.StartRoutine(Hold(1, 1));
        other.StartRoutine(Hold(1, 1));
        probe.StopRoutine(handle);
        Assert.True(cover.IsHeld);
        Assert.Equal(0, letGo);
    }

    [Fact]
    public void AHoldTakenOutsideEveryFlowOrPassedToNobodyIsAFaultThatNamesWhereAndStaysUntilAnotherSet()
    {
        // The test's own body, an answer posted to the next frame as a web request's or a store's is, and the passes that name nobody.
        (string Road, Action Take, string Said)[] roads =
        [
            ("a plain call", () => cover.Set(true), "the cover was taken outside any flow, at HeldSwitchTests."),
            ("a posted answer", () => Posted(() => cover.Set(true)), "the cover was taken outside any flow, at HeldSwitchTests."),
            ("passed to nobody", () => HeldThen(() => cover.PassTo(null)), "the cover, held by the routine a: "),
            ("passed on to nobody", () => HeldThen(() => HeldSwitch.Pass(Flow.Current, null)), "the cover, held by the routine a: "),
            ("all passed to nobody", () => HeldThen(() => HeldSwitch.PassAllTo(null)), "the cover, held by the routine a: "),
        ];
        foreach (var (road, take, said) in roads)
        {
            letGo = 0;
            take();
            string error = TakeError();
            Assert.StartsWith(said, error);
            Assert.Contains(road.Contains("nobody") ? "was passed to nobody" : "nothing would give it back", error);
            Assert.True(cover.IsHeld, road);
            Assert.Null(cover.Owner);

            // Nothing ends it but another set.
            FrameLoop.Reset();
            Assert.Equal(0, letGo);
        }

        void Posted(Action answer)
        {
            FrameLoop.Post(answer);
            Step();
        }

        void HeldThen(Action pass) => NewProbe().StartRoutine(Hold(pass));
    }

    [Fact]
    public void AHoldTakenAsAnObjectsStepOutsideEveryFlowLastsWithThatObject()
    {
        // As an answer posted to the next frame is run for the object that asked, which may start a routine to do the work.
        Probe asker = NewProbe("asker");
        FrameLoop.Post(() => Flow.RunAs(asker, () => cover.Set(true)));
        Step();
        Assert.Same(asker, cover.Owner);
        asker.SceneObject.SetActive(false);
        Assert.True(cover.IsHeld);
        EngineObject.DestroyImmediate(asker.SceneObject);
        Assert.False(cover.IsHeld);
        Assert.Equal(1, letGo);

        Probe worker = NewProbe("worker");
        Routine? work = null;
        Flow.RunAs(worker, () =>
        {
            cover.Set(true);
            work = worker.StartRoutine(Script(1, 1));
        });
        Assert.Same(work, cover.Owner);
        worker.StopRoutine(work);
        Assert.Equal(2, letGo);
        Assert.Null(Flow.Current);

        // One already gone would never give it back.
        Probe gone = NewProbe("gone");
        EngineObject.DestroyImmediate(gone.SceneObject);
        Flow.RunAs(gone, () => cover.Set(true));
        Assert.Contains("taken outside any flow", TakeError());
    }

    [Fact]
    public void ANestedRoutineHoldsForItsOutermostButAStartedOneForItself()
    {
        Probe probe = NewProbe();
        Routine? outer = probe.StartRoutine(Script(Hold(1), 1, 1));
        Step();
        Assert.True(cover.IsHeld);
        Assert.Same(outer, cover.Owner);
        probe.StopRoutine(outer);
        Assert.False(cover.IsHeld);

        letGo = 0;
        Routine? started = null;
        outer = probe.StartRoutine(Script(Do(() => started = probe.StartRoutine(Hold(1, 1))), 1, 1));
        Step();
        Assert.True(cover.IsHeld);
        Assert.Same(started, cover.Owner);
        probe.StopRoutine(outer);
        Assert.True(cover.IsHeld);
        probe.StopRoutine(started);
        Assert.Equal(1, letGo);
    }

    [Fact]
    public void AnObjectsStepHoldsUntilTheObjectIsDestroyedAndPassingOutlivesTheFlow()
    {
        Probe probe = NewProbe();
        probe.EachFrame = () =>
        {
            probe.EachFrame = null;
            cover.Set(true);
        };
        Step();
        Assert.Same(probe, cover.Owner);
        probe.SceneObject.SetActive(false);
        Assert.True(cover.IsHeld);
        EngineObject.DestroyImmediate(probe.SceneObject);
        Assert.False(cover.IsHeld);

        Probe next = NewProbe("next");
        Probe other = NewProbe("other");
        next.StartRoutine(Script(Do(() => cover.Set(true)), Do(() => cover.PassTo(other))));
        Assert.True(cover.IsHeld);
        EngineObject.DestroyImmediate(other.SceneObject);
        Assert.False(cover.IsHeld);
    }

    [Fact]
    public void WhatAStepSetsBeforeStartingARoutineGoesWithThatRoutineHoweverItEnds()
    {
        // A dialog's close as a back key or a button runs it: the switch set, then a routine started on another host to close it.
        (string Road, Action<Probe, Routine> End, bool HeldAfter)[] roads =
        [
            ("its host is hidden", (host, _) => host.SceneObject.SetActive(false), false),
            ("it is stopped", (host, routine) => host.StopRoutine(routine), false),
            ("it loses its host", (host, _) => EngineObject.Destroy(host.SceneObject), false),
            ("it runs to its end holding it, with nobody to take it", (_, _) => { }, false),
        ];
        foreach (var (road, end, heldAfter) in roads)
        {
            letGo = 0;
            Probe handler = NewProbe("back key");
            Probe host = NewProbe("closing");
            Routine? closing = null;
            handler.EachFrame = () =>
            {
                handler.EachFrame = null;
                cover.Set(true);
                closing = host.StartRoutine(Script(new WaitForSeconds(0.5f)));
            };
            Step();
            Assert.Same(closing, cover.Owner);
            end(host, closing!);
            Step(8);
            if (road.Contains("nobody"))
            {
                Assert.Contains("nothing took it over", TakeError());
            }

            Assert.Equal((heldAfter, heldAfter ? 0 : 1), (cover.IsHeld, letGo));
            cover.Set(false);
        }

        // Only what this very call set goes, and a routine that ends inside the call leaves it with the caller.
        Probe step = NewProbe("step");
        Probe other = NewProbe("other");
        step.EachFrame = () => cover.Set(true);
        Step();
        step.EachFrame = () =>
        {
            step.EachFrame = null;
            other.StartRoutine(Script(1));
        };
        Step();
        Assert.Same(step, cover.Owner);
        step.EachFrame = () =>
        {
            step.EachFrame = null;
            cover.Set(true);
            other.StartRoutine(Script(Do(() => { })));
        };
        Step();
        Assert.Same(step, cover.Owner);
    }

    [Fact]
    public void AHoldOfFiveSecondsIsLoggedWithItsOwnerAndTheLineThatSetIt()
    {
        List<string> warnings = [];
        void Record(LogEntry entry) => warnings.Add(entry.Message);
        Log.Written += Record;
        try
        {
            Probe probe = NewProbe("dialog");
            probe.StartRoutine(Script(Do(() => cover.Set(true)), new WaitForSeconds(60)));
            Step((int)(HeldSwitch.ReportAfter / FrameLength) + 2);
        }
        finally
        {
            Log.Written -= Record;
        }

        string line = Assert.Single(warnings);
        Assert.StartsWith("the cover held for 5.", line);
        Assert.Contains("by the routine dialog: ", line);
        Assert.Contains("set at HeldSwitchTests.AHoldOfFiveSecondsIsLoggedWithItsOwnerAndTheLineThatSetIt", line);
    }

    private static Action Do(Action action) => action;

    /// <summary>Stands for the play of a clip of <paramref name="host"/>, which never ends by itself.</summary>
    private sealed class ClipOf(Behaviour host) : Wait
    {
        public override bool KeepWaiting => true;

        public override bool IsLost => host.IsDestroyed;
    }

    /// <summary>Takes a claim on the cover, then runs or yields the steps.</summary>
    private IEnumerator Claim(params object[] steps) => Script([Do(() => cover.Take()), .. steps]);

    /// <summary>Holds the cover, then runs or yields the steps.</summary>
    private IEnumerator Hold(params object[] steps) => Script([Do(() => cover.Set(true)), .. steps]);

    private static IEnumerator Script(params object[] steps)
    {
        foreach (object step in steps)
        {
            if (step is Action action)
            {
                action();
            }
            else
            {
                yield return step;
            }
        }
    }
}
