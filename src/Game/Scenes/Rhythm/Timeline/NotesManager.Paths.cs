/*
 * Finds where a note starts, where it ends and how long it travels. PathOf turns movement and lane
 * into a RootType, FindPath looks that up in notesSpawnRoots, and GetSpawnRoot and
 * GetMoveTargetObject give the two ends. SetMoveNotesTime has to run before CalcMoveRequiredTime,
 * which divides by MoveDistancePerSeconds, zero until then. That speed is static, so all managers
 * share it.
 */
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesSpawnRoot;

namespace RhythmGame;

public sealed partial class NotesManager
{
    /// <summary>Seconds from start to end at speed 1.</summary>
    public static float CalcMoveRequiredTime(Transform? start, Transform? end, NotesData data) => start == null || end == null ? 0
        : (data.moveType == MoveType.Pendulum ? InitPendulumNotesMoveDistance : DistanceAcross(start, end)) / MoveDistancePerSeconds;

    /// <summary>The distance in x, in the units of the space that the end lies in.</summary>
    public static float DistanceAcross(Transform start, Transform end) =>
        MathF.Abs(end.LocalPosition.X - (end.Parent ?? end).InverseTransformPoint(start.Position).X);

    /// <summary>Sets how long a straight note takes to cross the stage. Every other travel time follows from that speed.</summary>
    public void SetMoveNotesTime(float time)
    {
        TimeRequiredToHitPoint = time;
        // With 1000 units to cross and a time of 1.25, the speed is 800, and a pendulum takes 1120
        // / 800 = 1.4 seconds. Without a straight top path, the default speed stands whatever the
        // time.
        MoveDistancePerSeconds = FindPath(RootType.StraightLineToTopLane) is { } path
            ? DistanceAcross(hitPointTop.HitPoint, path.Start) / time
            : InitMoveDistancePerSeconds;
    }

    /// <summary>
    /// The second arm relies on the numeric order of NotesType: kinds from BossEntering up have no
    /// path, save Normal, which falls to the last arm. BossNormal is caught earlier and uses the
    /// boss's own roots.
    /// </summary>
    public NotesSpawnRoot? GetSpawnRoot(NotesData data) => data.notesType switch
    {
        NotesType.BossNormal => data.moveType is MoveType.Straight or MoveType.Pendulum ? null : bossEnemy?.GetNotesSpawnRoot(PathOf(data)),
        NotesType.None or (>= NotesType.BossEntering and not NotesType.Normal) => null,
        NotesType.BeginBarrage or NotesType.EndBarrage or NotesType.MultiTap => FindPath(RootType.StraightLineToMiddleLane),
        _ => FindPath(PathOf(data)),
    };

    public SceneObject? GetMoveTargetObject(NotesData data) => (data.notesType switch
    {
        NotesType.None => null,
        NotesType.BeginBarrage or NotesType.EndBarrage or NotesType.MultiTap or NotesType.BossAttackRush
            or NotesType.BeginBossAttackBarrage or NotesType.EndBossAttackBarrage => hitPointTop.HitPoint,
        NotesType.BossEntering => bossSpawnRoot.WaitPoint,
        _ => data.lane == NotesLaneType.Top ? hitPointTop.HitPoint : data.lane == NotesLaneType.Bottom ? hitPointBottom.HitPoint : null,
    })?.SceneObject;

    /// <summary>
    /// Bottom is tested first, so the discards cover top and middle. A straight note in the middle
    /// matches nothing and gives None; a bound ignores its lane.
    /// </summary>
    private static RootType PathOf(NotesData data) => (data.moveType, data.lane) switch
    {
        (MoveType.Straight, NotesLaneType.Top) => RootType.StraightLineToTopLane,
        (MoveType.Straight, NotesLaneType.Bottom) => RootType.StraightLineToBottomLane,
        (MoveType.Curve, NotesLaneType.Bottom) => RootType.CurveLineBottomToBottom,
        (MoveType.Curve, _) => RootType.CurveLineBottomToTop,
        (MoveType.ReverseCurve, NotesLaneType.Bottom) => RootType.CurveLineTopToBottom,
        (MoveType.ReverseCurve, _) => RootType.CurveLineTopToTop,
        (MoveType.Bound, _) => RootType.BoundLineToBottomLane,
        (MoveType.Pendulum, NotesLaneType.Bottom) => RootType.PendulumToBottomLane,
        (MoveType.Pendulum, _) => RootType.PendulumToTopLane,
        _ => RootType.None,
    };

    private NotesSpawnRoot? FindPath(RootType type) => notesSpawnRoots.Find(root => root.Type == type);

    /// <summary>
    /// BossNormal gets a parent for every move type, even where GetSpawnRoot finds a root; its
    /// middle lane counts as bottom.
    /// </summary>
    private RectTransform? GetParentWithoutPath(NotesData data) => data.notesType switch
    {
        NotesType.BossAttackRush or NotesType.BeginBossAttackBarrage or NotesType.EndBossAttackBarrage => bossSpawnRoot.WaitPoint,
        NotesType.BossEntering => bossSpawnRoot.StartPoint,
        NotesType.BossNormal => data.lane == NotesLaneType.Top ? bossEnemy?.RootSpawnNotesTop : bossEnemy?.RootSpawnNotesBottom,
        _ => null,
    };
}
