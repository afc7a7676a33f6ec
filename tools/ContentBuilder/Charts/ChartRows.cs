/*
 * Turns marks into the rows of a score, each row filling the columns of one lane. Write walks the
 * marks in order and remembers whether the boss is on stage, since that decides which signs are
 * allowed and what they mean. Holds and barrages become a begin row and an end row, with combo
 * points added for a hold; other marks become one row, with a shape from the two tables. Rows come
 * out mark by mark, so a hold's later rows can precede an earlier note, and the caller has to sort
 * them.
 */
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using Look = RhythmGame.MusicScoreSO.VelocityNotesType;

namespace Hexmoor.ContentBuilder.Charts;

/// <summary>Turns the marks of a chart into its rows.</summary>
internal static class ChartRows
{
    /// <summary>A hold gets a combo point for each such stretch.</summary>
    private const double SecondsAComboPoint = 0.9;

    /// <summary>
    /// Keys are kinds, not signs: a capital letter finds the same shape as its small one, and Row
    /// picks the lane.
    /// </summary>
    private static readonly Dictionary<char, Shape> shapes = new()
    {
        ['o'] = new(NotesType.Normal, Look.NormalSizeS1),
        ['m'] = new(NotesType.Normal, Look.NormalSizeM1),
        ['c'] = new(NotesType.Normal, Look.CurveFromBottomSizeS1, MoveType.Curve),
        ['r'] = new(NotesType.Normal, Look.CurveFromTopSizeS1, MoveType.ReverseCurve),
        ['b'] = new(NotesType.Normal, Look.BoundSizeS1, MoveType.Bound),
        ['p'] = new(NotesType.Normal, Look.Surprise1, MoveType.Pendulum),
        ['f'] = new(NotesType.FeverUp, Look.Fever),
        ['l'] = new(NotesType.Healing, Look.Healing),
        ['s'] = new(NotesType.ScoreUp, Look.ScoreUp),
        [ChartMark.Obstacle] = new(NotesType.Obstacle, Look.Obstacle),
        [ChartMark.Double] = new(NotesType.MultiTap, Look.NormalSizeS1),
        [ChartMark.BossEntry] = new(NotesType.BossEntering, Look.BossEnter),
    };

    /// <summary>What the same signs mean while the boss is on stage.</summary>
    private static readonly Dictionary<char, Shape> bossShapes = new()
    {
        ['o'] = new(NotesType.BossNormal, Look.BossNormalNotes),
        ['c'] = new(NotesType.BossNormal, Look.BossCurveNotes, MoveType.Curve),
        ['r'] = new(NotesType.BossNormal, Look.BossCurveNotes, MoveType.ReverseCurve),
        ['b'] = new(NotesType.BossNormal, Look.BossBoundNotes, MoveType.Bound),
        [ChartMark.BossRush] = new(NotesType.BossAttackRush, Look.BossRushAttack),
        [ChartMark.BossExit] = new(NotesType.BossExiting, Look.None),
    };

    /// <summary>
    /// The marks must come sorted by start, because the boss's presence is carried from one to the
    /// next.
    /// </summary>
    public static List<Param> Write(List<ChartMark> marks, double tapsASecond)
    {
        List<Param> rows = [];
        var hasBoss = false;
        foreach (var mark in marks)
        {
            // Rounded up, so 1.3 s at 4 taps a second asks for 6 taps rather than 5. Only the two
            // barrages use it.
            var taps = (int)Math.Ceiling((mark.End - mark.Start) * tapsASecond);
            // A boss barrage without the boss falls through to the last arm, where neither table
            // has its sign and ShapeOf throws.
            rows.AddRange(mark.Kind switch
            {
                ChartMark.Hold => HoldRows(mark),
                ChartMark.Barrage => Span(mark, new(NotesType.BeginBarrage, Look.BarrageStart), new(NotesType.EndBarrage, Look.BarrageEnd), taps),
                ChartMark.BossBarrage when hasBoss => Span(
                    mark, new(NotesType.BeginBossAttackBarrage, Look.BossBarrageStart), new(NotesType.EndBossAttackBarrage, Look.BossBarrageEnd), taps),
                _ => [Row(mark, mark.Start, ShapeOf(mark, hasBoss))],
            });
            // Changed only after the mark is written: the boss's exit has its shape in the boss
            // table alone and must still find the boss on stage.
            hasBoss = mark.Kind == ChartMark.BossEntry || (hasBoss && mark.Kind != ChartMark.BossExit);
        }

        return rows;
    }

    /// <summary>
    /// Rounds to the nearest, so a time that floating point leaves just under 1 s still gives 1000.
    /// Tutorial cues use it too, which puts a cue and a note of the same moment on the same
    /// millisecond.
    /// </summary>
    public static int Milliseconds(double seconds) => (int)Math.Round(seconds * 1000);

    private static Shape ShapeOf(ChartMark mark, bool hasBoss)
    {
        // With the boss on stage its table is asked first and the common one after, so 'o' changes
        // its meaning while 'm' keeps it. Without the boss, '!' and '~' are found in neither and
        // are refused.
        var shape = (hasBoss ? bossShapes.GetValueOrDefault(mark.Kind) : null) ?? shapes.GetValueOrDefault(mark.Kind)
            ?? throw mark.At.Error($"'{mark.Sign}' is no note, or needs the boss on stage.");
        return mark.IsTop && (shape.Move == MoveType.Bound || shape.Type == NotesType.Obstacle)
            ? throw mark.At.Error($"'{mark.Kind}' comes on the bottom lane only.")
            : shape;
    }

    // The game places combo points backward from a hold's end, so only evenly spaced ones fall where they are written.
    private static IEnumerable<Param> HoldRows(ChartMark mark)
    {
        var length = mark.End - mark.Start;
        // The fraction is dropped: a hold of 2 s gets 2 points, and one shorter than 0.9 s gets
        // none.
        var points = (int)(length / SecondsAComboPoint);
        var heads = Span(
            mark,
            new(NotesType.BeginLongTap, mark.IsTop ? Look.LongStart : Look.LongStartBottom),
            new(NotesType.EndLongTap, mark.IsTop ? Look.LongEnd : Look.LongEndBottom),
            taps: 0);
        // The points part the hold into equal stretches and leave both ends free: 2 points in 2 s
        // fall about 0.67 and 1.33 s after its start. They follow the end row here, out of time
        // order.
        return heads.Concat(Enumerable.Range(1, points).Select(point =>
            Row(mark, mark.Start + (length * point / (points + 1)), new(NotesType.ComboUp, Look.ComboUp))));
    }

    /// <summary>
    /// Both rows carry the same number of taps and lie on the lane of the one mark.
    /// </summary>
    private static Param[] Span(ChartMark mark, Shape begin, Shape end, int taps) => [Row(mark, mark.Start, begin, taps), Row(mark, mark.End, end, taps)];

    // The top lane wears the stage's first attribute, and the bottom lane its second.
    private static Param Row(ChartMark mark, double seconds, Shape shape, int taps = 0)
    {
        // Both lanes get a speed, but only the mark's lane is filled below; the other keeps what a
        // new Param holds.
        var row = new Param { msec = Milliseconds(seconds), barrageCount = taps, topLaneNotesSpeed = 1, bottomLaneNotesSpeed = 1 };
        if (mark.IsTop)
        {
            (row.topLaneNotesType, row.topLaneNotesVelocity, row.topLaneNotesMoveType) = ((int)shape.Type, shape.Look, (int)shape.Move);
            row.topLaneNotesAttrbute = 1;
        }
        else
        {
            (row.bottomLaneNotesType, row.bottomLaneNotesVelocity, row.bottomLaneNotesMoveType) = ((int)shape.Type, shape.Look, (int)shape.Move);
            row.bottomLaneNotesAttribute = 2;
        }

        return row;
    }

    private sealed record Shape(NotesType Type, Look Look, MoveType Move = MoveType.Straight);
}
