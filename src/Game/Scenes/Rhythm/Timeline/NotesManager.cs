using RhythmGame.UI;
using static RhythmGame.MusicScoreSO;

namespace RhythmGame;

/// <summary>Owns the notes of the running chart: starts and moves them in time, and judges taps against them.</summary>
public sealed partial class NotesManager : Behaviour
{
    public const float DefaultTimeRequiredToHitPoint = 1.25f;
    public const float InitMoveDistancePerSeconds = 1000;
    public const float InitPendulumNotesMoveDistance = 1120;
    public const float AutoPerformanceBarrageInterval = 0.05f;

    private const float FarthestNoteSeconds = 9999;

    /// <summary>How far from its time a note can be hit, in milliseconds, early and late alike.</summary>
    public static readonly IReadOnlyDictionary<TimingType, float> BaseTimingRanges = new Dictionary<TimingType, float>
    {
        [TimingType.Perfect] = 60,
        [TimingType.Great] = 130,
        [TimingType.Nice] = 150,
        [TimingType.Miss] = 151,
    };

    /// <summary>The windows that the notes read. Walk it by index: its enumerator allocates.</summary>
    public static readonly SortedList<TimingType, float> TimingRanges = new(BaseTimingRanges.ToDictionary());

    private readonly List<NotesObject> notesPrefabList = [];
    private readonly MusicalScore musicalScore = new();
    private readonly List<NotesObject> notesList = [];
    private readonly List<BossEnemyNotes.ChangeStateParam> changeBossEnemyStateParams = [];
    private readonly List<NotesData> changePlayerCharacterParams = [];
    private readonly List<TutorialData> tutorialDataList = [];

    [Bound] private Canvas canvas = null!;
    [Bound] private HitPointMarkUI hitPointTop = null!;
    [Bound] private HitPointMarkUI hitPointBottom = null!;
    [Bound] private RectTransform hitPointMiddle = null!;
    [Bound] private List<NotesSpawnRoot> notesSpawnRoots = [];
    [Bound] private BossSpawnRoot bossSpawnRoot = null!;

    private BossEnemyNotes? bossEnemy;

    public static float TimeRequiredToHitPoint { get; private set; } = DefaultTimeRequiredToHitPoint;

    /// <summary>Everything that the chart's boss can say or shout, in the language played; nothing without a boss.</summary>
    public IEnumerable<string> BossLines => bossEnemy == null ? []
        : new[] { BossEnemyNotes.State.Entering, BossEnemyNotes.State.RushStart, BossEnemyNotes.State.BarrageRushStart, BossEnemyNotes.State.Exiting }
            .Select(bossEnemy.GetActionText).Where(line => line.Length > 0).Distinct();

    /// <summary>The speed of a straight note, in canvas units.</summary>
    public static float MoveDistancePerSeconds { get; private set; }

    public Action<OnBeatNotesResult>? onBeatAction { get; set; }

    public Action<TutorialData>? onActiveTutorialAction { get; set; }

    public Action<PlayBossCutInInfo>? onPlayBossCutInAction { get; set; }

    public Action<PlayBossMessageInfo>? onPlayBossMessageAction { get; set; }

    /// <summary>Seconds of play time; negative during the lead-in.</summary>
    public float timer { get; set; }

    public bool autoPerformance { get; set; }

    public bool IsBigBoss => musicalScore.isBigBoss;

    public RectTransform HitPointMiddle => hitPointMiddle;

    public BossSpawnRoot BossRoot => bossSpawnRoot;

    public IReadOnlyList<NotesData> NotesDataList => musicalScore.notesDataList;

    public bool IsEnded =>
        changePlayerCharacterParams.Count == 0
        && notesList.TrueForAll(note => note.isEnded || note.notesData?.notesType == NotesType.BossEntering)
        && IsBossFinished
        && tutorialDataList.TrueForAll(cue => cue.processed);

    public int MaxComboCount =>
        notesList.Sum(note => note.TheoreticalComboCount)
        + changeBossEnemyStateParams.Sum(change => ComboCountOf(change.notesData) + ComboCountOf(change.notesDataBarrage));

    // A boss that a chart sent off never comes back to waiting.
    private bool IsBossFinished => bossEnemy == null
        || (changeBossEnemyStateParams.TrueForAll(change => change.isChecked)
            && bossEnemy.currentState is BossEnemyNotes.State.Wait or BossEnemyNotes.State.Exiting);

    /// <summary>The play time at which the first note must set out.</summary>
    public float GetFirstTimeNotes() => notesList.Select(note => note.notesData!.time - note.MoveRequiredTime).DefaultIfEmpty().Min();

    /// <param name="frameSeconds">How far the clock has yet to move in this frame: the press was made somewhere in that span; only the
    /// part of a long frame beyond a normal one is searched for the moment nearest the note.</param>
    public void CheckHitNotes(TapStatus status, float frameSeconds = 0)
    {
        // A hold keeps the reports of its lane, although the next note may by now be nearer than the hold's start.
        var held = status.type is TapStatusType.LongTap or TapStatusType.LongTapEnd ? GetHeldNotes(status.targetLane) : null;
        var note = held ?? GetMostRecentNotes(status.targetLane);
        var result = note?.OnBeatWithin(status, frameSeconds) ?? new OnBeatNotesResult { tapStatus = status };
        onBeatAction?.Invoke(result);
    }

    public NotesObject? GetMostRecentNotes(NotesLaneType lane)
    {
        NotesObject? nearest = null;
        var shortest = FarthestNoteSeconds;
        foreach (var note in notesList)
        {
            if (!note.SceneObject.ActiveSelf || !note.IsCheckOnBeat() || !note.CheckLane(lane))
            {
                continue;
            }

            var distance = MathF.Abs(note.notesData!.time - timer);
            if (distance < shortest)
            {
                (nearest, shortest) = (note, distance);
            }
        }

        return nearest;
    }

    /// <summary>Whether the note that a tap of this lane would reach is a joined one, near enough to its mark to be judged.</summary>
    public bool IsJoinedNoteInReach(NotesLaneType lane, float frameSeconds = 0) => GetMostRecentNotes(lane) is MultiTapNotes note
        && NotesObject.WithinPress(frameSeconds, note.GetCurrentTiming) != TimingType.None;

    /// <summary>
    /// Whether the note's beat falls in a part that the troupe plays itself, from a demonstration's start to the hand-over after it.
    /// The chart decides it, not the frame in which the verdict came, so that a verdict that a slow frame brings late is still the troupe's.
    /// </summary>
    public bool IsInTroupesPart(NotesData? data)
    {
        if (data is null)
        {
            return false;
        }

        var startedAt = float.NaN;
        foreach (var cue in tutorialDataList)
        {
            if (cue.cmd == TutorialCommand.AutoPlay_Start && float.IsNaN(startedAt))
            {
                startedAt = cue.sec;
            }
            else if (cue.cmd == TutorialCommand.AutoPlay_End && !float.IsNaN(startedAt))
            {
                if (data.time >= startedAt && data.time < cue.sec)
                {
                    return true;
                }

                startedAt = float.NaN;
            }
        }

        return !float.IsNaN(startedAt) && data.time >= startedAt;
    }

    public void SetAutoPerformanceFlg(bool flag)
    {
        autoPerformance = flag;
        notesList.ForEach(note => note.SetAutoPerformance(flag));
    }

    public void SetEnableNotesTimingDebug(bool enable) => notesList.ForEach(note => note.SetEnableDebugNotesLine(enable));

    public void UpdateGamePauseStatus(bool isPaused)
    {
        notesList.ForEach(note => note.OnChangedPauseGame(isPaused));
        hitPointTop.SetEnableAnimation(!isPaused);
        hitPointBottom.SetEnableAnimation(!isPaused);
    }

    /// <summary>Sends off a boss that is still on stage.</summary>
    public void ExitBossEnemy()
    {
        if (bossEnemy != null && !bossEnemy.isEnded)
        {
            bossEnemy.SetState(new BossEnemyNotes.ChangeStateParam { state = BossEnemyNotes.State.Exiting }, 0);
        }
    }

    private static int ComboCountOf(NotesData? data) => data is null ? 0 : GetComboCount(data.notesType);

    private NotesObject? GetHeldNotes(NotesLaneType lane)
    {
        foreach (var note in notesList)
        {
            if (note is LongTapNotes { isStartLongTap: true, isEnded: false } && note.CheckLane(lane))
            {
                return note;
            }
        }

        return null;
    }
}
