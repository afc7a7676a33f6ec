/*
 * Checks how scene objects live in a world: the order of their steps, deferred destruction,
 * copying, the poses that follow from parents, canvases and scenes. Most tests build a small tree,
 * call Step to run a frame and compare the trace that Probe leaves, which TakeTrace hands over and
 * empties. The transform tests instead read a value, change something above it and read again, so
 * that a result kept from the first read would show as wrong. Tolerance and Gauge serve single
 * groups of these tests.
 */
namespace Hexmoor.Engine.Tests.Core;

public sealed class ObjectTests : WorldTest
{
    [Fact]
    public void StepsRunInOrderAndDestroyingWaitsForTheFramesEnd()
    {
        Probe parent = NewProbe("a");
        Probe child = NewProbe("b", parent.Transform);
        // Create and enable run while the object is being made, parent first, whereas start waits
        // for the next step.
        Assert.Equal("a.create a.enable b.create b.enable", TakeTrace());
        Step();
        Assert.Equal("a.start b.start", TakeTrace());

        EngineObject.Destroy(parent.SceneObject);
        // Destroy only marks the object: it still compares as alive until the step ends.
        Assert.True(child != null);
        Step();
        // The whole tree is disabled before any of it is destroyed, so a disable step can still
        // reach its parent and children.
        Assert.Equal("a.disable b.disable a.destroy b.destroy", TakeTrace());
        Assert.True(parent == null && child == null);
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void AHiddenObjectIsCreatedWhenFirstShownAndNeverDestroyedIfItWasNot()
    {
        var root = new SceneObject();
        root.SetActive(false);
        NewProbe("shown", root.Transform);
        // This probe was never shown, so it had no create step and must get no destroy step
        // either. The empty trace below proves both.
        EngineObject.DestroyImmediate(NewProbe("never", root.Transform).SceneObject);
        Step();
        Assert.Empty(Trace);

        root.SetActive(true);
        Assert.Equal("shown.create shown.enable", TakeTrace());
    }

    [Fact]
    public void AnExceptionInAStepIsReportedAndHarmsNoOther()
    {
        int frames = 0;
        NewProbe("faulty").EachFrame = () => throw new InvalidOperationException("boom");
        NewProbe("sound").EachFrame = () => frames++;
        Step();
        Assert.Equal(1, frames);
        // The report opens with the name of the object whose step threw, so the culprit can be
        // found among many.
        Assert.StartsWith("faulty: System.InvalidOperationException: boom", TakeError());
    }

    [Fact]
    public void ACopyPointsIntoItselfAndLeavesRunTimeStateBehind()
    {
        Probe outside = NewProbe("outside");
        Probe original = NewProbe("row");
        var inner = new SceneObject("inner", original.Transform);
        (original.target, original.row, original.stars, original.RunTimeState) = (inner.Transform, outside, [inner], 7);
        // A reference held inside a list element, so the copying has to go into the elements and
        // not just the list.
        original.tabs.Add(new Probe.Tab { id = 3, page = inner });

        Probe copy = EngineObject.Instantiate(original, outside.Transform);

        Transform innerCopy = copy.Transform.GetChild(0);
        Assert.Equal(("row(Clone)", 0, 3), (copy.Name, copy.RunTimeState, copy.tabs[0].id));
        // TargetWhenCreated is taken in OnCreate, so references must already point into the copy
        // before its create step runs.
        Assert.Same(innerCopy, copy.TargetWhenCreated);
        Assert.Same(innerCopy.SceneObject, copy.stars[0]);
        Assert.Same(innerCopy.SceneObject, copy.tabs[0].page);
        // The copy has a Tab of its own. Were the element shared, redirecting its page would have
        // changed the original as well.
        Assert.Same(inner, original.tabs[0].page);
        // The outside probe is not part of the copied tree, so the reference to it is kept as it
        // is, even though the copy was placed beneath it.
        Assert.Same(outside, copy.row);
    }

    [Fact]
    public void EachCopyHasATableOfItsOwnThatPointsIntoIt()
    {
        Probe original = NewProbe("row");
        var inner = new SceneObject("inner", original.Transform);
        original.named["inner"] = inner;

        Probe first = EngineObject.Instantiate(original);
        // Added to the first copy before the second is made, so a table shared with the original
        // would show up in both key lists below.
        first.named["more"] = first.SceneObject;
        Probe second = EngineObject.Instantiate(original);

        Assert.Equal(["inner"], original.named.Keys);
        Assert.Equal(["inner"], second.named.Keys);
        // The upper-case key finds the entry only if the copied table keeps the original's
        // comparer, which ignores case.
        Assert.Same(second.Transform.GetChild(0).SceneObject, second.named["INNER"]);
    }

    [Fact]
    public void ACopyHoldsWhatTheGettersTellEvenWhereASetterClampsOrAGetterWorksItOut()
    {
        var original = new SceneObject("gauge").AddComponent<Gauge>();
        (original.Value, original.Most, original.Doubled) = (1, 10, 8);
        // Set only now that Most is 10. In the assignment above Value comes first, while Most is
        // still 1, and 5 would have been held down to 1.
        original.Value = 5;

        Gauge copy = EngineObject.Instantiate(original);

        // Value is copied before Most, so a plain pass through the setters would give Min(5, 1) =
        // 1. Doubled tells 8 but stores 4, and putting the 8 straight into its store would give
        // 16.
        Assert.Equal((5f, 10f, 8), (copy.Value, copy.Most, copy.Doubled));
    }

    [Fact]
    public void RectanglesFollowTheirParentAtOnce()
    {
        RectTransform parent = new SceneObject().RectTransform;
        RectTransform bar = new SceneObject("bar", parent).RectTransform;
        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(0, 1), Vector2.One);
        (bar.OffsetMin, bar.OffsetMax) = (new Vector2(10, -40), new Vector2(-30, 0));
        // Taken before the parent changes: the version must move on although nothing is set on the
        // bar itself.
        int version = bar.Version;

        parent.SizeDelta = new Vector2(400, 200);
        parent.LocalScale = new Vector3(2);

        // The anchors span the parent's full width and none of its height, so the size is 400 - 30
        // - 10 = 360 by 0 + 40 = 40.
        Assert.Equal(new Vector2(360, 40), bar.Rect.Size);
        // Measured from the parent's centre the bar runs from -190 to 170 and from 60 to 100. Its
        // centre (-10, 80) is doubled by the parent's scale.
        Assert.Equal(new Vector3(-20, 160, 0), bar.Position);
        Assert.NotEqual(version, bar.Version);

        bar.SetParent(null);
        // Leaving the parent keeps the world pose by default, so the scale of 2 that came from the
        // parent becomes the bar's own.
        Assert.Equal((new Vector3(-20, 160, 0), new Vector3(2)), (bar.Position, bar.LocalScale));
    }

    [Fact]
    public void ACamerasMatricesFollowEveryParentThatTurnsOrMovesAndNoLongerOneThatItLeft()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        RectTransform parent = new SceneObject("parent").RectTransform;
        RectTransform other = new SceneObject("other").RectTransform;
        RectTransform middle = new SceneObject("middle", parent).RectTransform;
        var camera = new SceneObject("camera", middle).AddComponent<Camera>();
        // Read once before anything moves, so that the checks below catch a rotation or matrix
        // that is kept and not renewed.
        _ = (camera.Transform.Rotation, camera.WorldToCamera);

        parent.LocalRotation = turn;
        parent.AnchoredPosition = new Vector2(10, 0);
        Assert.Equal(turn, camera.Transform.Rotation, new Tolerance());
        // The camera stands at (10, 0, 0), so that point is the origin in its own space.
        Assert.Equal(Vector3.Zero, Vector3.Transform(new Vector3(10, 0, 0), camera.WorldToCamera), new Tolerance());
        // The quarter turn takes the camera's X axis to Y, and the parent's offset is added: (10,
        // 0, 0) + (0, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), Vector3.Transform(Vector3.UnitX, camera.CameraToWorld), new Tolerance());

        middle.LocalRotation = turn;
        Assert.Equal(turn * turn, camera.Transform.Rotation, new Tolerance());
        // Two quarter turns make a half turn, so X now points backwards: 10 - 1 = 9.
        Assert.Equal(new Vector3(9, 0, 0), Vector3.Transform(Vector3.UnitX, camera.CameraToWorld), new Tolerance());

        // Without the world pose, middle keeps its local quarter turn and loses the parent's turn
        // and offset.
        middle.SetParent(other, keepWorldPose: false);
        Assert.Equal(turn, camera.Transform.Rotation, new Tolerance());
        Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, camera.CameraToWorld), new Tolerance());
        // Turning the parent that was left must change nothing, while the move of the new one must
        // arrive: (0, 5, 0) + (0, 1, 0).
        parent.LocalRotation = Quaternion.Identity;
        other.AnchoredPosition = new Vector2(0, 5);
        Assert.Equal(turn, camera.Transform.Rotation, new Tolerance());
        Assert.Equal(new Vector3(0, 6, 0), Vector3.Transform(Vector3.UnitX, camera.CameraToWorld), new Tolerance());
    }

    [Fact]
    public void ACanvasKnowsTheCanvasAboveItAsTheTreeChanges()
    {
        var outer = new SceneObject("outer").AddComponent<Canvas>();
        var between = new SceneObject("between", outer.Transform);
        var inner = new SceneObject("inner", between.Transform).AddComponent<Canvas>();
        // The object between has no canvas yet, so the search has to go past it.
        Assert.Same(outer, inner.Parent);

        var middle = between.AddComponent<Canvas>();
        Assert.Same(middle, inner.Parent);
        Assert.Same(outer, inner.Root);

        // Removes only the component. The object stays in the tree, and the inner canvas must find
        // the outer one again.
        EngineObject.DestroyImmediate(middle);
        Assert.Same(outer, inner.Parent);

        var other = new SceneObject("other").AddComponent<Canvas>();
        // The moved object has no canvas of its own now, so the change must reach canvases further
        // down.
        between.Transform.SetParent(other.Transform);
        Assert.Same(other, inner.Parent);

        inner.Transform.SetParent(null);
        Assert.Null(inner.Parent);
        Assert.True(inner.IsRoot);
    }

    [Fact]
    public void AMovedParentCarriesEveryChildWhetherReadSinceOrNotAndNoLongerOneThatLeft()
    {
        RectTransform parent = new SceneObject("parent").RectTransform;
        RectTransform other = new SceneObject("other").RectTransform;
        RectTransform[] children = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"child{i}", parent).RectTransform)];
        RectTransform grandchild = new SceneObject("grandchild", children[0]).RectTransform;
        // Only the first child and the grandchild are read. The other two stay unread through both
        // moves below, and must still arrive at 20.
        _ = (children[0].Position, grandchild.Position);

        parent.AnchoredPosition = new Vector2(10, 0);
        Assert.Equal(new Vector3(10, 0, 0), grandchild.Position);
        parent.AnchoredPosition = new Vector2(20, 0);
        Assert.Equal([20, 20, 20, 20], [.. children.Append(grandchild).Select(child => child.Position.X)]);

        // One that moved to another parent, and one that came back, follow only the parent they have now.
        children[1].SetParent(other, keepWorldPose: false);
        // Read under the new parent, so that there is a position to go stale when that parent
        // moves.
        _ = children[1].Position;
        children[2].SetParent(other, keepWorldPose: false);
        children[2].SetParent(parent, keepWorldPose: false);
        _ = children[2].Position;
        other.AnchoredPosition = new Vector2(0, 5);
        Assert.Equal(new Vector3(0, 5, 0), children[1].Position);
        parent.AnchoredPosition = new Vector2(30, 0);
        Assert.Equal(new Vector3(30, 0, 0), children[2].Position);

        // Takes a child out from under the parent, after which a further move must still reach the
        // ones that remain.
        EngineObject.DestroyImmediate(children[0].SceneObject);
        parent.AnchoredPosition = new Vector2(40, 0);
        Assert.Equal(new Vector3(40, 0, 0), children[2].Position);
    }

    [Fact]
    public void ScenesReplaceOrJoinAndKeptRootsSurvive()
    {
        Templates.Add("<Library><Scene name='One' index='1'><Probe name='a'/></Scene><Scene name='Two'><Probe name='b'/></Scene></Library>");
        NewProbe("old");
        Probe kept = NewProbe("kept");
        EngineObject.KeepAcrossLoads(kept.SceneObject);
        Step();
        TakeTrace();

        // Load only asks for the scene. The job is done, and the old objects are gone, once the
        // next step has run.
        AsyncJob load = Scenes.Load(1);
        Assert.False(load.IsDone);
        Step();
        Assert.True(load.IsDone && kept != null);
        Assert.Equal("old.disable old.destroy a.create a.enable a.start", TakeTrace());

        Scene two = Scenes.LoadNow("Two", SceneLoadMode.Additive);
        Assert.Same(two, SceneObject.Find("b")!.Scene);
        // An additive load does not change the active scene, and new objects without a parent go
        // into the active one.
        Assert.Equal("One", new SceneObject().Scene.Name);
        Scenes.Unload(two);
        Step();
        Assert.False(two.IsValid || Scenes.GetByName("Two").IsValid);
        // There is no b.start, as the scene was given up before a step could start its probe.
        Assert.Equal("b.create b.enable b.disable b.destroy", TakeTrace());
    }

    [Fact]
    public void AClosingSceneSaysSoWhileItsObjectsAreWhole()
    {
        Templates.Add("<Library><Scene name='One' index='1'/></Library>");
        Probe old = NewProbe("old");
        Step();
        TakeTrace();
        // Traces True only if the closing scene is the unnamed one the test began in and its probe
        // is still alive at that moment.
        Action<Scene> unloading = scene => Trace.Add($"unloading:{scene.Name.Length == 0 && old != null}");
        Scenes.Unloading += unloading;
        try
        {
            Scenes.LoadNow(1);
        }
        finally
        {
            // Taken off even when the load throws, or the handler would go on tracing scenes
            // closed later.
            Scenes.Unloading -= unloading;
        }

        Assert.Equal("unloading:True old.disable old.destroy", TakeTrace());
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        Build("", "<Probe repeat='200'><Clip name='Idle' auto='true' wrap='loop' dy='0 5 0' scale='1 2 1'/></Probe>");
        NewProbe().StartRoutine(new WaitUntil(() => false));
        // Lets the starts and other first-time work pass, so that only settled frames are
        // measured.
        Step(5);

        // Counts what this thread allocates, so work on other threads does not enter the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Tolerance : IEqualityComparer<Vector3>, IEqualityComparer<Quaternion>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// A quaternion and its negative describe the same rotation, hence the absolute value of
        /// the dot product.
        /// </summary>
        public bool Equals(Quaternion x, Quaternion y) => MathF.Abs(Quaternion.Dot(x, y)) > 1 - 1e-6f;

        /// <summary>
        /// Values that are nearly equal must not differ in hash, and a constant is the simple way
        /// to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;

        public int GetHashCode(Quaternion obj) => 0;
    }
}

/// <summary>Its value is held within its range, which is copied after it, and one member is stored apart from what its getter tells.</summary>
public sealed class Gauge : Behaviour
{
    [Bound]
    public float Value { get; set => field = Math.Min(value, Most); }

    /// <summary>
    /// Starts at 1, which is what limits Value in a fresh object. Lowering it later does not pull
    /// down a Value already set.
    /// </summary>
    [Bound]
    public float Most { get; set; } = 1;

    /// <summary>
    /// Stored as half by integer division, so 8 comes back as 8 but 7 is stored as 3 and comes back
    /// as 6.
    /// </summary>
    [Bound]
    public int Doubled { get => field * 2; set => field = value / 2; }
}
