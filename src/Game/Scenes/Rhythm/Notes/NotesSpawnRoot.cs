namespace RhythmGame;

/// <summary>A path on which notes travel.</summary>
public sealed class NotesSpawnRoot : Behaviour;
