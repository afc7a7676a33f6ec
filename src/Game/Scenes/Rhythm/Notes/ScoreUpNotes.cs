namespace RhythmGame;

/// <summary>A gift that scores threefold.</summary>
public sealed class ScoreUpNotes : PresentNotes;
