namespace MIRLAK.Adv;

/// <summary>Runs every routine of one play, so that destroying it stops them all.</summary>
public sealed class AdvRoutineHost : Behaviour;
