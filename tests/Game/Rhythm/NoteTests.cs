using MIRLAK.Network;
using RhythmGame;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class NoteTests : EngineTest
{
    private readonly List<OnBeatNotesResult> reports = [];

    [Theory]
    [InlineData(NotesType.Normal, VelocityNotesType.NormalSizeS1, 0, 0, "Notes100104")]
    [InlineData(NotesType.Normal, VelocityNotesType.BoundSizeM2, 2, 0, "Notes200504")]
    [InlineData(NotesType.Normal, VelocityNotesType.NormalSizeM1, 3, 0, "Notes200304")]
    [InlineData(NotesType.MultiTap, VelocityNotesType.NormalSizeS1, 3, 0, "Notes400204")]
    [InlineData(NotesType.BossEntering, VelocityNotesType.BossEnter, 0, 0, "Enemy911")]
    [InlineData(NotesType.BossEntering, VelocityNotesType.None, 0, 7, "Enemy007")]
    [InlineData(NotesType.BossNormal, VelocityNotesType.BossCurveNotes, 0, 11, "Notes301104")]
    [InlineData(NotesType.BossAttackRush, VelocityNotesType.BossRushAttack, 0, 0, null)]
    public void TemplatesAreNamedByFamilyAndMask(NotesType type, VelocityNotesType velocity, int stage, int boss, string? name) =>
        Assert.Equal(name, GetNotesPrefabName(new NotesData { notesType = type, velocity = velocity, attribute = (SinsType)4 }, stage, boss != 0, boss));

    [Theory]
    [InlineData(1, -0.16f, TimingType.None)]
    [InlineData(1, -0.14f, TimingType.Nice)]
    [InlineData(1, 0.05f, TimingType.Perfect)]
    [InlineData(2, 0.05f, TimingType.Great)]
    [InlineData(2, 0.08f, TimingType.Miss)]
    public void WindowsNarrowWithSpeed(float speed, float lateness, TimingType expected) =>
        Assert.Equal(expected, Launch<NotesObject>(lateness, speed).GetCurrentTiming());

    // A window's edge is its milliseconds as seconds divided by the note's speed, the Nice window of a note at 1.5 closing at 0.1 s; a
    // press one step of the clock beyond it is in no window.
    [Theory]
    [InlineData(false, TimingType.Nice)]
    [InlineData(true, TimingType.None)]
    public void AWindowEndsAtItsMillisecondsDividedByTheSpeed(bool beyond, TimingType expected)
    {
        var edge = 150 * 0.001f / 1.5f;
        var note = Launch<NotesObject>(beyond ? MathF.BitIncrement(edge) : edge, 1.5f, timeRequired: 0);

        Assert.Equal(expected, note.GetCurrentTiming());
    }

    // Presses come in before the clock moves on. After a long frame, one made in time must not be judged at the frame's start; in a
    // frame of normal length it is judged at the clock as it stands, the early side no wider than the late.
    [Theory]
    [InlineData(-0.25f, 1 / 3f, TimingType.Perfect)]
    [InlineData(-0.25f, 0.13f, TimingType.Nice)] // the 0.113 s beyond a normal frame bring it within the widest window
    [InlineData(-0.25f, 1 / 60f, TimingType.None)]
    [InlineData(-0.01f, 1 / 3f, TimingType.Perfect)]
    [InlineData(0.1f, 1 / 3f, TimingType.Great)]
    [InlineData(-0.07f, 1 / 60f, TimingType.Great)] // a normal frame: 70 ms early is a Great, as 70 ms late is
    [InlineData(0.07f, 1 / 60f, TimingType.Great)]
    [InlineData(-0.05f, 1 / 60f, TimingType.Perfect)]
    public void APressIsJudgedAtTheMomentNearestTheNoteOfItsFrameBeyondANormalOne(float lateness, float frame, TimingType expected)
    {
        var note = Launch<NotesObject>(lateness);
        var result = note.OnBeatWithin(new TapStatus(NotesLaneType.Top, TapStatusType.Tap), frame);

        Assert.Equal(expected, result.timing);
    }

    [Fact]
    public void ANotePressedInTimeDuringALongFrameIsHitAndNeverPassesAsAMiss()
    {
        var note = Launch<NotesObject>(-0.25f);
        var result = note.OnBeatWithin(new TapStatus(NotesLaneType.Top, TapStatusType.Tap), 1 / 3f);
        note.UpdateTime(1 / 3f);
        note.UpdateTime(1 / 3f);

        Assert.Equal((ResultType.Hit, TimingType.Perfect), (result.resultType, result.timing));
        Assert.Empty(reports);
    }

    [Fact]
    public void AnUntouchedNoteReportsItsPassOnce()
    {
        var note = Launch<NotesObject>(0.1f);
        note.UpdateTime(0.1f);
        note.UpdateTime(0.1f);

        Assert.Equal([(ResultType.Pass, TimingType.Miss)], reports.Select(report => (report.resultType, report.timing)));
    }

    // Only a tap is judged; a held lane's report changes nothing. A tap that comes after the last window, before the note has
    // reported its pass, hits it as a miss: the note ends where it stands, without breaking.
    [Theory]
    [InlineData(TapStatusType.LongTap, 0f, ResultType.None, TimingType.Perfect, false)]
    [InlineData(TapStatusType.LongTapEnd, 0f, ResultType.None, TimingType.Perfect, false)]
    [InlineData(TapStatusType.Tap, 0.2f, ResultType.Hit, TimingType.Miss, true)]
    public void OnlyATapIsJudgedAndALateOneEndsTheNoteWhereItStands(
        TapStatusType type, float lateness, ResultType verdict, TimingType timing, bool ended)
    {
        var note = Launch<NotesObject>(lateness);
        var result = note.OnBeat(new TapStatus(NotesLaneType.Top, type));

        Assert.Equal((verdict, timing, ended, true), (result.resultType, result.timing, note.isEnded, note.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACheckedNoteEndsAndHidesOnlyWhenAsked(bool disable, bool shown)
    {
        var note = Launch<NotesObject>(0);
        note.Checked(disable);

        Assert.Equal((true, shown), (note.isEnded, note.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ADoubleNeedsBothLanesAndTakesTheSecondTiming()
    {
        var note = Launch<MultiTapNotes>(0);
        note.OnBeat(new TapStatus(NotesLaneType.Top, TapStatusType.Tap));
        Assert.Equal(ResultType.DuringMultiHit, note.OnBeat(new TapStatus(NotesLaneType.Top, TapStatusType.Tap)).resultType);

        note.UpdateTime(0.14f);
        var result = note.OnBeat(new TapStatus(NotesLaneType.Bottom, TapStatusType.Tap));

        Assert.Equal((ResultType.MultiHit, TimingType.Nice), (result.resultType, result.timing));
    }

    private T Launch<T>(float lateness, float speed = 1, float timeRequired = 1.25f) where T : NotesObject
    {
        var note = new SceneObject().AddComponent<T>();
        note.Init(new() { notesData = new NotesData(), timeRequired = timeRequired, timeMagnification = speed, action = reports.Add }).MoveNext();
        note.SceneObject.SetActive(true);
        note.StartMove(note.MoveRequiredTime + lateness);
        return note;
    }
}
