/*
 * Feeds a LongTapNotes clock steps and key states, then compares the results it returns or sends
 * to its action, which fills reports. Launch builds the note and starts it at the moment of its
 * head; Pressed also taps it and confirms the hit. From there a test calls UpdateTime for each
 * frame and, where the lane is held, OnBeat after it. xUnit makes a new instance for each case, so
 * reports starts empty.
 */
using RhythmGame;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>A hold of one second, pressed or not, judged frame by frame at 60 frames a second.</summary>
public sealed class HoldTests : EngineTest
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// One second at 60 frames, the distance between the note times 10 and 11 set in Launch.
    /// </summary>
    private const int HoldFrames = 60;

    private readonly List<OnBeatNotesResult> reports = [];

    static HoldTests() => Templates.Add("""
        <Template path="Test/Hold" view="RhythmGame.LongTapNotes" size="112">
          <Node field="rootEndNotesShadow"/>
          <Node field="rootLine" size="200,46"/>
          <Node field="rootComboUpNotes"/>
          <Node field="rootTapEndNotes"/>
          <Node field="rootTapStartNotes"/>
        </Template>
        """);

    [Fact]
    public void APressReportedEveryThirdFrameKeepsTheHoldToAPerfectEndWithoutATap()
    {
        var hold = Pressed();
        for (var frame = 1; frame <= HoldFrames + 5; frame++)
        {
            hold.UpdateTime(Frame);
            // Two silent frames lie between reports, fewer than the gap that releases the hold.
            if (frame % 3 == 0)
            {
                hold.OnBeat(new TapStatus(NotesLaneType.Bottom, TapStatusType.LongTap));
            }
        }

        Assert.Equal([(ResultType.LongHitEnd, TimingType.Perfect)], Verdicts());
        Assert.True(hold.isEnded);
    }

    [Fact]
    public void FourFramesWithoutAPressReleaseTheHoldWithTheTimingOfThatMoment()
    {
        var hold = Pressed();
        // A gap of exactly UnPressedButtonsFrame frames is still tolerated; the update after the
        // loop is the one that releases.
        for (var frame = 1; frame <= LongTapNotes.UnPressedButtonsFrame; frame++)
        {
            hold.UpdateTime(Frame);
        }

        Assert.Empty(reports);

        // Halfway along the bar neither head is near: the release counts as a miss.
        hold.UpdateTime(Frame);
        Assert.Equal([(ResultType.LongHitEnd, TimingType.Miss)], Verdicts());
    }

    /// <summary>
    /// After 45 of 60 frames the tail is 0.25 s away. A frame of 1/3 s exceeds a normal one by
    /// about 0.317 s, which covers that distance, so the release counts as on the tail. A frame of
    /// 1/60 s has no excess, and the release is judged 0.25 s early.
    /// </summary>
    [Theory]
    [InlineData(1 / 3f, TimingType.Perfect)]
    [InlineData(1 / 60f, TimingType.Miss)]
    public void ALetGoAtTheTailDuringALongFrameIsJudgedWhenItWasMade(float frame, TimingType expected)
    {
        // Held to a quarter of a second before the tail; then a frame of that length, in which the key came up.
        var hold = Pressed();
        for (var frameNo = 1; frameNo <= HoldFrames - 15; frameNo++)
        {
            hold.UpdateTime(Frame);
            hold.OnBeat(new TapStatus(NotesLaneType.Bottom, TapStatusType.LongTap));
        }

        var release = hold.OnBeatWithin(new TapStatus(NotesLaneType.Bottom, TapStatusType.LongTapEnd), frame);

        Assert.Equal((ResultType.LongHitEnd, expected), (release.resultType, release.timing));
    }

    [Fact]
    public void AHoldThatIsNeverPressedPassesBothHeadsAndNeverCountsAsHeld()
    {
        var hold = Launch();
        // Two seconds, so the clock ends a full second beyond the tail, with both heads' windows
        // behind it.
        for (var frame = 1; frame <= HoldFrames * 2; frame++)
        {
            hold.UpdateTime(Frame);
        }

        Assert.Equal([(ResultType.Pass, TimingType.Miss), (ResultType.Pass, TimingType.Miss), (ResultType.LongHitEnd, TimingType.Miss)], Verdicts());
        Assert.True(hold.isEnded);
    }

    private LongTapNotes Pressed()
    {
        var hold = Launch();
        var press = hold.OnBeat(new TapStatus(NotesLaneType.Bottom, TapStatusType.Tap));
        Assert.Equal((ResultType.LongHitStart, TimingType.Perfect), (press.resultType, press.timing));
        // OnBeat returns its verdict without adding it to reports; the hold is checked as started
        // after the verdict is handed back here.
        hold.OnCheckedBeat(press.timing, press);
        Assert.True(hold.isStartLongTap);
        return hold;
    }

    private LongTapNotes Launch()
    {
        var hold = Templates.Instantiate<LongTapNotes>("Test/Hold");
        var param = new LongTapNotes.LongTapNotesParam
        {
            notesData = new NotesData { time = 10, lane = NotesLaneType.Bottom },
            endNotes = new NotesData { time = 11, lane = NotesLaneType.Bottom },
            timeRequired = 1.25f,
            action = reports.Add,
        };
        var init = hold.Init(param);
        // Init is an iterator, so its body runs only as it is advanced; draining it finishes the
        // setup before the note is activated, without spending frames.
        while (init.MoveNext())
        {
        }

        hold.SceneObject.SetActive(true);
        // Starting at MoveRequiredTime means zero lateness, which is why an immediate tap is
        // Perfect.
        hold.StartMove(hold.MoveRequiredTime);
        return hold;
    }

    private List<(ResultType, TimingType)> Verdicts() => reports.ConvertAll(report => (report.resultType, report.timing));
}
