/*
 * Plays clips, animators and tweens frame by frame and compares the outcome with exact values.
 * Most clip tests build their object from markup with Player, start or pose a clip, move time on
 * with Step, and then read the calls that events made from TakeTrace, or the positions and flags
 * that were left. The expected numbers fit frames of 0.1 s: a looping clip of 0.3 s stands at 0.2
 * s after five steps.
 */
namespace Hexmoor.Engine.Tests.Core;

public sealed class ClipTests : WorldTest
{
    /// <summary>
    /// An event without a time comes at the clip's end, so in a clip of 0.3 s these lie at 0, 0.15
    /// and 0.3.
    /// </summary>
    private const string Marks =
        "<Event at='0' call='Mark' value='0'/><Event at='0.15' call='Mark' value='1'/><Event call='Mark' value='2'/>";

    [Fact]
    public void EventsStayInTimeOrderAndEachComesOnce()
    {
        var clip = new Clip("c", 1);
        var (a, b, c, d) = (new ClipEvent(0.5f, "A"), new ClipEvent(0.2f, "B"), new ClipEvent(0.5f, "C"), new ClipEvent(0f, "D"));
        foreach (var added in new[] { a, b, a, c, d, c with { } })
        {
            clip.AddEvent(added);
        }

        // The second a and the copy of c are dropped, as events are compared by value. Events of
        // one time keep the order they were added in: a before c here, c before a after SetEvents
        // below.
        Assert.Equal([d, b, a, c], clip.Events);

        clip.SetEvents([c, a, c]);
        clip.AddEvent(b);
        Assert.Equal([b, c, a], clip.Events);
    }

    /// <summary>
    /// Both clips are over within a single frame: 5 s at a speed of 1000 take 0.005 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1000)]
    public void EvenAnInstantClipIsSeenPlayingOnOneFrame(float length, float speed)
    {
        ClipPlayer player = Player($"<Clip name='In' length='{length}'><Event call='Mark' value='9'/></Clip>");
        var seen = new List<bool>();
        player["In"]!.Speed = speed;
        player.GetComponent<Probe>()!.EachFrame = () =>
        {
            seen.Add(player.IsPlaying);
            // Play is reached on the first frame only, since later the count alone makes this
            // true. That frame has already noted false, so the list reads false, true, false.
            Assert.True(seen.Count > 1 || player.Play("In") && player.IsPlaying);
        };
        Step(3);
        Assert.Equal([false, true, false], seen);
        Assert.Equal("mark9", TakeTrace());
    }

    [Theory]
    [InlineData("once", false, "mark0 mark1 mark2", 30)]
    [InlineData("once", true, "mark2 mark1 mark0", 0)]
    [InlineData("loop", false, "mark0 mark1 mark2 mark0 mark1", 20)]
    [InlineData("hold", false, "mark0 mark1 mark2", 30)]
    public void EventsAreRaisedOnceEachTimeTheyArePassed(string wrap, bool reversed, string expected, float x)
    {
        ClipPlayer player = Player($"<Clip name='A' wrap='{wrap}' length='0.3' x='0 30'>{Marks}</Clip>");
        Assert.True(reversed ? player.PlayReversed("A") : player.Play("A"));
        Step(5);
        Assert.Equal(expected, TakeTrace());
        Assert.Equal(x, player.RectTransform.AnchoredPosition.X, 0.01f);
        // A clip that holds stays at its last pose and still counts as playing; only "once" stops
        // by itself.
        Assert.Equal(wrap != "once", player.IsPlaying);
    }

    [Fact]
    public void AHiddenPlayerCanBePosedAndASpeedOfZeroHoldsAClip()
    {
        ClipPlayer player = Player("<Node name='Glow' active='false'/><Clip name='A' target='Glow' active='0:false 1:true'/>");
        player.SceneObject.SetActive(false);
        ClipState state = player["A"]!;
        (state.Time, state.Enabled) = (state.Length, true);
        // Sample poses the target at once, with no frame run and the player inactive; at the end
        // the key 1:true applies.
        player.Sample();
        Assert.True(player.Transform.GetChild(0).SceneObject.ActiveSelf);

        player.SceneObject.SetActive(true);
        state.Speed = 0;
        Step(3);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void APresetStretchesToItsTrackAndMovesRelativeToThePlacement()
    {
        Templates.Add("<Library><Preset name='slide' length='1' dx='0:-100 1:0'/></Library>");
        ClipPlayer player = Player(
            "<Node name='Box' x='40'/><Clip name='A'><Track target='Box' preset='slide' start='1' length='2'/></Clip>");
        // The second argument is a fraction of the clip's length: 2/3 of 3 s is 2 s, which is 1 s
        // into the track's 2 s. Halfway through the preset dx is -50, and 40 - 50 gives -10.
        player.Sample("A", 2 / 3f);
        Assert.Equal(3, player["A"]!.Length);
        Assert.Equal(-10, player.Transform.GetChild(0).RectTransform.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void KeysForOneTargetJoinInTimeOrderAndKeysOfOneTimeKeepTheOrderWritten()
    {
        ClipPlayer player = Player(
            "<Node name='Box'/><Clip name='A'><Track target='Box' alpha='2:0.5 0:0.1'/><Track target='Box' alpha='1:0.3 2:0.7 0:0.2'/></Clip>");
        ClipTrack track = Assert.Single(player["A"]!.Clip.Tracks);
        // Sorted by time, the keys lie at 0, 0, 1, 2 and 2; at 0 and at 2 the first track's key
        // comes first.
        Assert.Equal(["0.1", "0.2", "0.3", "0.5", "0.7"], track.Keys.Select(key => key.Value));
    }

    [Fact]
    public void AnAnimatorFollowsFlagsTriggersAndClipEnds()
    {
        Animator animator = Build("with='Animator'", """
            <Clip name='Idle'/><Clip name='Lit'/><Clip name='Jump' length='0.15' next='Idle'/>
            <Transition from='Idle' to='Lit' when='Hot'/><Transition from='Lit' to='Idle' when='!Hot'/>
            """).GetComponent<Animator>()!;
        animator.SetTrigger("Jump");
        animator.SetBool("Hot", true);
        var states = new List<string>();
        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            states.Add(animator.CurrentStateName);
        }

        // Hot is set from the start, but no transition leads out of Jump, so it has no effect
        // until Jump has ended and its next clip, Idle, is current; a frame later Idle gives way
        // to Lit.
        Assert.Equal(["Jump", "Jump", "Idle", "Lit", "Lit"], states);
    }

    [Fact]
    public void ATweenIgnoresTheTimeScaleDisablesItselfAndCanBeRestartedFromItsCallback()
    {
        var box = new SceneObject();
        Time.Scale = 0;
        PositionTween tween = PositionTween.Begin(box, null, new Vector3(20, 0, 0), 0.2f, delay: 0.1f);
        tween.OnFinished = () => PositionTween.Begin(box, null, Vector3.Zero, 0.2f);
        Step(2);
        // After 0.2 s, less the delay of 0.1 s, half of the duration has passed, hence 10 of 20.
        Assert.Equal(10, box.Transform.LocalPosition.X, 0.01f);
        Step(2);
        // The first run ended at 0.3 s; that the same tween is enabled again shows that Begin in
        // the callback reused it.
        Assert.True(tween.Enabled);
        Step(3);
        Assert.Equal((false, 0f), (tween.Enabled, box.Transform.LocalPosition.X));

        // With no duration the end value is set within Begin, before any frame.
        Assert.False(ScaleTween.Begin(box, null, new Vector3(3), duration: 0).Enabled);
        Assert.Equal(new Vector3(3), box.Transform.LocalScale);
    }

    [Fact]
    public void AWaitOnATweenEndsWhenItsObjectIsHiddenDestroyedOrNeverShown()
    {
        (string Road, Action<SceneObject> Before, Action<SceneObject> After)[] roads =
        [
            ("hidden halfway", _ => { }, box => box.SetActive(false)),
            ("destroyed halfway", _ => { }, box => EngineObject.Destroy(box)),
            ("never shown", box => box.SetActive(false), _ => { }),
        ];
        foreach (var (road, before, after) in roads)
        {
            var box = new SceneObject(road);
            before(box);
            // Ten seconds are far more than the two frames below, so the tween cannot end by
            // running out.
            PositionTween tween = PositionTween.Begin(box, null, new Vector3(20, 0, 0), 10f);
            Assert.Equal(box.ActiveSelf, tween.IsPlaying);
            after(box);
            Step(2);
            Assert.False(tween != null && tween.IsPlaying, road);
        }
    }

    private static ClipPlayer Player(string body)
    {
        ClipPlayer player = Build("view='Probe'", body).GetComponent<ClipPlayer>()!;
        Step();
        // Drops what the first frame traced, so that a test sees only the calls it sets off
        // itself.
        Trace.Clear();
        return player;
    }
}
