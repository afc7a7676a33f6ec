using System.Reflection;
using RhythmGame;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace Hexmoor.Game.Tests.Rhythm;

/// <summary>The notes manager's timeline: which note a tap meets, and what falls due in a frame.</summary>
public sealed class TimelineTests : EngineTest
{
    private readonly NotesManager manager = new SceneObject().AddComponent<NotesManager>();
    private readonly List<OnBeatNotesResult> reports = [];
    private readonly List<TutorialData> cues = [];

    public TimelineTests()
    {
        manager.onBeatAction = reports.Add;
        manager.onActiveTutorialAction = cues.Add;
    }

    // The nearest started note of the lane is met, the one made first on a tie; a note of the other lane never is, but a double
    // takes either lane.
    [Fact]
    public void ATapMeetsTheNearestStartedNoteOfItsLaneTheFirstOnATie()
    {
        manager.timer = 10;
        var early = Note(NotesLaneType.Top, 9.9f);
        var late = Note(NotesLaneType.Top, 10.1f);
        Note(NotesLaneType.Top, 10.05f).SceneObject.SetActive(false);
        var bottom = Note(NotesLaneType.Bottom, 10);

        Assert.Same(early, manager.GetMostRecentNotes(NotesLaneType.Top));
        early.isEnded = true;
        Assert.Same(late, manager.GetMostRecentNotes(NotesLaneType.Top));
        late.isEnded = true;
        Assert.Null(manager.GetMostRecentNotes(NotesLaneType.Top));
        Assert.Same(bottom, manager.GetMostRecentNotes(NotesLaneType.Bottom));

        var joined = Note<MultiTapNotes>(NotesLaneType.Middle, 10.2f, NotesType.MultiTap);
        Assert.Same(joined, manager.GetMostRecentNotes(NotesLaneType.Top));
    }

    [Fact]
    public void ATapWithNoNoteInReachIsStillReported()
    {
        Note(NotesLaneType.Bottom, 0);
        manager.CheckHitNotes(new TapStatus(NotesLaneType.Top, TapStatusType.Tap));

        var report = Assert.Single(reports);
        Assert.Equal((ResultType.None, TimingType.None, TapStatusType.Tap), (report.resultType, report.timing, report.tapStatus.type));
        Assert.Null(report.notes);
    }

    // Changes of the boss and of the runner come one a frame however many fall due together; a tutorial's cues all come at once.
    [Fact]
    public void BossAndRunnerChangesComeOneAFrameAndCuesAllAtOnce()
    {
        var boss = List<BossEnemyNotes.ChangeStateParam>("changeBossEnemyStateParams");
        boss.AddRange([Change(1), Change(1.5f)]);
        List<NotesData>("changePlayerCharacterParams").AddRange([new() { time = 1 }, new() { time = 1.2f }]);
        List<TutorialData>("tutorialDataList").AddRange([new() { sec = 1 }, new() { sec = 1.5f }, new() { sec = 3 }]);
        Assert.False(manager.IsEnded);

        manager.UpdateTime(2);
        Assert.Equal((true, false), (boss[0].isChecked, boss[1].isChecked));
        Assert.Single(reports);
        Assert.Equal(2, cues.Count);

        manager.UpdateTime(0);
        Assert.True(boss[1].isChecked);
        Assert.Equal([ResultType.ChangePlayableCharacter, ResultType.ChangePlayableCharacter], reports.Select(report => report.resultType));
        Assert.False(manager.IsEnded);

        manager.UpdateTime(1);
        Assert.Equal(3, cues.Count);
        Assert.True(manager.IsEnded);
    }

    // A warning is played half a second before its attack, even without a boss to say it, and only once.
    [Fact]
    public void AnAttacksWarningIsMarkedHalfASecondAheadAndOnlyOnce()
    {
        var rush = Change(2, NotesType.BossAttackRush);
        List<BossEnemyNotes.ChangeStateParam>("changeBossEnemyStateParams").Add(rush);

        manager.UpdateTime(1.25f);
        Assert.False(rush.isMessage);
        manager.UpdateTime(0.25f);
        Assert.Equal((true, false), (rush.isMessage, rush.isChecked));
        manager.UpdateTime(0.5f);
        Assert.True(rush.isChecked);
    }

    private static BossEnemyNotes.ChangeStateParam Change(float time, NotesType type = NotesType.BossNormal) =>
        new() { state = BossEnemyNotes.State.Attack, notesData = new NotesData { time = time, notesType = type } };

    // The troupe's own play hits a note that one slow frame carries past every window; the player's notes pass as misses.
    [Theory]
    [InlineData(true, ResultType.Hit)]
    [InlineData(false, ResultType.Pass)]
    public void TheTroupeHitsANoteThatASlowFrameCarriesPastItsWindows(bool troupe, ResultType expected)
    {
        var note = new SceneObject().AddComponent<NotesObject>();
        note.Init(new() { notesData = new NotesData { lane = NotesLaneType.Top, time = 1.25f }, timeRequired = 1.25f, action = reports.Add }).MoveNext();
        note.SceneObject.SetActive(true);
        note.StartMove(note.MoveRequiredTime - 0.2f);
        List<NotesObject>("notesList").Add(note);
        manager.SetAutoPerformanceFlg(troupe);

        typeof(NotesManager).GetMethod("Advance", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(manager, [note, 0.5f]);

        Assert.Equal(expected, Assert.Single(reports).resultType);
    }

    private NotesObject Note(NotesLaneType lane, float time) => Note<NotesObject>(lane, time, NotesType.Normal);

    private T Note<T>(NotesLaneType lane, float time, NotesType type) where T : NotesObject
    {
        var note = new SceneObject().AddComponent<T>();
        note.Init(new() { notesData = new NotesData { lane = lane, time = time, notesType = type }, timeRequired = 1.25f }).MoveNext();
        note.SceneObject.SetActive(true);
        note.StartMove(0);
        List<NotesObject>("notesList").Add(note);
        return note;
    }

    private List<T> List<T>(string name) =>
        (List<T>)typeof(NotesManager).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(manager)!;
}
