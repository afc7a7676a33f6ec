namespace RhythmGame;

/// <summary>A point on the bar of a hold. The hold counts and hides it.</summary>
public sealed class ComboUpNotes : NotesObject;
