namespace RhythmGame;

/// <summary>A note that is held.</summary>
public sealed class LongTapNotes : NotesObject
{
    public bool isStartLongTap { get; private set; }
}
