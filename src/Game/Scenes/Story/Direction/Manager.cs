namespace MIRLAK.Adv.Direction;

/// <summary>The running screen effects.</summary>
public sealed class Manager;
