namespace RhythmGame;

/// <summary>Where the boss enters, waits and rushes to.</summary>
public sealed class BossSpawnRoot : Behaviour;
