namespace RhythmGame;

public sealed partial class NotesManager
{
    /// <summary>Charts use the top and the bottom; the middle stands for both.</summary>
    public enum NotesLaneType
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
    }

    /// <summary>Lower is better. No window gives <see cref="Bad"/>.</summary>
    public enum TimingType
    {
        None = -1,
        Perfect = 0,
        Great = 1,
        Nice = 2,
        Bad = 3,
        Miss = 4,
    }

    public enum MoveType
    {
        Straight = 0,
        Curve = 10,
        ReverseCurve = 11,
        Bound = 20,
        Pendulum = 30,
    }

    public enum TapStatusType
    {
        None = 0,
        Tap = 1,
        LongTap = 2,
        LongTapEnd = 3,
    }
}
