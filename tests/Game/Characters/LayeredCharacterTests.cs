/*
 * Exercises the helpers that play arm, gesture, face, lip and fade changes on a layered character.
 * Each test gets a fresh player with the small rig from the base class, starts something through a
 * helper, lets time pass frame by frame and reads the resulting pose. The expected angles and
 * options follow from the timelines in that rig.
 */
using Hexmoor.Engine;
using static EngineUtil.Emote.DevedIdaruvBase;

namespace Hexmoor.Game.Tests.Characters;

public sealed class LayeredCharacterTests : RigTest
{
    private readonly RigPlayer player;

    public LayeredCharacterTests() => player = Show<RigPlayer>();

    private float ArmAngle => player.Animator!.Pose().Value("arm.turn");

    /// <summary>
    /// Without a known pattern B has nothing to change from, so no label plays. Asking for B twice
    /// keeps the first change, and A after B plays the way back. The last case splits into "F", "1"
    /// and an empty order, none of which moves the arm from its default.
    /// </summary>
    [Theory]
    [InlineData("B", "")]
    [InlineData("腕切替_default B", "腕切替_AtoB")]
    [InlineData("腕切替_default B B", "腕切替_AtoB")]
    [InlineData("腕切替_default B A", "腕切替_BtoA")]
    [InlineData("腕切替_default F 1 ", "腕切替_default")]
    public void ArmsChangeFromThePatternThatTheyAreIn(string orders, string label)
    {
        Array.ForEach(orders.Split(' '), order => PlayTimeLineByOrderType(player, TimelineType.CHANGED_ARM, order));
        RefleshTimelines(player);
        Assert.Equal(label, GetMainTimeLineLabel(player, 3));
    }

    [Fact]
    public void OnlyAReplayRestartsTheRunningTimeline()
    {
        // The nod goes from 0 to 8 and back within a second, so 8 is its peak at half time. Had
        // the second call restarted it, the angle would be near 0. After the replay another half
        // second reaches the peak again, where a nod left running would have ended at 0.
        PlayDiffTimeLine(player, "nod", 2, replay: false);
        Pass(0.5f);
        PlayDiffTimeLine(player, "nod", 2, replay: false);
        Assert.Equal(8, ArmAngle, 0.1f);

        PlayDiffTimeLine(player, "nod", 2, replay: true);
        Pass(0.5f);
        Assert.Equal(8, ArmAngle, 0.1f);
    }

    [Fact]
    public void AChangeInMidMoveMakesNoJumpAndAPoseOutlastsAReload()
    {
        PlayTimeLineByOrderType(player, TimelineType.CHANGED_ARM, DefaultChangeArmMotion);
        // Each change comes 0.1 seconds into a move that lasts a second, so the arm is still
        // between its end angles. The new move must start from the angle it has now.
        foreach (string pattern in (string[])["B", "A", "B"])
        {
            float before = ArmAngle;
            PlayTimeLineByOrderType(player, TimelineType.CHANGED_ARM, pattern);
            Assert.Equal(before, ArmAngle, 0.01f);
            Pass(0.1f);
        }

        // The last pattern was B, whose move ends at 90; loading the rig again must not put the
        // arm back to its default.
        player.Load(player.Rig);
        Pass(2);
        Assert.Equal(90, ArmAngle);
    }

    /// <summary>
    /// The rig lists "glad" among the shut options, so that face doesn't blink, while six seconds
    /// with the default eyes must show at least one blink.
    /// </summary>
    [Theory]
    [InlineData("", "open closed")]
    [InlineData("happy", "glad")]
    public void OpenEyesBlink(string face, string expected)
    {
        PlayTimeLineByOrderType(player, TimelineType.FACIAL, face);
        Assert.Equal(expected, Seen("eyes", 6));
    }

    [Fact]
    public void LipsMoveOnlyWhileSpeaking()
    {
        var lips = SetLipSynchInfo(player, null, null)!;
        Assert.Same(lips, SetLipSynchInfo(player, null, null));
        lips.IsAutomatic = true;
        Assert.Equal("wide small calm", Seen("mouth", 2));
        // One short pass lets the mouth settle before it is checked for rest.
        lips.IsAutomatic = false;
        Pass(0.1f);
        Assert.Equal("calm", Seen("mouth", 1));
    }

    [Fact]
    public void AFadeStartsFromThePresentAlphaAndEndsDisabled()
    {
        // A fade of no length is applied at once and comes back disabled. The next one starts from
        // 0.2, so half way it stands at 0.2 + 0.8 / 2 = 0.6; the tolerance covers about a frame.
        Assert.False(TweenAlpha(player, 0.2f, 0).Enabled);
        var tween = TweenAlpha(player, 1, 1);
        Pass(0.5f);
        Assert.Equal(0.6f, player.Alpha, 0.03f);
        Pass(0.6f);
        Assert.Equal((1, false), (player.Alpha, tween.Enabled));
    }

    /// <summary>
    /// No rig is called "none". The load reports false and leaves the player initialised, and both
    /// ways of creating a character give null and leave no child behind.
    /// </summary>
    [Fact]
    public void AFailedLoadKeepsTheFigureAndAFailedCreationLeavesNoObject()
    {
        var load = LoadAsyncEmoteCharacterData(player, "none", null);
        var create = CreateAsyncEmoteCharacterObject(player.Transform, "A", "none", null);
        player.StartRoutine(load);
        player.StartRoutine(create);
        Assert.Null(CreateEmoteCharacterObject(player.Transform, "B", "none", null));
        Pass(0.1f);
        Assert.Equal((false, null, true, 0), (load.Current, create.Current, player.IsInitialized, player.Transform.ChildCount));
    }

    /// <summary>
    /// Distinct keeps the order of first appearance, so the result tells which options were seen
    /// and in what order they first came, however often they recur.
    /// </summary>
    private string Seen(string slot, float seconds)
    {
        var options = new List<string>();
        Pass(seconds, () => options.Add(player.Animator!.Pose().Option(slot)));
        return string.Join(' ', options.Distinct());
    }
}
