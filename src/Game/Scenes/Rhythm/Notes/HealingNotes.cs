namespace RhythmGame;

/// <summary>A gift that restores life.</summary>
public sealed class HealingNotes : PresentNotes;
