using Hexmoor.Engine;
using RhythmGame;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;

namespace Hexmoor.Dev;

/// <summary>
/// Plays a chart on the keyboard, or with one mouse on the lanes' buttons, reading the notes and the clock as a player reads the screen.
/// A mouse presses one button at a time: a double takes one click of it, and it misses whatever comes while it holds.
/// </summary>
internal sealed class ChartPlayer(Hands hands, IReadOnlyList<NotesData> notes, float lateness, (Vector2 Upper, Vector2 Lower)? buttons = null)
{
    private const float TapLength = 0.03f;
    private const float HoldOverhang = 0.04f;
    private const float MashInterval = 0.08f;
    private const float JumpLead = 0.12f;

    private readonly List<Stroke> strokes = [.. notes.SelectMany((_, index) => StrokesFor(notes, index, lateness)).OrderBy(stroke => stroke.Down)];
    private readonly List<Stroke> held = [];
    private int next;

    /// <summary>Passes over what is already behind, when play is taken up in the middle of a song.</summary>
    public void SkipTo(float time) => next = strokes.Count(stroke => stroke.Down < time);

    /// <summary>
    /// Presses and lets go whatever is due at the frame nearest to this time, or, given the length of a long frame to come, whatever
    /// falls due in it: a player's keys during a hitch reach the game together as the next frame begins.
    /// </summary>
    public void Play(float time, float? longFrame = null)
    {
        var now = time + (longFrame ?? (Time.Delta / 2));
        for (var index = held.Count - 1; index >= 0; index--)
        {
            if (held[index].Up <= now)
            {
                Up(held[index].Key);
                held.RemoveAt(index);
            }
        }

        for (; next < strokes.Count && strokes[next].Down <= now; next++)
        {
            if (buttons is null || held.Count == 0)
            {
                Down(strokes[next].Key, strokes[next].IsJump);
                held.Add(strokes[next]);
            }
        }
    }

    /// <summary>Keeps holding what another player of the same song still holds, and lets it go when it is due.</summary>
    public void TakeOver(ChartPlayer other)
    {
        held.AddRange(other.held);
        other.held.Clear();
    }

    public void LetGo()
    {
        held.ForEach(stroke => Up(stroke.Key));
        held.Clear();
    }

    private void Down(Key key, bool isJump)
    {
        // A recording listens for an answer to every press but a jump's.
        var pressing = isJump && hands is ListeningHands listening ? listening.Inner : hands;
        if (buttons is var (upper, lower))
        {
            pressing.Move(key is Key.F or Key.D ? upper : lower);
            pressing.Press();
        }
        else
        {
            pressing.KeyDown(key);
        }
    }

    private void Up(Key key)
    {
        if (buttons is null)
        {
            hands.KeyUp(key);
        }
        else
        {
            hands.Release();
        }
    }

    private static IEnumerable<Stroke> StrokesFor(IReadOnlyList<NotesData> notes, int index, float lateness)
    {
        var note = notes[index];
        var key = note.lane == NotesLaneType.Top ? Key.F : Key.J;
        var time = note.time + lateness;
        return note.notesType switch
        {
            NotesType.Normal or NotesType.FeverUp or NotesType.Healing or NotesType.ScoreUp or NotesType.BossNormal or NotesType.BossAttackRush =>
                [Tap(key, time)],
            NotesType.MultiTap => [Tap(Key.F, time), Tap(Key.J, time)],
            NotesType.BeginLongTap => [new Stroke(key, time, TimeOfNext(NotesType.EndLongTap) + HoldOverhang)],
            NotesType.BeginBarrage => Mash(note.time, TimeOfNext(NotesType.EndBarrage)),
            NotesType.BeginBossAttackBarrage => Mash(note.time, TimeOfNext(NotesType.EndBossAttackBarrage)),
            NotesType.Obstacle => [Tap(Key.F, note.time - JumpLead) with { IsJump = true }],
            _ => [],
        };

        float TimeOfNext(NotesType type) => notes.Skip(index).First(end => end.notesType == type && end.lane == note.lane).time;
    }

    private static Stroke Tap(Key key, float time) => new(key, time, time + TapLength);

    private static IEnumerable<Stroke> Mash(float from, float to) =>
        Enumerable.Range(1, (int)((to - from) / MashInterval) - 1).Select(tap => Tap(tap % 2 == 0 ? Key.D : Key.K, from + (tap * MashInterval)));

    private readonly record struct Stroke(Key Key, float Down, float Up)
    {
        /// <summary>A jump over an obstacle is answered as the obstacle passes, not as the key goes down.</summary>
        public bool IsJump { get; init; }
    }
}
